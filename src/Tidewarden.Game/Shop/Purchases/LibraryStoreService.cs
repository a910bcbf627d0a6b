using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;

namespace Tidewarden.Game.Shop.Purchases;

/// <summary>
/// The platform's store library behind the pay service: set up with every product of the payment configuration,
/// one purchase at a time, and each paid transaction delivered exactly once. The callbacks of a request answer
/// only that request (a transaction that comes with none waiting gets its goods here), are dropped once they have
/// run, and a transaction is confirmed to the store only once the records of its delivery, written at the frame's
/// flush, are committed to the disk, so the goods are kept before the store forgets it.
/// </summary>
public sealed class LibraryStoreService(IStoreProvider library, IPurchaseScreen screen, Func<int> frameNow) : StoreService, IStoreListener
{
    private Dictionary<string, StoreProductInfo>? _products;
    private bool _initialising;
    private bool _purchaseInProgress;
    private string? _requestedProductId;
    private Action? _sucCb;
    private Action? _failCb;
    // A delivery's mark of the records written is taken in the first frame after it, once the flush has written them.
    private readonly List<(string transactionId, int frame, long? mark)> _toConfirm = [];

    private static PayConfig config => ConfigService.instance.payConfig;

    public bool isInitialised => _products is not null;

    public bool purchaseInProgress => _purchaseInProgress;

    public override void InitBuilder()
    {
        if (_initialising || isInitialised) return;
        _initialising = true;
        var products = new List<StoreProduct>();
        foreach (var pay in config.pays)
        {
            Log.Debug("add IAP to ConfigurationBuilder  " + pay.iapId);
            products.Add(new StoreProduct(pay.iapId, pay.type, pay.listPrice));
        }

        library.Initialize(products, screen, this);
    }

    public override bool isEnabled() => isInitialised && !_purchaseInProgress;

    public override StoreProductInfo? GetIapProduct(string id)
    {
        Log.Debug("GetIapProduct " + id);
        return _products is not null && _products.TryGetValue(id, out var product) ? product : null;
    }

    public override void OnPurchaseClicked(string productId, Action? sucCb, Action? failCb)
    {
        if (!CanStart(productId)) return;
        _sucCb = sucCb;
        _failCb = failCb;
        Start(productId);
    }

    public override void OnPurchaseClicked(string productId)
    {
        if (!CanStart(productId)) return;
        _sucCb = _failCb = null;
        Start(productId);
    }

    public override void RestoreTransactions()
    {
        if (!isInitialised) return;
        library.RestoreTransactions(ok => Log.Info(ok ? "RestoreTransactions result ok" : "RestoreTransactions result failed"));
    }

    // A request that cannot start keeps the callbacks of the one under way: they are still its to answer.
    private bool CanStart(string productId)
    {
        if (!isInitialised)
        {
            Log.Error("Purchasing is not initialized");
            return false;
        }

        if (GetIapProduct(productId) is null)
        {
            Log.Error("No product has id " + productId);
            return false;
        }

        if (_purchaseInProgress)
        {
            Log.Info("!OnPurchaseClicked while _purchaseInProgress " + productId);
            return false;
        }

        return true;
    }

    private void Start(string productId)
    {
        Log.Info("!OnPurchaseClicked " + productId);
        _purchaseInProgress = true;
        _requestedProductId = productId;
        library.Purchase(productId);
    }

    public void OnInitialized(IReadOnlyList<StoreProductInfo> products)
    {
        Log.Info("iap OnInitialized");
        _initialising = false;
        _products = products.ToDictionary(p => p.Id);
        foreach (var product in products)
            Log.Debug("iap product " + product.Id + " - " + product.Type + " - " + product.LocalizedPriceString + " - " + product.CurrencyCode);
        RestoreTransactions();
    }

    public void OnInitializeFailed(string reason)
    {
        _initialising = false;
        Log.Warning("OnInitializeFailed " + reason);
    }

    public void ProcessPurchase(StorePurchase purchase)
    {
        Log.Info("Purchase OK: " + purchase.ProductId);
        Log.Debug("Receipt: " + ReceiptText.Masked(purchase.Receipt));
        var items = UxService.instance.inventory;
        // One delivered before answers no request: the request waits for its own transaction.
        if (PurchaseDeliveries.WasDelivered(items, purchase.TransactionId))
        {
            Log.Info("Purchase " + purchase.TransactionId + " was delivered before; nothing is given again");
        }
        else
        {
            var requested = _purchaseInProgress && purchase.ProductId == _requestedProductId;
            var success = requested ? TakeCallbacks().success : null;
            PurchaseDeliveries.Record(items, purchase.TransactionId);
            UxService.instance.SaveGameItemData();
            if (success is not null) success();
            else if (CommodityOf(purchase.ProductId) is { } commodityId) PurchaseDeliveries.GiveUnrequested(commodityId);
            else Log.Warning("Purchase " + purchase.ProductId + " has no commodity to give");
        }

        _toConfirm.Add((purchase.TransactionId, frameNow(), null));
        Log.Info("Purchase Complete - Product: " + purchase.ProductId);
    }

    public void OnPurchaseFailed(string productId, PurchaseFailure failure)
    {
        Log.Info("OnPurchaseFailed " + productId + " " + failure);
        if (!_purchaseInProgress || productId != _requestedProductId) return;
        TakeCallbacks().fail?.Invoke();
    }

    /// <summary>
    /// Confirms the transactions delivered in an earlier frame (whose records the account service has written by
    /// now) once those records are committed to the disk.
    /// </summary>
    public void ConfirmDelivered()
    {
        var records = SaveLoadService.instance;
        for (var i = _toConfirm.Count - 1; i >= 0; i--)
        {
            var (transactionId, frame, mark) = _toConfirm[i];
            if (frame >= frameNow()) continue;
            if (mark is null) _toConfirm[i] = (transactionId, frame, mark = records.WriteMark);
            if (!records.IsWritten(mark.Value)) continue;
            library.ConfirmPendingPurchase(transactionId);
            _toConfirm.RemoveAt(i);
        }
    }

    private (Action? success, Action? fail) TakeCallbacks()
    {
        var callbacks = (_sucCb, _failCb);
        _sucCb = _failCb = null;
        _requestedProductId = null;
        _purchaseInProgress = false;
        return callbacks;
    }

    private static string? CommodityOf(string productId) => config.pays.Find(p => p.iapId == productId)?.commodityId;
}
