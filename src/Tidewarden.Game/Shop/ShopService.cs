using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Shop;

/// <summary>The shops: which configuration and which purchase record belong to each category.</summary>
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
}
