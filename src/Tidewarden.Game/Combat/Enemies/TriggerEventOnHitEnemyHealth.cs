namespace Tidewarden.Game.Combat.Enemies;

/// <summary>A hull that answers every loss of points by forcing one of its scripted events first.</summary>
public sealed class TriggerEventOnHitEnemyHealth : EnemyHealth
{
    public int evtIndex;

    public override void OnHealthChange(int v)
    {
        if (v < 0) (self.ai as EnemyAi)?.ForceTriggerEvent(evtIndex);
        base.OnHealthChange(v);
    }
}
