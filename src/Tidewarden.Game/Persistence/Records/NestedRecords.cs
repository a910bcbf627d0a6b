/*
 * Holds the small progress entries that save records nest: levels, talents, ships, missions,
 * fishing and shop purchases. Progress entries keep their changing values in a nested saveData,
 * apart from the id where there is one. Members marked JsonIgnore are worked out from stored
 * fields, so they stay out of the JSON. ShopCache looks its slots up by id with a linear search.
 */
using System.Text.Json.Serialization;
using Tidewarden.Engine;
using Tidewarden.Game.Shell.Lists;

namespace Tidewarden.Game.Persistence.Records;

/// <summary>Progress of one level played.</summary>
public sealed class LevelItem
{
    public string id = "";
    public LevelSaveData saveData = new();
}

/// <summary>
/// Being a struct, this is copied on assignment: change it through the owning field, as in
/// level.saveData.highStar = 2, because edits to a local copy are lost.
/// </summary>
public struct LevelSaveData
{
    public int highScore;
    public int highStar;
    public bool unlocked;
    public int lastRawPlayedDays;
    public int lastPlayedCount;

    public LevelSaveData()
    {
        // The other fields start at zero. default(LevelSaveData) skips this constructor and leaves
        // 0 here instead of -1.
        lastRawPlayedDays = -1;
    }

    /// <summary>A level counts as passed by its score, whatever its stars say.</summary>
    [JsonIgnore]
    public readonly bool isPassed => highScore > 0;
}

public sealed class TalentItem
{
    public string id = "";
    public TalentSaveData saveData = new();
}

public sealed class TalentSaveData
{
    public int level;
}

public sealed class ShipItem
{
    public ShipSaveData saveData = new();
    public string id = "";

    public bool HasUnlockedAbility(string abilityId) => saveData.unlockedAbilities.Contains(abilityId);
}

public sealed class ShipSaveData
{
    public bool unlocked;
    public int level = 1;
    public List<string> unlockedAbilities = [];
}

public sealed class MissionItem
{
    public string id = "";
    public MissionSaveData saveData = new();

    /// <summary>
    /// Reaching the total is enough, so 3 of 3 and 4 of 3 both finish; fresh data, 0 of 0, also
    /// reads as finished.
    /// </summary>
    [JsonIgnore]
    public bool isFinished => saveData.crt >= saveData.total;
}

public sealed class MissionSaveData
{
    public int crt;
    public int total;
}

public sealed class FishingItem
{
    public FishingSaveData saveData = new();
}

public sealed class FishingSaveData
{
    public bool hasRft;
    public long flStartDate;
    public int rftIndex;
    public int boatLevel;
    public List<string> unlockedAbilities = [];

    /// <summary>
    /// Only the tick count is stored, so the DateTimeKind is lost; a count of 0 reads as
    /// DateTime.MinValue.
    /// </summary>
    [JsonIgnore]
    public DateTime startDate
    {
        get => Ticks.ToDate(flStartDate);
        set => flStartDate = value.Ticks;
    }
}

/// <summary>Purchase counts of one shop, per commodity id.</summary>
public sealed class ShopCache
{
    public List<ShopSlotCache> Slots = [];

    public void Clear() => Slots = [];

    /// <summary>Forgets the first entry of <paramref name="id"/> (a restock), logging the list it walked.</summary>
    public void Clear(string id)
    {
        Log.Debug("Clear " + id);
        for (var i = 0; i < Slots.Count; i++)
        {
            Log.Debug(Slots[i].id);
            if (Slots[i].id != id) continue;
            // Returning right after the removal means the shifted indexes are never walked:
            // clearing "a" from a, b, a leaves b, a.
            Slots.RemoveAt(i);
            Log.Debug("remove");
            ListUtil.LogList(Slots.Select(s => s.id));
            return;
        }
    }

    /// <summary>Grows the count of an existing entry, else appends one.</summary>
    public void Add(string id, int amount)
    {
        // Slots are objects, so the sum lands in the stored entry: adding 2 and then 3 for one id
        // leaves one slot with 5.
        foreach (var slot in Slots)
        {
            if (slot.id != id) continue;
            slot.n += amount;
            return;
        }

        Slots.Add(new ShopSlotCache { id = id, n = amount });
    }
}

public sealed class ShopSlotCache
{
    public string id = "";
    public int n;
}
