using Tidewarden.Engine.Platform;

namespace Tidewarden.Game.Tests.Support;

/// <summary>Vibration that only counts what it was asked to do.</summary>
public sealed class RecordingVibration : IVibration
{
    public List<long> Vibrations { get; } = [];

    public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);

    public void VibrateDefault() => Vibrations.Add(-1);

    public void Cancel()
    {
    }
}

/// <summary>
/// An ads library the test drives: it keeps the listeners it was handed and reports only when told, in any order,
/// as a real ad network may. Until the test completes its initialisation, no ad can play.
/// </summary>
public sealed class ScriptedAds : IAdsProvider
{
    private IAdsInitializationListener? _initialization;
    private IAdsLoadListener? _loader;
    private IAdsShowListener? _shower;

    /// <summary>The unit last asked to load or show.</summary>
    public string Unit { get; private set; } = "";

    public int LoadsAsked { get; private set; }
    public int ShowsAsked { get; private set; }

    public void Initialize(string gameId, bool testMode, IAdScreen screen, IAdsInitializationListener listener) =>
        _initialization = listener;

    public void Load(string unitId, IAdsLoadListener listener)
    {
        Unit = unitId;
        _loader = listener;
        LoadsAsked++;
    }

    public void Show(string unitId, IAdsShowListener listener)
    {
        Unit = unitId;
        _shower = listener;
        ShowsAsked++;
    }

    public void CompleteInitialization() => Listener(_initialization, "initialisation").OnInitializationComplete();

    public void ReportLoaded() => Listener(_loader, "load").OnAdLoaded(Unit);

    public void FailLoad() => Listener(_loader, "load").OnAdFailedToLoad(Unit, "NO_FILL", "scripted");

    public void EndShow(AdShowCompletion completion, string? unit = null) =>
        Listener(_shower, "show").OnShowComplete(unit ?? Unit, completion);

    public void FailShow() => Listener(_shower, "show").OnShowFailure(Unit, "NOT_READY", "scripted");

    private static T Listener<T>(T? listener, string what) where T : class =>
        listener ?? throw new InvalidOperationException($"Nothing asked for a {what} to report to.");
}

/// <summary>
/// A store that initialises at once (products at their list price in dollars) and reports purchases only when the
/// test says; it keeps the paid transactions nobody confirmed, as a real store does.
/// </summary>
public sealed class ScriptedStore : IStoreProvider
{
    private int _transactions;

    public IStoreListener? Listener { get; private set; }
    public IPurchaseScreen? Screen { get; private set; }
    public List<string> Requests { get; } = [];
    public List<StorePurchase> Unconfirmed { get; } = [];
    public List<string> Confirmed { get; } = [];

    public void Initialize(IReadOnlyList<StoreProduct> products, IPurchaseScreen screen, IStoreListener listener)
    {
        Screen = screen;
        Listener = listener;
        foreach (var p in products)
            _products[p.Id] = new StoreProductInfo(p.Id, p.Type, "$" + p.ListPrice.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), p.ListPrice, "USD");
        listener.OnInitialized(_products.Values.ToList());
    }

    /// <summary>Asks the player through the game's purchase dialog, as the desktop's stand-in store does.</summary>
    public bool AskThroughScreen;

    private readonly Dictionary<string, StoreProductInfo> _products = new();

    public void Purchase(string productId)
    {
        Requests.Add(productId);
        if (!AskThroughScreen) return;
        Screen!.Ask(_products[productId], answer =>
        {
            if (answer == PurchaseAnswer.Confirmed) Pay(productId);
            else Fail(productId, answer == PurchaseAnswer.Cancelled ? PurchaseFailure.UserCancelled : PurchaseFailure.PaymentDeclined);
        });
    }

    /// <summary>The store takes the payment for the product and reports it.</summary>
    public StorePurchase Pay(string productId)
    {
        var purchase = new StorePurchase(productId, "T" + ++_transactions, "{\"secret\":\"receipt-of-" + productId + "-" + _transactions + "\"}");
        Unconfirmed.Add(purchase);
        Deliver(purchase);
        return purchase;
    }

    public void Deliver(StorePurchase purchase) => Listener!.ProcessPurchase(purchase);

    public void Fail(string productId, PurchaseFailure failure) => Listener!.OnPurchaseFailed(productId, failure);

    public void ConfirmPendingPurchase(string transactionId)
    {
        Confirmed.Add(transactionId);
        Unconfirmed.RemoveAll(p => p.TransactionId == transactionId);
    }

    public void RestoreTransactions(Action<bool> done)
    {
        foreach (var purchase in Unconfirmed.ToList()) Deliver(purchase);
        done(true);
    }
}
