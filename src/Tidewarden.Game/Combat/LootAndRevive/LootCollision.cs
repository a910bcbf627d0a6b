using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Combat.LootAndRevive;

/// <summary>A pickup touched by the boat is collected with its sound; pickups ignore kill zones.</summary>
public sealed class LootCollision : UnitCollision
{
    public override void OnCollided(Unit target)
    {
        if (!self.IsAlive()) return;
        (self as Loot)?.PlayLootSound();
        self.Recycle();
    }

    public override void OnCollidedKillzone()
    {
    }
}
