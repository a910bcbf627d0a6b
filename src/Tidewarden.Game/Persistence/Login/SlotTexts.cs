using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Persistence.Login;

/// <summary>The time texts of a slot in use: how long it has actually been played and when it was last played.</summary>
public static class SlotTexts
{
    /// <summary>Under a day: hours, minutes and seconds; from a day on, whole days first.</summary>
    public static string PlayedTime(TimeSpan played) =>
        played.TotalDays < 1
            ? Texts.GetLocalizedTextFormatted(LocCodes.PlayedTimeNoDay, played.Hours, played.Minutes, played.Seconds)
            : Texts.GetLocalizedTextFormatted(LocCodes.PlayedTime, (int)Math.Floor(played.TotalDays), played.Hours,
                played.Minutes, played.Seconds);

    /// <summary>Under a minute: just now; under an hour: minutes ago; under a day: hours ago; then whole days ago.</summary>
    public static string LastPlayed(TimeSpan since)
    {
        var ago = since.TotalMinutes < 1 ? Texts.GetLocalizedText(LocCodes.LastPlayedJustNow)
            : since.TotalHours < 1 ? Texts.GetLocalizedTextFormatted(LocCodes.LastPlayedMinutesAgo, since.Minutes)
            : since.TotalDays < 1 ? Texts.GetLocalizedTextFormatted(LocCodes.LastPlayedHoursAgo, since.Hours)
            : Texts.GetLocalizedTextFormatted(LocCodes.LastPlayedDaysAgo, (int)Math.Floor(since.TotalDays));
        return Texts.GetLocalizedTextFormatted(LocCodes.LastPlayed, ago);
    }

    private static LocalizationService Texts => LocalizationService.instance;
}
