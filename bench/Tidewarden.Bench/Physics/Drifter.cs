using System.Numerics;
using Tidewarden.Engine;

namespace Tidewarden.Bench.Physics;

/// <summary>Moves its object in the x-y plane at a steady speed, bouncing off the edges of the field.</summary>
internal sealed class Drifter : Component
{
    public Vector2 velocity;
    public Vector2 halfField;

    protected override void Update()
    {
        var p = transform.localPosition + new Vector3(velocity * Time.deltaTime, 0f);
        if (MathF.Abs(p.X) > halfField.X) velocity.X = -velocity.X;
        if (MathF.Abs(p.Y) > halfField.Y) velocity.Y = -velocity.Y;
        transform.localPosition = Vector3.Clamp(p, new Vector3(-halfField, 0f), new Vector3(halfField, 0f));
    }
}
