using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Shop.Ads;

/// <summary>
/// Starts the ads library with the ad network's game id of the platform and the screen the game lends it; once
/// the library is ready, the first rewarded ad is loaded. Until then no ad can play.
/// </summary>
public sealed class AdsInitializer : Service<AdsInitializer>, IAdsInitializationListener
{
    public string _androidGameId = "tidewarden-android";
    public string _iOSGameId = "tidewarden-ios";
    public bool _testMode = true;
    public string _gameId = "";

    public IAdScreen screen = null!;
    public ISystemInfo system = null!;

    public void InitializeAds()
    {
        Log.Debug("Ads initialising, platform " + system.Platform);
        _gameId = system.Platform == RuntimePlatform.IPhone ? _iOSGameId : _androidGameId;
        AdService.instance.library.Initialize(_gameId, _testMode, screen, this);
    }

    public void OnInitializationComplete()
    {
        Log.Debug("Ads initialised");
        AdService.instance.vad.LoadAd();
    }

    public void OnInitializationFailed(string error, string message) =>
        Log.Warning($"Ads failed to initialise: {error} - {message}");
}
