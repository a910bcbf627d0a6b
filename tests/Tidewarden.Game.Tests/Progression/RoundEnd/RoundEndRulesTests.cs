using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Progression.RoundEnd;

namespace Tidewarden.Game.Tests.Progression.RoundEnd;

public sealed class RoundEndRulesTests
{
    [Theory]
    [InlineData(900, 1000, 3)] // exactly at the three-star line
    [InlineData(899, 1000, 2)]
    [InlineData(600, 1000, 2)] // exactly at the two-star line
    [InlineData(599, 1000, 1)]
    [InlineData(1, 1000, 1)]
    [InlineData(1200, 1000, 3)] // a revive counts a wave twice, so the score can pass the best
    [InlineData(5, 0, 3)]
    public void Stars_follow_the_score_ratio_lines(int score, int max, int stars) =>
        Assert.Equal(stars, RoundEndRules.StarCount(score, max, 0.9f, 0.6f));

    [Theory]
    [InlineData(105, 10, new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 15 })]
    [InlineData(3, 10, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 3 })]
    [InlineData(125, 10, new[] { 12, 12, 12, 12, 12, 12, 12, 12, 12, 17 })]
    [InlineData(40, 1, new[] { 40 })]
    [InlineData(40, 0, new[] { 40 })] // no installments configured: still all of it, at once
    public void Experience_arrives_whole_in_installments(int total, int count, int[] expected)
    {
        var parts = RoundEndRules.ExpInstallments(total, count);
        Assert.Equal(expected, parts);
        Assert.Equal(total, parts.Sum());
    }

    [Theory]
    [InlineData(4, 6, 5, 1, 400)] // leaving 4 and 5: one talent point (from 5 on) and the base twice
    [InlineData(4, 5, 5, 0, 200)]
    [InlineData(5, 6, 5, 1, 200)]
    [InlineData(1, 4, 2, 2, 600)]
    [InlineData(3, 3, 2, 0, 0)]
    public void Level_up_rewards_merge_over_every_level_left(int before, int after, int minLevel, int talentPoints, int gold)
    {
        var rewards = RoundEndRules.LevelupRewardsBetween(before, after, minLevel, new Item(200, "Gold"));
        Assert.Equal(talentPoints, rewards.Where(i => i.id == "TalentPoint").Sum(i => i.n));
        Assert.Equal(gold, rewards.Where(i => i.id == "Gold").Sum(i => i.n));
        Assert.Equal(rewards.Count, rewards.Select(i => i.id).Distinct().Count());
    }

    [Fact]
    public void A_level_up_reward_lists_the_talent_point_first_and_copies_the_base()
    {
        var baseReward = new Item(200, "Gold");
        var rewards = RoundEndRules.GetLevelupRewards(5, 5, baseReward);
        Assert.Equal([("TalentPoint", 1), ("Gold", 200)], rewards.Select(i => (i.id, i.n)));
        rewards[1].n = 1;
        Assert.Equal(200, baseReward.n);
    }

    [Theory]
    [InlineData(0, 0, 500, 2, true, 500, 2)] // first pass
    [InlineData(800, 1, 500, 3, true, 800, 3)] // lower score, more stars: stars rise, score stays
    [InlineData(800, 3, 900, 2, true, 900, 3)]
    [InlineData(800, 3, 800, 3, false, 800, 3)] // no improvement: untouched
    [InlineData(800, 3, 100, 1, false, 800, 3)]
    public void The_record_only_rises(int highScore, int highStar, int score, int stars, bool changed, int newScore, int newStars)
    {
        var record = new LevelSaveData { highScore = highScore, highStar = highStar };
        Assert.Equal(changed, RoundEndRules.RaiseRecord(ref record, score, stars));
        Assert.Equal((newScore, newStars), (record.highScore, record.highStar));
    }

    [Theory]
    [InlineData(true, 0, 1, true, false, true)] // the level just passed was the front of the campaign
    [InlineData(true, 0, 3, true, false, false)] // a replay of an old level
    [InlineData(false, 0, 1, true, false, false)]
    [InlineData(true, -1, 1, true, false, false)] // not a campaign level
    [InlineData(true, 2, 3, false, false, false)] // the campaign's last level
    [InlineData(true, 0, 1, true, true, false)]
    public void The_next_level_is_offered_only_at_the_campaign_front(bool win, int index, int next, bool hasNext, bool disabled, bool offered) =>
        Assert.Equal(offered, RoundEndRules.IsNextLevelOffered(win, index, next, hasNext, disabled));

    [Fact]
    public void Bonus_texts_read_as_the_window_shows_them()
    {
        Assert.Equal("5(+10%)", RoundEndRules.GoldBonusText(5, 10));
        Assert.Equal("100 +25", RoundEndRules.ExpText(100, 25));
        Assert.Equal("100", RoundEndRules.ExpText(100, 0));
    }
}
