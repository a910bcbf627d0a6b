using System.Diagnostics;
using Tidewarden.Engine;

namespace Tidewarden.Bench.Physics;

/// <summary>
/// Times the physics step from the outside, by the frame order: created after every other object, its
/// per-physics-step call is the last before the contact pass, and as the field's only animated component
/// its animate call is the first after it. The bench runs frames of exactly one physics step.
/// </summary>
internal sealed class StepTimer : Component, IFrameAnimated
{
    private long _stepStart;

    public long ticks { get; private set; }
    public int steps { get; private set; }

    public void Reset()
    {
        ticks = 0;
        steps = 0;
    }

    protected override void FixedUpdate() => _stepStart = Stopwatch.GetTimestamp();

    void IFrameAnimated.Animate(EngineTime time)
    {
        if (_stepStart == 0) return;
        ticks += Stopwatch.GetTimestamp() - _stepStart;
        steps++;
        _stepStart = 0;
    }
}
