using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Progression.Attributes;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// What the player's shots look like depends on the ship sailed and on the ship abilities learned on any ship.
/// </summary>
public readonly record struct ShipLook(string currentShipId, IReadOnlyList<ShipItem> ships)
{
    private static readonly SceneShipAttributeSource Source = new();

    /// <summary>The selected slot's ships; before a slot is chosen, the default ship with nothing learned.</summary>
    public static ShipLook Current()
    {
        var game = UxService.instance is { accountId: > 0 } ux ? ux.gameDataCache.cache : null;
        return new ShipLook(Source.currentShipId, game?.shipItems ?? (IReadOnlyList<ShipItem>)Array.Empty<ShipItem>());
    }

    public bool Sails(string shipId, string abilityId) => currentShipId == shipId && IsUnlocked(abilityId);

    public bool IsUnlocked(string abilityId)
    {
        foreach (var ship in ships)
            if (ship.saveData.unlockedAbilities.Contains(abilityId)) return true;
        return false;
    }
}
