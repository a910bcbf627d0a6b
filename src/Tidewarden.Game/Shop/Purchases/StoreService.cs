using Tidewarden.Engine.Platform;

namespace Tidewarden.Game.Shop.Purchases;

/// <summary>A store of a platform, as the pay service sees it. This base is the store of a platform without one: it does nothing, offers nothing and reports false.</summary>
public class StoreService
{
    public virtual void InitBuilder()
    {
    }

    public virtual bool isEnabled() => false;

    public virtual void OnPurchaseClicked(string productId)
    {
    }

    public virtual void OnPurchaseClicked(string productId, Action? sucCb, Action? failCb)
    {
    }

    public virtual StoreProductInfo? GetIapProduct(string id) => null;

    public virtual void RestoreTransactions()
    {
    }
}
