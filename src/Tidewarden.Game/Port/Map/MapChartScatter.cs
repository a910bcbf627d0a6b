using System.Numerics;

namespace Tidewarden.Game.Port.Map;

/// <summary>
/// Where the chart's islands, reefs and wave crests lie: scattered from a seed so the same campaign always
/// gets the same chart, and kept clear of the nodes and of the paths between them so every node reads.
/// Positions are in map pixels, x from the chart's middle, y down from its top.
/// </summary>
public static class MapChartScatter
{
    public enum Kind { Island, Reef, Wave }

    public readonly record struct Piece(Kind kind, Vector2 at, int variant);

    /// <summary>How far each kind keeps from a node's centre and from a path's line.</summary>
    public static float Clearance(Kind kind) => kind switch
    {
        Kind.Island => 150f,
        Kind.Reef => 120f,
        _ => 95f,
    };

    /// <summary>How far two pieces keep from each other: islands need room for their shallows.</summary>
    private static float Spacing(Kind kind) => kind == Kind.Wave ? 90f : 150f;

    private static readonly (Kind kind, float rowStep, int perRow)[] Layers =
    [
        (Kind.Island, 300f, 1),
        (Kind.Reef, 380f, 1),
        (Kind.Wave, 130f, 2),
    ];

    private const int TriesPerPiece = 8;

    /// <param name="chain">The campaign nodes in order, joined by paths.</param>
    /// <param name="others">Nodes off the chain (extra levels).</param>
    /// <param name="size">The chart's width and height.</param>
    public static List<Piece> Scatter(IReadOnlyList<Vector2> chain, IReadOnlyList<Vector2> others, Vector2 size, int seed)
    {
        var random = new Random(seed);
        var pieces = new List<Piece>();
        var margin = 70f;
        var half = size.X * 0.5f - margin;
        foreach (var (kind, rowStep, perRow) in Layers)
        {
            var row = 0;
            for (var y = margin + rowStep * 0.5f * random.NextSingle(); y < size.Y - margin; y += rowStep, row++)
            {
                for (var k = 0; k < perRow; k++)
                {
                    for (var attempt = 0; attempt < TriesPerPiece; attempt++)
                    {
                        var at = new Vector2((random.NextSingle() * 2f - 1f) * half, y + (random.NextSingle() - 0.5f) * rowStep * 0.6f);
                        at.Y = Math.Clamp(at.Y, margin, size.Y - margin);
                        if (!IsClear(kind, at, chain, others, pieces)) continue;
                        pieces.Add(new Piece(kind, at, row));
                        break;
                    }
                }
            }
        }

        return pieces;
    }

    private static bool IsClear(Kind kind, Vector2 at, IReadOnlyList<Vector2> chain, IReadOnlyList<Vector2> others, List<Piece> placed)
    {
        var clearance = Clearance(kind);
        if (chain.Concat(others).Any(node => Vector2.Distance(node, at) < clearance)) return false;
        for (var i = 0; i + 1 < chain.Count; i++)
            if (DistanceToSegment(at, chain[i], chain[i + 1]) < clearance * 0.8f) return false;
        return placed.All(p => Vector2.Distance(p.at, at) >= MathF.Max(Spacing(kind), Spacing(p.kind)));
    }

    public static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var t = along.LengthSquared() <= 0f ? 0f : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, from + t * along);
    }
}
