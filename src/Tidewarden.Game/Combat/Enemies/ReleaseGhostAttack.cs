using System.Numerics;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>Every shot releases one ghost rising straight up, from the muzzle or from a random point across the field.</summary>
public sealed class ReleaseGhostAttack : EnemyAttack
{
    public bool randomizeGhostPosition;
    public float offset = 1.8f;

    public override void LaunchAttack()
    {
        var at = muzzlePosition;
        if (randomizeGhostPosition)
        {
            var f = ConfigService.instance.combatConfig.levelFieldParam;
            var own = transform.position;
            at = new Vector3(self.scene.Random.Range(f.boundLeft + offset, f.boundRight - offset), own.Y, own.Z);
        }

        EnemyProjectiles.LaunchGhost(projectileId, at, Vector3.UnitY, (self as Enemy)?.enemyLevel ?? 0, 0f);
    }
}
