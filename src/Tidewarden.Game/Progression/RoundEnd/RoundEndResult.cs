using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Progression.RoundEnd;

/// <summary>
/// Everything one round end gave, already paid into the account: the window only shows it. Amounts are what
/// arrived (bonuses included) unless named otherwise.
/// </summary>
public sealed class RoundEndResult
{
    public required string levelId;
    public required bool win;

    /// <summary>The run's experience before its bonus, the bonus and the bonus percent.</summary>
    public int exp;
    public int expBonus;
    public int expPercent;

    /// <summary>The player's level and experience before the credit, then after each installment of it.</summary>
    public (int level, int exp) expBefore;
    public List<(int level, int exp)> expSteps = [];

    /// <summary>The rewards of every level left on the way, merged; empty without a level-up.</summary>
    public List<Item> levelupRewards = [];

    public int score;
    public int maxScore;

    /// <summary>0 unless the round was a win with a score.</summary>
    public int stars;

    /// <summary>The level's best score or stars rose (a first pass always does).</summary>
    public bool recordRaised;

    /// <summary>This round passed the level for the first time.</summary>
    public bool firstPass;

    /// <summary>The first-pass reward sent by mail, and the last unlock card put straight into the inventory.</summary>
    public List<Item> firstPassMailed = [];
    public UnlockCabItemPrototype? firstPassCard;

    /// <summary>The loot as credited, in the run's order, and the gold bonus in it with its percent.</summary>
    public List<Item> loot = [];
    public int goldBonus;
    public int goldPercent;

    public bool nextLevelOffered;

    /// <summary>Daily plays were counted when the round ended.</summary>
    public bool playLimitOn;

    public int levelBefore => expBefore.level;
    public int levelAfter => expSteps.Count > 0 ? expSteps[^1].level : expBefore.level;
    public bool leveledUp => levelAfter > levelBefore;

    /// <summary>Score, stars and the record need a win with a score.</summary>
    public bool scoresStars => win && score > 0;
}
