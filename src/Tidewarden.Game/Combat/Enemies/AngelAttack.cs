using System.Numerics;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// Every attack releases three ghosts spread about the muzzle. It needs no living angel, so the same volley
/// serves as its death volley.
/// </summary>
public sealed class AngelAttack : EnemyAttack
{
    public float offsetSpawn = 1f;
    public float offset1 = 1f;
    public float offset2;
    public float offset3 = -1f;

    public override void Attack()
    {
        var direction = GetRelativeDirection(dirPrime);
        var level = (self as Enemy)?.enemyLevel ?? 0;
        ReleaseGhost(direction, level, offset1);
        ReleaseGhost(direction, level, offset2);
        ReleaseGhost(direction, level, offset3);
        AttackFeedback();
    }

    private void ReleaseGhost(Vector3 direction, int level, float aimOffset)
    {
        var r = self.scene.Random.Range(-offsetSpawn, offsetSpawn);
        EnemyProjectiles.LaunchGhost(projectileId, muzzlePosition + new Vector3(r, 0f, 0f), direction, level, aimOffset);
    }
}
