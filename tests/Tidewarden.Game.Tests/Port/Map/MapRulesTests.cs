using System.Numerics;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Map;

namespace Tidewarden.Game.Tests.Port.Map;

/// <summary>The map's rules without a scene: the idle clock, raid prices and rewards, and the dotted paths.</summary>
public sealed class MapRulesTests
{
    private static readonly DateTime Now = new(2025, 3, 14, 12, 0, 0);

    [Theory]
    [InlineData(10 * 3600, 8, 480)] // away longer than the cap: the cap
    [InlineData(59, 8, 0)] // not a whole minute yet
    [InlineData(30 * 60 + 40, 8, 30)]
    [InlineData(8 * 3600, 8, 480)]
    [InlineData(-300, 8, 0)] // the clock set back behind the last claim
    public void Idle_minutes_are_whole_minutes_away_up_to_the_cap(int secondsAway, int maxHours, int minutes) =>
        Assert.Equal(minutes, IdleRewardRules.ValidMinutes(TimeSpan.FromSeconds(secondsAway), maxHours));

    [Theory]
    [InlineData(30 * 60 + 40, 40)] // the 40 seconds of the unfinished minute count towards the next claim
    [InlineData(10 * 3600 + 15, 15)] // the hours past the cap are lost, the seconds are kept
    [InlineData(120, 0)]
    public void A_claim_restarts_the_clock_keeping_the_seconds_of_the_running_minute(int secondsAway, int carried)
    {
        var claimed = IdleRewardRules.ClaimClock(Now, Now - TimeSpan.FromSeconds(secondsAway));
        Assert.Equal(Now - TimeSpan.FromSeconds(carried), claimed);
    }

    [Fact]
    public void A_clock_set_back_never_puts_the_claim_clock_after_now()
    {
        var claimed = IdleRewardRules.ClaimClock(Now, Now + TimeSpan.FromMinutes(90.5));
        Assert.True(claimed <= Now, $"the claim clock moved to {claimed:O}, after {Now:O}");
    }

    [Theory]
    [InlineData(30, 1.9f, 30)] // 1.9 draws a minute is one draw a minute
    [InlineData(30, 0.99f, 0)]
    [InlineData(480, 2f, 960)]
    [InlineData(0, 3f, 0)]
    public void Draws_cut_the_rate_to_whole_draws_before_counting_minutes(int minutes, float rate, int draws) =>
        Assert.Equal(draws, IdleRewardRules.Draws(minutes, rate));

    [Fact]
    public void The_fill_of_the_chest_runs_from_empty_to_full_at_the_cap() =>
        Assert.Equal([0f, 0.5f, 1f], new[] { 0, 240, 480 }.Select(m => IdleRewardRules.Fill(m, 8)));

    [Fact]
    public void Raids_of_a_day_cost_the_prices_in_turn_then_are_refused()
    {
        int[] prices = [0, 20, 50];
        Assert.Equal(new int?[] { 0, 20, 50, null, null }, Enumerable.Range(0, 5).Select(done => RaidRules.NextPrice(prices, done)));
        Assert.Equal([3, 2, 1, 0], Enumerable.Range(0, 4).Select(done => RaidRules.RaidsLeft(prices, done)));
        // A fresh inventory counts -1 until the first check of a day.
        Assert.Equal(0, RaidRules.NextPrice(prices, -1));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 110)]
    [InlineData(2, 120)]
    [InlineData(3, 200)]
    [InlineData(4, 100)] // a count no level can have earns no bonus
    public void The_raid_percent_grows_with_the_levels_best_stars(int stars, int percent)
    {
        var config = new LevelConfig { raidRewardBonusPercent1Star = 10, raidRewardBonusPercent2Star = 20, raidRewardBonusPercent3Star = 100 };
        Assert.Equal(percent, RaidRules.RewardPercent(config, stars));
    }

    [Theory]
    [InlineData(100, 5, 100, 105, 20)] // five gold flags: 100 gold becomes 105
    [InlineData(120, 0, 50, 60, 24)] // 2 stars at +20 %: 120 % of the raw reward
    [InlineData(150, 10, 33, 53, 30)] // 49.5 is cut to 49 before the flags, and 53.9 to 53 after them
    public void A_raid_gives_the_percent_of_each_item_then_the_gold_flags_on_the_gold(int percent, int flags, int rawGold, int gold, int exp)
    {
        var reward = RaidRules.Reward([new Item(rawGold, "Gold"), new Item(20, "Exp")], percent, flags);
        Assert.Equal(gold, reward.Single(i => i.id == "Gold").n);
        Assert.Equal(exp, reward.Single(i => i.id == "Exp").n);
    }

    [Fact]
    public void Path_dots_leave_a_gap_at_both_nodes_and_bulge_most_at_the_middle()
    {
        var from = new Vector2(0f, 0f);
        var to = new Vector2(0f, 150f);
        Assert.Equal([0.2f, 0.4f, 0.6f], MapPaths.DotFactors(from, to, 30f, 1, 1));
        Assert.Empty(MapPaths.DotFactors(from, new Vector2(0f, 59f), 30f, 1, 1));

        Assert.Equal(new Vector2(-30f, 75f), MapPaths.DotPosition(from, to, 0.5f, 0.2f));
        Assert.Equal(from, MapPaths.DotPosition(from, to, 0f, 0.2f));
        Assert.Equal(to, MapPaths.DotPosition(from, to, 1f, 0.2f));
        // A quarter of the way: s = 0.5, so the bulge is three quarters of the middle's.
        Assert.Equal(new Vector2(-22.5f, 37.5f), MapPaths.DotPosition(from, to, 0.25f, 0.2f));
    }
}
