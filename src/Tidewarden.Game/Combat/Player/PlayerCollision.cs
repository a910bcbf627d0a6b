using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Combat.Player;

/// <summary>The boat's contacts: enemy fire costs hull; the field's edges do not concern it.</summary>
public sealed class PlayerCollision : UnitCollision
{
    public override void OnCollided(Unit target)
    {
        if (self.health is { } health) health.OnReceiveDamage(target.attack?.dmg.GetAndValidateDamage());
        else if (self.death is { } death) death.Die(false);
        else self.Recycle();
    }

    public override void OnCollidedKillzone()
    {
    }
}
