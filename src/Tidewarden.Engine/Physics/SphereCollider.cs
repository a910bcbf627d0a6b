using System.Numerics;

namespace Tidewarden.Engine.Physics;

/// <summary>A ball; a non-uniform scale grows it by its largest axis, so the ball always stays round.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    internal override WorldShape ComputeWorldShape()
    {
        var scale = Vector3.Abs(transform.lossyScale);
        var largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return WorldShape.Sphere(worldCenter, MathF.Abs(radius) * largest);
    }
}
