/*
 * Checks the plain rules behind the ship window without starting a scene: the bonuses a ship draws
 * from learned abilities, the state of its ability slots, the wrap of the arrows, the tab's text
 * code and the currencies of the bar. The layer tests build ship items from the static Fleet, run
 * ShipAbilityModifier.Setup over them and compare nine sums as one tuple. The other tests hand
 * small prototypes or bare numbers straight to ShipRules. Fleet is shared by the layer cases, so a
 * changed number there moves their expected tuples.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Progression.Attributes;
using Tidewarden.Game.Progression.Ships;
using static Tidewarden.Game.Progression.Ships.ShipAbilitySlotBehaviour.State;

namespace Tidewarden.Game.Tests.Progression.Ships;

/// <summary>The ship-ability layer's table, the slots' states, the arrows and the bar, on plain inputs.</summary>
public sealed class ShipRulesTests
{
    /// <summary>
    /// In each ability tuple p is the value for the ship that owns the ability and o the value for
    /// the other ships. Both has-flags are set, so the layer sees two given values even where one
    /// of them should have no effect.
    /// </summary>
    private static ShipPrototype Ship(string id, params (string ability, int p, int o)[] abilities) => new()
    {
        id = id,
        abilityUnlocks =
        [
            .. abilities.Select(a => new ShipAbilityUnlockPrototype
            {
                ability = new ShipAbilityPrototype { id = a.ability, intParam = a.p, intOtherParam = a.o, hasIntParam = true, hasIntOtherParam = true },
            }),
        ],
    };

    /// <summary>
    /// The 99s mark values that must not come through: no expected tuple contains one, so a 99 in a
    /// result means the wrong parameter was read. Davivoda_ab_4 with (20, 5) shows the normal
    /// split, 20 regeneration for Davivoda and 5 for Ruzu.
    /// </summary>
    private static readonly ShipPrototype[] Fleet =
    [
        Ship("Ruzu", ("Ruzu_ab_1", 15, 99), ("Ruzu_ab_2", 50, 50), ("Ruzu_ab_5", 10, 3), ("Ruzu_ab_7", 6, 99)),
        Ship("Davivoda", ("Davivoda_ab_3", 10, 3), ("Davivoda_ab_4", 20, 5), ("Davivoda_ab_5", 4, 1)),
        Ship("Zozidizu", ("Zozidizu_ab_1", 12, 99), ("Zozidizu_ab_5", 10, 3), ("Zozidizu_ab_7", 3, 99)),
    ];

    /// <summary>The layer computed for <paramref name="computed"/> with the abilities learned on the ships that hold them.</summary>
    private static ShipAbilityModifier Layer(string computed, params string[] learned)
    {
        // An ability goes to the ship whose id, followed by an underscore, begins the ability's
        // id. This lets a case name abilities alone and still have them saved on their owner.
        var items = Fleet.Select(s => new ShipItem
        {
            id = s.id, saveData = { unlockedAbilities = [.. learned.Where(a => a.StartsWith(s.id + "_"))] },
        }).ToList();
        var layer = new ShipAbilityModifier();
        // Setup takes the ship computed, the items whose learned abilities count, and a lookup
        // from ability id to prototype. The computed ship is one of those items, which is how its
        // own abilities can be told from the rest of the fleet's.
        layer.Setup(items.Find(i => i.id == computed), items, id => ShipRules.FindAbility(Fleet, id)?.ability);
        return layer;
    }

    /// <summary>
    /// The order of this tuple is the order of the columns in LayerCases; nine ints in a row give
    /// no compile error if two are swapped.
    /// </summary>
    private static (int hp, int reg, int armor, int speed, int tor, int bomb, int ghost, int laser, int hot) Values(ShipAbilityModifier m) =>
        (m.hpAdd, m.regAdd, m.armorAdd, m.speedAdd, m.torDmgAdd, m.bombDmgAdd, m.dmgReduceGhostAdd, m.dmgReduceLaserAdd, m.dmgReduceHotAdd);

    /// <summary>
    /// The cases cover three kinds of ability: own value here and other value elsewhere
    /// (Davivoda_ab_4 gives 20 or 5), the first value for the whole fleet (Zozidizu_ab_7 gives 3 to
    /// all three ships), and a value for the owner alone (Ruzu_ab_1 gives 15 or 0).
    /// </summary>
    public static TheoryData<string, string, (int, int, int, int, int, int, int, int, int)> LayerCases => new()
    {
        // learned ability, ship computed, then hp, reg, armor, speed, torpedo, bomb, ghost armour, laser, hot
        { "Davivoda_ab_4", "Davivoda", (0, 20, 0, 0, 0, 0, 0, 0, 0) },
        { "Davivoda_ab_4", "Ruzu", (0, 5, 0, 0, 0, 0, 0, 0, 0) },
        { "Zozidizu_ab_7", "Ruzu", (0, 0, 3, 0, 0, 0, 0, 0, 0) },
        { "Zozidizu_ab_7", "Davivoda", (0, 0, 3, 0, 0, 0, 0, 0, 0) },
        { "Zozidizu_ab_7", "Zozidizu", (0, 0, 3, 0, 0, 0, 0, 0, 0) },
        { "Ruzu_ab_1", "Ruzu", (0, 0, 0, 0, 0, 15, 0, 0, 0) },
        { "Ruzu_ab_1", "Davivoda", (0, 0, 0, 0, 0, 0, 0, 0, 0) }, // own only: the other value is never used
        { "Zozidizu_ab_1", "Zozidizu", (0, 0, 0, 0, 12, 12, 0, 0, 0) },
        { "Zozidizu_ab_1", "Ruzu", (0, 0, 0, 0, 0, 0, 0, 0, 0) },
        { "Ruzu_ab_2", "Ruzu", (0, 0, 0, 0, 0, 0, 0, 0, 0) }, // the port's ability gives the boat nothing
        { "Ruzu_ab_7", "Zozidizu", (0, 0, 0, 6, 0, 0, 0, 0, 0) },
        { "Davivoda_ab_3", "Zozidizu", (0, 0, 0, 0, 3, 3, 0, 0, 0) },
        { "Davivoda_ab_5", "Davivoda", (0, 0, 0, 0, 0, 0, 4, 0, 0) },
        { "Ruzu_ab_5", "Davivoda", (0, 0, 0, 0, 0, 0, 0, 3, 0) },
        { "Zozidizu_ab_5", "Zozidizu", (0, 0, 0, 0, 0, 0, 0, 0, 10) },
    };

    [Theory]
    [MemberData(nameof(LayerCases))]
    public void Each_ability_gives_its_ship_and_the_fleet_what_the_table_says(string learned, string computed,
        (int, int, int, int, int, int, int, int, int) expected) =>
        Assert.Equal(expected, Values(Layer(computed, learned)));

    [Fact]
    public void Abilities_of_every_ship_add_up_and_a_new_setup_starts_from_nothing()
    {
        // Computed for Ruzu, Davivoda_ab_4 gives its other value 5 to regeneration, Ruzu_ab_7
        // gives 6 speed, Zozidizu_ab_7 gives 3 armor, and Davivoda_ab_3 gives its other value 3 to
        // both torpedo and bomb.
        var layer = Layer("Ruzu", "Davivoda_ab_4", "Ruzu_ab_7", "Zozidizu_ab_7", "Davivoda_ab_3", "Unknown_ab");
        Assert.Equal((0, 5, 3, 6, 3, 3, 0, 0, 0), Values(layer));
        Assert.Equal((true, false), (layer.isRuzu, layer.isDavivoda));
        // The same instance is set up again with no items, so sums left from the first call would
        // show here.
        layer.Setup(new ShipItem { id = "Davivoda" }, [], _ => null);
        Assert.Equal(default, Values(layer));
    }

    /// <summary>
    /// The position of a requirement names its ability: Slots(1, 5, 9) makes ab0, ab1 and ab2, the
    /// ids the cases list as learned.
    /// </summary>
    private static ShipPrototype Slots(params int[] requirements) =>
        new() { abilityUnlocks = [.. requirements.Select((r, i) => new ShipAbilityUnlockPrototype { ability = new() { id = "ab" + i }, shipLevelRequire = r })] };

    /// <summary>
    /// A learned ability is Unlocked, and one whose level is met is Unlockable. Beyond the level, a
    /// slot is Next only when the slot before it is Unlocked, otherwise None: at level 6 the slot
    /// for level 9 is None after ["ab0"] but Next after ["ab0", "ab1"].
    /// </summary>
    public static TheoryData<int, string[], ShipAbilitySlotBehaviour.State[]> SlotCases => new()
    {
        // ship level, learned, states of the slots needing levels 1, 5 and 9
        { 6, [], [Unlockable, Unlockable, None] },
        { 6, ["ab0"], [Unlocked, Unlockable, None] },
        { 6, ["ab0", "ab1"], [Unlocked, Unlocked, Next] },
        { 1, [], [Unlockable, None, None] },
        { 9, ["ab2"], [Unlockable, Unlockable, Unlocked] }, // a level met is learnable whatever came before
        { 4, ["ab0"], [Unlocked, Next, None] },
    };

    [Theory]
    [MemberData(nameof(SlotCases))]
    public void Slot_states_follow_the_level_and_what_was_learned(int level, string[] learned, ShipAbilitySlotBehaviour.State[] expected)
    {
        var item = new ShipItem { saveData = { level = level, unlockedAbilities = [.. learned] } };
        Assert.Equal(expected, ShipRules.SlotStates(Slots(1, 5, 9), item));
    }

    [Fact]
    public void A_first_slot_beyond_the_level_is_announced_as_the_next()
    {
        // The first slot has none before it to be learned, so it becomes Next by itself; the
        // second then follows an unlearned slot and stays None.
        Assert.Equal([Next, None], ShipRules.SlotStates(Slots(3, 5), new ShipItem()));
    }

    /// <summary>
    /// Stepping back from 0 in a fleet of three must give 2, where a bare C# remainder of -1 by 3
    /// would give -1. A count of 0 has to be handled before any division.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3, 0)]
    [InlineData(0, -1, 3, 2)]
    [InlineData(1, 1, 3, 2)]
    [InlineData(0, 1, 1, 0)]
    [InlineData(0, -1, 0, 0)] // an empty fleet has nowhere to go
    public void The_arrows_wrap_round_the_fleet(int current, int step, int count, int expected) =>
        Assert.Equal(expected, ShipRules.Step(current, step, count));

    /// <summary>
    /// One learnable slot is enough for AbUnlockable, and AllAbUnlock needs the whole row learned.
    /// With neither, the text points to the level still to be reached.
    /// </summary>
    public static TheoryData<ShipAbilitySlotBehaviour.State[], string> TabTextCases => new()
    {
        { [Unlocked, Unlocked], "AllAbUnlock" },
        { [Unlocked, Unlockable, None], "AbUnlockable" },
        { [Unlocked, Next, None], "ReachToUnlockAb" },
    };

    [Theory]
    [MemberData(nameof(TabTextCases))]
    public void The_ability_tab_says_what_can_be_done(ShipAbilitySlotBehaviour.State[] states, string code) =>
        Assert.Equal(code, ShipRules.AbilityTabCode(states));

    [Fact]
    public void The_bar_shows_the_abilities_currencies_first_then_gold_and_diamonds_and_nothing_past_four()
    {
        static ShipPrototype Priced(params string[][] prices) =>
            new() { abilityUnlocks = [.. prices.Select(p => new ShipAbilityUnlockPrototype { price = [.. p.Select(id => new Item(1, id))] })] };

        // Timber is priced twice but takes one place, and Gold is not repeated by the standard
        // currencies that follow. Places left over are filled with empty strings, so the result
        // keeps four entries.
        Assert.Equal(["Timber", "Gold", "Diamond", ""], ShipRules.HudItems(Priced(["Timber"], ["Gold", "Timber"])));
        Assert.Equal(["Iron", "Rope", "Canvas", "Emerald"], ShipRules.HudItems(Priced(["Iron", "Rope"], ["Canvas", "Emerald"])));
        Assert.Equal(["Gold", "Diamond", "", ""], ShipRules.HudItems(new ShipPrototype()));
    }
}
