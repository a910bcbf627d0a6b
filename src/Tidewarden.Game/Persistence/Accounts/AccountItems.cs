using Tidewarden.Engine;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression;
using Tidewarden.Game.Shop.Ads;

namespace Tidewarden.Game.Persistence.Accounts;

/// <summary>
/// The selected slot's items and experience: amounts by id (currencies and counters in the game record, the rest
/// in the inventory), adding with complex ids expanded, the experience's level steps and the inventory's lists.
/// </summary>
internal sealed class AccountItems(UxService ux)
{
    private readonly HashSet<string> _expanding = new();

    private GameData game => ux.game;
    private GameItemData inventory => ux.inventory;

    public int GetItemAmount(string id) => id switch
    {
        ItemIds.Gold => game.gold,
        ItemIds.Diamond => game.diamond,
        ItemIds.Exp => game.exp,
        ItemIds.PlayerLevel => game.playerLevel,
        ItemIds.TalentPoint => game.talentPoint,
        ItemIds.Free => 1,
        ItemIds.Ad => AdService.instance.CanPlayAd(true) ? 1 : 0,
        _ => Inventory.AmountOf(inventory.items, id),
    };

    /// <summary>
    /// Adds to a currency or counter of the game record, to the experience, or to the inventory, expanding a
    /// complex id into the items it stands for. Amounts may go negative; affordability is the caller's concern.
    /// </summary>
    public void AddItem(string id, int amountDelta)
    {
        var prototype = ItemService.instance.GetPrototype(id, false);
        var isInventoryItem = false;
        var countersChanged = false;
        switch (id)
        {
            case ItemIds.Free:
                break;
            case ItemIds.Ad:
                Log.Warning("AddItem id==ad, Ad is not played this way");
                break;
            case ItemIds.Gold:
                game.gold = MathGame.AddSaturated(game.gold, amountDelta);
                countersChanged = true;
                break;
            case ItemIds.Diamond:
                game.diamond = MathGame.AddSaturated(game.diamond, amountDelta);
                countersChanged = true;
                break;
            case ItemIds.PlayerLevel:
                game.playerLevel = MathGame.AddSaturated(game.playerLevel, amountDelta);
                countersChanged = true;
                break;
            case ItemIds.TalentPoint:
                game.talentPoint = MathGame.AddSaturated(game.talentPoint, amountDelta);
                countersChanged = true;
                break;
            case ItemIds.Exp:
                AddExp(amountDelta);
                break;
            default:
                isInventoryItem = true;
                break;
        }

        var expanded = ConfigService.instance.itemConfig.ParseComplexItem(id, amountDelta, ux.GetEventTokenId(), ux.scene.Random);
        if (expanded.Count > 0)
        {
            AddExpanded(id, expanded);
            return;
        }

        if (isInventoryItem && !Inventory.Add(inventory.items, id, amountDelta, prototype is not null)) return;
        if (prototype?.usage == ItemPrototype.Usage.Cab) RefreshCombatAbilityPool();
        if (countersChanged)
        {
            // The counters live in the game record: without its flag a gold gain would never be written.
            ux.SaveGameData();
            RefreshPortHud();
        }

        ux.SaveGameItemData();
    }

    // A complex item whose spread names itself, directly or through another, would never end.
    private void AddExpanded(string id, List<Item> parts)
    {
        if (!_expanding.Add(id))
        {
            Log.Error(id + " is a complex item that contains itself; it is not added again.");
            return;
        }

        try
        {
            foreach (var part in parts) AddItem(part.id, part.n);
        }
        finally
        {
            _expanding.Remove(id);
        }
    }

    /// <summary>
    /// At most one level per call; at the last level the experience stays at that level's top. A level left pays
    /// its reward here, wherever the experience came from (a round, the idle chest, a mail), so none is lost.
    /// </summary>
    public void AddExp(int amount)
    {
        var param = ConfigService.instance.combatConfig.playerParam;
        var before = game.playerLevel;
        PlayerExperience.Add(game, amount, GetExpTop(), param.maxLevel);
        ux.SaveGameData();
        if (game.playerLevel > before)
            foreach (var reward in Progression.RoundEnd.RoundEndRules.LevelupRewardsBetween(before, game.playerLevel,
                         param.minLevelFromToGainTalentPoint, param.levelUpBaseReward))
                if (reward.n > 0) AddItem(reward.id, reward.n);
        RefreshPortHud();
    }

    public int GetExpTop() => GetExpTop(game.playerLevel);

    public static int GetExpTop(int lv) => ConfigService.instance.combatConfig.playerParam.expByLevel.GetIntValue(lv - 1);

    /// <summary>The inventory list itself, not a copy.</summary>
    public List<Item> GetAllItems() => inventory.items;

    public List<Item> GetInventoryItems()
    {
        var shown = new List<Item>();
        var items = ItemService.instance;
        foreach (var item in inventory.items)
            if (items.GetPrototype(item.id, false) is not { invHide: true }) shown.Add(item);
        return shown;
    }

    /// <summary>Replaces the inventory by its catalogue-ordered form; raises no flag.</summary>
    public void SortItems() =>
        inventory.items = Inventory.SortByCatalogue(inventory.items, ConfigService.instance.itemConfig.list);

    public void LogItems()
    {
        Log.Debug("--LogItems--");
        foreach (var item in inventory.items) Log.Debug(item.id + " " + item.n);
    }

    /// <summary>The port's top bar re-reads the currencies and the experience.</summary>
    private static void RefreshPortHud() => MainHudBehaviour.instance?.Refresh();

    /// <summary>A new unlock card puts its ability in the pool at once.</summary>
    private static void RefreshCombatAbilityPool() => Progression.Abilities.CombatAbilityService.current?.RefreshTotalPool();
}
