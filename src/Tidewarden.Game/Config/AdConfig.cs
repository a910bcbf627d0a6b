namespace Tidewarden.Game.Config;

public sealed class AdConfig
{
    /// <summary>Ads are not shown and count as watched.</summary>
    public bool AdFreeSuc;

    public string Android_default_Id = "";
    public string Ios_default_Id = "";
}
