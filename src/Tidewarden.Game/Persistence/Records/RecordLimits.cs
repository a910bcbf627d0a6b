using Tidewarden.Engine;

namespace Tidewarden.Game.Persistence.Records;

/// <summary>
/// A saved game record is read as far as it makes sense: counters below zero, a player level outside the
/// levels there are, and star counts outside 0 to 3 are clamped when loaded, with one warning for the record.
/// </summary>
public static class RecordLimits
{
    public const int MaxStars = 3;

    public static void Clamp(GameData game, string slotId, int maxLevel)
    {
        var fixes = new List<string>();
        game.exp = Within(game.exp, 0, int.MaxValue, "exp", fixes);
        game.playerLevel = Within(game.playerLevel, 1, Math.Max(1, maxLevel), "playerLevel", fixes);
        game.gold = Within(game.gold, 0, int.MaxValue, "gold", fixes);
        game.diamond = Within(game.diamond, 0, int.MaxValue, "diamond", fixes);
        game.talentPoint = Within(game.talentPoint, 0, int.MaxValue, "talentPoint", fixes);
        if (game.levels.RemoveAll(level => level is null) is > 0 and var empty) fixes.Add($"{empty} empty level entries dropped");
        foreach (var level in game.levels)
        {
            level.saveData.highStar = Within(level.saveData.highStar, 0, MaxStars, $"{level.id}.highStar", fixes);
            level.saveData.highScore = Within(level.saveData.highScore, 0, int.MaxValue, $"{level.id}.highScore", fixes);
        }

        if (fixes.Count > 0)
            Log.Warning($"The game record of slot {slotId} held values out of range; they are clamped: {string.Join(", ", fixes)}.");
    }

    private static int Within(int value, int min, int max, string name, List<string> fixes)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value) fixes.Add($"{LogText.Cut(name)} {value} → {clamped}");
        return clamped;
    }
}
