using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Config;
using Tidewarden.Game.Port.Missions;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Shop.Ads;

/// <summary>
/// Whether a rewarded ad can play, and plays one for a caller: every caller gets exactly one of its outcomes
/// (watched to the end, failed, stopped early, or not playable at all). With the configuration's switch every ad
/// counts as watched without showing anything. The daily ad mission plays its ads here.
/// </summary>
public sealed class AdService : Service<AdService>, IMissionAds
{
    /// <summary>Where the common feedback rises from: the middle of the screen, 70 % up from its bottom.</summary>
    public static readonly Vector2 FeedbackPlace = new(0.5f, 0.7f);

    /// <summary>The ads library every play goes through.</summary>
    public IAdsProvider library = null!;
    public AdInstanceVideo vad = null!;
    public FloatingTextBehaviour feedback = null!;

    private bool _hasInited;

    private static AdConfig config => ConfigService.instance.adConfig;

    /// <summary>Once a run, at the end of the login: starts the ads library.</summary>
    public void Setup()
    {
        if (_hasInited) return;
        _hasInited = true;
        AdsInitializer.instance.InitializeAds();
    }

    /// <summary>
    /// With <paramref name="enableAdFreeSuc"/> the configuration's switch counts; otherwise only an ad in stock while
    /// none is showing, so an ad is never offered (as the last revive's price, say) when it could only fail.
    /// </summary>
    public bool CanPlayAd(bool enableAdFreeSuc)
    {
        if (enableAdFreeSuc && config.AdFreeSuc) return true;
        return vad.isLoaded && !vad.isPlaying;
    }

    public void PlayAd(Action? cbFail, Action? cbSuc, Action? cbCease, Action? cbCanPlay, Action? cbCanNotPlay)
    {
        if (!CanPlayAd(true))
        {
            cbCanNotPlay?.Invoke();
            return;
        }

        cbCanPlay?.Invoke();
        PlayAd(cbFail, cbSuc, cbCease);
    }

    public void PlayAd(Action? cbFail, Action? cbSuc, Action? cbCease)
    {
        Log.Debug("PlayAd");
        if (config.AdFreeSuc) cbSuc?.Invoke();
        else vad.Play(cbFail, cbSuc, cbCease);
    }

    /// <summary>A watched ad speaks for itself through the caller's reward.</summary>
    public void CommonFeedback_Suc()
    {
    }

    public void CommonFeedback_Fail() => Feedback(LocCodes.AdFail);

    public void CommonFeedback_Cease() => Feedback(LocCodes.AdCease);

    public void CommonFeedback_CanNotPlay() => Feedback(LocCodes.AdCanNotPlay);

    private void Feedback(string code) =>
        feedback.Rise(LocalizationService.instance.GetLocalizedText(code), FeedbackPlace, slow: true);
}
