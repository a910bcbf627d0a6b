/*
 * Keeps a box as two corners and derives its centre and size from them on each read.
 */
using System.Numerics;

namespace Tidewarden.Engine.Graphics;

/// <summary>An axis-aligned box, by its corners.</summary>
public readonly record struct Bounds(Vector3 min, Vector3 max)
{
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;

    /// <summary>
    /// Points on a face count as inside.
    /// </summary>
    public bool Contains(Vector3 point) =>
        point.X >= min.X && point.Y >= min.Y && point.Z >= min.Z &&
        point.X <= max.X && point.Y <= max.Y && point.Z <= max.Z;
}
