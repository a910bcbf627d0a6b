using Tidewarden.Engine;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Progression.Ships;

/// <summary>
/// A loaded game record's ships made to fit the fleet: saves from when the ships were numbered take the
/// fleet's names in configuration order, a configured ship the record lacks gets a fresh record, and a current
/// ship that names no ship of the fleet gives way to the default ship.
/// </summary>
public static class ShipRecords
{
    /// <summary>The ship ids of older saves, in the fleet's order.</summary>
    public static readonly IReadOnlyList<string> NumberedIds = ["ship1", "ship2", "ship3"];

    public static void Repair(GameData game, string slotId, IReadOnlyList<ShipPrototype> fleet, string defaultShipId)
    {
        game.shipItems.RemoveAll(s => s is null);
        CarryOverNumberedIds(game, slotId, fleet);
        foreach (var ship in fleet)
            if (!game.shipItems.Exists(s => s.id == ship.id))
                game.shipItems.Add(new ShipItem { id = ship.id, saveData = { unlocked = ship.id == defaultShipId } });

        if (fleet.Any(s => s.id == game.currentShipId)) return;
        // A record from before there was a choice of ships names none; it simply sails the default.
        if (game.currentShipId is { Length: > 0 })
            Log.Warning($"The game record of slot {slotId} sails the ship '{LogText.Cut(game.currentShipId)}', which is no ship of the fleet; " +
                        $"it sails {defaultShipId} instead.");
        game.currentShipId = defaultShipId;
    }

    private static void CarryOverNumberedIds(GameData game, string slotId, IReadOnlyList<ShipPrototype> fleet)
    {
        var moved = new List<string>();
        for (var i = 0; i < Math.Min(NumberedIds.Count, fleet.Count); i++)
        {
            var (from, to) = (NumberedIds[i], fleet[i].id);
            if (game.currentShipId == from) game.currentShipId = to;
            if (game.shipItems.Find(s => s.id == from) is not { } record || game.shipItems.Exists(s => s.id == to)) continue;
            record.id = to;
            moved.Add($"{from} → {to}");
        }

        if (moved.Count > 0) Log.Info($"The ships of slot {slotId} take their fleet names: {string.Join(", ", moved)}.");
    }
}
