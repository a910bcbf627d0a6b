using Tidewarden.Engine;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>A marker on the model: on its first frame it becomes the muzzle of the nearest enemy attack above it.</summary>
public sealed class EnemyMuzzle : Component
{
    protected override void Start()
    {
        var attack = gameObject.GetComponentInParent<EnemyAttack>();
        if (attack is not null) attack.muzzlePos = transform;
    }
}
