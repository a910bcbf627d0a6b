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

    /// <summary>One entry per raid allowed a day: entry k is the diamond price of the day's (k+1)-th raid.</summary>
    public List<int> raidDiamondPrices = [];

    /// <summary>Idle draws a minute, by the total star count.</summary>
    public Formula idleRewardCountPerMinute = new();

    /// <summary>The pool each idle draw picks one entry from.</summary>
    public List<Item> idleRewards = [];

    /// <summary>Idle rewards stop accruing after this many hours away.</summary>
    public int maxIdleHours;

    /// <summary>Levels outside the campaign chain.</summary>
    public List<LevelPrototype> otherLevels = [];

    /// <summary>The campaign chain; a level's campaign index is its place here.</summary>
    public List<LevelPrototype> campaignLevels = [];

    /// <summary>Events every level starts with.</summary>
    public List<LevelEvent> defaultLevelEvents = [];
}
