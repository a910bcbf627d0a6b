namespace Tidewarden.Game.Port.Map;

/// <summary>The idle chest's clock: the whole minutes it has accrued, its fill, its draws and where a claim leaves it.</summary>
public static class IdleRewardRules
{
    /// <summary>Whole minutes away, at most the cap; none for a clock set back before the last claim.</summary>
    public static int ValidMinutes(TimeSpan sinceClaim, int maxIdleHours)
    {
        if (sinceClaim <= TimeSpan.Zero) return 0;
        return (int)Math.Min(Math.Floor(sinceClaim.TotalMinutes), maxIdleHours * 60L);
    }

    public static float Fill(int validMinutes, int maxIdleHours) => Math.Clamp(validMinutes / (maxIdleHours * 60f), 0f, 1f);

    /// <summary>The rate is cut to whole draws a minute before it counts: 1.9 a minute is 1.</summary>
    public static int Draws(int validMinutes, float drawsPerMinute) => validMinutes * (int)MathF.Truncate(drawsPerMinute);

    /// <summary>
    /// The claim clock after a claim: now, less the seconds of the minute still running, so they count towards
    /// the next claim. Never later than now, even when the clock was set back behind the last claim.
    /// </summary>
    public static DateTime ClaimClock(DateTime now, DateTime claimed)
    {
        var since = now - claimed;
        if (since <= TimeSpan.Zero) return now;
        var remainder = since - TimeSpan.FromMinutes(Math.Floor(since.TotalMinutes));
        return now - remainder;
    }
}
