/*
 * Sorts the account's learned talent values into one field per kind of bonus.
 * PlayerAttributes.Refresh calls Setup for the Talent layer and those below it, but not for a
 * Combat refresh, so a newly learned talent needs a refresh from Talent or lower to show. Setup
 * fetches the id and value pairs, Fill clears the old sums, and Add picks the field by id.
 * PlayerAttributes folds some fields into its final values; the others are read from the modifier
 * itself.
 */
using Tidewarden.Game.Progression.Talents;

namespace Tidewarden.Game.Progression.Attributes;

/// <summary>The talent layer: percent and flat bonuses of the talents learned. All zero until filled.</summary>
public sealed class TalentModifier
{
    public int hpAdd;
    public int regAdd;
    public int armorAdd;
    /// <summary>
    /// Kept out of regAdd, so PlayerAttributes.reg does not include this conditional bonus.
    /// </summary>
    public int regAdd_below50p;
    public int speedAdd;
    public int spareEngineSec;
    public int hpRestoreSpareEngine;
    public int dmgReduce_laserAdd;
    /// <summary>
    /// Raises the ghost reduction value, unlike the ship-ability layer's dmgReduceGhostAdd, which
    /// goes to the flat ghost armour.
    /// </summary>
    public int dmgReduce_ghostAdd;
    public int bombReplenishAdd;
    public int bombDmgAdd;
    /// <summary>
    /// PlayerAttributes.bombDmg sums bombDmgAdd alone; this field and the two tier bonuses do not
    /// enter it.
    /// </summary>
    public int bombDmgAdd_critChance;
    public int bombAoeDmg;
    public int bombDmgAdd_lightTier;
    public int bombDmgAdd_heavyTier;
    public int bombBackupNum;
    public int bombAoeMaxHit;
    public int torDmgAdd;
    public int torChancePenetrate;
    public int torDmgAdd_below50p;
    public int torExtraChance;
    public int torDotPercent;
    public int torDmgAdd_multiHit;
    public int torAoeMaxHit;

    /// <summary>Refills the layer from the account's learned talents; nothing is learned without an account.</summary>
    public void Setup() => Fill(TalentService.current?.GetLearnedValues() ?? []);

    /// <summary>Each talent's value goes to its field; it starts cleared so a refresh never accumulates.</summary>
    public void Fill(IEnumerable<(string id, int value)> learned)
    {
        // Clearing comes first even for an empty list, so losing the account drops the old
        // bonuses. A repeated id adds up: values 5 and 3 for tt_HullEnh give hpAdd 8.
        Clear();
        foreach (var (id, value) in learned) Add(id, value);
    }

    // Talents not named here add nothing; no talent writes regAdd or speedAdd.
    private void Add(string id, int v)
    {
        switch (id)
        {
            case "tt_HullEnh": hpAdd += v; break;
            case "tt_ArmorThicken": armorAdd += v; break;
            case "tt_Emergency": regAdd_below50p += v; break;
            case "tt_Spare": spareEngineSec += v; break;
            case "tt_Ultimate": hpRestoreSpareEngine += v; break;
            // One value feeds both reductions in full: 4 adds 4 to laser and 4 to ghost.
            case "tt_Refractive":
                dmgReduce_laserAdd += v;
                dmgReduce_ghostAdd += v;
                break;
            case "tt_FastReload": bombReplenishAdd += v; break;
            case "tt_BombEnh": bombDmgAdd += v; break;
            case "tt_MultiExp": bombDmgAdd_critChance += v; break;
            case "tt_Concentrated": bombAoeDmg += v; break;
            case "tt_HE": bombDmgAdd_lightTier += v; break;
            case "tt_AP": bombDmgAdd_heavyTier += v; break;
            case "tt_Expand": bombBackupNum += v; break;
            case "tt_Nuclear": bombAoeMaxHit += v; break;
            case "tt_TorEnh": torDmgAdd += v; break;
            case "tt_Penetrate": torChancePenetrate += v; break;
            case "tt_InnerExp": torDmgAdd_below50p += v; break;
            case "tt_TorCapa": torExtraChance += v; break;
            case "tt_Plasma": torDotPercent += v; break;
            case "tt_Melt": torDmgAdd_multiHit += v; break;
            case "tt_SonicBoom": torAoeMaxHit += v; break;
        }
    }

    /// <summary>
    /// Add only ever adds, so a field left out here would keep its old sum and grow with each Fill.
    /// </summary>
    public void Clear()
    {
        hpAdd = regAdd = armorAdd = regAdd_below50p = speedAdd = spareEngineSec = hpRestoreSpareEngine = 0;
        dmgReduce_laserAdd = dmgReduce_ghostAdd = bombReplenishAdd = bombDmgAdd = bombDmgAdd_critChance = 0;
        bombAoeDmg = bombDmgAdd_lightTier = bombDmgAdd_heavyTier = bombBackupNum = bombAoeMaxHit = 0;
        torDmgAdd = torChancePenetrate = torDmgAdd_below50p = torExtraChance = torDotPercent = 0;
        torDmgAdd_multiHit = torAoeMaxHit = 0;
    }
}
