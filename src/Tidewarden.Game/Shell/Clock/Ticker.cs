using Tidewarden.Engine;

namespace Tidewarden.Game.Shell.Clock;

/// <summary>
/// Base of periodic behaviours: <see cref="Tick"/> runs every <see cref="TickTime"/> seconds of game time, or on
/// every physics step when <see cref="physicsStepTick"/> is set.
/// </summary>
public abstract class Ticker : Component
{
    public float TickTime;
    public bool physicsStepTick;

    private float _tickTimer;

    protected override void Update()
    {
        if (physicsStepTick) return;
        _tickTimer -= GameTime.deltaTime;
        if (_tickTimer >= 0f) return;
        // The overshoot is dropped: a slow frame delays the next tick instead of bunching two together.
        _tickTimer = TickTime;
        Tick();
    }

    protected override void FixedUpdate()
    {
        if (physicsStepTick) Tick();
    }

    protected virtual void Tick() { }
}
