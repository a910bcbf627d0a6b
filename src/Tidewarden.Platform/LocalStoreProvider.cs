using System.Globalization;
using System.Text.Json;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>How the stand-in store answers a purchase: through its dialog, or every purchase at once the same way.</summary>
public enum StandInStoreMode { Dialog, Purchased, Cancelled, Failed }

/// <summary>
/// The in-app store of a desktop, which has no payment back end: it offers the products it was initialised with at
/// their list price in the player's currency format and asks through the game's purchase dialog (or answers every
/// purchase with a forced outcome). Like a real store it keeps every paid transaction in its own ledger in the data
/// folder until the game confirms it, and delivers the unconfirmed ones again at the next start and on a restore,
/// together with the non-consumables the player owns.
/// </summary>
public sealed class LocalStoreProvider(StandInStoreMode mode, IPersistentFiles files, CultureInfo culture) : IStoreProvider
{
    public const string LedgerFile = "standin-store.json";

    private readonly Dictionary<string, StoreProductInfo> _products = new();
    private IPurchaseScreen? _screen;
    private IStoreListener? _listener;
    private Ledger _ledger = new();

    public StandInStoreMode Mode { get; } = mode;

    public sealed class Ledger
    {
        public List<StorePurchase> unconfirmed { get; set; } = [];
        public List<StorePurchase> owned { get; set; } = [];
    }

    /// <summary>The culture of the player's locale; a machine without one shows prices as in the United States.</summary>
    public static CultureInfo PriceCulture(CultureInfo current) =>
        current.Equals(CultureInfo.InvariantCulture) ? CultureInfo.GetCultureInfo("en-US") : current;

    public void Initialize(IReadOnlyList<StoreProduct> products, IPurchaseScreen screen, IStoreListener listener)
    {
        _screen = screen;
        _listener = listener;
        _products.Clear();
        var region = RegionOf(culture);
        foreach (var product in products)
            _products[product.Id] = new StoreProductInfo(product.Id, product.Type, product.ListPrice.ToString("C", culture),
                product.ListPrice, region);
        _ledger = ReadLedger();
        listener.OnInitialized(_products.Values.ToList());
        foreach (var purchase in _ledger.unconfirmed.ToList()) listener.ProcessPurchase(purchase);
    }

    public void Purchase(string productId)
    {
        var listener = _listener ?? throw new InvalidOperationException("The store was not initialised.");
        if (!_products.TryGetValue(productId, out var product))
        {
            listener.OnPurchaseFailed(productId, PurchaseFailure.ProductUnavailable);
            return;
        }

        switch (Mode)
        {
            case StandInStoreMode.Dialog:
                _screen!.Ask(product, answer => Answer(product, answer));
                break;
            case StandInStoreMode.Purchased:
                Answer(product, PurchaseAnswer.Confirmed);
                break;
            case StandInStoreMode.Cancelled:
                Answer(product, PurchaseAnswer.Cancelled);
                break;
            default:
                Answer(product, PurchaseAnswer.Declined);
                break;
        }
    }

    public void ConfirmPendingPurchase(string transactionId)
    {
        if (_ledger.unconfirmed.RemoveAll(p => p.TransactionId == transactionId) > 0) WriteLedger();
    }

    public void RestoreTransactions(Action<bool> done)
    {
        var listener = _listener;
        if (listener is null)
        {
            done(false);
            return;
        }

        foreach (var purchase in _ledger.owned.Concat(_ledger.unconfirmed).DistinctBy(p => p.TransactionId).ToList())
            listener.ProcessPurchase(purchase);
        done(true);
    }

    private void Answer(StoreProductInfo product, PurchaseAnswer answer)
    {
        Log.Debug("Stand-in store, " + product.Id + ": " + answer);
        switch (answer)
        {
            case PurchaseAnswer.Confirmed:
                var purchase = NewPurchase(product);
                _ledger.unconfirmed.Add(purchase);
                if (product.Type != ProductType.Consumable) _ledger.owned.Add(purchase);
                // Paid means written down first: a game that dies before delivering gets it at the next start.
                WriteLedger();
                _listener!.ProcessPurchase(purchase);
                break;
            case PurchaseAnswer.Cancelled:
                _listener!.OnPurchaseFailed(product.Id, PurchaseFailure.UserCancelled);
                break;
            default:
                _listener!.OnPurchaseFailed(product.Id, PurchaseFailure.PaymentDeclined);
                break;
        }
    }

    private static StorePurchase NewPurchase(StoreProductInfo product)
    {
        var transaction = "SI." + Guid.NewGuid().ToString("N");
        var receipt = JsonSerializer.Serialize(new
        {
            Store = "StandIn", TransactionID = transaction, product.Id,
            Payload = Convert.ToBase64String(Guid.NewGuid().ToByteArray()),
        });
        return new StorePurchase(product.Id, transaction, receipt);
    }

    private static string RegionOf(CultureInfo culture)
    {
        try
        {
            return new RegionInfo(culture.Name).ISOCurrencySymbol;
        }
        catch (ArgumentException)
        {
            return "USD";
        }
    }

    // A ledger that does not read is a store that forgot; the game's own record of deliveries keeps goods from coming twice.
    private Ledger ReadLedger()
    {
        if (!files.Exists(LedgerFile)) return new Ledger();
        try
        {
            return JsonSerializer.Deserialize<Ledger>(files.ReadAllText(LedgerFile)) ?? new Ledger();
        }
        catch (JsonException e)
        {
            Log.Warning("The stand-in store's ledger does not read and is started anew: " + e.Message);
            return new Ledger();
        }
    }

    private void WriteLedger()
    {
        try
        {
            files.WriteAllText(LedgerFile, JsonSerializer.Serialize(_ledger));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The stand-in store's ledger could not be written: " + e.Message);
        }
    }
}
