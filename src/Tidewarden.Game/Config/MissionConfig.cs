namespace Tidewarden.Game.Config;

public sealed class MissionConfig
{
    /// <summary>Daily missions issued a day.</summary>
    public int dailyCount;
}
