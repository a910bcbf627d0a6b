/*
 * Checks how a list of picked combat abilities becomes the bonuses and switches of a
 * CombatAbilityModifier. Tests call Setup on one instance, often twice, because some effects must
 * return at each refresh and others only once.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Progression.Attributes;

namespace Tidewarden.Game.Tests.Progression.Abilities;

public sealed class CombatAbilityModifierTests
{
    private static readonly Dictionary<string, CombatAbilityPrototype> Protos = new CombatAbilityPrototype[]
    {
        new() { id = "ca_MinBombDmg", intValue = 15 }, new() { id = "ca_HugeBomb", intValue = 25 },
        new() { id = "ca_MinDmg", intValue = 10 }, new() { id = "ca_Refurbish", intValue = 20 },
        new() { id = "ca_Reg", intValue = 100 }, new() { id = "ca_Heal" }, new() { id = "ca_Bombs", intValue = 20 },
        new() { id = "ca_Detect" }, new() { id = "ca_Turbo", intValue = 50 }, new() { id = "ca_Reboot" },
    }.ToDictionary(p => p.id);

    /// <summary>
    /// Switches on the two one-time effects, the hull drop of ca_Reg and the heal of ca_Refurbish.
    /// </summary>
    private static CombatAbilityModifier Armed() => new() { enable_ca_Reg = true, enable_ca_Refurbish = true };

    /// <summary>
    /// The lookup gives null for an id missing from the table.
    /// </summary>
    private static void Setup(CombatAbilityModifier m, params string[] picked) => m.Setup(picked, id => Protos.GetValueOrDefault(id));

    [Fact]
    public void Bonuses_of_several_picks_on_one_field_sum()
    {
        var m = Armed();
        Setup(m, "ca_MinBombDmg", "ca_HugeBomb", "ca_MinDmg");
        // ca_MinDmg counts for both fields: bombs get 15 + 25 + 10 = 50, torDirDmgAdd gets 10.
        Assert.Equal((50, 10, true), (m.bombDmgAdd, m.torDirDmgAdd, m.bombSizeHuge));
    }

    [Fact]
    public void Refurbish_heals_once_per_level_and_keeps_its_bonus()
    {
        var m = Armed();
        Setup(m, "ca_Refurbish");
        Assert.Equal((true, 20), (m.healToFull, m.hpAdd));
        Setup(m, "ca_Refurbish", "ca_MinBombDmg");
        // The bonus is 20 again, not 40, so Setup works sums out afresh instead of adding to the
        // last result.
        Assert.Equal((false, 20), (m.healToFull, m.hpAdd));
    }

    [Fact]
    public void Field_repairs_heal_at_every_refresh_while_picked()
    {
        var m = Armed();
        Setup(m, "ca_Heal");
        Setup(m, "ca_Heal", "ca_MinBombDmg");
        Assert.True(m.healToFull);
    }

    [Fact]
    public void Reg_drops_the_hull_to_one_once()
    {
        var m = Armed();
        Setup(m, "ca_Reg");
        Assert.Equal((1, 100), (m.overrideHp, m.regAdd));
        Setup(m, "ca_Reg");
        // An overrideHp of 0 on the second Setup means the drop is not repeated, while regAdd
        // stays.
        Assert.Equal((0, 100), (m.overrideHp, m.regAdd));
    }

    [Fact]
    public void Twin_bombs_lengthen_the_interval_and_flags_switch_on()
    {
        var m = Armed();
        Setup(m, "ca_Bombs", "ca_Detect", "ca_Turbo", "ca_Reboot", "unknown");
        // The value 20 is applied negated, and the id "unknown" is passed over without an
        // exception.
        Assert.Equal((-20, true), (m.bombReplenishAdd, m.doubleBomb));
        Assert.True(m.torDirHitProj && m.torTraceHitProj && m.bombHitProj);
        Assert.Equal(50, m.speedAdd);
    }

    [Fact]
    public void No_picked_list_leaves_the_layer_cleared()
    {
        var m = Armed();
        Setup(m, "ca_MinBombDmg");
        m.Setup(null, _ => null);
        Assert.Equal(0, m.bombDmgAdd);
        // The null list clears the 15 bomb damage, but the enable switch is not part of what is
        // cleared.
        Assert.True(m.enable_ca_Reg);
    }
}
