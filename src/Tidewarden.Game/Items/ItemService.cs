using Tidewarden.Engine;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Items;

/// <summary>
/// The item rules: catalogue lookups, price checks, purchases, selling, rewards, crafting limits, list merging
/// and free restocks. Amounts are read and changed only through the account service.
/// </summary>
public sealed class ItemService : Service<ItemService>
{
    public const int FreeRestockCount = 5;

    /// <summary>The first prototype of the id in the commodity list or the catalogue; empty slots are skipped.</summary>
    public ItemPrototype? GetPrototype(string id, bool isCommodity)
    {
        var config = ConfigService.instance.itemConfig;
        foreach (var prototype in isCommodity ? config.commodityList : config.list)
            if (prototype is not null && prototype.id == id) return prototype;
        return null;
    }

    // ---- prices ----

    /// <summary>Checks one price entry; when affordable and asked to, pays it.</summary>
    public TransactionResult IsPriceAffordable(Item price, bool consume)
    {
        var missing = price.n - UxService.instance.GetItemAmount(price.id);
        if (missing > 0) return Missing(price.id, missing);
        if (consume) Pay(price);
        return new TransactionResult(true);
    }

    /// <summary>Checks every entry first; pays them all only when every one is affordable.</summary>
    public TransactionResult IsPriceAffordable(List<Item> prices, bool consume)
    {
        foreach (var price in prices)
        {
            var result = IsPriceAffordable(price, false);
            if (!result.success) return result;
        }

        if (consume)
            foreach (var price in prices) Pay(price);
        return new TransactionResult(true);
    }

    // An ad price is paid by watching the ad, not through the inventory.
    private static void Pay(Item price)
    {
        if (price.id == ItemIds.Ad) return;
        UxService.instance.AddItem(price.id, -price.n);
    }

    private TransactionResult Missing(string id, int amount)
    {
        var titleKey = GetPrototype(id, false)?.title ?? id;
        return new TransactionResult(false)
        {
            missingId = id,
            missingTitle = titleKey,
            missingString = TextFormat.GetRichTextTag(id) + "(" + Localized(titleKey) + ")",
            missingAmount = amount,
            transactionFailure = TransactionResult.TransactionFailure.PriceNonAffordable,
        };
    }

    // ---- commodities ----

    /// <summary>The commodity's price for <paramref name="totalAmount"/> units; empty for an unknown commodity.</summary>
    public List<Item> GetCommodityPrice(string commodityId, int totalAmount)
    {
        var commodity = GetPrototype(commodityId, true);
        return commodity is null ? [] : Multiply(commodity.itemValue, totalAmount);
    }

    public TransactionResult IsCommodityAffordable(string commodityId, bool consume, int totalAmount) =>
        IsPriceAffordable(GetCommodityPrice(commodityId, totalAmount), consume);

    /// <summary>Pays the price and gives the goods; an unknown commodity is refused, not sold for nothing.</summary>
    public TransactionResult DoTransaction(string commodityId, int totalAmount, bool silent)
    {
        if (GetPrototype(commodityId, true) is null)
        {
            Log.Warning("DoTransaction: no commodity has the id " + commodityId);
            return new TransactionResult(false)
            {
                missingId = commodityId,
                transactionFailure = TransactionResult.TransactionFailure.CommodityNotExist,
            };
        }

        var result = IsCommodityAffordable(commodityId, true, totalAmount);
        if (result.success) ClaimTransactionReward(commodityId, silent, totalAmount);
        return result;
    }

    public void ClaimTransactionReward(string commodityId, bool silent, int totalAmount)
    {
        var commodity = GetPrototype(commodityId, true);
        if (commodity is null) return;
        GiveReward([Multiply(commodity.itemOutPut, totalAmount)], silent, LocCodes.BuyDoneTitle);
    }

    // ---- rewards and selling ----

    /// <summary>Adds every reward; unless silent, a reward sound plays and the reward list opens.</summary>
    public void GiveReward(List<Item> rewards, bool silent, string titleKey)
    {
        var ux = UxService.instance;
        foreach (var reward in rewards) ux.AddItem(reward);
        if (!silent) ShowRewards(rewards, titleKey);
    }

