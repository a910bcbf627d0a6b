using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>
/// Rewarded ads without an ad network: once initialised an ad is always in stock, and showing one opens the
/// game's own break on the screen it lent. A forced outcome ends every ad that way at once instead (a failure
/// as an ad that never loads), for tests and smoke runs.
/// </summary>
public sealed class LocalAdsProvider(AdResult? forcedOutcome = null) : IAdsProvider
{
    private bool _initialized;
    private IAdScreen? _screen;
    private string? _loadedUnit;

    public AdResult? ForcedOutcome { get; } = forcedOutcome;

    public void Initialize(string gameId, bool testMode, IAdScreen screen, IAdsInitializationListener listener)
    {
        _screen = screen;
        _initialized = true;
        Log.Debug($"Local ads ready for {gameId}" + (ForcedOutcome is { } forced ? $", every ad ends {forced}" : ""));
        listener.OnInitializationComplete();
    }

    public void Load(string unitId, IAdsLoadListener listener)
    {
        if (!_initialized) listener.OnAdFailedToLoad(unitId, "NOT_INITIALIZED", "the ads are not initialised");
        else if (ForcedOutcome == AdResult.Failed) listener.OnAdFailedToLoad(unitId, "NO_FILL", "no ad to show");
        else
        {
            _loadedUnit = unitId;
            listener.OnAdLoaded(unitId);
        }
    }

    public void Show(string unitId, IAdsShowListener listener)
    {
        if (_loadedUnit != unitId || _screen is null)
        {
            listener.OnShowFailure(unitId, "NOT_READY", "no ad is loaded for " + unitId);
            return;
        }

        // A shown ad is used up: the next one has to be loaded.
        _loadedUnit = null;
        listener.OnShowStart(unitId);
        switch (ForcedOutcome)
        {
            case AdResult.Completed:
                listener.OnShowComplete(unitId, AdShowCompletion.Completed);
                break;
            case AdResult.Skipped:
                listener.OnShowComplete(unitId, AdShowCompletion.Skipped);
                break;
            default:
                _screen.Open(unitId, completion => listener.OnShowComplete(unitId, completion));
                break;
        }
    }
}
