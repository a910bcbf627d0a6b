using System.Numerics;
using Tidewarden.Engine;

namespace Tidewarden.Game.Hub.Decor;

/// <summary>Rocks its object to and fro about one of its own axes: weed in the current, wings beating, rays of light.</summary>
public sealed class Swaying : Component
{
    public Vector3 axis = Vector3.UnitZ;
    public float degrees = 5f;
    public float period = 4f;

    /// <summary>Where in its cycle the object starts, 0 to 1, so neighbours do not move in step.</summary>
    public float phase;

    private Quaternion _rest;

    protected override void Start() => _rest = transform.localRotation;

    protected override void Update()
    {
        var angle = degrees * MathF.PI / 180f * Cycle.Sine(Time.time, period, phase);
        transform.localRotation = _rest * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
