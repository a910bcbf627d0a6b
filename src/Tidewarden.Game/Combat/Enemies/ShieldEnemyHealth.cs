using Tidewarden.Engine.Effects;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Hub.Decor;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>A hull that alternates vulnerable and absorbing phases; a hit taken while absorbing heals it instead.</summary>
public sealed class ShieldEnemyHealth : EnemyHealth
{
    public float durationVulnerable = 3f;
    public float durationAbsorb = 2f;
    public ParticleEffect? psShield;
    public ParticleEffect? psShieldStatic;
    public Spinning? rb1;
    public Spinning? rb2;

    public float _phaseTimer;
    public bool _currentVulnerable;

    private SpinRest _ring1Rest;
    private SpinRest _ring2Rest;

    public override void ResetState()
    {
        base.ResetState();
        // A copy back from the pool must not bring the flash of a hit it absorbed in its last life.
        psShield?.Stop(clear: true);
        SetPhase(vulnerable: true);
        _ring1Rest.Restore(rb1);
        _ring2Rest.Restore(rb2);
    }

    protected override void Tick()
    {
        base.Tick();
        _phaseTimer -= TickTime;
        // With 0.5 s ticks, the default 3 s vulnerable phase lasts six ticks.
        if (_phaseTimer <= 0f) SetPhase(!_currentVulnerable);
    }

    public override int RefineDamageValue(Damage damage)
    {
        var v = base.RefineDamageValue(damage);
        if (_currentVulnerable || v <= 0) return v;
        psShield?.Play();
        // The sign flip makes a refined hit of 10 into -10, which heals; values of zero or below
        // returned unchanged above.
        return -v;
    }

    private void SetPhase(bool vulnerable)
    {
        _currentVulnerable = vulnerable;
        _phaseTimer = vulnerable ? durationVulnerable : durationAbsorb;
        if (rb1 is not null) rb1.enabled = !vulnerable;
        if (rb2 is not null) rb2.enabled = !vulnerable;
        // The flag, timer and rings are already set, so a missing effect skips only itself.
        if (psShieldStatic is null) return;
        if (vulnerable) psShieldStatic.Stop();
        else psShieldStatic.Play();
    }
}
