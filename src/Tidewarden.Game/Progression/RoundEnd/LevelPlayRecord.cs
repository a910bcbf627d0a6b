using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Accounts;

namespace Tidewarden.Game.Progression.RoundEnd;

/// <summary>Counts a finished level against the daily campaign play limit, once the limit is in force.</summary>
public static class LevelPlayRecord
{
    public static void RecordLevelPlayed(RuntimeLevel level, bool win, bool passedBefore)
    {
        var ux = UxService.instance;
        ux.SyncLevelPlayedCount(level.levelItem);
        if (DailyPlayChances.IsLimitEnabled() && (!win || passedBefore) && level.levelItem is { } item)
        {
            item.saveData.lastPlayedCount++;
            ux.gameDataCache.cache!.lastPlayedCount++;
        }

        ux.SaveGameData();
    }
}
