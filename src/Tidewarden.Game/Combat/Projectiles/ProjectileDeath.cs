using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>A projectile's end with its effects: a blast where it was, then back to the pool.</summary>
public class ProjectileDeath : UnitDeath
{
    public string dieEffectId = "exp projectile";

    /// <summary>Set by the model selectors when a ship's own torpedoes and bombs burst differently.</summary>
    public string overrideDieEffectId = "";

    public string dieEffect => string.IsNullOrEmpty(overrideDieEffectId) ? dieEffectId : overrideDieEffectId;

    public override void DieUnsilent()
    {
        ProjectileEffects.Spawn(dieEffect, self.fieldPosition);
        base.DieUnsilent();
    }
}
