namespace Tidewarden.Game.Port.Missions;

/// <summary>
/// What the daily ad mission needs of the ads: one play with exactly one of its outcomes, and the common feedback
/// a player sees after it. The ad service answers these.
/// </summary>
public interface IMissionAds
{
    void PlayAd(Action cbFail, Action cbSuc, Action cbCease, Action cbCanPlay, Action cbCanNotPlay);

    void CommonFeedback_Suc();

    void CommonFeedback_Fail();

    void CommonFeedback_Cease();

    void CommonFeedback_CanNotPlay();
}
