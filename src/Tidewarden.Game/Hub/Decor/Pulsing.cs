using System.Numerics;
using Tidewarden.Engine;

namespace Tidewarden.Game.Hub.Decor;

/// <summary>Breathes its object's size in and out around its own: foam swelling and ebbing on a shore.</summary>
public sealed class Pulsing : Component
{
    /// <summary>The share of its size the object grows and shrinks by.</summary>
    public float amount = 0.03f;

    public float period = 3f;
    public float phase;

    /// <summary>Which axes breathe: foam spreads across the water, not up out of it.</summary>
    public Vector3 axes = new(1, 0, 1);

    private Vector3 _rest;

    protected override void Start() => _rest = transform.localScale;

    protected override void Update() =>
        transform.localScale = _rest * (Vector3.One + axes * (amount * Cycle.Sine(Time.time, period, phase)));
}
