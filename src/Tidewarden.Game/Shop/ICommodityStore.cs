namespace Tidewarden.Game.Shop;

/// <summary>The store the purchase shop sells through: its products by commodity, their prices and a purchase.</summary>
public interface ICommodityStore
{
    bool isEnabled();

    /// <summary>The store product sold as the commodity; empty when none is.</summary>
    string GetIapIdByCommodity(string commodityId);

    /// <summary>The product's price in the store's own format; none when the store does not have the product.</summary>
    string? GetLocalizedPrice(string iapId);

    void OnPurchaseClicked(string productId, Action sucCb, Action failCb);
}
