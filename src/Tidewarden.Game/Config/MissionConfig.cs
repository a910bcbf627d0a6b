namespace Tidewarden.Game.Config;

public sealed class MissionConfig
{
    /// <summary>The mainline missions, offered once each in this order.</summary>
    public List<MissionPrototype> mainline = [];

    /// <summary>
    /// The daily missions: the first of a day alternates between entries 0 and 1 by calendar day, the second is
    /// entry 2; further entries are never offered.
    /// </summary>
    public List<MissionPrototype> daily = [];

    /// <summary>Daily missions issued a day (no more than two are ever offered).</summary>
    public int dailyCount;
}
