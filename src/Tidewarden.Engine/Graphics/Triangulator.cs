using System.Numerics;

namespace Tidewarden.Engine.Graphics;

/// <summary>Splits a simple polygon (convex or not) into triangles by ear clipping.</summary>
public static class Triangulator
{
    /// <summary>Twice the signed area: positive when the points run counter-clockwise (x right, y up).</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }

        return sum;
    }

    /// <summary>
    /// Appends index triples into <paramref name="points"/>, each counter-clockwise whatever the polygon's
    /// own direction. Returns false, appending nothing, for fewer than three points or a polygon with no area
    /// or one that cannot be split (such as one whose edges cross).
    /// </summary>
    public static bool Triangulate(ReadOnlySpan<Vector2> points, List<int> triangles)
    {
        var n = points.Length;
        var area = SignedArea2(points);
        if (n < 3 || MathF.Abs(area) < 1e-9f) return false;

        var remaining = new List<int>(n);
        for (var i = 0; i < n; i++) remaining.Add(area > 0 ? i : n - 1 - i);

        var added = new List<int>(3 * (n - 2));
        while (remaining.Count > 3)
        {
            var earFound = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var prev = remaining[(i + remaining.Count - 1) % remaining.Count];
                var current = remaining[i];
                var next = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, prev, current, next)) continue;
                added.Add(prev);
                added.Add(current);
                added.Add(next);
                remaining.RemoveAt(i);
                earFound = true;
                break;
            }

            if (!earFound) return false;
        }

        added.AddRange(remaining);
        triangles.AddRange(added);
        return true;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> remaining, int prev, int current, int next)
    {
        var a = points[prev];
        var b = points[current];
        var c = points[next];
        if (Cross(b - a, c - b) <= 1e-12f) return false;
        foreach (var other in remaining)
        {
            if (other == prev || other == current || other == next) continue;
            var p = points[other];
            if (p == a || p == b || p == c) continue;
            if (Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0) return false;
        }

        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
