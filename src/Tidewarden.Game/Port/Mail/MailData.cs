using System.Text.Json.Serialization;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Port.Mail;

/// <summary>A message of the mailbox: its texts, its rewards (may be none) and when it is delivered.</summary>
public sealed class MailData
{
    public string titleKey = "";
    public string contentKey = "";
    public List<Item> rewards = [];

    /// <summary>The delivery time as date ticks.</summary>
    public long date;

    [JsonIgnore]
    public DateTime sendDate
    {
        get => Ticks.ToDate(date);
        set => date = value.Ticks;
    }

    public void SetSendNow(DateTime now) => sendDate = now;

    /// <summary>Midnight at the start of the day <paramref name="days"/> days after today.</summary>
    public void SetSendAfterDays(int days, DateTime now) => sendDate = now.Date.AddDays(days);

    /// <summary>
    /// Midnight of the month and day this year, or next year when that date has already gone by (today counts
    /// as this year). 29 February falls on the 28th in a year without it.
    /// </summary>
    public void SetSendMonthDayFromNowOn(int month, int day, DateTime now)
    {
        var passed = month < now.Month || (month == now.Month && day < now.Day);
        var year = passed ? now.Year + 1 : now.Year;
        sendDate = new DateTime(year, month, Math.Min(day, DateTime.DaysInMonth(year, month)));
    }

    public void SetTexts(string pTitle, string pContent)
    {
        titleKey = pTitle;
        contentKey = pContent;
    }

    public string GetTitle() => LocalizationService.instance.GetLocalizedText(titleKey);

    public string GetContent() => LocalizationService.instance.GetLocalizedText(contentKey);

    public bool ShouldSendNow(DateTime now) => now >= sendDate;
}
