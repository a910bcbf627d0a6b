using Tidewarden.Game.Combat.Weapons;
using Tidewarden.Game.Progression.Attributes;

namespace Tidewarden.Game.Tests.Combat.Weapons;

public sealed class DamageRollTests
{
    [Theory]
    [InlineData(100, 33, 0.16f, 133)] // a critical adds exactly the talent's percent
    [InlineData(7, 50, 0.1f, 10)] // 10.5, rounded down
    [InlineData(7, 50, 0.17f, 7)] // the fixed 16 % chance missed
    [InlineData(7, 0, 0f, 7)] // without the talent there is no critical
    public void A_bomb_critical_comes_at_a_fixed_chance_and_adds_the_talent_percent_rounded_down(int baseDamage, int critPercent,
        float draw, int expected)
    {
        var talents = new TalentModifier { bombDmgAdd_critChance = critPercent };
        Assert.Equal(expected, DamageRolls.Bomb(baseDamage, talents, new QueuedRandom(1f, draw)));
    }

    [Theory]
    [InlineData(30, 0.29f, 0, 80, 80)] // penetrates: twice the damage
    [InlineData(30, 0.3f, 0, 40, 40)] // the draw must be below the chance
    [InlineData(0, 0f, 0, 40, 40)]
    [InlineData(30, 0.1f, 25, 80, 90)] // direct torpedoes add their ability bonus on top: 225 %
    [InlineData(30, 0.5f, 25, 40, 50)]
    public void A_torpedo_penetrates_at_the_talent_chance_and_a_direct_one_adds_its_ability_bonus(int penetrateChance, float draw,
        int directBonus, int expectedTracing, int expectedDirect)
    {
        var talents = new TalentModifier { torChancePenetrate = penetrateChance };
        var abilities = new CombatAbilityModifier { torDirDmgAdd = directBonus };

        Assert.Equal(expectedTracing, DamageRolls.TracingTorpedo(40, talents, new QueuedRandom(1f, draw)));
        Assert.Equal(expectedDirect, DamageRolls.DirectTorpedo(40, talents, abilities, new QueuedRandom(1f, draw)));
    }

    [Theory]
    [InlineData(3, 0, 0.5f, 0, 3)]
    [InlineData(2, 0, 0f, -2, 2)] // a negative extra removes nothing
    [InlineData(2, 50, 0.49f, 1, 4)]
    [InlineData(2, 50, 0.5f, 1, 3)]
    [InlineData(0, 100, 0f, 0, 1)]
    public void A_salvo_is_the_base_count_plus_a_chance_of_one_more_plus_the_abilities_extra(int baseCount, int extraChance,
        float draw, int extraAdd, int expected)
    {
        var talents = new TalentModifier { torExtraChance = extraChance };
        var abilities = new CombatAbilityModifier { torExtraAdd = extraAdd };
        Assert.Equal(expected, DamageRolls.SalvoSize(baseCount, talents, abilities, new QueuedRandom(1f, draw)));
    }
}
