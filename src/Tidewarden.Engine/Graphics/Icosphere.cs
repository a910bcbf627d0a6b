/*
 * Builds a unit sphere as shared points plus index triples: each pass of Make replaces the face
 * list, while Midpoint only appends to the one point list, so earlier indices stay valid.
 */
using System.Numerics;

namespace Tidewarden.Engine.Graphics;

/// <summary>The unit icosahedron, its faces split into four per subdivision and pushed out onto the sphere.</summary>
internal static class Icosphere
{
    public static (List<Vector3> points, List<int> faces) Make(int subdivisions)
    {
        // The golden ratio, about 1.618, makes the edges equally long; the corners start about
        // 1.902 from the centre, so they are normalised below.
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var points = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (var i = 0; i < points.Count; i++) points[i] = Vector3.Normalize(points[i]);

        List<int> faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
            1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
            4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];

        for (var s = 0; s < subdivisions; s++)
        {
            var midpoints = new Dictionary<(int, int), int>();
            var split = new List<int>(faces.Count * 4);
            for (var i = 0; i < faces.Count; i += 3)
            {
                int a = faces[i], b = faces[i + 1], c = faces[i + 2];
                var ab = Midpoint(points, midpoints, a, b);
                var bc = Midpoint(points, midpoints, b, c);
                var ca = Midpoint(points, midpoints, c, a);
                // Three corner triangles and the middle one, each wound like its parent; the first
                // pass turns 20 faces into 80 and 12 points into 42.
                split.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
            }

            faces = split;
        }

        return (points, faces);
    }

    private static int Midpoint(List<Vector3> points, Dictionary<(int, int), int> cache, int a, int b)
    {
        // Neighbouring faces can walk a shared edge in opposite directions; ordering the pair lets
        // (0, 11) and (11, 0) find one point instead of adding a duplicate.
        var key = a < b ? (a, b) : (b, a);
        if (cache.TryGetValue(key, out var index)) return index;
        points.Add(Vector3.Normalize((points[a] + points[b]) * 0.5f));
        cache[key] = points.Count - 1;
        return points.Count - 1;
    }
}
