using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Progression.Attributes;
using Tidewarden.Game.Progression.Talents;

namespace Tidewarden.Game.Tests.Progression.Talents;

/// <summary>The learn checks, the reset's price and refund, and the talent layer, on plain inputs.</summary>
public sealed class TalentRulesTests
{
    private static TalentPrototype Talent(int maxLevel, params string[] bases) => new()
    {
        id = "tt_Test", baseTalents = [.. bases], levels = [.. Enumerable.Range(1, maxLevel).Select(i => new TalentLevel { intValue = i * 5 })],
    };

    public static TheoryData<int, int, string, bool, bool, bool, bool> LearnCases => new()
    {
        // level of 3, points, learned bases (of A and B), then suc, noTalentPoint, baseTalentNoOk, maxLevelReached
        { 2, 1, "AB", true, false, false, false },
        { 3, 0, "AB", false, true, false, true },  // the second attempt after the last point bought the last level
        { 1, 5, "A", false, false, true, false },  // A learned, B not
        { 0, 3, "", false, false, true, false },
        { 3, 0, "", false, true, true, true },     // every failed check is reported at once
        { 0, 0, "AB", false, true, false, false },
    };

    [Theory]
    [MemberData(nameof(LearnCases))]
    public void A_learn_reports_every_check_that_fails(int level, int points, string learned, bool suc, bool noPoint, bool baseMissing, bool max)
    {
        var result = TalentRules.CheckLearn(Talent(3, "A", "B"), level, points, id => learned.Contains(id) ? 1 : 0);
        Assert.Equal(new LearnTalentResult(suc, noPoint, baseMissing, max), result);
    }

    [Fact]
    public void A_root_talent_needs_only_a_point_and_room_to_grow()
    {
        Assert.True(TalentRules.CheckLearn(Talent(1), 0, 1, _ => 0).suc);
        Assert.True(TalentRules.CheckLearn(Talent(1), 1, 1, _ => 0).maxLevelReached);
    }

    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(7, 100)] // the last price repeats
    [InlineData(-3, 50)] // a count below zero from a tampered save takes the first price
    public void Each_reset_takes_the_next_price_and_the_last_repeats(int resetCount, int expected)
    {
        List<Item> prices = [new(50, "Diamond"), new(100, "Diamond")];
        Assert.Equal(expected, TalentRules.ResetPrice(prices, resetCount).n);
    }

    [Theory]
    [InlineData(new[] { 3, 2, 0 }, 5)]
    [InlineData(new[] { 4, -2 }, 4)] // a negative saved level refunds nothing rather than taking points away
    [InlineData(new int[0], 0)]
    public void A_reset_refunds_every_spent_level(int[] levels, int expected) => Assert.Equal(expected, TalentRules.Refund(levels));

    [Fact]
    public void The_talent_layer_takes_each_value_into_its_field_and_a_refill_starts_from_nothing()
    {
        var layer = new TalentModifier();
        layer.Fill([("tt_Refractive", 8), ("tt_HullEnh", 15), ("tt_Unknown", 40), ("tt_Expand", 2)]);
        Assert.Equal((8, 8, 15, 2), (layer.dmgReduce_laserAdd, layer.dmgReduce_ghostAdd, layer.hpAdd, layer.bombBackupNum));
        Assert.Equal((0, 0), (layer.regAdd, layer.speedAdd));
        layer.Fill([("tt_HullEnh", 5)]);
        Assert.Equal((0, 5), (layer.dmgReduce_laserAdd, layer.hpAdd));
    }
}
