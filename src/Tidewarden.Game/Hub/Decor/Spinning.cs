using System.Numerics;
using Tidewarden.Engine;

namespace Tidewarden.Game.Hub.Decor;

/// <summary>Turns its object steadily about one of its own axes: windmill sails, a lamp's beam.</summary>
public sealed class Spinning : Component
{
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 30f;

    private Quaternion _rest;

    protected override void Start() => _rest = transform.localRotation;

    protected override void Update()
    {
        var angle = degreesPerSecond == 0f ? 0f : Cycle.Angle(Time.time, 360f / degreesPerSecond, 0f);
        transform.localRotation = _rest * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
