using Tidewarden.Engine;
using Tidewarden.Game.Config;
using Tidewarden.Game.Shell.Lists;

namespace Tidewarden.Game.Progression.Abilities;

/// <summary>The rules of the ability pool and of an offer, on plain inputs.</summary>
public static class CombatAbilityPool
{
    public const int OfferSize = 3;

    /// <summary>
    /// The abilities open from this campaign position, then those the learned talents grant, then those of the
    /// owned unlock cards; duplicates stay.
    /// </summary>
    public static List<string> Build(IEnumerable<CombatAbilityPrototype> prototypes, int nextCampaignLevelIndex,
        IEnumerable<string> talentAbilities, IEnumerable<string> cardAbilities)
    {
        var pool = new List<string>();
        foreach (var proto in prototypes)
            if (proto.unlockedByDefault && proto.minAvailableLevel <= nextCampaignLevelIndex) pool.Add(proto.id);
        pool.AddRange(talentAbilities);
        pool.AddRange(cardAbilities);
        return pool;
    }

    /// <summary>
    /// Three regular abilities not yet picked when there are that many; otherwise what is left, padded with the
    /// filler up to <paramref name="insertMax"/> times. Exactly three ids, or none.
    /// </summary>
    public static List<string>? Get3ToSelect(IReadOnlyList<string> toSelect, Func<string, bool> isBackup, string backupId,
        int insertMax, IRandomSource random)
    {
        var regular = toSelect.Where(id => !isBackup(id)).ToList();
        if (regular.Count >= OfferSize) return ListUtil.GetRandomElements(random, regular, OfferSize);
        var offer = toSelect.Count >= OfferSize ? ListUtil.GetRandomElements(random, toSelect, OfferSize) : [.. toSelect];
        for (var i = 0; i < insertMax && offer.Count < OfferSize; i++) offer.Add(backupId);
        return offer.Count == OfferSize ? offer : null;
    }
}
