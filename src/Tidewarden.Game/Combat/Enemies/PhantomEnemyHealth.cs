using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>A hull that cannot be seen until it is hit; each loss shows it for a moment, its destruction for good.</summary>
public sealed class PhantomEnemyHealth : EnemyHealth
{
    public float durationShow = 1.5f;

    /// <summary>The visible model.</summary>
    public GameObject? ship;

    public float _phaseTimer;

    public override void ResetState()
    {
        base.ResetState();
        _phaseTimer = 0f;
        ship?.SetActive(false);
    }

    protected override void postDamaged(Damage damage, int delta)
    {
        base.postDamaged(damage, delta);
        if (hp <= 0)
        {
            _phaseTimer = -1f;
            ship?.SetActive(true);
            return;
        }

        if (delta >= 0) return;
        _phaseTimer = durationShow;
        ship?.SetActive(true);
    }

    protected override void Tick()
    {
        base.Tick();
        if (_phaseTimer <= 0f) return;
        _phaseTimer -= TickTime;
        if (_phaseTimer <= 0f) ship?.SetActive(false);
    }
}
