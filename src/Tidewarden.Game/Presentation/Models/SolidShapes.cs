using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>
/// Closed solids from horizontal outlines, for shapes the engine's primitives do not cover: irregular island
/// slabs, rings of foam, hulls. Outlines run the way <see cref="Outlines"/> makes them, from +X towards +Z around
/// the Y axis, and must be star-shaped around it.
/// </summary>
public static class SolidShapes
{
    /// <summary>
    /// The solid between a lower and an upper outline with the same number of points, capped at both ends: a
    /// slab with straight sides when the two are the same, a sloping one when the upper is smaller.
    /// </summary>
    public static MeshBuilder AddLoft(this MeshBuilder builder, ReadOnlySpan<Vector3> lower, ReadOnlySpan<Vector3> upper,
        Color color, Color? capColor = null)
    {
        CheckSameLength(lower, upper);
        builder.AddBand(lower, upper, color);
        builder.AddPolygon(lower, color);
        Span<Vector3> reversed = stackalloc Vector3[upper.Length];
        for (var i = 0; i < upper.Length; i++) reversed[i] = upper[upper.Length - 1 - i];
        return builder.AddPolygon(reversed, capColor ?? color);
    }

    /// <summary>A flat ring between an inner and an outer outline from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public static MeshBuilder AddRing(this MeshBuilder builder, ReadOnlySpan<Vector3> inner, ReadOnlySpan<Vector3> outer,
        float bottom, float top, Color color)
    {
        CheckSameLength(inner, outer);
        var n = inner.Length;
        Span<Vector3> innerBottom = stackalloc Vector3[n];
        Span<Vector3> innerTop = stackalloc Vector3[n];
        Span<Vector3> outerBottom = stackalloc Vector3[n];
        Span<Vector3> outerTop = stackalloc Vector3[n];
        for (var i = 0; i < n; i++)
        {
            innerBottom[i] = inner[i] with { Y = bottom };
            innerTop[i] = inner[i] with { Y = top };
            outerBottom[i] = outer[i] with { Y = bottom };
            outerTop[i] = outer[i] with { Y = top };
        }

        builder.AddBand(outerBottom, outerTop, color);
        builder.AddBand(innerTop, innerBottom, color);
        builder.AddBand(outerTop, innerTop, color);
        return builder.AddBand(innerBottom, outerBottom, color);
    }

    /// <summary>
    /// Quads between two closed loops, point i of one to point i of the other. From a lower loop to an upper
    /// one they face outwards; swap the loops to face the other way.
    /// </summary>
    public static MeshBuilder AddBand(this MeshBuilder builder, ReadOnlySpan<Vector3> from, ReadOnlySpan<Vector3> to, Color color)
    {
        CheckSameLength(from, to);
        for (var i = 0; i < from.Length; i++)
        {
            var j = (i + 1) % from.Length;
            builder.AddQuad(from[i], to[i], to[j], from[j], color);
        }

        return builder;
    }

    /// <summary>A square-section beam from one point to another, for rails, struts and spars.</summary>
    public static MeshBuilder AddBeam(this MeshBuilder builder, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-5f) return builder;
        var direction = along / length;
        var reference = MathF.Abs(direction.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY;
        var side = Vector3.Normalize(Vector3.Cross(direction, reference));
        var up = Vector3.Cross(side, direction);
        var placement = new Matrix4x4(
            direction.X * length, direction.Y * length, direction.Z * length, 0,
            up.X * thickness, up.Y * thickness, up.Z * thickness, 0,
            side.X * thickness, side.Y * thickness, side.Z * thickness, 0,
            (from.X + to.X) * 0.5f, (from.Y + to.Y) * 0.5f, (from.Z + to.Z) * 0.5f, 1);
        var previous = builder.transform;
        builder.transform = placement * previous;
        builder.AddBox(Vector3.Zero, Vector3.One, color);
        builder.transform = previous;
        return builder;
    }

    private static void CheckSameLength(ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b)
    {
        if (a.Length != b.Length || a.Length < 3)
            throw new ArgumentException($"Both outlines need the same number of points, at least 3 (got {a.Length} and {b.Length}).");
    }
}
