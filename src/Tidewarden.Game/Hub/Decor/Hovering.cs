using System.Numerics;
using Tidewarden.Engine;

namespace Tidewarden.Game.Hub.Decor;

/// <summary>Bobs its object gently up and down around where it started, as something hanging in the air does.</summary>
public sealed class Hovering : Component
{
    public float height = 0.25f;
    public float period = 5f;
    public float phase;

    private Vector3 _rest;

    protected override void Start() => _rest = transform.localPosition;

    protected override void Update() =>
        transform.localPosition = _rest + new Vector3(0, height * Cycle.Sine(Time.time, period, phase), 0);
}
