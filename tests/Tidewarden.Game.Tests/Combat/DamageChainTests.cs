/*
 * Works through the damage arithmetic on plain objects, with no scene. A hit first loses the
 * general armour and reduction, then, if it has a kind, the armour and reduction of that kind; the
 * result is rounded and kept between 1 and 99999. The later tests cover the damage object itself:
 * how its value is changed and clamped, and how deal-once damage is used up and renewed.
 */
using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Tests.Combat;

public sealed class DamageChainTests
{
    // value, armour, general reduction, type, armour of the type, reduction of the type, points removed
    [Theory]
    [InlineData(5, 10, 0f, DamageType.None, 0, 0f, 1)] // armour above the hit still removes 1
    [InlineData(200000, 0, 0f, DamageType.None, 0, 0f, 99999)] // capped
    [InlineData(5, 0, 50f, DamageType.None, 0, 0f, 2)] // 2.5 rounds to the even 2
    [InlineData(7, 0, 50f, DamageType.None, 0, 0f, 4)] // 3.5 rounds to the even 4
    [InlineData(11, 0, 50f, DamageType.None, 0, 0f, 6)] // 5.5 rounds to 6
    [InlineData(100, 10, 0f, DamageType.Torpedo, 20, 50f, 35)] // (100 − 10) then (90 − 20) × 0.5
    [InlineData(100, 10, 0f, DamageType.Bomb, 20, 50f, 35)]
    [InlineData(100, 0, 20f, DamageType.Torpedo, 0, 50f, 40)] // reductions multiply, they do not add
    [InlineData(100, 10, 0f, DamageType.None, 20, 50f, 90)] // no kind: no second step
    public void Armour_and_reductions_in_order(int value, int armor, float reduce, DamageType type, int typeArmor, float typeReduce,
        int expected)
    {
        // For the row with reductions of 20 and 50 percent this gives 100 × 0.8 × 0.5 = 40; adding
        // them to 70 percent would leave 30.
        var health = new UnitHealth { armor = armor, dmgReduce = reduce };
        SetKindValues(health, type, typeArmor, typeReduce);

        Assert.Equal(expected, health.GetDamageAfterArmor(new Damage(null, value, type, false)));
    }

    [Theory]
    [InlineData(DamageType.Laser)]
    [InlineData(DamageType.Ghost)]
    [InlineData(DamageType.Torpedo)]
    public void Each_kind_meets_only_its_own_armour(DamageType type)
    {
        // Every kind's armour set to a distinct amount; only the hit's own kind may count.
        var health = new UnitHealth { armor_hotWeapon = 10, armor_laser = 20, armor_ghost = 30 };
        // Each result is 100 less one armour value: 20 for laser, 30 for ghost and 10 for the
        // torpedo. Had the values been summed, all three would come to 40.
        var expected = type switch { DamageType.Laser => 80, DamageType.Ghost => 70, _ => 90 };

        Assert.Equal(expected, health.GetDamageAfterArmor(new Damage(null, 100, type, false)));
    }

    [Fact]
    public void An_absurd_reduction_still_removes_one_point()
    {
        // A hit of 0 with an infinite reduction can turn into NaN in float arithmetic, which
        // ordinary comparisons do not catch; the minimum of 1 must hold even so.
        var health = new UnitHealth { dmgReduce = float.PositiveInfinity };

        Assert.Equal(1, health.GetDamageAfterArmor(new Damage(null, 0, DamageType.None, false)));
    }

    [Theory]
    [InlineData(100, 50f, 150)]
    [InlineData(99, 5f, 103)] // 103.95 floored
    [InlineData(100, -150f, 0)] // never below 0
    public void A_percentage_change_floors_and_keeps_to_zero(int value, float percent, int expected)
    {
        var damage = new Damage(null, value, DamageType.Bomb, false);
        // −150 percent would give 100 × −0.5 = −50, which is raised to 0. The lower limit here is
        // 0, unlike the minimum of 1 for a hit that lands.
        damage.ModifyPercentage(percent);
        Assert.Equal(expected, damage.value);
    }

    [Theory]
    [InlineData(12.9f, 12)]
    [InlineData(-3f, 0)]
    [InlineData(3e10f, int.MaxValue)]
    public void A_float_value_floors_within_range(float v, int expected)
    {
        var damage = new Damage();
        // 3e10 does not fit in an int, so it must stop at the largest int and not wrap round.
        damage.ModifyValue(v);
        Assert.Equal(expected, damage.value);
    }

    [Fact]
    public void Deal_once_damage_is_handed_out_once_until_it_is_set_again()
    {
        var once = new Damage(null, 10, DamageType.Torpedo, true);
        var always = new Damage(null, 10, DamageType.Laser, false);

        Assert.Same(once, once.GetAndValidateDamage());
        // The first call used the damage up, and null tells the caller that there is nothing left
        // to apply.
        Assert.Null(once.GetAndValidateDamage());
        Assert.Same(always, always.GetAndValidateDamage());
        Assert.Same(always, always.GetAndValidateDamage());

        // Set arms the same object again, which lets one damage instance serve several shots.
        once.Set(null, 12, DamageType.Torpedo, true);
        Assert.Same(once, once.GetAndValidateDamage());
    }

    private static void SetKindValues(UnitHealth health, DamageType type, int typeArmor, float typeReduce)
    {
        switch (type)
        {
            case DamageType.Laser:
                (health.armor_laser, health.dmgReduce_laser) = (typeArmor, typeReduce);
                break;
            case DamageType.Ghost:
                (health.armor_ghost, health.dmgReduce_ghost) = (typeArmor, typeReduce);
                break;
            // Torpedo and bomb share the hot weapon fields. None lands here too, so its row has
            // kind values in place and shows that they are ignored.
            default:
                (health.armor_hotWeapon, health.dmgReduce_hotWeapon) = (typeArmor, typeReduce);
                break;
        }
    }
}
