using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// The one place where enemies hand shots to the projectile code: torpedoes with an optional aim offset, and
/// ghosts whose damage follows the shooter's level. How each flies and aims is authored on the torpedo.
/// </summary>
public static class EnemyProjectiles
{
    /// <summary>Launches a pooled torpedo; none when the pool is missing or holds no torpedo.</summary>
    public static Torpedo? LaunchTorpedo(string projectileId, Vector3 pos, Vector3 primeDir, int damage, float? aimOffset)
    {
        var torpedo = Fetch(projectileId);
        if (torpedo is null) return null;
        // A pooled copy keeps the offset of its last shooter, so one without its own takes the authored one back.
        torpedo.directAimOffset = aimOffset ?? torpedo.authoredAimOffset;
        torpedo.Init(pos, primeDir);
        torpedo.SetDamage(damage);
        return torpedo;
    }

    /// <summary>Launches a pooled ghost; its damage is the ghost prototype's attack at the shooter's level.</summary>
    public static Torpedo? LaunchGhost(string projectileId, Vector3 pos, Vector3 primeDir, int shooterLevel, float aimOffset)
    {
        var ghost = Fetch(projectileId);
        if (ghost is null) return null;
        ghost.directAimOffset = aimOffset;
        ghost.Init(pos, primeDir);
        ghost.SetGhostDamage(shooterLevel);
        return ghost;
    }

    private static Torpedo? Fetch(string projectileId)
    {
        if (string.IsNullOrEmpty(projectileId)) return null;
        var go = PoolingService.instance.GetInstance(projectileId);
        if (go is null) return null;
        var torpedo = go.GetComponent<Torpedo>();
        if (torpedo is not null) return torpedo;
        Log.Error("Enemy shot: the pool " + projectileId + " holds no torpedo");
        PoolingService.instance.Recycle(go);
        return null;
    }
}
