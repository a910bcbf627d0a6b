/*
 * Scatters pieces over three sample charts and checks each piece against all nodes and path
 * segments. The distances are measured again here, so the scatter is not judged by its own
 * placement test alone.
 */
using System.Numerics;
using Tidewarden.Game.Port.Map;

namespace Tidewarden.Game.Tests.Port.Map;

/// <summary>The chart's scattered islands, reefs and crests never sit on a node or its path, and stay on the chart.</summary>
public sealed class MapChartScatterTests
{
    /// <summary>
    /// Width and height: x runs from −580 to 580 about the middle, y from 0 to 3600.
    /// </summary>
    private static readonly Vector2 Chart = new(1160f, 3600f);

    /// <summary>
    /// Each entry holds a name for failure messages, the chain in path order, and side nodes that
    /// no path joins.
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2[]> Chains => new()
    {
        { "a straight chain down the middle", Enumerable.Range(0, 12).Select(i => new Vector2(0f, 3400f - i * 280f)).ToArray(), [] },
        {
            "a wide zigzag with side nodes on both edges",
            Enumerable.Range(0, 16).Select(i => new Vector2(i % 2 == 0 ? -260f : 260f, 3400f - i * 210f)).ToArray(),
            [new Vector2(-460f, 2780f), new Vector2(470f, 2150f)]
        },
        { "one node alone", [new Vector2(0f, 300f)], [] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Pieces_keep_clear_of_every_node_and_path_and_stay_on_the_chart(string chart, Vector2[] chain, Vector2[] others)
    {
        var pieces = MapChartScatter.Scatter(chain, others, Chart, seed: chain.Length);

        Assert.True(pieces.Any(p => p.kind == MapChartScatter.Kind.Island) && pieces.Any(p => p.kind == MapChartScatter.Kind.Wave),
            $"{chart}: the chart is bare: {pieces.Count} pieces");
        foreach (var piece in pieces)
        {
            var clearance = MapChartScatter.Clearance(piece.kind);
            Assert.True(MathF.Abs(piece.at.X) <= Chart.X * 0.5f && piece.at.Y >= 0f && piece.at.Y <= Chart.Y, $"{chart}: {piece} is off the chart");
            var nearest = chain.Concat(others).Min(n => Vector2.Distance(n, piece.at));
            Assert.True(nearest >= clearance, $"{chart}: {piece} lies {nearest:0} from a node");
            // A single node has no segment, so this loop is skipped.
            for (var i = 0; i + 1 < chain.Length; i++)
            {
                var toPath = MapChartScatter.DistanceToSegment(piece.at, chain[i], chain[i + 1]);
                // Paths may be approached a little closer than nodes, to 80 percent of the
                // clearance.
                Assert.True(toPath >= clearance * 0.8f, $"{chart}: {piece} lies {toPath:0} from the path {i}→{i + 1}");
            }
        }

        // The same seed must give the same pieces in the same order.
        Assert.Equal(pieces, MapChartScatter.Scatter(chain, others, Chart, seed: chain.Length));
    }
}
