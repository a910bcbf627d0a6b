using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Game.Shop.Ads;

/// <summary>
/// The one rewarded-ad unit: loads an ad, shows it for one play at a time and gives that play exactly one outcome.
/// The callbacks of a play are dropped the moment its outcome is delivered, so a report that comes later (a load
/// failing after the ad ended, a second end) reaches nobody, and a play asked for while one shows is refused.
/// </summary>
public sealed class AdInstanceVideo : Component, IAdsLoadListener, IAdsShowListener
{
    public string _androidAdUnitId = "Rewarded_Android";
    public string _adUnitId = "";

    private static IAdsProvider library => AdService.instance.library;

    private sealed record PlayCallbacks(Action? cbFail, Action? cbSuc, Action? cbCease);

    private PlayCallbacks? _play;

    /// <summary>A play is under way: it has not had its outcome yet.</summary>
    public bool isPlaying => _play is not null;

    /// <summary>An ad is in stock: loaded and not shown yet.</summary>
    public bool isLoaded { get; private set; }

    // One unit on every platform: the ad network is set up with a single rewarded unit.
    protected override void Awake()
    {
        _adUnitId = _androidAdUnitId;
        Log.Debug("RewardedAds adUnitId " + _adUnitId);
    }

    public void LoadAd()
    {
        Log.Debug("Loading Ad: " + _adUnitId);
        library.Load(_adUnitId, this);
    }

    public void Play(Action? cbFail, Action? cbSuc, Action? cbCease)
    {
        if (_play is not null)
        {
            Log.Info("An ad is already showing; the new play is refused");
            Run(cbFail);
            return;
        }

        _play = new PlayCallbacks(cbFail, cbSuc, cbCease);
        ShowAd();
    }

    public void ShowAd()
    {
        Log.Debug("Showing Ad: " + _adUnitId);
        isLoaded = false;
        library.Show(_adUnitId, this);
    }

    public void OnAdLoaded(string unitId)
    {
        Log.Debug("vad Loaded: " + unitId);
        if (unitId != _adUnitId) Log.Warning("adUnitId not equal " + unitId + " " + _adUnitId);
        else isLoaded = true;
    }

    /// <summary>A failed load only means no ad is in stock: no play is failed by it.</summary>
    public void OnAdFailedToLoad(string unitId, string error, string message)
    {
        Log.Warning($"Error loading Ad Unit {unitId}: {error} - {message}");
        if (unitId == _adUnitId) isLoaded = false;
    }

    public void OnShowStart(string unitId) => Log.Debug("vad show start: " + unitId);

    public void OnShowComplete(string unitId, AdShowCompletion completion)
    {
        Log.Debug($"vad show complete: {unitId} {completion}");
        if (unitId != _adUnitId) return;
        if (completion == AdShowCompletion.Completed) Log.Debug("vad Completed");
        Deliver(completion == AdShowCompletion.Completed ? p => p.cbSuc : p => p.cbCease);
    }

    public void OnShowFailure(string unitId, string error, string message)
    {
        Log.Warning($"Error showing Ad Unit {unitId}: {error} - {message}");
        if (unitId != _adUnitId) return;
        Deliver(p => p.cbFail);
    }

    // The outcome goes to the play under way, once; then the next ad is loaded, whatever this one's end, so one
    // closed early or failed does not leave the game without ads.
    private void Deliver(Func<PlayCallbacks, Action?> outcome)
    {
        var play = _play;
        _play = null;
        if (play is null) Log.Debug("No play waits for this report");
        else Run(outcome(play));
        LoadAd();
    }

    private static void Run(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"An ad outcome failed: {e}");
        }
    }
}
