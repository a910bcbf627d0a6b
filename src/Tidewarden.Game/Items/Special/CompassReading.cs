using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Items.Special;

/// <summary>What the compass looks at, gathered before it reads.</summary>
public readonly record struct CompassState(
    bool freeCloverUsed,
    bool salaryTaken,
    bool fishingOpen,
    bool tripRunning,
    TimeSpan tripLeft,
    int talentPoints,
    bool playChancesLeft,
    bool raidOpen,
    int? raidPrice,
    string? nextLevelTitle);

/// <summary>
/// The compass's lines, in its fixed order, each that applies; the fishing boat and raids only once they are open,
/// and a line that says all is done when nothing is left.
/// </summary>
public static class CompassReading
{
    public static List<(string code, object? arg)> Lines(CompassState s)
    {
        var lines = new List<(string, object?)>();
        if (!s.freeCloverUsed) lines.Add((LocCodes.Compass_Clover, null));
        if (!s.salaryTaken) lines.Add((LocCodes.Compass_Salary, null));
        if (s.fishingOpen && !s.tripRunning) lines.Add((LocCodes.Compass_Fishing, null));
        // Within the last two hours: a trip a day and an hour away is not soon.
        else if (s.fishingOpen && s.tripLeft < TimeSpan.FromHours(2)) lines.Add((LocCodes.Compass_FishingSoon, null));
        if (s.talentPoints > 0) lines.Add((LocCodes.Compass_Talent, s.talentPoints));
        if (s.playChancesLeft) lines.Add((LocCodes.Compass_Challenge, null));
        if (s.raidOpen && s.raidPrice is <= 0) lines.Add((LocCodes.Compass_Raid, null));
        if (s.nextLevelTitle is { } title) lines.Add((LocCodes.Compass_Level, title));
        if (lines.Count == 0) lines.Add((LocCodes.Compass_AllDone, null));
        return lines;
    }
}
