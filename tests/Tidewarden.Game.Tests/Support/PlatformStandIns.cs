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

/// <summary>An ad network that has an ad ready only when told to, and ends every ad with the chosen result.</summary>
public sealed class ScriptedAds : IAdsProvider
{
    public bool Ready;
    public AdResult NextResult = AdResult.Completed;

    public void Initialize(string gameId)
    {
    }

    public bool IsReady(string placement) => Ready;

    public void Show(string placement, Action<AdResult> onFinished) => onFinished(NextResult);
}

/// <summary>A store that initialises at once and answers every purchase with the chosen result.</summary>
public sealed class ScriptedStore : IStoreProvider
{
    public PurchaseResult NextResult = PurchaseResult.Purchased;

    public void Initialize(IReadOnlyList<StoreProduct> products, Action<bool> onInitialized) => onInitialized(true);

    public void Purchase(string productId, Action<PurchaseResult> onFinished) => onFinished(NextResult);
}
