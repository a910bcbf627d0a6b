namespace Tidewarden.Game.Combat.LootAndRevive;

/// <summary>
/// What a revive needs of the ads: whether an ad can really play now, and one play with exactly one outcome.
/// The ad service answers these once it exists; until then <see cref="NoReviveAds"/> says no ad can play.
/// </summary>
public interface IReviveAds
{
    bool CanPlayAd();

    void PlayAd(Action cbFail, Action cbSuc, Action cbCease, Action cbCanPlay, Action cbCanNotPlay);

    void CommonFeedback_Suc();

    void CommonFeedback_Cease();

    void CommonFeedback_CanNotPlay();
}

/// <summary>No ads on this build: the last revive is paid in diamonds.</summary>
public sealed class NoReviveAds : IReviveAds
{
    public bool CanPlayAd() => false;

    public void PlayAd(Action cbFail, Action cbSuc, Action cbCease, Action cbCanPlay, Action cbCanNotPlay) => cbCanNotPlay();

    public void CommonFeedback_Suc()
    {
    }

    public void CommonFeedback_Cease()
    {
    }

    public void CommonFeedback_CanNotPlay()
    {
    }
}
