using System.Numerics;

namespace Tidewarden.Engine.Physics;

/// <summary>
/// A trigger volume. While live it is part of the scene's physics world: every physics step reports the
/// volumes it starts to touch to the components of both objects, and ray casts can hit it.
/// Its world size follows the transform's lossy scale.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the volume in the object's own space.</summary>
    public Vector3 center;

    // While registered: the place in the world's list, and a serial that is new at every registration,
    // so that the contacts of an earlier life (before a pool recycled the object) never carry over.
    internal int worldSlot = -1;
    internal long registration;

    /// <summary>The volume in world space as the transform places it now.</summary>
    internal abstract WorldShape ComputeWorldShape();

    // Most volumes sit at their object's origin, where the position alone saves building the world matrix.
    private protected Vector3 worldCenter => center == Vector3.Zero ? transform.position : transform.TransformPoint(center);

    /// <summary>Whether this volume and the other overlap where their transforms are now (touching counts).</summary>
    public bool Overlaps(Collider other) => ShapeOverlap.Test(ComputeWorldShape(), other.ComputeWorldShape());

    /// <summary>
    /// Casts the ray against this volume alone. A ray that starts inside the volume hits it at distance 0,
    /// with the normal facing back along the ray.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!ShapeRaycast.IsCastable(ray, maxDistance)) return false;
        if (!ShapeRaycast.Cast(ComputeWorldShape(), ray, out var distance, out var normal)) return false;
        if (distance > maxDistance) return false;
        hit = new RaycastHit(this, ray.GetPoint(distance), distance, normal);
        return true;
    }
}
