using Tidewarden.Game.Persistence.Accounts;

namespace Tidewarden.Game.Tests.Persistence;

public sealed class PlayCalendarTests
{
    private static readonly DateTime Day = new(2025, 3, 14);

    [Fact]
    public void Raw_played_days_turn_at_midnight_while_played_days_count_whole_days()
    {
        // From 23:00 to 00:30 is 90 minutes: one midnight crossed gives raw day 1, no full 24
        // hours gives day 0, and the hours are cut down to 1.
        var firstLaunch = Day.AddHours(23);
        var halfPastMidnight = Day.AddDays(1).AddMinutes(30);
        Assert.Equal(1, PlayCalendar.RawPlayedDays(firstLaunch, halfPastMidnight));
        Assert.Equal(0, PlayCalendar.PlayedDays(firstLaunch, halfPastMidnight));
        Assert.Equal(1, PlayCalendar.PlayedHours(firstLaunch, halfPastMidnight));
        Assert.Equal(0, PlayCalendar.RawPlayedDays(firstLaunch, Day.AddHours(23).AddMinutes(59)));
    }

    /// <summary>
    /// The count is raw days divided by three and keeps growing, while the index wraps at four: day
    /// 12 gives count 4, index 0 and Token1 again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "Token1")]
    [InlineData(2, 0, 0, "Token1")]
    [InlineData(3, 1, 1, "Token2")]
    [InlineData(5, 1, 1, "Token2")]
    [InlineData(9, 3, 3, "Token4")]
    [InlineData(12, 4, 0, "Token1")]
    public void Events_rotate_every_three_days_through_four_tokens(int rawDays, int count, int index, string token)
    {
        var eventCount = PlayCalendar.EventCountOf(rawDays);
        Assert.Equal((count, index, token), (eventCount, PlayCalendar.EventIndexOf(eventCount), PlayCalendar.EventTokenIdOf(eventCount)));
    }

    [Fact]
    public void The_next_event_starts_three_calendar_days_after_the_first_launch_day()
    {
        // Raw day 1 gives count 0, so the next event is number 1. It starts at midnight on the
        // 17th, 42 hours after 06:00 on the 15th; the launch hour plays no part.
        var firstLaunch = Day.AddHours(22);
        var now = Day.AddDays(1).AddHours(6);
        var next = PlayCalendar.EventCountOf(PlayCalendar.RawPlayedDays(firstLaunch, now)) + 1;
        Assert.Equal(TimeSpan.FromHours(42), PlayCalendar.EventTimer(firstLaunch, now, next));
    }

    /// <summary>
    /// Exactly on a boundary the timer reads zero, not eight hours, although the count has already
    /// risen at 18:00. One second later it reads 7:59:59.
    /// </summary>
    [Theory]
    [InlineData(17, 59, 0, 0, 60)]
    [InlineData(18, 0, 0, 1, 0)]
    [InlineData(18, 0, 1, 1, 7 * 3600 + 59 * 60 + 59)]
    [InlineData(10, 0, 0, 0, 0)]
    [InlineData(10, 0, 1, 0, 7 * 3600 + 59 * 60 + 59)]
    public void The_shop_refreshes_every_eight_hours_from_the_first_launch(int hour, int minute, int second, int count, int timerSeconds)
    {
        var firstLaunch = Day.AddHours(10);
        var now = Day.AddHours(hour).AddMinutes(minute).AddSeconds(second);
        Assert.Equal(count, PlayCalendar.ShopRefreshCount(firstLaunch, now));
        Assert.Equal(TimeSpan.FromSeconds(timerSeconds), PlayCalendar.ShopRefreshTimer(firstLaunch, now));
    }

    [Fact]
    public void A_clock_set_before_the_first_launch_counts_zero_until_it_catches_up()
    {
        var firstLaunch = Day.AddDays(10);
        var earlier = Day;
        Assert.Equal(0, PlayCalendar.PlayedHours(firstLaunch, earlier));
        Assert.Equal(0, PlayCalendar.PlayedDays(firstLaunch, earlier));
        Assert.Equal(0, PlayCalendar.RawPlayedDays(firstLaunch, earlier));
        Assert.Equal("Token1", PlayCalendar.EventTokenIdOf(PlayCalendar.EventCountOf(PlayCalendar.RawPlayedDays(firstLaunch, earlier))));
    }

    /// <summary>
    /// The .NET DayOfWeek starts with Sunday at 0, so a plain cast would fail here: Sunday the 16th
    /// must give 6.
    /// </summary>
    [Theory]
    [InlineData(2025, 3, 10, 0)]
    [InlineData(2025, 3, 14, 4)]
    [InlineData(2025, 3, 16, 6)]
    public void Weekdays_count_from_monday(int year, int month, int day, int expected) =>
        Assert.Equal(expected, PlayCalendar.DayIndexOfWeek(new DateTime(year, month, day, 12, 0, 0)));

    [Fact]
    public void Vip_time_left_is_never_below_zero()
    {
        Assert.Equal(TimeSpan.Zero, PlayCalendar.RestTimeVip(Day, Day.AddSeconds(1)));
        Assert.Equal(TimeSpan.FromDays(2), PlayCalendar.RestTimeVip(Day.AddDays(2), Day));
    }
}
