using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shop;

namespace Tidewarden.Game.Persistence.Accounts;

/// <summary>What the slot has bought in each shop, kept in its inventory record and emptied each refresh period.</summary>
internal sealed class ShopRecords(UxService ux)
{
    private GameItemData inventory => ux.inventory;

    /// <summary>Empties the four resettable purchase records when a new refresh period has begun.</summary>
    public bool CheckShopCache()
    {
        var n = ux.GetShopRefreshCount();
        if (n == inventory.shopRefreshCount) return false;
        inventory.merchantSc = new ShopCache();
        inventory.vipSc = new ShopCache();
        inventory.normalSc = new ShopCache();
        inventory.matSc = new ShopCache();
        inventory.shopRefreshCount = n;
        ux.SaveGameItemData();
        return true;
    }

    public void UpdateShopCache(CommodityPopupData data, string id, int amount)
    {
        inventory.sumSc.Add(id, amount);
        var categoryCache = ShopService.CacheOf(inventory, data.shopCategory);
        categoryCache.Add(id, amount);
        if (data.commodity.disablePostBuyRefresh)
        {
            var slots = ShopService.instance.GetShopCfg(data.shopCategory).commodityCfgs;
            if (data.indexOfList >= 0 && data.indexOfList < slots.Count)
                foreach (var sibling in slots[data.indexOfList].items)
                    if (sibling.disablePostBuyRefresh) categoryCache.Add(sibling.commodity.id, 1);
        }

        RefreshInventoryViews();
        ux.SaveGameItemData();
    }

    public void RemoveShopCache(ShopService.ShopCategory shopCategory, string id)
    {
        inventory.sumSc.Clear(id);
        ShopService.CacheOf(inventory, shopCategory).Clear(id);
        RefreshInventoryViews();
        ux.SaveGameItemData();
    }

    /// <summary>Every shop grid on screen follows the purchase at once.</summary>
    private static void RefreshInventoryViews() => ShopGridBehaviour.RefreshCurrentDisplayingInstances();
}
