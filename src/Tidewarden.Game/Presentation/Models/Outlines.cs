using System.Numerics;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>Horizontal outlines around the Y axis, listed from +X towards +Z, as <see cref="SolidShapes"/> takes them.</summary>
public static class Outlines
{
    /// <summary>The outline at a height, every point pulled towards the axis by a scale.</summary>
    public static Vector3[] At(ReadOnlySpan<Vector3> outline, float height, float scale)
    {
        var points = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++) points[i] = new Vector3(outline[i].X * scale, height, outline[i].Z * scale);
        return points;
    }

    /// <summary>The outline pushed out from the axis by a distance, at a height: a rim of even width around it.</summary>
    public static Vector3[] Grown(ReadOnlySpan<Vector3> outline, float height, float distance)
    {
        var points = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var flat = new Vector2(outline[i].X, outline[i].Z);
            var length = flat.Length();
            var grown = length > 1e-6f ? flat * ((length + distance) / length) : flat;
            points[i] = new Vector3(grown.X, height, grown.Y);
        }

        return points;
    }

    /// <summary>
    /// A coast: an ellipse of the shape's radii whose radius swells and narrows in lobes around it, turned by the
    /// shape's angle. Kept star-shaped, so it stays a simple polygon whatever the lobes.
    /// </summary>
    public static Vector3[] Coast(IslandShape shape)
    {
        var points = new Vector3[Math.Max(3, shape.points)];
        var turn = shape.turnDegrees * MathF.PI / 180f;
        for (var i = 0; i < points.Length; i++)
        {
            var angle = i * 2f * MathF.PI / points.Length;
            var bulge = 1f + shape.lobeDepth * MathF.Cos(shape.lobes * angle) + shape.ripple * MathF.Sin(2 * shape.lobes * angle + 1f);
            bulge = MathF.Max(0.35f, bulge);
            var local = new Vector2(MathF.Cos(angle) * shape.radiusX * bulge, MathF.Sin(angle) * shape.radiusZ * bulge);
            points[i] = new Vector3(
                local.X * MathF.Cos(turn) - local.Y * MathF.Sin(turn), 0f,
                local.X * MathF.Sin(turn) + local.Y * MathF.Cos(turn));
        }

        return points;
    }
}

/// <summary>
/// How an island's coast runs: radii along its own X and Z, the number of corners (a low-poly coast has few),
/// how many lobes bulge out and how deep, a finer ripple, and a turn about the vertical.
/// </summary>
public readonly record struct IslandShape(float radiusX, float radiusZ, int points = 10, int lobes = 0,
    float lobeDepth = 0f, float ripple = 0f, float turnDegrees = 0f);
