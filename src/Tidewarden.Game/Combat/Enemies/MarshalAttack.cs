using System.Numerics;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>Every shot is a volley of three torpedoes, each aimed with its own offset from the boat.</summary>
public sealed class MarshalAttack : EnemyAttack
{
    public float offset1 = 1f;
    public float offset2 = 2f;
    public float offset3 = 3f;

    public override void CreateTorDir(Vector3 offset, Vector3 primeDir)
    {
        var at = muzzlePosition + offset;
        EnemyProjectiles.LaunchTorpedo(projectileId, at, primeDir, _damage, offset1);
        EnemyProjectiles.LaunchTorpedo(projectileId, at, primeDir, _damage, offset2);
        EnemyProjectiles.LaunchTorpedo(projectileId, at, primeDir, _damage, offset3);
    }
}
