/*
 * Holds the corners by which BroadPhaseGrid skips non-finite volumes, places the others in cells
 * and rejects pairs that don't overlap.
 */
using System.Numerics;

namespace Tidewarden.Engine.Physics;

/// <summary>An axis-aligned box in world space, the broad phase's view of a volume.</summary>
internal readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public bool isFinite => float.IsFinite(min.X) && float.IsFinite(min.Y) && float.IsFinite(min.Z) &&
                            float.IsFinite(max.X) && float.IsFinite(max.Y) && float.IsFinite(max.Z);

    /// <summary>
    /// Touching counts: x ranges 0 to 1 and 1 to 2 overlap, if y and z do too.
    /// </summary>
    public bool Overlaps(in Bounds other) =>
        min.X <= other.max.X && other.min.X <= max.X &&
        min.Y <= other.max.Y && other.min.Y <= max.Y &&
        min.Z <= other.max.Z && other.min.Z <= max.Z;

    /// <summary>
    /// Negative half extents would put min above max, which Overlaps relies on not happening.
    /// </summary>
    public static Bounds Around(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);
}
