using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Items.Special;

/// <summary>What the compass looks at, gathered before it reads.</summary>
public readonly record struct CompassState(
    bool freeCloverUsed,
    bool salaryTaken,
    bool tripRunning,
    TimeSpan tripLeft,
    int talentPoints,
    bool playChancesLeft,
    int? raidPrice,
    string? nextLevelTitle);

/// <summary>The compass's lines, in its fixed order, each that applies.</summary>
public static class CompassReading
{
    public static List<(string code, object? arg)> Lines(CompassState s)
    {
        var lines = new List<(string, object?)>();
        if (!s.freeCloverUsed) lines.Add((LocCodes.Compass_Clover, null));
        if (!s.salaryTaken) lines.Add((LocCodes.Compass_Salary, null));
        if (!s.tripRunning) lines.Add((LocCodes.Compass_Fishing, null));
        else if (s.tripLeft.Hours <= 1 && s.tripLeft.Days == 0) lines.Add((LocCodes.Compass_FishingSoon, null));
        if (s.talentPoints > 0) lines.Add((LocCodes.Compass_Talent, s.talentPoints));
        if (s.playChancesLeft) lines.Add((LocCodes.Compass_Challenge, null));
        if (s.raidPrice is <= 0) lines.Add((LocCodes.Compass_Raid, null));
        if (s.nextLevelTitle is { } title) lines.Add((LocCodes.Compass_Level, title));
        return lines;
    }
}
