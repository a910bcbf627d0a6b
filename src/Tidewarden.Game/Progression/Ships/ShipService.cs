using Tidewarden.Engine;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Missions;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Progression.Ships;

/// <summary>
/// The account's fleet: which ship is current, unlocking a ship, levelling it for gold and learning its
/// abilities. A payment and what it buys change the records together, so they reach the disk in one flush.
/// </summary>
public sealed class ShipService : Service<ShipService>
{
    private static List<ShipPrototype> ships => ConfigService.instance.factoryConfig.ships;
    private static UxService ux => UxService.instance;
    private static string defaultShipId => ConfigService.instance.combatConfig.playerParam.defaultShipId;

    public IReadOnlyList<ShipPrototype> GetPrototypes() => ships;

    public ShipPrototype? GetPrototype(string id) => ships.Find(s => s.id == id);

    public ShipPrototype? GetPrototype() => GetPrototype(currentShipId);

    public string currentShipId => ux.game.currentShipId;

    public List<ShipItem> GetShipItems() => ux.game.shipItems;

    public ShipItem? GetShipItem(string id) => GetShipItems().Find(s => s.id == id);

    public ShipItem? GetShipItem() => GetShipItem(currentShipId);

    /// <summary>Where the current ship stands in the fleet; 0 when it is not there.</summary>
    public int currentIndex => Math.Max(0, ships.FindIndex(s => s.id == currentShipId));

    public bool IsLevelupPossible(ShipItem item) => GetPrototype(item.id) is { } proto && item.saveData.level < proto.levelMax;

    public bool IsLevelupPossible() => GetShipItem() is { } item && IsLevelupPossible(item);

    public Item GetLevelupPrice(ShipItem item) =>
        new(GetPrototype(item.id)?.levelupGoldCost.GetIntValue(item.saveData.level) ?? 0, ItemIds.Gold);

    public TransactionResult IsLevelupAffordable(ShipItem item, bool afford) => ItemService.instance.IsPriceAffordable(GetLevelupPrice(item), afford);

    public Item GetUnlockPrice(ShipItem item) => GetPrototype(item.id)?.price is { } price ? new Item(price.n, price.id) : new Item(0, ItemIds.Free);

    public TransactionResult IsShipUnlockAffordable(bool consume) =>
        GetShipItem() is { } item ? ItemService.instance.IsPriceAffordable(GetUnlockPrice(item), consume) : new TransactionResult(false);

    public void UnlockShip()
    {
        if (GetShipItem() is not { } item) return;
        item.saveData.unlocked = true;
        ux.SaveGameData();
    }

    public void LevelupShip()
    {
        if (GetShipItem() is not { } item) return;
        item.saveData.level++;
        ux.SaveGameData();
    }

    /// <summary>Pays for the current ship and unlocks it in the same change; a ship already unlocked is left as it is.</summary>
    public ShipPurchase PayAndUnlock()
    {
        if (GetShipItem() is not { } item) return ShipPurchase.WrongState;
        if (item.saveData.unlocked)
        {
            Log.Info("unlocked try to unlock!");
            return ShipPurchase.WrongState;
        }

        if (!IsShipUnlockAffordable(true).success) return ShipPurchase.NotAffordable;
        UnlockShip();
        return ShipPurchase.Done;
    }

    /// <summary>Pays the current ship's level-up and raises its level in the same change.</summary>
    public ShipPurchase PayAndLevelup()
    {
        if (GetShipItem() is not { } item) return ShipPurchase.WrongState;
        if (!item.saveData.unlocked)
        {
            Log.Info("locked!");
            return ShipPurchase.WrongState;
        }

        if (!IsLevelupPossible(item))
        {
            Log.Info("ShipLevelMaximumReachedTitle ShipLevelMaximumReachedContent");
            return ShipPurchase.WrongState;
        }

        if (!IsLevelupAffordable(item, true).success) return ShipPurchase.NotAffordable;
        LevelupShip();
        CheckShipUpgradeMissions();
        return ShipPurchase.Done;
    }

    public bool IsShipAbilityLearnPossible(ShipAbilityUnlockPrototype abu, ShipItem item) => item.saveData.level >= abu.shipLevelRequire;

