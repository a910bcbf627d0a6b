namespace Tidewarden.Engine.Platform;

/// <summary>How every ad ends when the outcome is forced (from the command line, for tests and smoke runs).</summary>
public enum AdResult { Completed, Skipped, Failed }

/// <summary>How a shown ad ended: watched to the end, closed early by the player, or not known.</summary>
public enum AdShowCompletion { Completed, Skipped, Unknown }

public interface IAdsInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(string error, string message);
}

public interface IAdsLoadListener
{
    void OnAdLoaded(string unitId);

    void OnAdFailedToLoad(string unitId, string error, string message);
}

public interface IAdsShowListener
{
    void OnShowStart(string unitId);

    void OnShowComplete(string unitId, AdShowCompletion completion);

    void OnShowFailure(string unitId, string error, string message);
}

/// <summary>
/// The full-screen view a library without a screen of its own shows its ads on: the game lends it one. It says
/// exactly once how the ad ended.
/// </summary>
public interface IAdScreen
{
    void Open(string unitId, Action<AdShowCompletion> ended);
}

/// <summary>
/// A rewarded-video ads library: initialised once, then one ad loaded at a time per unit and shown. Every report
/// comes on the main thread, at once or later.
/// </summary>
public interface IAdsProvider
{
    void Initialize(string gameId, bool testMode, IAdScreen screen, IAdsInitializationListener listener);

    void Load(string unitId, IAdsLoadListener listener);

    void Show(string unitId, IAdsShowListener listener);
}
