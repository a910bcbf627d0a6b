/*
 * Resets the counters lazily: each method compares a stored day number with the current one and
 * zeroes the count when they differ. Neither adds to a count, so call them before reading or
 * raising one.
 */
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Persistence.Accounts;

/// <summary>The counters that start again each calendar day of the slot: levels played and raids.</summary>
internal sealed class DayCounters(UxService ux)
{
    public void SyncLevelPlayedCount(LevelItem? crtLevelItem)
    {
        var day = ux.GetRawPlayedDays();
        if (crtLevelItem is not null)
        {
            // The comparison must come before the stamp below, or the old count would survive.
            if (crtLevelItem.saveData.lastRawPlayedDays != day) crtLevelItem.saveData.lastPlayedCount = 0;
            crtLevelItem.saveData.lastRawPlayedDays = day;
        }

        var game = ux.game;
        if (game.lastRawPlayedDays != day) game.lastPlayedCount = 0;
        game.lastRawPlayedDays = day;
        ux.SaveGameData();
    }

    public void CheckRaidCount()
    {
        var day = ux.GetRawPlayedDays();
        var inventory = ux.inventory;
        // Same day: the count stands and no save is needed.
        if (inventory.lastRawRaidedDays == day) return;
        inventory.lastRaidedCount = 0;
        inventory.lastRawRaidedDays = day;
        ux.SaveGameItemData();
    }
}
