using Tidewarden.Engine;
using Tidewarden.Game.Hub;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Tests.Hub;

/// <summary>The port's rules that take their inputs: the portal's gifts by tap, the shark's catch, the weather by visit.</summary>
public sealed class PortRulesTests
{
    private static readonly Item Drawn = new(3, "Rope");

    [Theory]
    [InlineData(1, 666, 10, "Gold")] // the first tap of the run
    [InlineData(2, 666, 3, "Rope")]
    [InlineData(665, 666, 3, "Rope")]
    [InlineData(666, 666, 1, "Diamond")] // the soft gap
    [InlineData(667, 666, 0, "Rope")] // past it the gift is empty
    [InlineData(5000, 666, 0, "Rope")]
    [InlineData(1, 1, 10, "Gold")] // a gap of one: the first tap still gives its gold
    [InlineData(2, 1, 0, "Rope")]
    public void The_portal_gives_by_the_count_of_taps(int count, int softGap, int n, string id)
    {
        var gift = PortalIsland.Gift(count, softGap, Drawn);
        Assert.Equal((n, id), (gift.n, gift.id));
        Assert.Equal(3, Drawn.n);
    }

    [Theory]
    [InlineData(0.2f, "4 Purse, 1 Diamond, 1 ChestGold", 4, 1, 1)]
    [InlineData(0.49f, "5 Purse, 2 Diamond, 1 ChestGold", 5, 2, 1)]
    [InlineData(0.5f, "1 ChestDiamond, 2 Diamond, 1 ChestGold", 2, 1)] // a half or more: the diamond chest, no purses drawn
    public void The_shark_gives_purses_or_a_diamond_chest_then_diamonds_and_a_gold_chest(float coin, string expected, params int[] draws)
    {
        var random = new CoinAndDraws(coin, draws);
        var rewards = SharkIsland.Catch(random);
        Assert.Equal(expected, string.Join(", ", rewards.Select(r => r.n + " " + r.id)));
        (int, int)[] ranges = coin < 0.5f ? [(4, 6), (1, 3), (1, 2)] : [(1, 3), (1, 2)];
        Assert.Equal(ranges, random.ranges);
    }

    [Fact]
    public void The_weather_is_clear_for_the_first_two_visits_and_every_fifth_and_else_follows_its_table()
    {
        var styles = Enumerable.Range(1, 12).Select(PortFog.StyleFor);
        Assert.Equal([0, 0, 2, 0, 3, 4, 1, 2, 0, 3, 4, 1], styles);
    }

    /// <summary>A coin of its own and integer draws from a script, each range asked for kept.</summary>
    private sealed class CoinAndDraws(float coin, int[] draws) : IRandomSource
    {
        private readonly Queue<int> _draws = new(draws);
        public readonly List<(int, int)> ranges = [];

        public float Value => coin;

        public float Range(float min, float max) => min;

        public int Range(int min, int max)
        {
            ranges.Add((min, max));
            return _draws.Dequeue();
        }
    }
}