    public bool IsShipAbilityLearnPossible(ShipAbilityUnlockPrototype abu) => GetShipItem() is { } item && IsShipAbilityLearnPossible(abu, item);

    public bool IsShipAbilityLearnAffordable(ShipAbilityUnlockPrototype abu) => ItemService.instance.IsPriceAffordable(abu.price, false).success;

    public void UnlockShipAbility(string abilityId)
    {
        if (GetShipItem() is not { } item || item.HasUnlockedAbility(abilityId)) return;
        item.saveData.unlockedAbilities.Add(abilityId);
        ux.SaveGameData();
    }

    /// <summary>Pays for an ability of the current ship and learns it in the same change; the level is checked first.</summary>
    public ShipPurchase PayAndLearn(ShipAbilityUnlockPrototype abu)
    {
        if (GetShipItem() is not { } item || item.HasUnlockedAbility(abu.ability.id)) return ShipPurchase.WrongState;
        if (!IsShipAbilityLearnPossible(abu, item)) return ShipPurchase.LevelTooLow;
        if (!ItemService.instance.IsPriceAffordable(abu.price, true).success) return ShipPurchase.NotAffordable;
        UnlockShipAbility(abu.ability.id);
        return ShipPurchase.Done;
    }

    public ShipAbilityPrototype? GetAbilityPrototype(string id) => GetAbilityUnlockPrototype(id)?.ability;

    public ShipAbilityUnlockPrototype? GetAbilityUnlockPrototype(string id) => ShipRules.FindAbility(ships, id);

    public static ShipAbilityUnlockPrototype? GetAbilityUnlockPrototype(ShipPrototype proto, int index) =>
        index >= 0 && index < proto.abilityUnlocks.Count ? proto.abilityUnlocks[index] : null;

    public bool HasShipUnlockedAbility(string shipId, string abilityId) => GetShipItem(shipId)?.HasUnlockedAbility(abilityId) ?? false;

    public bool HasAnyShipUnlockedAbility(string abilityId) => GetShipItems().Exists(s => s.HasUnlockedAbility(abilityId));

    public List<ShipAbilitySlotBehaviour.State> GetSlotStates() =>
        GetPrototype() is { } proto && GetShipItem() is { } item ? ShipRules.SlotStates(proto, item) : [];

    /// <summary>The fleet's mission keys ("slv" + cap + "-" + key) and the level caps they are set at.</summary>
    public static readonly IReadOnlyList<(string ship, string key)> UpgradeMissionKeys = [("Ruzu", "p"), ("Davivoda", "s"), ("Zozidizu", "g")];

    public static readonly IReadOnlyList<int> UpgradeMissionCaps = [5, 10, 20, 30, 40, 50, 60, 70, 80];

    /// <summary>While the main-line mission is to upgrade a ship, each ship's level is set as the progress of its missions.</summary>
    public void CheckShipUpgradeMissions()
    {
        var missions = MissionService.instance;
        if (missions?.GetCrtMainlineProto() is not { content.type: MissionPrototype.MissionType.UpgradeShip }) return;
        foreach (var (ship, key) in UpgradeMissionKeys)
            if (GetShipItem(ship) is { } item)
                foreach (var cap in UpgradeMissionCaps) missions.PushMl($"slv{cap}-{key}", item.saveData.level, false);
    }

    /// <summary>Makes a ship current, locked or not, so it can be looked at; false when it already was.</summary>
    public bool ChangeShip(string id)
    {
        if (id == currentShipId || GetPrototype(id) is null) return false;
        ux.game.currentShipId = id;
        ux.SaveGameData();
        return true;
    }

    /// <summary>The ship one arrow step away (1 next, −1 previous), wrapping round the fleet.</summary>
    public string GetShipIdAt(int step) => ships[ShipRules.Step(currentIndex, step, ships.Count)].id;

    /// <summary>A locked ship was only being looked at: leaving the window sails the default ship again.</summary>
    public bool LeaveLockedShip()
    {
        if (GetShipItem() is { saveData.unlocked: true }) return false;
        return ChangeShip(defaultShipId);
    }
}

/// <summary>What a purchase in the ship window came to.</summary>
public enum ShipPurchase { Done, NotAffordable, LevelTooLow, WrongState }
