using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Port.Map;

/// <summary>Raids of passed levels: a few a day across all levels, the first ones cheapest, counted on the inventory record.</summary>
public static class LevelRaids
{
    public enum Outcome { Done, NoneLeft, Unaffordable }

    private static LevelConfig config => ConfigService.instance.levelConfig;
    private static UxService ux => UxService.instance;

    public static int Percent(string levelId) => RaidRules.RewardPercent(config, LevelService.instance.GetLevelItem(levelId).saveData.highStar);

    /// <summary>Raids left today, after the day's counter has caught up with the calendar.</summary>
    public static int RaidsLeft()
    {
        ux.CheckRaidCount();
        return RaidRules.RaidsLeft(config.raidDiamondPrices, ux.inventory.lastRaidedCount);
    }

    public static int? NextPrice()
    {
        ux.CheckRaidCount();
        return RaidRules.NextPrice(config.raidDiamondPrices, ux.inventory.lastRaidedCount);
    }

    public static List<Item> Reward(string levelId) =>
        RaidRules.Reward(LevelService.instance.GetPrototype(levelId)?.GetRaidRawReward() ?? [], Percent(levelId),
            ux.GetItemAmount(ItemIds.FlagGold));

    /// <summary>Pays, gives the reward and counts the raid in one change, so they reach the disk in one flush.</summary>
    public static Outcome TryDoRaid(string levelId)
    {
        if (NextPrice() is not { } price) return Outcome.NoneLeft;
        if (!ItemService.instance.IsPriceAffordable(new Item(price, ItemIds.Diamond), consume: true).success) return Outcome.Unaffordable;
        ItemService.instance.GiveReward(Reward(levelId), false, LocCodes.MNI_RaidSucTitle);
        ux.inventory.lastRaidedCount++;
        ux.SaveGameItemData();
        return Outcome.Done;
    }
}
