using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Core;

/// <summary>
/// The dying kind. A silent death is a unit leaving the field without a fight (out of bounds, lifetime over);
/// an unsilent one is a destruction with its effects, loot and score.
/// </summary>
public class UnitDeath : UnitComponent
{
    public bool isDead;

    /// <summary>Runs the death once, however often it is asked for.</summary>
    public void Die(bool silent)
    {
        if (isDead) return;
        isDead = true;
        self.health?.ClearHealth();
        if (silent) DieSilent();
        else DieUnsilent();
    }

    public virtual void DieSilent() => self.Recycle();

    public virtual void DieUnsilent() => self.Recycle();

    public override void ResetState() => isDead = false;

    /// <summary>Places a pooled effect where this component is.</summary>
    public void SpawnEffect(string effectId)
    {
        if (string.IsNullOrEmpty(effectId)) return;
        var effect = PoolingService.instance.GetInstance(effectId);
        if (effect is not null) effect.transform.position = transform.position;
    }
}
