namespace Tidewarden.Game.Config;

/// <summary>The achievements as configuration; no behaviour of the game reads them yet.</summary>
public sealed class AchievementConfig
{
    public List<AchievementItem> list = [];
}

public sealed class AchievementItem
{
    public string id = "";
    public bool enabled;
    public string title = "";
    public string desc = "";
}
