using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Progression.RoundEnd;

/// <summary>The sums of a round end on plain inputs: stars, experience installments, level-up rewards, the record.</summary>
public static class RoundEndRules
{
    /// <summary>Stars against the best score the run allowed; compared in single precision.</summary>
    public static int StarCount(int score, int maxScore, float score3StarRatio, float score2StarRatio)
    {
        if (score3StarRatio * maxScore <= score) return 3;
        return score2StarRatio * maxScore <= score ? 2 : 1;
    }

    /// <summary>
    /// The experience in <paramref name="count"/> installments: equal shares, the last one taking what is left, so
    /// the whole total always arrives. No count pays it in one.
    /// </summary>
    public static int[] ExpInstallments(int total, int count)
    {
        if (count <= 0) return [total];
        var parts = new int[count];
        var per = total / count;
        for (var i = 0; i < count - 1; i++) parts[i] = per;
        parts[^1] = total - per * (count - 1);
        return parts;
    }

    /// <summary>The reward for leaving level <paramref name="lvFrom"/>: a talent point from the configured level on, then the base reward.</summary>
    public static List<Item> GetLevelupRewards(int lvFrom, int minLevelFromToGainTalentPoint, Item levelUpBaseReward)
    {
        var rewards = new List<Item>(2);
        if (lvFrom >= minLevelFromToGainTalentPoint) rewards.Add(new Item(1, ItemIds.TalentPoint));
        rewards.Add(new Item(levelUpBaseReward.n, levelUpBaseReward.id));
        return rewards;
    }

    /// <summary>The rewards of every level left on the way from <paramref name="levelBefore"/> to <paramref name="levelAfter"/>, merged.</summary>
    public static List<Item> LevelupRewardsBetween(int levelBefore, int levelAfter, int minLevelFromToGainTalentPoint,
        Item levelUpBaseReward)
    {
        var merged = new List<Item>();
        for (var lv = levelBefore; lv < levelAfter; lv++)
            merged = ItemService.MergeItems(GetLevelupRewards(lv, minLevelFromToGainTalentPoint, levelUpBaseReward), merged);
        return merged;
    }

    /// <summary>Raises the record's best score and stars where the run did better; false when nothing improved.</summary>
    public static bool RaiseRecord(ref LevelSaveData record, int score, int stars)
    {
        if (record.isPassed && record.highScore >= score && record.highStar >= stars) return false;
        record.highScore = Math.Max(record.highScore, score);
        record.highStar = Math.Max(record.highStar, stars);
        return true;
    }

    /// <summary>A won campaign level at the front of the campaign, with a level after it, offers the next one.</summary>
    public static bool IsNextLevelOffered(bool win, int campaignIndex, int nextCampaignLevelIndex, bool hasNextCampaignLevel,
        bool disableNextLevel) =>
        win && campaignIndex >= 0 && campaignIndex >= nextCampaignLevelIndex - 1 && hasNextCampaignLevel && !disableNextLevel;

    /// <summary>The bonus text of a percentage bonus: the bonus, then "(+percent%)".</summary>
    public static string GoldBonusText(int bonus, int percent) => bonus + "(+" + percent + "%)";

    /// <summary>The experience line's argument: the experience, and " +bonus" when there is one.</summary>
    public static string ExpText(int exp, int bonus) => bonus > 0 ? exp + " +" + bonus : exp.ToString();
}
