using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Progression.Attributes;

/// <summary>The attribute layers' inputs as the running scene has them: the selected slot's ships and the configuration.</summary>
public sealed class SceneShipAttributeSource : IShipAttributeSource
{
    public CombatConfig.PlayerParam playerParam => ConfigService.instance.combatConfig.playerParam;

    /// <summary>The selected slot's current ship; the default ship before a slot is chosen.</summary>
    public string currentShipId => game?.currentShipId is { Length: > 0 } id ? id : playerParam.defaultShipId;

    private static GameData? game => UxService.instance is { accountId: > 0 } ux ? ux.gameDataCache.cache : null;

    public ShipItem? GetShipItem(string shipId) => game?.shipItems.Find(s => s.id == shipId);

    public ShipPrototype? GetShipPrototype(string shipId) =>
        ConfigService.instance.factoryConfig.ships.Find(s => s.id == shipId);

    public IReadOnlyList<ShipItem> shipItems => game?.shipItems ?? [];

    public ShipAbilityPrototype? GetShipAbility(string abilityId) =>
        Ships.ShipRules.FindAbility(ConfigService.instance.factoryConfig.ships, abilityId)?.ability;

    public void OnCombatLayerRefreshed()
    {
        if (Combat.Core.CombatService.instance?.playerShip is not Combat.Player.PlayerShip ship) return;
        ship.InitData(true);
        Combat.Player.InputPanel.instance?.longPressController.SetChargeTime();
    }
}
