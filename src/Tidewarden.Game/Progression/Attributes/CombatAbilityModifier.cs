namespace Tidewarden.Game.Progression;

/// <summary>The combat layer: bonuses of the combat abilities picked during the current level.</summary>
public sealed class CombatAbilityModifier
{
    public int hpAdd;
    public int regAdd;
    public int armorAdd;

    /// <summary>Hundredths of a speed unit, added after the percentage step.</summary>
    public int speedAdd;

    public int torDmgAdd;
    public int bombDmgAdd;
    public int bombShardsDmgPercent;
    public bool autoMissile;
    public bool doubleBomb;
    public bool bombDropFaster;
    public int bombReplenishAdd;
    public int autoMissileDmgPercent;
    public int torExtraAdd;
    public int torDirDmgAdd;
    public bool torDirSpeedUp;
    public bool torDirHitProj;
    public bool torTraceHitProj;
    public bool bombHitProj;
    public int detonateDmgAdd;
    public bool autoTor;
    public int torChargeTimeReduceAdd;
    public bool bombSizeHuge;
    public bool healToFull;
    public int overrideHp;
    public int dmgReduceLaserAdd;
    public int dmgReduceHotAdd;

    // One-shot gates: re-armed for every level, never cleared by a refresh.
    public bool enable_ca_Reg;
    public bool enable_ca_Refurbish;

    /// <summary>Refills the layer from the abilities picked in this level; it starts cleared.</summary>
    public void Setup() => Clear();

    public void Clear()
    {
        hpAdd = regAdd = armorAdd = speedAdd = torDmgAdd = bombDmgAdd = bombShardsDmgPercent = 0;
        autoMissile = doubleBomb = bombDropFaster = false;
        bombReplenishAdd = autoMissileDmgPercent = torExtraAdd = torDirDmgAdd = 0;
        torDirSpeedUp = torDirHitProj = torTraceHitProj = bombHitProj = false;
        detonateDmgAdd = 0;
        autoTor = false;
        torChargeTimeReduceAdd = 0;
        bombSizeHuge = healToFull = false;
        overrideHp = dmgReduceLaserAdd = dmgReduceHotAdd = 0;
    }
}
