using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Port.Map;

/// <summary>What a raid costs and gives: the day's prices, the star bonus and the gold flags.</summary>
public static class RaidRules
{
    /// <summary>100, plus the bonus of the level's best star count (none for a count outside 1 to 3).</summary>
    public static int RewardPercent(LevelConfig config, int highStar) => 100 + highStar switch
    {
        1 => config.raidRewardBonusPercent1Star,
        2 => config.raidRewardBonusPercent2Star,
        3 => config.raidRewardBonusPercent3Star,
        _ => 0,
    };

    public static int RaidsLeft(IReadOnlyList<int> prices, int raidedToday) => prices.Count - Math.Max(0, raidedToday);

    /// <summary>The diamond price of the next raid today, or null when none is left.</summary>
    public static int? NextPrice(IReadOnlyList<int> prices, int raidedToday) =>
        RaidsLeft(prices, raidedToday) < 1 ? null : prices[Math.Max(0, raidedToday)];

    /// <summary>
    /// Each raw item at the percent, rounded down; then the first gold entry grows by one percent per gold flag held.
    /// </summary>
    public static List<Item> Reward(IEnumerable<Item> raw, int percent, int goldFlags)
    {
        var rewards = raw.Select(i => new Item((int)MathF.Floor(percent * (float)i.n / 100f), i.id)).ToList();
        if (rewards.Find(i => i.id == ItemIds.Gold) is { } gold)
            gold.n = (int)MathF.Floor(gold.n * (100f + goldFlags) / 100f);
        return rewards;
    }
}
