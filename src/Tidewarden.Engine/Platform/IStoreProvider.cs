namespace Tidewarden.Engine.Platform;

public enum ProductType { Consumable, NonConsumable, Subscription }

/// <summary>A product the game sells, as the game knows it: its store id, kind and list price (in the store's main currency).</summary>
public readonly record struct StoreProduct(string Id, ProductType Type, decimal ListPrice);

/// <summary>A product as the store offers it: the price already written in the player's currency.</summary>
public sealed record StoreProductInfo(string Id, ProductType Type, string LocalizedPriceString, decimal Price, string CurrencyCode);

/// <summary>How a purchase the store did not complete ended.</summary>
public enum PurchaseFailure { UserCancelled, PaymentDeclined, ProductUnavailable, Unknown }

/// <summary>
/// One paid transaction. The store keeps delivering it (at every start, on a restore) until the game confirms it.
/// The receipt is proof of payment: it is checked, never shown or written out.
/// </summary>
public sealed record StorePurchase(string ProductId, string TransactionId, string Receipt);

/// <summary>What the store reports, always on the main thread, at once or later.</summary>
public interface IStoreListener
{
    void OnInitialized(IReadOnlyList<StoreProductInfo> products);

    void OnInitializeFailed(string reason);

    /// <summary>A paid transaction: one the game asked for, or one left over (at start-up, on a restore).</summary>
    void ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(string productId, PurchaseFailure failure);
}

/// <summary>
/// The view a store without a screen of its own asks the player through: the game lends it one. It answers
/// exactly once.
/// </summary>
public interface IPurchaseScreen
{
    void Ask(StoreProductInfo product, Action<PurchaseAnswer> answered);
}

/// <summary>The player's answer to a purchase dialog: paid, closed without paying, or a payment the bank refused.</summary>
public enum PurchaseAnswer { Confirmed, Cancelled, Declined }

/// <summary>The in-app store of the platform.</summary>
public interface IStoreProvider
{
    void Initialize(IReadOnlyList<StoreProduct> products, IPurchaseScreen screen, IStoreListener listener);

    void Purchase(string productId);

    /// <summary>The game has delivered and saved the transaction: the store stops delivering it.</summary>
    void ConfirmPendingPurchase(string transactionId);

    /// <summary>Delivers again every transaction the player owns (non-consumables) or that was never confirmed.</summary>
    void RestoreTransactions(Action<bool> done);
}
