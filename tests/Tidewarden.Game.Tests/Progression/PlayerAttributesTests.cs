/*
 * Checks how PlayerAttributes joins a base, evaluated from the ship's formulas at the ship's
 * level, with the bonuses of the ship-ability, talent and combat layers. No scene is needed: Fleet
 * supplies prototypes, ship records and player parameters from memory. ShipAt builds a fleet of
 * one ship and refreshes from the lowest layer, which leaves the base evaluated and the bonuses at
 * zero. Tests then write bonuses straight into the modifiers and read the totals. A later refresh
 * wipes bonuses in the layers it reaches, so the order of writing and refreshing matters.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Progression.Attributes;
using static Tidewarden.Game.Progression.Attributes.PlayerAttributes;

namespace Tidewarden.Game.Tests.Progression;

public sealed class PlayerAttributesTests
{
    /// <summary>
    /// In-memory source of ship data. Its lists are open, so a test can add or remove a prototype
    /// or a record even after the attributes were created.
    /// </summary>
    private sealed class Fleet : IShipAttributeSource
    {
        public readonly List<ShipPrototype> prototypes = [];
        public readonly List<ShipItem> items = [];
        /// <summary>
        /// Counts the notices that the combat layer was rebuilt, which shows whether a refresh ran
        /// up to that layer.
        /// </summary>
        public int combatRefreshes;

        /// <summary>
        /// defaultShipId names the ship that stands in for one without a prototype. The other four
        /// numbers are expected back unchanged by the constants test.
        /// </summary>
        public CombatConfig.PlayerParam playerParam { get; } = new()
        {
            defaultShipId = "Ruzu", torTraceNum = 2, torDirNum = 1, bombStorage = 3, bombInterval = 2.5f,
        };

        /// <summary>
        /// Gives null for a ship without a record, which the attributes treat as level 1.
        /// </summary>
        public ShipItem? GetShipItem(string shipId) => items.Find(i => i.id == shipId);

        public ShipPrototype? GetShipPrototype(string shipId) => prototypes.Find(p => p.id == shipId);

        public IReadOnlyList<ShipItem> shipItems => items;

        public ShipAbilityPrototype? GetShipAbility(string abilityId) => Game.Progression.Ships.ShipRules.FindAbility(prototypes, abilityId)?.ability;

        public void OnCombatLayerRefreshed() => combatRefreshes++;
    }

    /// <summary>
    /// Only the power-zero term is set, so the result is the same at every level.
    /// </summary>
    private static Formula Constant(float value) => new() { Pow0Weight = value };

    /// <summary>
    /// Gives perLevel × level + start: with 100 and 900 that is 1000 at level 1 and 1400 at level
    /// 5.
    /// </summary>
    private static Formula Linear(float perLevel, float start) => new() { Pow1Weight = perLevel, Pow0Weight = start };

    /// <summary>
    /// Builds the fleet and its attributes for one ship. Without a prototype of its own, a test
    /// gets a hull of 1000 at level 1 that grows by 100 a level.
    /// </summary>
    private static (Fleet fleet, PlayerAttributes attributes) ShipAt(int level, bool unlocked = true, ShipPrototype? proto = null)
    {
        var fleet = new Fleet();
        fleet.prototypes.Add(proto ?? new ShipPrototype { id = "Ruzu", hp = Linear(100f, 900f), speed = Linear(0.5f, 1.5f) });
        fleet.items.Add(new ShipItem { id = "Ruzu", saveData = { unlocked = unlocked, level = level } });
        var attributes = new PlayerAttributes("Ruzu", fleet);
        attributes.Refresh(PlayerAttriLayer.Ship);
        return (fleet, attributes);
    }

    [Fact]
    public void Constant_formulas_give_their_constants_and_the_player_values_come_from_the_combat_configuration()
    {
        var proto = new ShipPrototype
        {
            id = "Ruzu", hp = Constant(1000f), speed = Constant(2.5f), torDmg = Constant(40f), bombDmg = Constant(60f), reg = Constant(3f),
            armor = Constant(5f), armor_hotWeapon = Constant(1f), armor_laser = Constant(2f), armor_ghost = Constant(3f),
            dmgReduce = Constant(4f), dmgReduce_hotWeapon = Constant(5f), dmgReduce_laser = Constant(6f), dmgReduce_ghost = Constant(7f),
        };
        var (_, a) = ShipAt(1, proto: proto);

        Assert.Equal((1000, 2.5f, 40, 60, 3, 5, 1, 2, 3), (a.hp, a.speed, a.torDmg, a.bombDmg, a.reg, a.armor, a.armor_hotWeapon, a.armor_laser, a.armor_ghost));
        Assert.Equal((4f, 5f, 6f, 7f), (a.dmgReduce, a.dmgReduce_hotWeapon, a.dmgReduce_laser, a.dmgReduce_ghost));
        // These four come from Fleet.playerParam, as the prototype sets none of them.
        Assert.Equal((2, 1, 3, 2.5f), (a.torTraceNum, a.torDirNum, a.bombStorage, a.bombInterval));
    }

    /// <summary>
    /// The hull is 100 × 5 + 900 = 1400 when unlocked. Locked, the stored level 5 is ignored and
    /// level 1 gives 1000.
    /// </summary>
    [Theory]
    [InlineData(5, true, 1400)]
    [InlineData(5, false, 1000)] // a locked ship is shown at level 1
    public void The_ship_layer_is_evaluated_at_the_ship_level(int level, bool unlocked, int hp) =>
        Assert.Equal(hp, ShipAt(level, unlocked).attributes.hp);

    // ship ability, combat, talent percentages on a hull of 1000 (or 99)
    [Theory]
    [InlineData(1000, 10, 0, 10, 1200)] // summed, not compounded (1210)
    [InlineData(1000, 10, 5, 10, 1250)]
    [InlineData(99, 5, 0, 0, 103)] // 103.95 floored
    public void Percent_bonuses_of_all_layers_are_summed_then_applied_once(int baseHp, int sab, int cab, int tt, int expected)
    {
        // The bonuses are written after ShipAt has refreshed, because a refresh would set them
        // back to zero. With 10, 5 and 10 the hull is 1000 × 1.25 = 1250.
        var (_, a) = ShipAt(1, proto: new ShipPrototype { id = "Ruzu", hp = Constant(baseHp) });
        (a.sabModifier.hpAdd, a.cabModifier.hpAdd, a.ttModifier.hpAdd) = (sab, cab, tt);

        Assert.Equal(expected, a.hp);
    }

    [Fact]
    public void Speed_adds_the_combat_layer_in_hundredths_after_the_percentages()
    {
        // The ship ability's 10 counts as a percentage and the combat layer's 5 as hundredths: 2 ×
        // 1.10 + 0.05 = 2.25. Were both percentages, the result would be 2.3.
        var (_, a) = ShipAt(1, proto: new ShipPrototype { id = "Ruzu", speed = Constant(2f) });
        (a.sabModifier.speedAdd, a.cabModifier.speedAdd) = (10, 5);

        Assert.Equal(2.25f, a.speed, 5);
    }

    [Fact]
    public void Armour_is_flat_and_reductions_are_plain_sums_of_points()
    {
        // Each total is a sum of points: armour 4+1+2+3 = 10, ghost armour 2+7 = 9, ghost
        // reduction 10+5 = 15, laser reduction 1+2+3+4 = 10 and hot-weapon reduction 3+6+1 = 10.
        // General armour bonuses do not enter the ghost armour.
        var (_, a) = ShipAt(1, proto: new ShipPrototype
        {
            id = "Ruzu", armor = Constant(4f), armor_ghost = Constant(2f), dmgReduce_ghost = Constant(10f), dmgReduce_laser = Constant(1f),
            dmgReduce_hotWeapon = Constant(3f),
        });
        (a.sabModifier.armorAdd, a.cabModifier.armorAdd, a.ttModifier.armorAdd) = (1, 2, 3);
        (a.sabModifier.dmgReduceGhostAdd, a.ttModifier.dmgReduce_ghostAdd) = (7, 5);
        (a.ttModifier.dmgReduce_laserAdd, a.sabModifier.dmgReduceLaserAdd, a.cabModifier.dmgReduceLaserAdd) = (2, 3, 4);
        (a.sabModifier.dmgReduceHotAdd, a.cabModifier.dmgReduceHotAdd) = (6, 1);

        Assert.Equal(10, a.armor);
        Assert.Equal((9, 15f), (a.armor_ghost, a.dmgReduce_ghost)); // the ship-ability ghost bonus is armour
        Assert.Equal((10f, 10f), (a.dmgReduce_laser, a.dmgReduce_hotWeapon));
    }

    [Fact]
    public void A_refresh_from_a_layer_rewrites_that_layer_and_those_above_only()
    {
        var (fleet, a) = ShipAt(1);
        var hpBefore = a.vBase.hp;
        // A marker no formula here would give: it stays at 1 until the ship layer is evaluated
        // again.
        a.vBase.hp = 1;
        (a.sabModifier.hpAdd, a.ttModifier.hpAdd, a.cabModifier.hpAdd, a.cabModifier.doubleBomb) = (10, 20, 30, true);

        // Talent lies above the base and the ship abilities, so those keep their values, while the
        // talent and combat layers are rebuilt without the bonuses written by hand.
        a.Refresh(PlayerAttriLayer.Talent);
        Assert.Equal((1, 10, 0, 0, false), (a.vBase.hp, a.sabModifier.hpAdd, a.ttModifier.hpAdd, a.cabModifier.hpAdd, a.cabModifier.doubleBomb));
        // One rebuild comes from ShipAt and one from the talent refresh, which also runs on into
        // the combat layer.
        Assert.Equal(2, fleet.combatRefreshes);

        // Layer numbers outside the range are ignored: nothing throws, and the combat layer is not
        // rebuilt.
        a.Refresh((PlayerAttriLayer)4);
        a.Refresh((PlayerAttriLayer)(-1));
        Assert.Equal(2, fleet.combatRefreshes);

        a.Refresh(PlayerAttriLayer.Ship);
        Assert.Equal((hpBefore, 0), (a.vBase.hp, a.sabModifier.hpAdd));
    }

    [Fact]
    public void The_one_shot_gates_survive_refreshes_and_are_armed_again_by_a_hard_reset()
    {
        var (_, a) = ShipAt(1);
        // A refresh alone does not arm the gates; they stay closed until the first hard reset.
        Assert.False(a.cabModifier.enable_ca_Reg);
        a.HardReset();
        a.cabModifier.enable_ca_Reg = false; // "ca_Reg" fired during the level

        a.Refresh(PlayerAttriLayer.Ship);
        // The fired gate stays shut and the unused one stays open. If a refresh armed them again,
        // a one-shot ability could fire twice in a level.
        Assert.Equal((false, true), (a.cabModifier.enable_ca_Reg, a.cabModifier.enable_ca_Refurbish));

        a.HardReset();
        Assert.True(a.cabModifier.enable_ca_Reg);
    }

    [Fact]
    public void The_ship_ability_layer_knows_which_ship_it_was_set_up_for()
    {
        var (_, a) = ShipAt(1);
        Assert.Equal((true, false, false), (a.sabModifier.isRuzu, a.sabModifier.isDavivoda, a.sabModifier.isZozidizu));
    }

    [Fact]
    public void A_ship_without_a_prototype_fights_as_the_default_ship_and_one_without_a_record_at_level_1()
    {
        // The capture has to start before the refresh that writes the warning.
        using var log = Log.Capture();
        var fleet = new Fleet();
        fleet.prototypes.Add(new ShipPrototype { id = "Ruzu", hp = Linear(100f, 900f) });
        fleet.items.Add(new ShipItem { id = "Ruzu", saveData = { unlocked = true, level = 3 } });

        var unknown = new PlayerAttributes("Retired", fleet);
        unknown.Refresh(PlayerAttriLayer.Ship);
        // The default ship lends its record as well as its prototype: 100 × 3 + 900 = 1200. With
        // the prototype alone, at level 1, it would be 1000.
        Assert.Equal(1200, unknown.hp);
        Assert.Equal(["PlayerAttributes no prototype for ship Retired, using Ruzu"], log.Lines(LogLevel.Warning));

        // The prototype stays and only the record goes, so the hull is evaluated at level 1: 100 +
        // 900 = 1000.
        fleet.items.Clear();
        var unrecorded = new PlayerAttributes("Ruzu", fleet);
        unrecorded.Refresh(PlayerAttriLayer.Ship);
        Assert.Equal(1000, unrecorded.hp);
    }

    [Fact]
    public void Values_beyond_the_32_bit_range_stop_at_its_ends()
    {
        // 3e9 is beyond int.MaxValue, 2147483647, by itself. The armour passes it only in the sum:
        // 2000000000 + 2147483647 would wrap to a negative number in 32-bit arithmetic, so the
        // total has to be limited before it is narrowed.
        var (_, a) = ShipAt(1, proto: new ShipPrototype { id = "Ruzu", hp = Constant(3e9f), armor = Constant(2e9f) });
        a.ttModifier.armorAdd = int.MaxValue;

        Assert.Equal((int.MaxValue, int.MaxValue), (a.hp, a.armor));
    }
}
