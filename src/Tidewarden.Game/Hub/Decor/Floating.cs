using System.Numerics;
using Tidewarden.Engine;

namespace Tidewarden.Game.Hub.Decor;

/// <summary>
/// Keeps its object riding the swell: lifted and dropped with the water under it and leaned with the water's
/// slope, around the pose it had when it started. Put it on a model's own child when something else moves the
/// object as a whole.
/// </summary>
public sealed class Floating : Component
{
    public Swell swell = Swell.Harbour;

    /// <summary>How much of the wave's rise the object follows; heavy boats follow less.</summary>
    public float heave = 1f;

    /// <summary>How much of the water's slope the object leans with.</summary>
    public float tilt = 1f;

    /// <summary>
    /// How long the object lies on the water: a boat leans with the water's rise from stern to bow, not with
    /// the steepest ripple under its middle. 0 takes the slope at the point.
    /// </summary>
    public float span;

    private Vector3 _restPosition;
    private Quaternion _restRotation;

    protected override void Start()
    {
        _restPosition = transform.localPosition;
        _restRotation = transform.localRotation;
    }

    protected override void Update()
    {
        var at = transform.parent?.TransformPoint(_restPosition) ?? _restPosition;
        var time = Time.time;
        var height = swell.HeightAt(at.X, at.Z, time);
        var slope = SlopeUnder(at, time) * tilt;
        transform.localPosition = _restPosition + new Vector3(0, height * heave, 0);
        var lean = Quaternion.CreateFromYawPitchRoll(0f, -MathF.Atan(slope.Y), MathF.Atan(slope.X));
        transform.localRotation = lean * _restRotation;
    }

    private Vector2 SlopeUnder(Vector3 at, float time)
    {
        if (span <= 0f) return swell.SlopeAt(at.X, at.Z, time);
        var half = span * 0.5f;
        return new Vector2(
            swell.HeightAt(at.X + half, at.Z, time) - swell.HeightAt(at.X - half, at.Z, time),
            swell.HeightAt(at.X, at.Z + half, time) - swell.HeightAt(at.X, at.Z - half, time)) / span;
    }
}
