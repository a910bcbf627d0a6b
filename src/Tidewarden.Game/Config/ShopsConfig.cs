using Tidewarden.Game.Items;

namespace Tidewarden.Game.Config;

public sealed class ShopsConfig
{
    public ShopConfig normal = new();
    public ShopConfig mat = new();
    public ShopConfig payment = new();
    public ShopConfig exchange = new();
    public ShopConfig vip = new();

    /// <summary>The offer that takes the place of a bought-out restockable commodity.</summary>
    public CommoditySlotData restockData = new();

    public IEnumerable<(ShopConfig shop, string name)> Named() =>
        [(normal, "normal"), (mat, "mat"), (payment, "payment"), (exchange, "exchange"), (vip, "vip")];

    public IEnumerable<CommoditySlotData> AllOffers() =>
        Named().SelectMany(n => n.shop.commodityCfgs).SelectMany(s => s.items).Append(restockData);

    /// <summary>
    /// The shops name their commodities by id; the prices and goods are those of the item configuration's
    /// commodity list, so one commodity never sells at two prices. An id not in the list keeps what was read
    /// and is reported by the content check.
    /// </summary>
    public void Link(IReadOnlyList<ItemPrototype> commodityList)
    {
        foreach (var offer in AllOffers())
            if (commodityList.FirstOrDefault(c => c.id == offer.commodity.id) is { } commodity) offer.commodity = commodity;
    }
}
