using Tidewarden.Engine;

namespace Tidewarden.Game.Persistence.Records;

/// <summary>
/// A saved game record is read as far as it makes sense: counters below zero, a player level outside the
/// levels there are, star counts outside 0 to 3, talent levels outside their talent's levels, a fishing boat
/// level outside its levels and ship levels outside their ship's levels are clamped when loaded, with one warning
/// for the record.
/// </summary>
public static class RecordLimits
{
    public const int MaxStars = 3;

    /// <summary>An interface size that is none of the choices gives the default; 0, from before the choice, says nothing.</summary>
    public static void Clamp(SettingsData settings, string slotId)
    {
        if (settings.interfaceScale == 0 || Presentation.Accessibility.InterfaceScaleRules.IsChoice(settings.interfaceScale)) return;
        Log.Warning($"Settings record of slot '{slotId}': interface size {settings.interfaceScale} % is none of the choices; " +
                    $"using {Presentation.Accessibility.InterfaceScaleRules.DefaultPercent} %.");
        settings.interfaceScale = Presentation.Accessibility.InterfaceScaleRules.DefaultPercent;
    }

    /// <param name="talentMaxLevel">A talent's highest level, or none for a talent no longer configured (kept as saved).</param>
    /// <param name="boatMaxLevel">The fishing boat's highest level.</param>
    /// <param name="shipMaxLevel">A ship's highest level, or none for a ship no longer configured (kept as saved).</param>
    public static void Clamp(GameData game, string slotId, int maxLevel, Func<string, int?> talentMaxLevel, int boatMaxLevel,
        Func<string, int?> shipMaxLevel)
    {
        var fixes = new List<string>();
        game.exp = Within(game.exp, 0, int.MaxValue, "exp", fixes);
        game.playerLevel = Within(game.playerLevel, 1, Math.Max(1, maxLevel), "playerLevel", fixes);
        game.gold = Within(game.gold, 0, int.MaxValue, "gold", fixes);
        game.diamond = Within(game.diamond, 0, int.MaxValue, "diamond", fixes);
        game.talentPoint = Within(game.talentPoint, 0, int.MaxValue, "talentPoint", fixes);
        game.resetTalentCount = Within(game.resetTalentCount, 0, int.MaxValue, "resetTalentCount", fixes);
        // A level above the talent's last would refund points never spent at the next reset.
        if (game.talentItems.RemoveAll(talent => talent is null) is > 0 and var noTalent) fixes.Add($"{noTalent} empty talent entries dropped");
        foreach (var talent in game.talentItems)
            talent.saveData.level = Within(talent.saveData.level, 0, talentMaxLevel(talent.id) ?? int.MaxValue, $"{talent.id}.level", fixes);
        var fishing = game.fishingItem.saveData;
        fishing.boatLevel = Within(fishing.boatLevel, 0, Math.Max(0, boatMaxLevel), "fishing.boatLevel", fixes);
        fishing.rftIndex = Within(fishing.rftIndex, 0, int.MaxValue, "fishing.rftIndex", fixes);
        foreach (var ship in game.shipItems)
            ship.saveData.level = Within(ship.saveData.level, 1, shipMaxLevel(ship.id) ?? int.MaxValue, $"{ship.id}.level", fixes);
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
