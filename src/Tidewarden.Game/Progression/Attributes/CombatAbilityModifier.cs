/*
 * Turns the abilities picked in the running level into bonus fields, which PlayerAttributes adds
 * to the ship, ship-ability and talent layers whenever a value is read. PlayerAttributes.Refresh
 * calls Setup last, whichever layer it starts from, and then notifies its source that the new
 * values are ready. A refill clears the fields and replays the whole picked list, so bonuses do
 * not pile up between refreshes. Two gates survive the refill, and PlayerAttributes.HardReset must
 * arm them before their abilities can fire.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Progression.Abilities;

namespace Tidewarden.Game.Progression.Attributes;

/// <summary>The combat layer: bonuses of the combat abilities picked during the current level.</summary>
public sealed class CombatAbilityModifier
{
    /// <summary>
    /// Percent, summed with the other layers before use: 10 from ship abilities, 20 here and 5 from
    /// talents raise the base once by 35%.
    /// </summary>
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
    /// <summary>
    /// Separate from torDmgAdd: PlayerAttributes.torDmg does not include it.
    /// </summary>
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
    /// <summary>
    /// This and dmgReduceHotAdd are added straight to the ship's reduction values, not applied as a
    /// percentage of them.
    /// </summary>
    public int dmgReduceLaserAdd;
    public int dmgReduceHotAdd;

    // One-shot gates: re-armed for every level, never cleared by a refresh.
    public bool enable_ca_Reg;
    public bool enable_ca_Refurbish;

    /// <summary>Refills the layer from the abilities picked in this level; it starts cleared.</summary>
    public void Setup()
    {
        var abilities = CombatAbilityService.current;
        // Without a service the list is null too, so the overload stops after clearing and the
        // stub lookup is not called.
        Setup(abilities?.selectedPool, abilities is null ? _ => null : abilities.GetPrototype);
    }

    /// <summary>Clears the layer, then applies every picked ability in picking order; no picked list leaves it cleared.</summary>
    public void Setup(IReadOnlyList<string>? selected, Func<string, CombatAbilityPrototype?> prototypeOf)
    {
        Clear();
        if (selected is null) return;
        foreach (var id in selected)
            if (prototypeOf(id) is { } proto) ValidateSelected(proto);
    }

    /// <summary>One ability's effect; an id the table does not know does nothing.</summary>
    public void ValidateSelected(CombatAbilityPrototype proto)
    {
        // The same configured number means percent, hundredths or a flat amount, depending on the
        // field it is added to.
        var v = proto.intValue;
        switch (proto.id)
        {
            case "ca_MinHp": hpAdd += v; break;
            case "ca_Maintenance": regAdd += v; break;
            case "ca_Reg":
                regAdd += v;
                // On the first refill after arming, overrideHp becomes 1 and the gate closes. On
                // the next, Clear puts overrideHp back to 0 and the closed gate keeps it there,
                // while regAdd still gets v.
                if (enable_ca_Reg)
                {
                    enable_ca_Reg = false;
                    overrideHp = 1;
                }

                break;
            case "ca_Refurbish":
                hpAdd += v;
                if (enable_ca_Refurbish)
                {
                    enable_ca_Refurbish = false;
                    healToFull = true;
                }

                break;
            case "ca_Heal": healToFull = true; break;
            // A value of 50 adds 50 * 0.01 = 0.5 speed, whatever the percentage bonuses are.
            case "ca_Turbo": speedAdd += v; break;
            case "ca_MinTorDmg": torDmgAdd += v; break;
            case "ca_MinBombDmg": bombDmgAdd += v; break;
            case "ca_MinDmg":
                torDirDmgAdd += v;
                bombDmgAdd += v;
                break;
            case "ca_Speed":
                torDirSpeedUp = true;
                torDirDmgAdd += v;
                break;
            case "ca_LaunchTube": torExtraAdd += v; break;
            case "ca_Fluid": torChargeTimeReduceAdd += v; break;
            case "ca_AutoTor": autoTor = true; break;
            case "ca_AutoMissile":
                autoMissile = true;
                autoMissileDmgPercent += v;
                break;
            case "ca_Detect": torDirHitProj = torTraceHitProj = bombHitProj = true; break;
            case "ca_Shards": bombShardsDmgPercent += v; break;
            case "ca_Detonate": detonateDmgAdd += v; break;
            case "ca_IntensiveBomb":
                bombDropFaster = true;
                bombReplenishAdd += v;
                break;
            case "ca_Bombs":
                doubleBomb = true;
                // Subtracts from the sum that ca_IntensiveBomb and ca_MinBombRep raise: 30 from
                // one of those and 20 here leave 10, in either picking order.
                bombReplenishAdd -= v;
                break;
            case "ca_HugeBomb":
                bombSizeHuge = true;
                bombDmgAdd += v;
                break;
            case "ca_MinBombRep": bombReplenishAdd += v; break;
            case "ca_Armor": dmgReduceHotAdd += v; break;
            case "ca_MinArmor": dmgReduceLaserAdd += v; break;
        }
    }

    /// <summary>
    /// A new bonus field must be reset here, or it would grow with each refill. The gates must stay
    /// out: Setup clears before it applies, so closing them here would stop them from ever firing,
    /// and arming them here would fire them on each refill.
    /// </summary>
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
