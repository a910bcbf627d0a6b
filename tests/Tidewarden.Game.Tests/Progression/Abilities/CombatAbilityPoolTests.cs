/*
 * Tests the two steps that lead to an ability choice, each on plain values. Build gathers the ids
 * available at a given progress, and Get3ToSelect draws an offer of three from such a list, or
 * null when it cannot fill one. Seeded random sources make the draws repeatable.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Config;
using Tidewarden.Game.Progression.Abilities;

namespace Tidewarden.Game.Tests.Progression.Abilities;

public sealed class CombatAbilityPoolTests
{
    private static CombatAbilityPrototype Proto(string id, int minLevel = 0, bool byDefault = true, bool backup = false) =>
        new() { id = id, minAvailableLevel = minLevel, unlockedByDefault = byDefault, isBackup = backup };

    [Theory]
    [InlineData(0, new[] { "a", "t1", "c1" })]
    [InlineData(2, new[] { "a", "b", "t1", "c1" })]
    [InlineData(5, new[] { "a", "b", "c", "t1", "c1" })]
    public void The_pool_grows_with_progress_then_talents_then_cards(int nextIndex, string[] expected)
    {
        CombatAbilityPrototype[] protos = [Proto("a"), Proto("b", 2), Proto("c", 5), Proto("t1", byDefault: false), Proto("c1", byDefault: false)];
        // The level limit is inclusive: index 2 lets in "b" and index 5 "c". "t1" and "c1" are not
        // unlocked by default, so they come only from the talent and card lists, in that order.
        Assert.Equal(expected, CombatAbilityPool.Build(protos, nextIndex, ["t1"], ["c1"]));
    }

    /// <summary>
    /// The prototypes, the talents and the cards each add "a", giving three entries, so Build does
    /// not remove duplicates.
    /// </summary>
    [Fact]
    public void An_ability_from_two_sources_is_listed_twice() =>
        Assert.Equal(["a", "a", "a"], CombatAbilityPool.Build([Proto("a")], 0, ["a"], ["a"]));

    /// <summary>
    /// Only "fill" counts as filler, and it is also the id used for padding; insertMax limits how
    /// many may be added.
    /// </summary>
    private static List<string>? Offer(IReadOnlyList<string> toSelect, int insertMax, int seed = 1) =>
        CombatAbilityPool.Get3ToSelect(toSelect, id => id == "fill", "fill", insertMax, new SeededRandom(seed));

    [Fact]
    public void Two_regular_abilities_left_and_no_filler_make_no_offer()
    {
        // Five regular, three picked: two left, and a level's offer pads nothing.
        Assert.Null(Offer(["d", "e"], 0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_regular_and_the_filler_make_an_offer_of_those_three(int seed)
    {
        // The limit is 0, yet the offer is made: a filler already in the list may be used, since
        // the limit covers only added ones.
        var offer = Offer(["c", "d", "fill"], 0, seed);
        Assert.NotNull(offer);
        Assert.Equal(["c", "d", "fill"], offer.Order());
    }

    [Fact]
    public void Three_or_more_regular_abilities_keep_the_filler_out()
    {
        // Twenty seeds, so that a filler slipping in on some draws would be likely to show.
        for (var seed = 0; seed < 20; seed++)
        {
            var offer = Offer(["a", "fill", "b", "c", "d"], 3, seed)!;
            Assert.Equal(3, offer.Count);
            Assert.DoesNotContain("fill", offer);
            Assert.Equal(3, offer.Distinct().Count());
        }
    }

    /// <summary>
    /// An expected count of -1 stands for no offer. With only "a" left two fillers are needed: a
    /// limit of 3 allows them, a limit of 1 does not, and the result is null rather than a short
    /// offer.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 3, 3)]
    [InlineData(new[] { "a" }, 3, 3)]
    [InlineData(new[] { "a" }, 1, -1)]
    [InlineData(new[] { "a", "b" }, 1, 3)]
    public void A_re_roll_pads_with_the_filler_up_to_its_limit(string[] left, int insertMax, int expectedCount)
    {
        var offer = Offer(left, insertMax);
        if (expectedCount < 0)
        {
            Assert.Null(offer);
            return;
        }

        Assert.Equal(expectedCount, offer!.Count);
        Assert.Equal(3 - left.Length, offer.Count(id => id == "fill"));
    }
}
