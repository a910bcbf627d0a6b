/*
 * Checks the arithmetic of an enemy prototype without a scene: growth of health, attack and
 * experience with level, and the choice and scaling of drops. A fixed random source makes the drop
 * draws predictable.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Tests.Combat.EnemyUnits;

public class EnemyPrototypeTests
{
    private static EnemyPrototype Proto() => new()
    {
        id = "T", hp = 200, attack = 10,
        levelupData = new EnemyPrototype.EnemyLevelupData { hpBoost = 15, attackBoost = 10, dropBoost = 5 },
        dropData = new EnemyPrototype.EnemyDropData
        {
            score = 7, exp = 30,
            dropItems =
            [
                new EnemyPrototype.DropItem { chance = 0.5f, item = new Item(10, "Gold") },
                new EnemyPrototype.DropItem { chance = 0.5f, item = new Item(10, "Diamond"), amountNotAffectByRatio = true },
                new EnemyPrototype.DropItem { chance = 0.2f, item = new Item(10, "Exp") },
            ],
        },
    };

    /// <summary>
    /// The boost is a percentage of the base for each level, not compounded. Level 10 gives 200 ×
    /// (1 + 10 × 0.15) = 500 health; level 3 gives 30 × 1.15 = 34.5 experience, cut to 34.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 10, 30)]
    [InlineData(10, 500, 20, 45)]
    [InlineData(3, 290, 13, 34)]
    public void Statistics_grow_by_percent_per_level_rounded_down(int level, int hp, int attack, int exp)
    {
        var p = Proto();
        Assert.Equal(hp, p.GetHp(level));
        Assert.Equal(attack, p.GetAttack(level));
        Assert.Equal(exp, p.GetExp(level));
    }

    [Fact]
    public void A_drop_needs_its_chance_above_the_draw_and_keeps_an_unscaled_amount_when_marked()
    {
        // With a draw of 0.3 the two chances of 0.5 succeed and the 0.2 fails. Gold grows by 10 ×
        // 5 percent to 15, while the marked item stays at 10.
        var drops = Proto().GetDrops(10, new FixedRandom(0.3f));
        Assert.Equal(["Gold 15", "Diamond 10"], drops.Select(d => d.ToString()));

        // A chance equal to the draw does not drop.
        Assert.Single(Proto().GetDrops(0, new FixedRandom(0.2f)), d => d.id == "Gold");
        Assert.DoesNotContain(Proto().GetDrops(0, new FixedRandom(0.2f)), d => d.id == "Exp");
    }
}
