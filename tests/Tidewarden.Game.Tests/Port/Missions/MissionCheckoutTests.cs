/*
 * Checks how MissionCheckout picks the current daily and mainline mission, using bare GameData
 * records and a day number passed in, with no scene or clock. Each test calls the checkout as the
 * game would on a given day and reads the mission, the day of the set and the count of rewarded
 * missions back from the same record. That record carries all state between calls, so the order of
 * checkouts and rewards within a test is what is being tested.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Missions;

namespace Tidewarden.Game.Tests.Port.Missions;

/// <summary>Which missions are current, day by day and list by list, on bare game records.</summary>
public sealed class MissionCheckoutTests
{
    /// <summary>
    /// The quota becomes the total of the mission item once the checkout offers it.
    /// </summary>
    private static MissionPrototype Mission(string id, int quota = 1) =>
        new() { id = id, content = { quota = quota, type = MissionPrototype.MissionType.KillEnemy } };

    /// <summary>
    /// The place in the daily list matters: the first entry is for even days, the second for odd
    /// days, and the third follows on either once the first is rewarded. Day 7 therefore offers
    /// "odd" and then "second".
    /// </summary>
    private static MissionConfig Config(int dailyCount = 2) => new()
    {
        mainline = [Mission("m1"), Mission("m2", 3)],
        daily = [Mission("even", 5), Mission("odd", 5), Mission("second", 2)],
        dailyCount = dailyCount,
    };

    /// <summary>
    /// A day of -1 means no daily set has been drawn yet, so even day 0 counts as a new day.
    /// </summary>
    private static GameData NewRecord() => new() { dailyRawDays = -1 };

    /// <summary>What the tap on a finished daily mission does to the record.</summary>
    private static void RewardDaily(GameData game)
    {
        game.missionDl = null;
        game.dlDone++;
    }

    /// <summary>The daily missions offered one after another on a day, each rewarded as soon as it is offered.</summary>
    private static List<string> OfferedOn(GameData game, MissionConfig config, int day)
    {
        var offered = new List<string>();
        // Ten rounds are more than any expected day offers, so a checkout that never ran dry would
        // end in a wrong list and not in an endless loop.
        for (var i = 0; i < 10; i++)
        {
            MissionCheckout.Daily(game, config, day, true);
            if (game.missionDl is null) break;
            offered.Add(game.missionDl.id);
            RewardDaily(game);
        }

        return offered;
    }

    [Theory]
    [InlineData(6, "even", "odd")]
    [InlineData(7, "odd", "even")]
    [InlineData(0, "even", "odd")]
    [InlineData(13, "odd", "even")]
    public void A_day_offers_its_parity_mission_then_the_second_then_nothing_until_the_next_day(int day, string first, string nextDayFirst)
    {
        var game = NewRecord();
        var config = Config();

        MissionCheckout.Daily(game, config, day, true);
        Assert.Equal((first, 0, 5), (game.missionDl!.id, game.missionDl.saveData.crt, game.missionDl.saveData.total));
        // A second checkout on the same day must keep the mission already offered.
        MissionCheckout.Daily(game, config, day, true);
        Assert.Equal(first, game.missionDl.id);

        RewardDaily(game);
        MissionCheckout.Daily(game, config, day, true);
        Assert.Equal(("second", 2), (game.missionDl!.id, game.missionDl.saveData.total));

        RewardDaily(game);
        MissionCheckout.Daily(game, config, day, true);
        Assert.Null(game.missionDl);
        Assert.Equal((day, 2), (game.dailyRawDays, game.dlDone));

        // The new day sets the rewarded count back to 0 and switches parity: after day 6 with
        // "even", day 7 starts with "odd".
        MissionCheckout.Daily(game, config, day + 1, true);
        Assert.Equal((nextDayFirst, day + 1, 0), (game.missionDl!.id, game.dailyRawDays, game.dlDone));
    }

    /// <summary>
    /// A count of 5 still gives two missions, since a day has only its parity mission and the
    /// second one.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(1, new[] { "even" })]
    [InlineData(2, new[] { "even", "second" })]
    [InlineData(5, new[] { "even", "second" })]
    public void No_more_than_two_daily_missions_are_offered_a_day_whatever_the_count(int dailyCount, string[] expected)
    {
        Assert.Equal(expected, OfferedOn(NewRecord(), Config(dailyCount), 4));
    }

    /// <summary>
    /// The record keeps day 7 and its rewarded count while the clock says day 6, so turning the
    /// clock back cannot earn a set twice. Back on day 7 the count picks the mission: 0 gives
    /// "odd", 1 gives "second" and 2 gives none.
    /// </summary>
    [Theory]
    [InlineData(0, "odd")]
    [InlineData(1, "second")]
    [InlineData(2, null)]
    public void A_clock_set_back_a_day_removes_the_daily_mission_until_the_sets_day_comes_again_and_then_it_starts_from_nothing(
        int rewardedBefore, string? afterwards)
    {
        var game = NewRecord();
        var config = Config();
        MissionCheckout.Daily(game, config, 7, true);
        for (var i = 0; i < rewardedBefore; i++)
        {
            RewardDaily(game);
            MissionCheckout.Daily(game, config, 7, true);
        }

        // Some progress is put in so that the final check for 0 can tell a rebuilt mission from a
        // kept one.
        if (game.missionDl is { } current) current.saveData.crt = 1;

        MissionCheckout.Daily(game, config, 6, true);
        Assert.Null(game.missionDl);
        Assert.Equal((7, rewardedBefore), (game.dailyRawDays, game.dlDone));

        MissionCheckout.Daily(game, config, 7, true);
        Assert.Equal(afterwards, game.missionDl?.id);
        Assert.Equal(0, game.missionDl?.saveData.crt ?? 0);
    }

    /// <summary>
    /// Day -1 equals the empty record's own day and must still offer nothing; day 0 is the first
    /// with a set.
    /// </summary>
    [Fact]
    public void A_clock_before_the_first_launch_day_offers_no_daily_mission()
    {
        var game = NewRecord();
        MissionCheckout.Daily(game, Config(), -1, true);
        Assert.Null(game.missionDl);
        MissionCheckout.Daily(game, Config(), 0, true);
        Assert.Equal("even", game.missionDl!.id);
    }

    [Fact]
    public void Shut_gates_take_both_lines_away_and_forget_the_day_of_the_set()
    {
        var game = NewRecord();
        var config = Config();
        MissionCheckout.Daily(game, config, 3, true);
        MissionCheckout.Mainline(game, config, true);

        MissionCheckout.Daily(game, config, 3, false);
        MissionCheckout.Mainline(game, config, false);

        Assert.Equal((null, null, -1), (game.missionDl, game.missionMl, game.dailyRawDays));
    }

    /// <summary>
    /// Missions are matched by id and not by how many are done: with only "m2" rewarded, "m1" is
    /// still offered.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "m1")]
    [InlineData(new[] { "m1" }, "m2")]
    [InlineData(new[] { "m2" }, "m1")]
    [InlineData(new[] { "m1", "m2" }, null)]
    public void The_mainline_offers_the_first_mission_not_yet_rewarded(string[] done, string? expected)
    {
        var game = NewRecord();
        game.missionsDoneMl = [.. done];
        MissionCheckout.Mainline(game, Config(), true);
        Assert.Equal(expected, game.missionMl?.id);
    }

    [Fact]
    public void The_current_mainline_mission_keeps_its_progress_through_later_checkouts()
    {
        var game = NewRecord();
        var config = Config();
        game.missionsDoneMl = ["m1"];
        MissionCheckout.Mainline(game, config, true);
        // Progress of 2 out of 3 would fall to 0 if the next checkout built the item anew.
        game.missionMl!.saveData.crt = 2;
        MissionCheckout.Mainline(game, config, true);
        Assert.Equal(("m2", 2, 3), (game.missionMl.id, game.missionMl.saveData.crt, game.missionMl.saveData.total));
    }

    /// <summary>
    /// Progress starts at 2. Adding 3 gives 5, while setting 1 replaces it, even downwards. Adding
    /// int.MaxValue would wrap round to a negative number, so the sum has to stop at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("ene", "ene", 3, true, 5, true)]
    [InlineData("ene", "ene", 1, false, 1, true)]
    [InlineData("ene", "wave", 3, true, 2, false)]
    [InlineData("p-cp1", "p-cp1", 1, false, 1, true)]
    [InlineData("ene", "ene", int.MaxValue, true, int.MaxValue, true)]
    public void Progress_reaches_only_the_mission_whose_id_is_the_key(string missionId, string key, int quota, bool addOrSet,
        int expected, bool taken)
    {
        var mission = new MissionItem { id = missionId, saveData = { crt = 2, total = 10 } };
        Assert.Equal(taken, MissionCheckout.Push(mission, key, quota, addOrSet));
        Assert.Equal(expected, mission.saveData.crt);
        // With no current mission there is nothing to take the progress, and Push says so by
        // returning false.
        Assert.False(MissionCheckout.Push(null, key, quota, addOrSet));
    }
}
