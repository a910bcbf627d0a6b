using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Port.Map;

/// <summary>
/// Checks the map's values when the content loads: the map divides by the idle cap and picks from the price
/// lists and the idle pool without a guard, so an empty list or a cap of zero stops the start at its place.
/// </summary>
public static class MapContentCheck
{
    private const string File = LevelPlaces.File;

    public static void Check(LevelConfig levels, ContentFaults faults)
    {
        if (levels.dailyChanceFullFillPrices.Count == 0) faults.Add(File, "$.dailyChanceFullFillPrices", "needs at least one price");
        if (levels.raidDiamondPrices.Count == 0) faults.Add(File, "$.raidDiamondPrices", "needs at least one price");
        for (var i = 0; i < levels.raidDiamondPrices.Count; i++)
            if (levels.raidDiamondPrices[i] < 0) faults.Add(File, $"$.raidDiamondPrices[{i}]", $"must be 0 or more, found {levels.raidDiamondPrices[i]}");
        if (levels.maxIdleHours <= 0) faults.Add(File, "$.maxIdleHours", $"must be above 0, found {levels.maxIdleHours}");
        if (levels.idleRewards.Count == 0) faults.Add(File, "$.idleRewards", "needs at least one reward to draw");
    }
}
