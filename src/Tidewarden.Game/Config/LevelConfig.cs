using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Config;

public sealed class LevelConfig
{
    public string campaignPrefix = "cp";
    public float score3StarRatio;
    public float score2StarRatio;

    /// <summary>Price of refilling the daily play chances, by refills bought so far.</summary>
    public List<Item> dailyChanceFullFillPrices = [];

    public int raidRewardBonusPercent1Star;
    public int raidRewardBonusPercent2Star = 50;
    public int raidRewardBonusPercent3Star = 100;
    public int campaignLevelPlayLimit;
    public List<int> raidDiamondPrices = [];

    /// <summary>Levels outside the campaign chain.</summary>
    public List<LevelPrototype> otherLevels = [];

    /// <summary>The campaign chain; a level's campaign index is its place here.</summary>
    public List<LevelPrototype> campaignLevels = [];

    /// <summary>Events every level starts with.</summary>
    public List<LevelEvent> defaultLevelEvents = [];
}
