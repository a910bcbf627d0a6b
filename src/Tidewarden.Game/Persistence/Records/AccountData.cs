/*
 * Keeps an account's launch dates as tick counts for storage and offers them as DateTime through
 * properties left out of the JSON.
 */
using System.Text.Json.Serialization;

namespace Tidewarden.Game.Persistence;

/// <summary>One account slot's identity and launch dates.</summary>
public sealed class AccountData
{
    public string slotId = "";
    public string loginId = "wph";
    public long flDate;
    public long llDate;

    [JsonIgnore]
    public DateTime firstLaunchDate
    {
        get => Ticks.ToDate(flDate);
        // Only the ticks are kept, so a date's Kind reads back as Unspecified.
        set => flDate = value.Ticks;
    }

    [JsonIgnore]
    public DateTime lastLaunchDate
    {
        get => Ticks.ToDate(llDate);
        set => llDate = value.Ticks;
    }

    public void Reset(DateTime now)
    {
        slotId = "";
        loginId = "wph";
        flDate = now.Ticks;
        llDate = now.Ticks;
    }
}
