using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Shop;

/// <summary>
/// The shops: which configuration and which purchase record belong to each category, and what each slot of a
/// shop offers now. Nothing is kept here: a slot is drawn again from the configuration, the clock and the
/// purchase records every time it is shown.
/// </summary>
public sealed class ShopService : Service<ShopService>
{
    public enum ShopCategory { Normal = 0, Payment = 1, Merchant = 2, Vip = 3, Material = 4 }

    /// <summary>The category's configuration; an unknown category is the normal shop.</summary>
    public ShopConfig GetShopCfg(ShopCategory shopCategory)
    {
        var shops = ConfigService.instance.shopsConfig;
        return shopCategory switch
        {
            ShopCategory.Payment => shops.payment,
            ShopCategory.Merchant => shops.exchange,
            ShopCategory.Vip => shops.vip,
            ShopCategory.Material => shops.mat,
            _ => shops.normal,
        };
    }

    /// <summary>The category's purchase record in the selected slot's inventory; unknown is the normal shop.</summary>
    public ShopCache GetShopCache(ShopCategory shopCategory) => CacheOf(UxService.instance.gameItemDataCache.cache!, shopCategory);

    public static ShopCache CacheOf(GameItemData items, ShopCategory shopCategory) => shopCategory switch
    {
        ShopCategory.Payment => items.paymentSc,
        ShopCategory.Merchant => items.merchantSc,
        ShopCategory.Vip => items.vipSc,
        ShopCategory.Material => items.matSc,
        _ => items.normalSc,
    };

    /// <summary>One entry per slot of the shop, in grid order; null is an empty cell.</summary>
    public List<CommoditySlotData?> Fetch(bool toCheck, ShopCategory shopCategory)
    {
        if (toCheck) UxService.instance.CheckShopCache();
        return FilterNewCommodities(GetNewCommodities(shopCategory), GetShopCache(shopCategory));
    }

    /// <summary>What each slot's rule draws now, before this period's purchases are looked at.</summary>
    public List<CommoditySlotData?> GetNewCommodities(ShopCategory shopCategory) =>
        GetShopCfg(shopCategory).commodityCfgs.Select(Draw).ToList();

    /// <summary>A limited commodity bought in this period gives way to the restock offer, or to an empty cell.</summary>
    public List<CommoditySlotData?> FilterNewCommodities(List<CommoditySlotData?> list, ShopCache sc)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (entry is null || entry.commodity.usage != ItemPrototype.Usage.Transaction_limited) continue;
            if (!sc.Slots.Exists(s => s.id == entry.commodity.id && s.n >= 1)) continue;
            list[i] = entry.restockable ? ConfigService.instance.shopsConfig.restockData : null;
        }

        return list;
    }

    /// <summary>The commodity the slot's rule draws at that position, bought or not; none outside the grid.</summary>
    public ItemPrototype? GetCommodityCurrentSlot(ShopCategory shopCategory, int index)
    {
        var slots = GetShopCfg(shopCategory).commodityCfgs;
        return index >= 0 && index < slots.Count ? Draw(slots[index])?.commodity : null;
    }

    public string GetIdOfCurrentSlot(ShopCategory shopCategory, int index) => GetCommodityCurrentSlot(shopCategory, index)?.id ?? "";

    private static CommoditySlotData? Draw(ShopSlot slot)
    {
        var ux = UxService.instance;
        var items = slot.items;
        if (items.Count == 0) return null;
        return slot.rule switch
        {
            ShopSlot.ShowRule.Event => items[ux.GetEventCount() % items.Count],
            ShopSlot.ShowRule.Order => items[ux.GetShopRefreshCount() % items.Count],
            ShopSlot.ShowRule.Unique => items.Find(i => !ux.inventory.sumSc.Slots.Exists(s => s.id == i.commodity.id)),
            ShopSlot.ShowRule.Special => items.Find(i => SpecialOffers.IsShown(i.commodity.id, ux.gameDataCache.cache!, ux.GetRawPlayedDays())),
            _ => items[0],
        };
    }
}
