/*
 * Checks the fishing arithmetic without a scene, on a small config, a fixed time and a function
 * that tells which abilities are learned. Most tests build a save whose trip began a given time
 * ago and ask the rules for its length, rest, price or overtime. Others follow the catch from pick
 * weights through the random allocation to the items paid, or check the ability cells and the
 * extra draws. The rules take the current time as an argument, so no clock has to move.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Fishing;
using Tidewarden.Game.Shell.Lists;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Port.Fishing;

/// <summary>A trip's arithmetic on a small boat: one-hour trips, a duration formula of +50 % at level 1.</summary>
public sealed class FishingRulesTests
{
    private static readonly DateTime Now = new(2025, 3, 14, 12, 0, 0);

    /// <summary>
    /// Builds a new config at each call, so a test may change its own. With these weights a trip
    /// lasts 3600 s plus 50 percent per boat level, and the catch is 100 plus 20 per level.
    /// </summary>
    private static FishingConfig Config() => new()
    {
        defaultFish = ["Fish1", "Fish2"],
        fishToPick = ["Fish1", "Fish2", "Fish3", "Fish5"],
        fishPickWeight = [1, 1, 2, 9],
        defaultRftPrototype = new FishingPrototype { durationSeconds = 3600, canAcc = true },
        rftPrototypes = [new FishingPrototype { tutoIndex = 0, durationSeconds = 60, canAcc = false, rewardRatio = 2f }],
        boatLevelData = new BoatLevelData
        {
            maxLevel = 3,
            rftDurationAddPercent = new Formula { Pow1Weight = 50f },
            rftAmount = new Formula { Pow0Weight = 100f, Pow1Weight = 20f },
        },
        abilityUnlocks =
        [
            Unlock(FishingAbilityIds.Fab2, 1, 2), Unlock(FishingAbilityIds.Fab3, 1, 0), Unlock(FishingAbilityIds.Fab5, 1, 10),
            Unlock(FishingAbilityIds.Fab6, 1, 0), Unlock(FishingAbilityIds.Fab7, 1, 4),
        ],
    };

    private static FishingAbilityUnlockPrototype Unlock(string id, int level, int param) =>
        new() { boatLevelRequire = level, ability = new FishingAbilityPrototype { id = id, intParam = param } };

    /// <summary>A trip of the default prototype (trip number 1) that started <paramref name="ago"/> before now.</summary>
    private static FishingSaveData Trip(TimeSpan ago, int boatLevel = 0) =>
        new() { hasRft = true, rftIndex = 1, boatLevel = boatLevel, flStartDate = (Now - ago).Ticks };

    private static Func<string, bool> Learned(params string[] ids) => ids.Contains;

    [Fact]
    public void A_trip_lasts_its_length_at_the_current_boat_level_so_a_level_up_under_way_moves_its_end()
    {
        var config = Config();
        // Level 1 makes 3600 s into 5400 s, or 90 minutes; 50 have passed, so 40 are left.
        var save = Trip(TimeSpan.FromMinutes(50), boatLevel: 1);
        Assert.Equal(5400f, FishingRules.DurationSeconds(config, save));
        Assert.Equal(TimeSpan.FromMinutes(40), new TimeSpan(FishingRules.RestTicks(config, save, Now)));

        // The start stays as it was and only the length changes: 120 − 50 = 70 minutes at level 2,
        // and 60 − 50 = 10 at level 0.
        save.boatLevel = 2;
        Assert.Equal(TimeSpan.FromMinutes(70), new TimeSpan(FishingRules.RestTicks(config, save, Now)));
        save.boatLevel = 0;
        Assert.Equal(TimeSpan.FromMinutes(10), new TimeSpan(FishingRules.RestTicks(config, save, Now)));
        // The end itself counts as finished: with exactly nothing left the trip is over.
        Assert.True(FishingRules.IsFinished(config, save, Now + TimeSpan.FromMinutes(10)));
    }

    [Fact]
    public void The_first_trip_follows_its_prototype_and_every_later_one_the_default()
    {
        var config = Config();
        Assert.Equal((60, false, 2f), Shape(FishingRules.Prototype(config, 0)));
        // Only index 0 has a prototype of its own, so 1 and 7 both fall back to the default, whose
        // reward ratio is left at 1.
        Assert.Equal((3600, true, 1f), Shape(FishingRules.Prototype(config, 1)));
        Assert.Equal((3600, true, 1f), Shape(FishingRules.Prototype(config, 7)));
        return;

        static (int, bool, float) Shape(FishingPrototype p) => (p.durationSeconds, p.canAcc, p.rewardRatio);
    }

    /// <summary>The diamond price for the seconds left; -1 for no price at all (nothing to skip).</summary>
    [Theory]
    [InlineData(1000f, "", 2)]
    [InlineData(1000f, "Fab3", 1)]
    [InlineData(3000f, "Fab3", 2)]
    [InlineData(3000f, "Fab3,Fab6", 2)]
    [InlineData(3000f, "Fab6", 2)]
    [InlineData(4900f, "Fab3,Fab6", 2)]
    [InlineData(5500f, "Fab3,Fab6", 3)]
    [InlineData(90f, "", 1)]
    [InlineData(89.9f, "", 0)]
    [InlineData(80f, "", 0)]
    [InlineData(31f, "", 0)]
    [InlineData(30f, "", -1)]
    [InlineData(0f, "", -1)]
    public void Hurrying_costs_a_diamond_per_block_of_time_free_below_a_minute_and_nothing_at_the_end(float restSeconds,
        string learned, int diamonds)
    {
        var price = FishingRules.AccPrice(Config(), restSeconds, Learned(learned.Split(',')));
        if (diamonds < 0)
        {
            // No price and a price of zero are different results: 30 s left give an empty list,
            // while 31 s give one diamond entry with the amount 0. The first diamond is charged
            // from 90 s on.
            Assert.Empty(price);
            return;
        }

        Assert.Equal(("Diamond", diamonds), (Assert.Single(price).id, price[0].n));
    }

    [Fact]
    public void A_trip_can_be_hurried_only_with_more_than_half_a_minute_left_and_then_keeps_five_seconds()
    {
        var config = Config();
        // The limit is exclusive: 31 s left can be hurried, 30 s cannot.
        Assert.True(FishingRules.CanAcc(config, Trip(TimeSpan.FromSeconds(3600 - 31)), Now));
        Assert.False(FishingRules.CanAcc(config, Trip(TimeSpan.FromSeconds(3600 - 30)), Now));
        // Index 0 takes the prototype that forbids hurrying, although its full 60 s are left.
        Assert.False(FishingRules.CanAcc(config, new FishingSaveData { hasRft = true, flStartDate = Now.Ticks }, Now), "the first trip cannot be hurried");
        Assert.False(FishingRules.CanAcc(config, new FishingSaveData { rftIndex = 1, flStartDate = Now.Ticks }, Now), "no trip");

        var save = Trip(TimeSpan.FromMinutes(10), boatLevel: 1);
        // Hurrying moves the start back and leaves the length alone. At level 1 the trip lasts
        // 5400 s, so the new start lies 5395 s before now and 5 s remain.
        save.flStartDate = FishingRules.AccStart(config, save, Now);
        Assert.Equal(TimeSpan.FromSeconds(5), new TimeSpan(FishingRules.RestTicks(config, save, Now)));
    }

    /// <summary>A one-hour trip claimed some hours after its end: the catch grows only within the overtime allowance.</summary>
    [Theory]
    [InlineData(3.0, "", 100)]
    [InlineData(3.0, "Fab2", 300)]
    [InlineData(0.5, "Fab2", 150)]
    [InlineData(3.0, "Fab7", 400)]
    [InlineData(9.0, "Fab2,Fab7", 700)]
    [InlineData(3.0, "Fab2,Fab5", 330)]
    [InlineData(0.0, "Fab2,Fab7", 100)]
    public void Waiting_after_the_end_adds_to_the_catch_only_with_the_overtime_abilities(double hoursAfterEnd, string learned, int amount)
    {
        var config = Config();
        var knows = Learned(learned.Split(','));
        // The trip lasts one hour at level 0, so a start 1 + n hours ago puts its end n hours
        // back.
        var save = Trip(TimeSpan.FromHours(1 + hoursAfterEnd));
        var overtime = FishingRules.ValidatedOvertimeTicks(config, save, Now, knows);
        // Each allowed hour of waiting adds another 100. Fab2 allows 2 hours and Fab7 allows 4,
        // and the two add up: 9 hours with both count as 6, giving 100 + 600 = 700. Fab5 then adds
        // its 10 percent to the whole: 300 becomes 330.
        Assert.Equal(amount, FishingRules.AmountWithOvertime(config, save, overtime, knows));
    }

    [Fact]
    public void A_start_saved_in_the_future_never_lengthens_the_trip_nor_counts_as_waiting()
    {
        var config = Config();
        var knows = Learned(FishingAbilityIds.Fab2, FishingAbilityIds.Fab7);
        // A negative age puts the start three days after now.
        var save = Trip(-TimeSpan.FromDays(3));
        // Changes the save itself and returns whether it had to, so the second call finds nothing
        // to do.
        Assert.True(FishingRules.RepairFutureStart(save, Now));
        Assert.False(FishingRules.RepairFutureStart(save, Now), "a start already repaired");

        // The repaired start is now, which leaves the full hour to run.
        Assert.Equal(TimeSpan.FromHours(1), new TimeSpan(FishingRules.RestTicks(config, save, Now)));
        Assert.False(FishingRules.IsFinished(config, save, Now));
        Assert.Equal(0, FishingRules.ValidatedOvertimeTicks(config, save, Now, knows));
        Assert.Equal(FishingRules.AmountRaw(config, save, knows), FishingRules.AmountWithOvertime(config, save, 0, knows));
        Assert.True(FishingRules.IsFinished(config, save, Now + TimeSpan.FromHours(1)));
    }

    [Fact]
    public void A_hundred_fish_over_weights_one_one_two_get_their_quotas_then_thirty_one_single_draws_and_locked_fish_get_none()
    {
        var config = Config();
        // Fab1 opens Fish3 alone; Fish5 keeps weight 0 in spite of its 9 in the config.
        var weights = FishingRules.PickWeights(config, Learned(FishingAbilityIds.Fab1));
        Assert.Equal([1, 1, 2, 0], weights);

        // Every weighted draw lands on the heaviest fish: what it holds beyond its quota of 35 is the 31 singles.
        var random = new ScriptedRandom([], fallback: 3);
        var shares = ListUtil.FastRandomAllocate(random, 100, weights, FishingService.QuotaRatio, FishingService.FastRatio);
        Assert.Equal([17, 17, 66, 0], shares);
        // The quotas 17 + 17 + 35 make 69, which leaves 31 draws. Each rolls from 0 up to the
        // weight sum 4, and a roll of 3 passes the first two fish and lands on the third.
        Assert.Equal(Enumerable.Repeat((0, 4), 31), random.IntRanges);
        // A share of zero makes no item, so the locked Fish5 is missing from the list.
        Assert.Equal([("Fish1", 17), ("Fish2", 17), ("Fish3", 66)], FishingRules.FishItems(config, shares).Select(i => (i.id, i.n)));
    }

    /// <summary>
    /// The weights stay in step with the list of fish: a locked fish gets 0 in its place and is not
    /// left out, so that shares can be matched to fish by index.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 1, 1, 0, 0 })]
    [InlineData("Fab1", new[] { 1, 1, 2, 0 })]
    [InlineData("Fab4", new[] { 1, 1, 0, 9 })]
    public void Only_the_default_fish_are_caught_until_the_fish_abilities_open_more(string learned, int[] weights) =>
        Assert.Equal(weights, FishingRules.PickWeights(Config(), Learned(learned)));

    /// <summary>Abilities needing boat levels 1, 5 and 9.</summary>
    [Theory]
    [InlineData(5, "", "Unlockable,Unlockable,None")]
    [InlineData(2, "A", "Unlocked,Next,None")]
    [InlineData(0, "", "Next,None,None")]
    [InlineData(9, "A,B,C", "Unlocked,Unlocked,Unlocked")]
    [InlineData(6, "A,B", "Unlocked,Unlocked,Next")]
    [InlineData(9, "B", "Unlockable,Unlocked,Unlockable")]
    public void Each_ability_cell_shows_learned_learnable_next_or_nothing(int boatLevel, string learned, string states)
    {
        // A learned ability shows as such whatever the level. Otherwise a sufficient boat level
        // makes it learnable, even when the one before it is not learned, as with level 9 and only
        // B. A level too low gives Next if it is the first or the one before it is learned, and
        // None if not.
        FishingAbilityUnlockPrototype[] unlocks = [Unlock("A", 1, 0), Unlock("B", 5, 0), Unlock("C", 9, 0)];
        var knows = Learned(learned.Split(','));
        var shown = Enumerable.Range(0, unlocks.Length).Select(i => FishingRules.SlotState(unlocks, i, boatLevel, knows).ToString());
        Assert.Equal(states, string.Join(",", shown));
    }

    [Fact]
    public void The_extra_items_grow_with_the_catch_size_of_the_boat_level()
    {
        var config = Config();
        config.extraPickWeight = 4f;
        config.extraItems = [new Item(1, "Rope")];
        // Levels 0 to 3 catch 100, 120, 140 and 160 fish; only the last is enough for a third
        // draw. The final argument scales the result: at half, level 0 gets one draw.
        Assert.Equal([2, 2, 2, 3], Enumerable.Range(0, 4).Select(level => FishingRules.ExtraDraws(config, level, 1f)));
        Assert.Equal(1, FishingRules.ExtraDraws(config, 0, 0.5f));
    }
}
