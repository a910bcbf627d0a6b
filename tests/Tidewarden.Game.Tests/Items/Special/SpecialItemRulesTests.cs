/*
 * Pins the arithmetic behind the clover, the notes, the daily marks and the compass with plain
 * values, so no scene or saved record has to be started. Most cases call the static functions of
 * SpecialItemRules directly; the compass cases build a CompassState and compare the codes of the
 * lines that CompassReading.Lines returns. The inputs sit on both sides of each boundary, because
 * that is where a changed comparison shows.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Items.Special;
using Tidewarden.Game.Presentation.Localization;
using static Tidewarden.Game.Items.Special.SpecialItemRules;

namespace Tidewarden.Game.Tests.Items.Special;

public sealed class SpecialItemRulesTests
{
    [Theory]
    [InlineData(0, Luck.Calm)]
    [InlineData(5, Luck.Calm)]
    [InlineData(6, Luck.Pleasant)]
    [InlineData(8, Luck.Pleasant)]
    [InlineData(9, Luck.Wonderful)]
    public void The_clover_draw_is_calm_six_times_pleasant_three_and_wonderful_once_in_ten(int draw, Luck luck) =>
        Assert.Equal(luck, LuckOf(draw));

    [Theory]
    [InlineData(0, "Mon")]
    [InlineData(6, "Sun")]
    public void The_clover_reads_the_weekday_entry_monday_first(int weekday, string expected)
    {
        // Just the wonderful entry of each day gets its title, so the lookup has to honour both
        // the weekday and the luck it is given.
        var config = new SpeicalItemConfig
        {
            WeekdayData = new[] { "Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun" }.Select(d => new CloverDayData { wonderful = new CloverLuckyData { dayTitle = d } }).ToList(),
        };
        Assert.Equal(expected, LuckyData(config, weekday, Luck.Wonderful).dayTitle);
    }

    /// <summary>
    /// The index counts from zero: at level 3 the indexes 0 to 2 are open and 3 is not, which is
    /// index &lt; level.
    /// </summary>
    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(2, 3, true)]
    [InlineData(3, 3, false)]
    [InlineData(9, 10, true)]
    public void Note_i_opens_at_player_level_i(int index, int level, bool revealed) => Assert.Equal(revealed, CanNoteReveal(index, level));

    /// <summary>
    /// With ten notes, 9 + 1 goes to 0 and 0 - 1 goes to 9. A bare % would give -1 for the second,
    /// since C# keeps the sign of the dividend.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 0)]
    [InlineData(0, -1, 9)]
    [InlineData(4, 1, 5)]
    public void The_note_index_wraps_both_ways(int index, int offset, int expected) => Assert.Equal(expected, WrapNoteIndex(index, offset, 10));

    /// <summary>
    /// The mark is the day number of the last use, and -1 stands for no use yet, so day 0 is still
    /// free. A mark of 7 on day 5 counts as used, so turning the clock back does not open the item
    /// again.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(4, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(7, 5, true)]
    public void A_daily_mark_counts_on_its_day_and_while_the_clock_is_behind_it(int saved, int today, bool used) => Assert.Equal(used, UsedToday(saved, today));

    /// <summary>
    /// Each row pairs a state with the full list of codes, and the comparison is by sequence, so
    /// the order of lines is fixed too. Ninety minutes left on a trip counts as soon and three
    /// hours does not. A raid line needs both an open raid and a cost of 0: 20, null, or 0 with
    /// raids closed leave it out.
    /// </summary>
    public static TheoryData<CompassState, string[]> CompassCases => new()
    {
        // A finished trip, no points: the fishing line and no talent line.
        { new CompassState(true, true, true, false, TimeSpan.Zero, 0, false, true, null, null), [LocCodes.Compass_Fishing] },
        { new CompassState(false, false, true, true, TimeSpan.FromMinutes(90), 2, true, true, 0, "Reef"),
            [LocCodes.Compass_Clover, LocCodes.Compass_Salary, LocCodes.Compass_FishingSoon, LocCodes.Compass_Talent, LocCodes.Compass_Challenge, LocCodes.Compass_Raid, LocCodes.Compass_Level] },
        // A trip a day and an hour from home is not soon; a raid that costs is not mentioned.
        { new CompassState(true, true, true, true, new TimeSpan(1, 1, 0, 0), 0, false, true, 20, "Reef"), [LocCodes.Compass_Level] },
        { new CompassState(true, true, true, true, TimeSpan.FromHours(3), 0, false, true, null, "Reef"), [LocCodes.Compass_Level] },
        // Fishing and raids not yet open say nothing; with nothing left the compass says so.
        { new CompassState(true, true, false, false, TimeSpan.Zero, 0, false, false, 0, null), [LocCodes.Compass_AllDone] },
    };

    [Theory]
    [MemberData(nameof(CompassCases))]
    public void The_compass_lists_each_line_that_applies_in_its_order(CompassState state, string[] codes) =>
        Assert.Equal(codes, CompassReading.Lines(state).Select(l => l.code));
}
