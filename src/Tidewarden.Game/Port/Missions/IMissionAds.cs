namespace Tidewarden.Game.Port.Missions;

/// <summary>
/// What the daily ad mission needs of the ads: one play with exactly one of its outcomes, and the common feedback
/// a player sees after it. The ad service answers these once it exists; until then <see cref="NoMissionAds"/>
/// says no ad can play.
/// </summary>
public interface IMissionAds
{
    void PlayAd(Action cbFail, Action cbSuc, Action cbCease, Action cbCanPlay, Action cbCanNotPlay);

    void CommonFeedback_Suc();

    void CommonFeedback_Fail();

    void CommonFeedback_Cease();

    void CommonFeedback_CanNotPlay();
}

/// <summary>No ads on this build: an ad mission cannot be played.</summary>
public sealed class NoMissionAds : IMissionAds
{
    public void PlayAd(Action cbFail, Action cbSuc, Action cbCease, Action cbCanPlay, Action cbCanNotPlay) => cbCanNotPlay();

    public void CommonFeedback_Suc()
    {
    }

    public void CommonFeedback_Fail()
    {
    }

    public void CommonFeedback_Cease()
    {
    }

    public void CommonFeedback_CanNotPlay()
    {
    }
}
