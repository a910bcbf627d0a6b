namespace Tidewarden.Game.Config;

public sealed class AdConfig
{
    /// <summary>Ads are not shown and count as watched.</summary>
    public bool AdFreeSuc;

    public string Android_default_Id = "";
    public string Ios_default_Id = "";

    /// <summary>How long the game's own rewarded break lasts before its reward is earned, in seconds.</summary>
    public float breakSeconds = 5f;

    /// <summary>What a break shows: one of these tips, each with a picture of the game.</summary>
    public List<AdBreakTip> breakTips = [];
}

/// <summary>A piece of advice for the break card: its text code and the icon shown beside it.</summary>
public sealed class AdBreakTip
{
    public string textKey = "";
    public string icon = "";
}
