/*
 * Declares the store contract: Initialize takes the product list, Purchase names one product by
 * id, and both report their outcome through callbacks.
 */
namespace Tidewarden.Engine.Platform;

public enum ProductType { Consumable, NonConsumable, Subscription }

public readonly record struct StoreProduct(string Id, ProductType Type);

public enum PurchaseResult { Purchased, Cancelled, Failed }

/// <summary>The in-app store.</summary>
public interface IStoreProvider
{
    void Initialize(IReadOnlyList<StoreProduct> products, Action<bool> onInitialized);
    void Purchase(string productId, Action<PurchaseResult> onFinished);
}
