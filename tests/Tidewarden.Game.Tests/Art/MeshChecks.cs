using System.Numerics;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Tests.Art;

/// <summary>Shape checks on built meshes: whether a solid is watertight and turned outwards.</summary>
public static class MeshChecks
{
    /// <summary>
    /// Every edge one triangle runs along is run the other way by another, so the solid has no holes and no
    /// face turned against its neighbours. Overlapping closed parts pass too, as each part pairs its own edges.
    /// </summary>
    public static IReadOnlyList<string> UnpairedEdges(Mesh mesh)
    {
        var counts = new Dictionary<(Key, Key), int>();
        var positions = mesh.positions;
        var indices = mesh.indices;
        for (var i = 0; i < indices.Length; i += 3)
        for (var k = 0; k < 3; k++)
        {
            var from = Key.Of(positions[indices[i + k]]);
            var to = Key.Of(positions[indices[i + (k + 1) % 3]]);
            counts[(from, to)] = counts.GetValueOrDefault((from, to)) + 1;
        }

        return counts
            .Where(e => counts.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) != e.Value)
            .Select(e => $"{e.Key.Item1} → {e.Key.Item2}")
            .ToList();
    }

    /// <summary>The volume enclosed, positive when the faces look outwards.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var positions = mesh.positions;
        var indices = mesh.indices;
        var sum = 0f;
        for (var i = 0; i < indices.Length; i += 3)
            sum += Vector3.Dot(positions[indices[i]], Vector3.Cross(positions[indices[i + 1]], positions[indices[i + 2]]));
        return sum / 6f;
    }

    /// <summary>A position rounded finely enough to tell corners apart and coarsely enough to match shared ones.</summary>
    public readonly record struct Key(long x, long y, long z)
    {
        private const float Grid = 1e4f;

        public static Key Of(Vector3 p) => new((long)MathF.Round(p.X * Grid), (long)MathF.Round(p.Y * Grid), (long)MathF.Round(p.Z * Grid));

        public override string ToString() => $"({x / Grid}, {y / Grid}, {z / Grid})";
    }
}
