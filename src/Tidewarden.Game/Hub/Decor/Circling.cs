using System.Numerics;
using Tidewarden.Engine;

namespace Tidewarden.Game.Hub.Decor;

/// <summary>
/// Flies its object round a circle centred where it started, facing along its way and banking into the turn,
/// rising and falling a little as it goes: a gull over the harbour.
/// </summary>
public sealed class Circling : Component
{
    public float radius = 6f;

    /// <summary>Seconds for one round; negative flies the other way.</summary>
    public float period = 14f;

    public float phase;
    public float bobHeight = 0.4f;
    public float bankDegrees = 18f;

    private Vector3 _centre;

    protected override void Start() => _centre = transform.localPosition;

    protected override void Update()
    {
        var time = Time.time;
        var angle = Cycle.Angle(time, period, phase);
        var direction = MathF.Sign(period == 0 ? 1 : period);
        var offset = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
        var bob = bobHeight * Cycle.Sine(time, MathF.Abs(period) / 3f, phase);
        transform.localPosition = _centre + offset + new Vector3(0, bob, 0);
        // The way ahead is along the tangent; the model looks along +X.
        var heading = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle)) * direction;
        var yaw = MathF.Atan2(-heading.Z, heading.X);
        var bank = bankDegrees * MathF.PI / 180f * direction;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, bank);
    }
}
