namespace Tidewarden.Game.Config;

public sealed class TalentConfig
{
    /// <summary>Talent points of a fresh account.</summary>
    public int initialPoints;
}
