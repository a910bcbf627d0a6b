using System.Text.Json.Serialization;

namespace Tidewarden.Game.Persistence.Records;

/// <summary>One account slot's identity, launch dates and the time actually played in it.</summary>
public sealed class AccountData
{
    public string slotId = "";
    public string loginId = "wph";
    public long flDate;
    public long llDate;

    /// <summary>Real seconds the slot has been played; a record saved before it was kept reads 0.</summary>
    public double playedSeconds;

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

    [JsonIgnore]
    public TimeSpan playedTime => TimeSpan.FromSeconds(Math.Max(0d, playedSeconds));

    public void Reset(DateTime now)
    {
        slotId = "";
        loginId = "wph";
        flDate = now.Ticks;
        llDate = now.Ticks;
        playedSeconds = 0d;
    }
}
