namespace Tidewarden.Game.Persistence.Accounts;

/// <summary>
/// The calendar of an account slot, measured from its first launch F on the device's local clock. Counts are
/// whole units toward zero; a clock set before the first launch counts 0, never a negative day or hour, so
/// day-indexed rules (event tokens, daily stamps) never see an index below the first.
/// </summary>
public static class PlayCalendar
{
    public const int EventRoutineDayCount = 3;
    public const int ShopRefreshHours = 8;
    public const int EventCount = 4;

    /// <summary>F's calendar day at 00:00:00.</summary>
    public static DateTime RawFirstLaunchDate(DateTime firstLaunch) => firstLaunch.Date;

    public static TimeSpan PlayedTimeSpan(DateTime firstLaunch, DateTime now) => now - firstLaunch;

    public static TimeSpan RawPlayedTimeSpan(DateTime firstLaunch, DateTime now) => now - RawFirstLaunchDate(firstLaunch);

    public static int PlayedHours(DateTime firstLaunch, DateTime now) => WholeUnits(PlayedTimeSpan(firstLaunch, now).TotalHours);

    public static int PlayedDays(DateTime firstLaunch, DateTime now) => WholeUnits(PlayedTimeSpan(firstLaunch, now).TotalDays);

    /// <summary>0 on the first launch's calendar day, 1 from the next midnight, and so on.</summary>
    public static int RawPlayedDays(DateTime firstLaunch, DateTime now) =>
        WholeUnits(RawPlayedTimeSpan(firstLaunch, now).TotalDays);

    public static int ShopRefreshCount(DateTime firstLaunch, DateTime now) => PlayedHours(firstLaunch, now) / ShopRefreshHours;

    /// <summary>Time to the next multiple of eight hours after F; zero at an exact multiple.</summary>
    public static TimeSpan ShopRefreshTimer(DateTime firstLaunch, DateTime now)
    {
        var periods = (int)MathF.Ceiling((float)PlayedTimeSpan(firstLaunch, now).TotalHours * 0.125f);
        return firstLaunch.AddHours(ShopRefreshHours * (double)periods) - now;
    }

    public static int EventCountOf(int rawPlayedDays) => rawPlayedDays / EventRoutineDayCount;

    public static int EventIndexOf(int eventCount) => eventCount % EventCount;

    public static string EventTokenIdOf(int eventCount) => "Token" + (EventIndexOf(eventCount) + 1);

    /// <summary>From now to the start of event period <paramref name="count"/>.</summary>
    public static TimeSpan EventTimer(DateTime firstLaunch, DateTime now, int count) =>
        RawFirstLaunchDate(firstLaunch).AddDays(EventRoutineDayCount * (double)count) - now;

    /// <summary>Monday 0 to Sunday 6.</summary>
    public static int DayIndexOfWeek(DateTime now) => ((int)now.DayOfWeek + 6) % 7;

    /// <summary>A new VIP period starts from now: time left of the old one is not carried over.</summary>
    public static DateTime VipEndDate(DateTime now, TimeSpan length) => now + length;

    public static TimeSpan RestTimeVip(DateTime vipEnd, DateTime now)
    {
        var rest = vipEnd - now;
        return rest > TimeSpan.Zero ? rest : TimeSpan.Zero;
    }

    private static int WholeUnits(double units) => units <= 0 ? 0 : (int)Math.Min(units, int.MaxValue);
}
