using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>An enemy touched by the player's fire takes its damage; a dead enemy ignores contacts.</summary>
public sealed class EnemyCollision : UnitCollision
{
    public override void OnCollided(Unit target)
    {
        if (!self.IsAlive()) return;
        if (self.health is not null)
        {
            self.health.OnReceiveDamage(target.attack?.dmg.GetAndValidateDamage());
            return;
        }

        if (self.death is not null) self.death.Die(false);
        else self.Recycle();
    }
}
