using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Progression.Talents;

/// <summary>What a learn attempt found; every failed check is set, so a hint can name the first that matters.</summary>
public readonly record struct LearnTalentResult(bool suc, bool noTalentPoint, bool baseTalentNoOk, bool maxLevelReached);

/// <summary>The talent rules on plain inputs: whether one more level can be learned, and what a reset costs.</summary>
public static class TalentRules
{
    /// <summary>All three checks run; one point buys one level, whatever the level.</summary>
    public static LearnTalentResult CheckLearn(TalentPrototype proto, int level, int points, Func<string, int> levelOf)
    {
        var maxLevel = level >= proto.GetMaxLevel();
        var noPoint = points < 1;
        var baseMissing = proto.baseTalents.Any(id => levelOf(id) <= 0);
        return new LearnTalentResult(!maxLevel && !noPoint && !baseMissing, noPoint, baseMissing, maxLevel);
    }

    /// <summary>Each reset takes the next price; the last one repeats for every further reset.</summary>
    public static Item ResetPrice(IReadOnlyList<Item> prices, int resetCount) =>
        prices[Math.Clamp(resetCount, 0, prices.Count - 1)];

    /// <summary>A level read from a save that was tampered with never refunds less than nothing.</summary>
    public static int Refund(IEnumerable<int> levels) => levels.Sum(level => Math.Max(0, level));
}
