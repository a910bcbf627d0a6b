using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Config;

/// <summary>The daily features of the special items: salary by player level, the clover's week, the notes.</summary>
public sealed class SpeicalItemConfig
{
    public Formula salaryGoldByPlayerLevel = new();

    /// <summary>One entry per weekday, Monday first.</summary>
    public List<CloverDayData> WeekdayData = [];

    public string noteIdPrefix = "Note_";
    public int noteIdMax;
    public string calmSoundId = "Clover c";
    public string pleasantSoundId = "Clover p";
    public string wonderfulSoundId = "Clover w";
}

public sealed class CloverDayData
{
    public CloverLuckyData calm = new();
    public CloverLuckyData pleasant = new();
    public CloverLuckyData wonderful = new();
}

public sealed class CloverLuckyData
{
    public string dayTitle = "";
    public string dayContent = "";
    public List<Item> rewards = [];
}