    /// <summary>Rewards already given, shown: the reward sound and the reward list.</summary>
    public void ShowRewards(List<Item> rewards, string titleKey)
    {
        SoundService.instance.Play(RewardSounds);
        WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
        {
            items = rewards,
            title = Localized(titleKey),
            content = Localized(LocCodes.CommonRewardContent),
            hasBtnOk = true,
        });
    }

    private static readonly string[] RewardSounds = ["reward", "pay1", "pay2"];

    public void SellItem(ItemPrototype p, int amountToSell, bool silent)
    {
        var rewards = Multiply(p.itemValue, amountToSell);
        UxService.instance.AddItem(p.id, -amountToSell);
        GiveReward(rewards, silent, LocCodes.SellDoneTitle);
    }

    /// <summary>Sells <c>p.n</c> of <c>p.id</c>.</summary>
    public void SellItem(Item p, bool silent)
    {
        var prototype = GetPrototype(p.id, false);
        if (prototype is null)
        {
            Log.Error("SellItem: " + p.id + " has no item prototype!");
            return;
        }

        SellItem(prototype, p.n, silent);
    }

    // ---- crafting ----

    /// <summary>How many crafts the materials allow: −1 for a blueprint without materials, 0 for an unknown one.</summary>
    public int GetCraftMaxAmount(string craftItemId)
    {
        var blueprint = GetPrototype(craftItemId, false);
        if (blueprint is null)
        {
            Log.Warning("GetCraftMaxAmount: " + craftItemId + " has no item prototype");
            return 0;
        }

        var ux = UxService.instance;
        int? max = null;
        foreach (var material in blueprint.itemValue)
        {
            // A material needed 0 times never limits the craft (and is no divisor).
            if (material.n <= 0) continue;
            var crafts = (int)Math.Floor(ux.GetItemAmount(material.id) / (double)material.n);
            max = Math.Min(max ?? crafts, crafts);
        }

        return max ?? -1;
    }

    /// <summary>Uses up blueprints and their materials and gives what they make; returns what was made.</summary>
    public List<Item> Craft(ItemPrototype blueprint, int amount, bool silent = false)
    {
        var ux = UxService.instance;
        foreach (var material in blueprint.itemValue) ux.AddItem(material.id, -material.n * amount);
        ux.AddItem(blueprint.id, -amount);
        List<Item> made = [Multiply(blueprint.itemOutPut, amount)];
        GiveReward(made, silent, LocCodes.CommonRewardTitle);
        return made;
    }

    // ---- containers and consumables ----

    /// <summary>The complex item a container draws its contents from; empty for an id that is no container.</summary>
    public static string GetContainerComplexId(string containerId) => containerId switch
    {
        ItemIds.Purse => "openPurse",
        ItemIds.ChestGold => "openChestGold",
        ItemIds.ChestDiamond => "openChestDiamond",
        _ => "",
    };

    /// <summary>
    /// Opens the containers: draws one unit of contents per container, removes the containers (also when the
    /// id has no contents) and gives what was drawn.
    /// </summary>
    public List<Item> OpenContainers(ItemPrototype container, int amount)
    {
        var ux = UxService.instance;
        var rewards = ConfigService.instance.itemConfig
            .ParseComplexItem(GetContainerComplexId(container.id), amount, ux.GetEventTokenId(), scene.Random)
            .FindAll(i => !string.IsNullOrEmpty(i.id));
        ux.AddItem(container.id, -amount);
        GiveReward(rewards, false, LocCodes.CommonRewardTitle);
        return rewards;
    }

    /// <summary>The VIP days one card grants; 0 for an id that is no VIP card.</summary>
    public static int GetVipDays(string id) => id switch
    {
        ItemIds.Vip1 => 1,
        ItemIds.Vip3 => 3,
        ItemIds.Vip10 => 10,
        _ => 0,
    };

    public static bool IsCourse(string id) => ItemIds.Courses.Contains(id);

    /// <summary>Turns courses into talent points (the output's amount per course); returns the points.</summary>
    public int UseCourses(ItemPrototype course, int amount)
    {
        var points = amount * course.itemOutPut.n;
        UxService.instance.AddItem(ItemIds.TalentPoint, points);
        return points;
    }

    // ---- lists ----

    /// <summary>
    /// Copies of <paramref name="itemList"/>, each increased by the first entry of <paramref name="items"/> with
    /// its id (which is taken out of <paramref name="items"/>), followed by what is left of <paramref name="items"/>.
    /// </summary>
    public static List<Item> MergeItems(List<Item> items, List<Item> itemList)
    {
        var merged = new List<Item>(itemList.Count + items.Count);
        foreach (var entry in itemList)
        {
            var copy = new Item(entry.n, entry.id);
            var index = items.FindIndex(i => i.id == entry.id);
            if (index >= 0)
            {
                copy.n += items[index].n;
                items.RemoveAt(index);
            }

            merged.Add(copy);
        }

        foreach (var rest in items) merged.Add(new Item(rest.n, rest.id));
        return merged;
    }

    public static List<Item> MergeItems(Item i, List<Item> itemList) => MergeItems([i], itemList);

    /// <summary>The list in catalogue order: known ids with a positive amount, each id once.</summary>
    public static List<Item> SortByCatalogue(List<Item> items) =>
        Inventory.SortByCatalogue(items, ConfigService.instance.itemConfig.list);

    public static List<Item> Multiply(List<Item> items, int factor) => items.ConvertAll(i => Multiply(i, factor));

    public static Item Multiply(Item item, int factor) => new(item.n * factor, item.id);

    // ---- failures ----

    public void ShowTransactionFailConfirmBox(TransactionResult res)
    {
        var content = res.transactionFailure == TransactionResult.TransactionFailure.PriceNonAffordable
            ? LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.SomethingNotEnough, res.missingString)
            : res.transactionFailure.ToString();
        ShowNotSuccess(content);
    }

    /// <summary>The one-button "Not success" box with the given text.</summary>
    public static void ShowNotSuccess(string content)
    {
        UiSounds.Play(UiSounds.BtnInfo);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = Localized(LocCodes.Notsuccess),
            content = content,
            btnLeft = true,
            btnLeftTxt = Localized(LocCodes.Continue),
        });
    }

    // ---- restocks ----

    public bool HasFreeRestock() => UxService.instance.gameDataCache.cache!.restockCount < FreeRestockCount;

    public void OnRestocked()
    {
        var ux = UxService.instance;
        ux.gameDataCache.cache!.restockCount++;
        ux.SaveGameData();
    }

    private static string Localized(string code) => LocalizationService.instance.GetLocalizedText(code);
}
