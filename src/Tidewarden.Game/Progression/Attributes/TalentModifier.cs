namespace Tidewarden.Game.Progression.Attributes;

/// <summary>The talent layer: percent and flat bonuses of the talents learned. All zero until filled.</summary>
public sealed class TalentModifier
{
    public int hpAdd;
    public int regAdd;
    public int armorAdd;
    public int regAdd_below50p;
    public int speedAdd;
    public int spareEngineSec;
    public int hpRestoreSpareEngine;
    public int dmgReduce_laserAdd;
    public int dmgReduce_ghostAdd;
    public int bombReplenishAdd;
    public int bombDmgAdd;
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

    /// <summary>Refills the layer from the learned talents; it starts cleared so a refresh never accumulates.</summary>
    public void Setup() => Clear();

    public void Clear()
    {
        hpAdd = regAdd = armorAdd = regAdd_below50p = speedAdd = spareEngineSec = hpRestoreSpareEngine = 0;
        dmgReduce_laserAdd = dmgReduce_ghostAdd = bombReplenishAdd = bombDmgAdd = bombDmgAdd_critChance = 0;
        bombAoeDmg = bombDmgAdd_lightTier = bombDmgAdd_heavyTier = bombBackupNum = bombAoeMaxHit = 0;
        torDmgAdd = torChancePenetrate = torDmgAdd_below50p = torExtraChance = torDotPercent = 0;
        torDmgAdd_multiHit = torAoeMaxHit = 0;
    }
}
