/*
 * Gives callers one place to ask for item rules and passes each request to a helper that does the
 * work. Helpers that need a catalogue lookup are objects built with a reference to this service
 * and call back into GetPrototype; the others are static classes reached directly. ItemRewards is
 * used both ways, since only selling by id needs the lookup. The only fields here are the helper
 * references, set once in the constructor.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Items;

/// <summary>
/// The item rules: catalogue lookups, price checks, purchases, selling, rewards, crafting limits, list merging
/// and free restocks. Each section's work is done by a class of its own behind this one; amounts are read and
/// changed only through the account service.
/// </summary>
public sealed class ItemService : Service<ItemService>
{
    /// <summary>
    /// Mirrors the constant in FreeRestocks, so the number is changed there.
    /// </summary>
    public const int FreeRestockCount = FreeRestocks.Count;

    private readonly ItemPrices _prices;
    private readonly CommodityTrades _commodities;
    private readonly ItemRewards _rewards;
    private readonly ItemCrafting _crafting;
    private readonly ItemConsumables _consumables;

    public ItemService()
    {
        // The helpers receive this service while later fields are still null, so a helper's
        // constructor may store the reference but must not call through it.
        _prices = new ItemPrices(this);
        _commodities = new CommodityTrades(this);
        _rewards = new ItemRewards(this);
        _crafting = new ItemCrafting(this);
        _consumables = new ItemConsumables(this);
    }

    /// <summary>The first prototype of the id in the commodity list or the catalogue; empty slots are skipped.</summary>
    public ItemPrototype? GetPrototype(string id, bool isCommodity)
    {
        var config = ConfigService.instance.itemConfig;
        // Only the chosen list is searched, with no fallback to the other, and the first match
        // wins, so a second entry with the same id is never returned.
        foreach (var prototype in isCommodity ? config.commodityList : config.list)
            if (prototype is not null && prototype.id == id) return prototype;
        // Callers must handle null: the price check falls back to the raw id as title, the popups
        // make a blank prototype, and selling by id logs an error and stops.
        return null;
    }

    // ---- prices ----

    public TransactionResult IsPriceAffordable(Item price, bool consume) => _prices.IsPriceAffordable(price, consume);
    /// <summary>
    /// Payment starts only after the whole list has passed, so a failed result leaves the amounts
    /// as they were. A price of 5 with 3 held fails with missingAmount 2.
    /// </summary>
    public TransactionResult IsPriceAffordable(List<Item> prices, bool consume) => _prices.IsPriceAffordable(prices, consume);

    // ---- commodities ----

    public List<Item> GetCommodityPrice(string commodityId, int totalAmount) => _commodities.GetCommodityPrice(commodityId, totalAmount);

    public TransactionResult IsCommodityAffordable(string commodityId, bool consume, int totalAmount) =>
        _commodities.IsCommodityAffordable(commodityId, consume, totalAmount);

    public TransactionResult DoTransaction(string commodityId, int totalAmount, bool silent) =>
        _commodities.DoTransaction(commodityId, totalAmount, silent);

    public void ClaimTransactionReward(string commodityId, bool silent, int totalAmount) =>
        _commodities.ClaimTransactionReward(commodityId, silent, totalAmount);

    // ---- rewards and selling ----

    public void GiveReward(List<Item> rewards, bool silent, string titleKey) => ItemRewards.GiveReward(rewards, silent, titleKey);
    /// <summary>
    /// Adds nothing to the inventory. ItemUse calls it after a silent craft to show what was made.
    /// </summary>
    public void ShowRewards(List<Item> rewards, string titleKey) => ItemRewards.ShowRewards(rewards, titleKey);
    /// <summary>
    /// The units sold are removed first, then the unit value times the amount is given: 3 units
    /// worth 20 each bring 60. The caller keeps the amount within what is owned.
    /// </summary>
    public void SellItem(ItemPrototype p, int amountToSell, bool silent) => ItemRewards.SellItem(p, amountToSell, silent);
    public void SellItem(Item p, bool silent) => _rewards.SellItem(p, silent);

    // ---- crafting ----

    public int GetCraftMaxAmount(string craftItemId) => _crafting.GetCraftMaxAmount(craftItemId);
    /// <summary>
    /// ItemUse crafts silently and shows the returned list itself once its wait is over.
    /// </summary>
    public List<Item> Craft(ItemPrototype blueprint, int amount, bool silent = false) => _crafting.Craft(blueprint, amount, silent);

    // ---- containers and consumables ----

    public static string GetContainerComplexId(string containerId) => ItemConsumables.GetContainerComplexId(containerId);
    public List<Item> OpenContainers(ItemPrototype container, int amount) => _consumables.OpenContainers(container, amount);
    public static int GetVipDays(string id) => ItemConsumables.GetVipDays(id);
    /// <summary>
    /// ItemUse asks this only after GetVipDays has given no positive number, so VIP days take
    /// precedence.
    /// </summary>
    public static bool IsCourse(string id) => ItemConsumables.IsCourse(id);
    /// <summary>
    /// ItemUse removes the courses from the inventory before this call and shows the returned
    /// number as talent points.
    /// </summary>
    public int UseCourses(ItemPrototype course, int amount) => ItemConsumables.UseCourses(course, amount);

    // ---- lists ----

    public static List<Item> MergeItems(List<Item> items, List<Item> itemList) => ItemLists.MergeItems(items, itemList);
    /// <summary>
    /// The merge removes matched entries from its first list, which here is a temporary one.
    /// Merging 2 of x into 3 of x and 1 of y gives 5 of x and 1 of y.
    /// </summary>
    public static List<Item> MergeItems(Item i, List<Item> itemList) => MergeItems([i], itemList);
    public static List<Item> SortByCatalogue(List<Item> items) => ItemLists.SortByCatalogue(items);
    public static List<Item> Multiply(List<Item> items, int factor) => ItemLists.Multiply(items, factor);
    public static Item Multiply(Item item, int factor) => ItemLists.Multiply(item, factor);

    // ---- failures ----

    public void ShowTransactionFailConfirmBox(TransactionResult res) => TransactionFailures.ShowTransactionFailConfirmBox(res);
    public static void ShowNotSuccess(string content) => TransactionFailures.ShowNotSuccess(content);

    // ---- restocks ----

    public bool HasFreeRestock() => FreeRestocks.HasFreeRestock();
    public void OnRestocked() => FreeRestocks.OnRestocked();

    internal static string Localized(string code) => LocalizationService.instance.GetLocalizedText(code);
}
