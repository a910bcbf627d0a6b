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

/// <summary>A store that initialises at once and answers every purchase with the chosen result.</summary>
public sealed class ScriptedStore : IStoreProvider
{
    public PurchaseResult NextResult = PurchaseResult.Purchased;

    public void Initialize(IReadOnlyList<StoreProduct> products, Action<bool> onInitialized) => onInitialized(true);

    public void Purchase(string productId, Action<PurchaseResult> onFinished) => onFinished(NextResult);
}
