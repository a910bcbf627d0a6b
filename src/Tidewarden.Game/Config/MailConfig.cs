using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Config;

/// <summary>The mails a new account finds in its mailbox, at once or on the days and dates they are due.</summary>
public sealed class MailConfig
{
    /// <summary>Default mails are written only while the whole hours played since the first launch are at most this.</summary>
    public int defaultMailsMaxPlayedHours = 1;

    /// <summary>In the order they are added.</summary>
    public List<DefaultMailPrototype> defaultMails = [];

    /// <summary>One mail for the next occurrence of each date, added after the default mails.</summary>
    public HolidayMailPrototype holidayMails = new();
}

public sealed class DefaultMailPrototype
{
    public string titleKey = "";
    public string contentKey = "";

    /// <summary>Delivered at once when 0, else at midnight starting the day this many days after the first login.</summary>
    public int afterDays;

    public List<Item> rewards = [];
}

public sealed class HolidayMailPrototype
{
    public string titleKey = "";
    public string contentKey = "";
    public List<Item> rewards = [];
    public List<MonthDay> dates = [];
}

public sealed class MonthDay
{
    public int month;
    public int day;
}
