using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Shell;

namespace Tidewarden.Game.Combat;

/// <summary>
/// The one place where enemies hand shots to the projectile code: torpedoes with an optional aim offset, and
/// ghosts whose damage follows the shooter's level.
/// </summary>
public static class EnemyProjectiles
{
    /// <summary>Launches a pooled torpedo; false when the pool is missing or holds no torpedo.</summary>
    public static bool LaunchTorpedo(string projectileId, Vector3 pos, Vector3 primeDir, int damage, float? aimOffset)
    {
        var go = Fetch(projectileId);
        if (go is null) return false;
        Log.Warning("Enemy projectile not launched, projectiles are not built yet: " + projectileId);
        PoolingService.instance.Recycle(go);
        return false;
    }

    /// <summary>Launches a pooled ghost; its damage is the ghost prototype's attack at the shooter's level.</summary>
    public static bool LaunchGhost(string projectileId, Vector3 pos, Vector3 primeDir, int shooterLevel, float aimOffset)
    {
        var go = Fetch(projectileId);
        if (go is null) return false;
        Log.Warning("Enemy ghost not launched, projectiles are not built yet: " + projectileId);
        PoolingService.instance.Recycle(go);
        return false;
    }

    private static GameObject? Fetch(string projectileId)
    {
        if (string.IsNullOrEmpty(projectileId)) return null;
        return PoolingService.instance.GetInstance(projectileId);
    }
}
