using Tidewarden.Engine;
using Tidewarden.Game.Shell.Lists;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Shell;

public class ListUtilTests
{
    [Fact]
    public void Small_amount_gets_its_quotas_then_four_single_weighted_draws()
    {
        var random = new ScriptedRandom([1, 1, 0, 1]);
        var result = ListUtil.FastRandomAllocate(random, 10, [1, 1], 0.7f, 0.05f);

        // Quotas 3 and 3; the remaining 4 are too few for a chunk, so they go one by one as the draws say.
        Assert.Equal([4, 6], result);
        Assert.Equal(Enumerable.Repeat((0, 2), 4), random.IntRanges);
    }

    [Fact]
    public void Large_amount_follows_the_weights_exactly_for_its_quota()
    {
        // Every weighted draw lands on the first slot, so the second keeps exactly its quota.
        var random = new ScriptedRandom([], fallback: 0);
        var result = ListUtil.FastRandomAllocate(random, 1000, [3, 1], 0.7f, 0.05f);

        Assert.Equal([825, 175], result);
        Assert.All(random.IntRanges, r => Assert.Equal((0, 4), r));
    }

    [Fact]
    public void Large_amount_scatters_its_remainder_in_shrinking_chunks_then_single_units()
    {
        // The remainder of 300 goes in chunks of 5 % of what is left while a chunk exceeds 1, then the last 38
        // one by one: 45 + 38 draws in all.
        int[] chunks =
        [
            15, 14, 13, 12, 12, 11, 11, 10, 10, 9, 9, 8, 8, 7, 7, 7, 6, 6, 6, 5, 5, 5, 5, 4, 4, 4, 4, 4, 3, 3, 3, 3,
            3, 3, 3, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2,
        ];
        var expected = chunks.Concat(Enumerable.Repeat(1, 38)).ToArray();

        for (var draw = 0; draw < expected.Length; draw++)
        {
            // Only this draw lands on the second slot (r = 3 of [0, 4)), so what it adds beyond the quota of 175
            // is that draw's share.
            var random = new ScriptedRandom(Enumerable.Repeat(0, draw).Append(3));
            var result = ListUtil.FastRandomAllocate(random, 1000, [3, 1], 0.7f, 0.05f);
            Assert.Equal(expected[draw], result[1] - 175);
            Assert.Equal(expected.Length, random.IntRanges.Count);
        }
    }

    [Fact]
    public void A_walk_past_every_slot_picks_the_last_one()
    {
        // A source answering outside [0, W) must not lose units.
        var result = ListUtil.FastRandomAllocate(new ScriptedRandom([], fallback: 99), 10, [1, 1, 1], 0f, 0f);
        Assert.Equal([0, 0, 10], result);
    }

    [Fact]
    public void All_zero_weights_give_everything_to_the_last_slot_instead_of_a_garbage_quota()
    {
        var result = ListUtil.FastRandomAllocate(new SeededRandom(3), 50, [0, 0], 0.7f, 0.05f);
        Assert.Equal([0, 50], result);
    }

    [Fact]
    public void Random_elements_are_drawn_without_replacement_in_draw_order()
    {
        var random = new ScriptedRandom([2, 0, 1]);
        var picked = ListUtil.GetRandomElements(random, ["a", "b", "c", "d"], 3);

        // c from [a b c d], then a from [a b d], then d from [b d].
        Assert.Equal(["c", "a", "d"], picked);
        Assert.Equal([(0, 4), (0, 3), (0, 2)], random.IntRanges);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(0, 1)]
    public void Random_elements_of_too_short_a_list_are_none(int sourceCount, int num)
    {
        var source = Enumerable.Range(0, sourceCount).ToList();
        Assert.Empty(ListUtil.GetRandomElements(new SeededRandom(1), source, num));
    }

    [Fact]
    public void Random_elements_leave_the_source_untouched_and_are_distinct()
    {
        var source = Enumerable.Range(0, 20).ToList();
        var picked = ListUtil.GetRandomElements(new SeededRandom(7), source, 20);
        Assert.Equal(source, picked.Order());
        Assert.Equal(Enumerable.Range(0, 20), source);
    }
}
