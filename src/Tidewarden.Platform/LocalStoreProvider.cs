using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>
/// The in-app store without a payment back end: it knows the products it was initialised with and answers
/// each purchase of a known product with the configured outcome; an unknown product fails.
/// </summary>
public sealed class LocalStoreProvider(PurchaseResult outcome) : IStoreProvider
{
    private readonly HashSet<string> _products = new();

    public PurchaseResult Outcome { get; } = outcome;

    public void Initialize(IReadOnlyList<StoreProduct> products, Action<bool> onInitialized)
    {
        _products.Clear();
        foreach (var product in products) _products.Add(product.Id);
        onInitialized(true);
    }

    public void Purchase(string productId, Action<PurchaseResult> onFinished)
    {
        var result = _products.Contains(productId) ? Outcome : PurchaseResult.Failed;
        Log.Debug("Local purchase " + productId + ": " + result);
        onFinished(result);
    }
}
