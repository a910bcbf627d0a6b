using Tidewarden.Engine;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Progression.Attributes;

/// <summary>
/// The combat attributes of the player's boat in four layers: ship, ship abilities, talents, combat abilities.
/// Percent bonuses of all layers are summed and applied once to the ship's base, never compounded; armour
/// bonuses are flat. Final values are computed on every read.
/// </summary>
public sealed class PlayerAttributes
{
    public enum PlayerAttriLayer { Ship = 0, ShipAbility = 1, Talent = 2, Combat = 3 }

    /// <summary>The ship layer's values at the ship's level.</summary>
    public struct BaseValue
    {
        public int hp;
        public float speed;
        public int torDmg;
        public int bombDmg;
        public int reg;
        public int armor;
        public int armor_hotWeapon;
        public int armor_laser;
        public int armor_ghost;
        public float dmgReduce;
        public float dmgReduce_hot;
        public float dmgReduce_laser;
        public float dmgReduce_ghost;
        public int torTraceNum;
        public int torDirNum;
        public int bombStorage;
        public float bombInterval;
    }

    public readonly string shipId;
    public readonly TalentModifier ttModifier = new();
    public readonly ShipAbilityModifier sabModifier = new();
    public readonly CombatAbilityModifier cabModifier = new();
    public BaseValue vBase;

    private readonly IShipAttributeSource _source;

    public PlayerAttributes(string id, IShipAttributeSource source)
    {
        shipId = id;
        _source = source;
    }

    /// <summary>Recomputes the layer and every layer above it; a layer outside the four does nothing.</summary>
    public void Refresh(PlayerAttriLayer layer)
    {
        if (layer < PlayerAttriLayer.Ship || layer > PlayerAttriLayer.Combat) return;
        var shipItem = _source.GetShipItem(shipId);
        if (layer <= PlayerAttriLayer.Ship) RefreshShipLayer(shipItem);
        if (layer <= PlayerAttriLayer.ShipAbility) sabModifier.Setup(shipItem, _source.shipItems, _source.GetShipAbility);
        if (layer <= PlayerAttriLayer.Talent) ttModifier.Setup();
        cabModifier.Setup();
        _source.OnCombatLayerRefreshed();
    }

    /// <summary>Re-arms the combat layer's one-shot gates for a new level.</summary>
    public void HardReset()
    {
        cabModifier.enable_ca_Reg = true;
        cabModifier.enable_ca_Refurbish = true;
    }

    public int hp => MathGame.GetPercentageAdded(vBase.hp, sabModifier.hpAdd + cabModifier.hpAdd + ttModifier.hpAdd);

    public float speed =>
        MathGame.GetPercentageAdded(vBase.speed, sabModifier.speedAdd + ttModifier.speedAdd) + cabModifier.speedAdd * 0.01f;

    public int torDmg =>
        MathGame.GetPercentageAdded(vBase.torDmg, sabModifier.torDmgAdd + cabModifier.torDmgAdd + ttModifier.torDmgAdd);

    public int bombDmg =>
        MathGame.GetPercentageAdded(vBase.bombDmg, sabModifier.bombDmgAdd + cabModifier.bombDmgAdd + ttModifier.bombDmgAdd);

    public int reg => MathGame.GetPercentageAdded(vBase.reg, sabModifier.regAdd + cabModifier.regAdd + ttModifier.regAdd);

    public int armor => Saturate((long)vBase.armor + sabModifier.armorAdd + cabModifier.armorAdd + ttModifier.armorAdd);

    public int armor_hotWeapon => vBase.armor_hotWeapon;

    public int armor_laser => vBase.armor_laser;

    public int armor_ghost => Saturate((long)vBase.armor_ghost + sabModifier.dmgReduceGhostAdd);

    public float dmgReduce => vBase.dmgReduce;

    public float dmgReduce_hotWeapon => vBase.dmgReduce_hot + sabModifier.dmgReduceHotAdd + cabModifier.dmgReduceHotAdd;

    public float dmgReduce_laser =>
        vBase.dmgReduce_laser + ttModifier.dmgReduce_laserAdd + sabModifier.dmgReduceLaserAdd + cabModifier.dmgReduceLaserAdd;

    public float dmgReduce_ghost => vBase.dmgReduce_ghost + ttModifier.dmgReduce_ghostAdd;

    public int torTraceNum => vBase.torTraceNum;

    public int torDirNum => vBase.torDirNum;

    public int bombStorage => vBase.bombStorage;

    public float bombInterval => vBase.bombInterval;

    private void RefreshShipLayer(ShipItem? shipItem)
    {
        var ship = _source.GetShipPrototype(shipId);
        if (ship is null)
        {
            // A ship missing from the configuration fights as the default ship rather than with no hull at all.
            var fallbackId = _source.playerParam.defaultShipId;
            Log.Warning($"PlayerAttributes no prototype for ship {shipId}, using {fallbackId}");
            ship = _source.GetShipPrototype(fallbackId) ?? new ShipPrototype();
            shipItem = _source.GetShipItem(fallbackId);
        }

        // A locked ship is shown at level 1; so is a ship the account has no record of.
        float level = shipItem is { saveData.unlocked: true } ? shipItem.saveData.level : 1;
        vBase.hp = ship.hp.GetIntValue(level);
        vBase.speed = ship.speed.GetValue(level);
        vBase.torDmg = ship.torDmg.GetIntValue(level);
        vBase.bombDmg = ship.bombDmg.GetIntValue(level);
        vBase.reg = ship.reg.GetIntValue(level);
        vBase.armor = ship.armor.GetIntValue(level);
        vBase.armor_hotWeapon = ship.armor_hotWeapon.GetIntValue(level);
        vBase.armor_laser = ship.armor_laser.GetIntValue(level);
        vBase.armor_ghost = ship.armor_ghost.GetIntValue(level);
        vBase.dmgReduce = ship.dmgReduce.GetValue(level);
        vBase.dmgReduce_hot = ship.dmgReduce_hotWeapon.GetValue(level);
        vBase.dmgReduce_laser = ship.dmgReduce_laser.GetValue(level);
        vBase.dmgReduce_ghost = ship.dmgReduce_ghost.GetValue(level);
        var param = _source.playerParam;
        vBase.torTraceNum = param.torTraceNum;
        vBase.torDirNum = param.torDirNum;
        vBase.bombStorage = param.bombStorage;
        vBase.bombInterval = param.bombInterval;
    }

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
