using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Config;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Shop.Purchases;

/// <summary>
/// The in-app purchases: maps commodities to store products and forwards every call to the store of the
/// platform, or answers as a platform without a store (nothing enabled, no product) when it has none. The caller
/// gives the goods in its success callback; exactly one of its callbacks runs once the store reports.
/// </summary>
public sealed class PayService : Service<PayService>
{
    /// <summary>The platform's store library; none on a platform without a store.</summary>
    public IStoreProvider? library;

    /// <summary>Where a library without a screen of its own asks the player.</summary>
    public IPurchaseScreen screen = null!;

    private LibraryStoreService? _store;

    protected override void OnAwake()
    {
        Log.Debug("PayService on " + (library is null ? "a platform without a store" : "a platform with a store"));
        if (library is not null) _store = new LibraryStoreService(library, screen, () => Time.frameCount);
    }

    /// <summary>The running platform's store; none without one.</summary>
    public StoreService? store => _store;

    /// <summary>Once, at the end of the login: sets the store up with every product, then restores what was bought.</summary>
    public void InitBuilder()
    {
        Log.Debug("InitBuilder");
        store?.InitBuilder();
    }

    public bool isEnabled() => store?.isEnabled() ?? false;

    public string GetIapIdByCommodity(string commodityId)
    {
        var iapId = ConfigService.instance.payConfig.pays.Find(p => p.commodityId == commodityId)?.iapId ?? "";
        Log.Debug("GetIapIdByCommodity " + commodityId + " " + iapId);
        return iapId;
    }

    public StoreProductInfo? GetIapProduct(string id) => store?.GetIapProduct(id);

    public void OnPurchaseClicked(string productId, Action? sucCb, Action? failCb) => store?.OnPurchaseClicked(productId, sucCb, failCb);

    public void OnPurchaseClicked(string productId) => store?.OnPurchaseClicked(productId);

    /// <summary>Asks the store to deliver again what the player owns or was never given.</summary>
    public void RestoreTransactions() => store?.RestoreTransactions();

    protected override void Update() => _store?.ConfirmDelivered();
}
