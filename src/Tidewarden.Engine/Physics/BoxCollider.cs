using System.Numerics;

namespace Tidewarden.Engine.Physics;

/// <summary>A box turned with the transform's world rotation and sized by its lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths in the object's own space.</summary>
    public Vector3 size = Vector3.One;

    internal override WorldShape ComputeWorldShape()
    {
        var halfExtents = Vector3.Abs(size * transform.lossyScale) * 0.5f;
        return WorldShape.Box(worldCenter, halfExtents, transform.rotation);
    }
}
