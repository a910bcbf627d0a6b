/*
 * Holds the shipped content to rules the game relies on, without building a scene: enemy kinds
 * need prototypes, pools and linkable scripts, projectiles need pools, and lasers must warn before
 * they fire. The content is loaded once into a static field and the tests just read it, so they
 * can run in any order. The last test turns configured sizes into screen pixels to keep submarines
 * legible and bosses clearly larger than their escorts.
 */
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Events;
using Tidewarden.Game.Config;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.EnemyUnits;

public class EnemyContentTests
{
    private static readonly GameContent Shipped = GameContent.Load(ContentFolder.Shipped);

    /// <summary>
    /// Taken from the enum, so a newly added kind is tested without a change here and fails until
    /// its content exists.
    /// </summary>
    public static TheoryData<EnemyType> AllTypes => new(Enum.GetValues<EnemyType>());

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Every_enemy_kind_has_a_prototype_a_pool_and_a_script_of_known_events(EnemyType type)
    {
        var p = Shipped.config.enemyConfig.GetPrototype(type.ToString());
        Assert.NotNull(p);
        Assert.True(p.hp > 0, "it can be destroyed");
        // Link returns null when it has nothing to report; a message here is a script whose events
        // could not be joined up.
        Assert.Null(p.setup.script.Link());
        Assert.Contains(Shipped.pools.groups.SelectMany(g => g.pools), pool => pool.id == p.id);
        var names = p.setup.script.AllEvents().Select(e => e.name).ToList();
        // Event names must be unique within a script; two events called "fire" would give a count
        // of 2 against 1 distinct name.
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Every_projectile_an_enemy_fires_or_puts_out_has_a_pool()
    {
        var pools = Shipped.pools.groups.SelectMany(g => g.pools).Select(p => p.id).ToHashSet();
        // An empty projectile id means the enemy fires nothing from a pool, so it is passed over.
        foreach (var p in Shipped.config.enemyConfig.list)
            if (p.setup.attack.projectileId.Length > 0) Assert.True(pools.Contains(p.setup.attack.projectileId), $"{p.id} fires '{p.setup.attack.projectileId}'");
    }

    [Fact]
    public void Kinds_play_as_their_names_say()
    {
        EnemyPrototype P(EnemyType t) => Shipped.config.enemyConfig.GetPrototype(t.ToString())!;
        Assert.True(P(EnemyType.Fast).speed > 2f * P(EnemyType.Defender).speed);
        Assert.True(P(EnemyType.Tough).hp > 4 * P(EnemyType.Weak).hp);
        Assert.Equal(EnemyHealthKind.Phantom, P(EnemyType.Stealth).setup.health.kind);
        Assert.Equal(EnemyHealthKind.Phantom, P(EnemyType.Phantom).setup.health.kind);
        Assert.Equal(EnemyHealthKind.Shield, P(EnemyType.Shield).setup.health.kind);
        Assert.Equal(EnemyAttackKind.Marshal, P(EnemyType.Marshal).setup.attack.kind);
        Assert.Equal(EnemyAttackKind.Angel, P(EnemyType.Angel).setup.attack.kind);
        Assert.All(Shipped.config.enemyConfig.list.Where(p => p.id.StartsWith("Boss")), p => Assert.Equal(EnemyPrototype.Tier.Boss, p.Category.tier));
    }

    [Theory]
    [InlineData("Back")]
    [InlineData("LaserLauncher")]
    [InlineData("Laser")]
    public void Lasers_show_their_warning_before_they_fire(string id)
    {
        var script = Shipped.config.enemyConfig.GetPrototype(id)!.setup.script;
        // Linking comes first because the search below follows nextEvent from one event to the
        // next.
        Assert.Null(script.Link());
        var attack = script.AllEvents().First(e => e.lifeTimeEventFunction == LifeTimeEvent.LifeTimeEventFunction.Attack);
        // Collects the events that lead straight into the attack. An attack that repeats by
        // pointing at itself is left out, since it is not its own warning.
        var before = script.AllEvents().Where(e => e.nextEvent == attack && e != attack).ToList();
        Assert.NotEmpty(before);
        // Whatever leads into the attack must switch the special module on (paramBool1); a toggle
        // that switches it off would fail.
        Assert.All(before, e => Assert.True(e.lifeTimeEventFunction == LifeTimeEvent.LifeTimeEventFunction.SpecialModuleToggle && e.paramBool1));
        Assert.True(attack.time >= 0.8f, "the warning shows for a moment before the beam");
    }

    // Not submarines: the bathysphere, the drone and the launcher a carrier puts out stay small.
    private static readonly string[] SmallCraft = ["Tiny", "Micro", "LaserLauncher"];

    [Fact]
    public void On_a_1280_by_720_screen_submarines_are_100_px_long_or_more_and_bosses_half_as_long_again_as_their_escorts()
    {
        // An orthographic size is half the height of the view, so the 720 pixels cover twice that
        // many units. A size of 10 would give 720 / 20 = 36 pixels per unit.
        var pixelsPerUnit = 720f / (2f * new OthographicSizeMatchWidth().GetGoodSize(new System.Numerics.Vector2(1280f, 720f)));
        var factor = Shipped.config.combatConfig.levelFieldParam.sizeLengthFactor;
        var enemies = Shipped.config.enemyConfig;
        float Pixels(string id) => enemies.GetPrototype(id)!.setup.sizeFactor * factor * pixelsPerUnit;

        var shortSubs = enemies.list.Where(p => !SmallCraft.Contains(p.id) && Pixels(p.id) < 100f).Select(p => $"{p.id} {Pixels(p.id):0} px");
        Assert.Empty(shortSubs);
        foreach (var level in Shipped.config.levelConfig.campaignLevels.Where(l => l.levelType == LevelPrototype.LevelType.Boss))
        {
            var ids = level.waves.SelectMany(w => w.enemies).Select(e => e.enemyType.ToString()).Distinct().ToList();
            // Exactly one boss kind may appear in a boss level. The kinds are made distinct first,
            // so the same boss in two waves still counts once.
            var boss = Assert.Single(ids, id => enemies.bosses.Any(b => b.id == id));
            // Max throws on an empty sequence, so a boss level without any escort fails here as
            // well.
            var escort = ids.Where(id => id != boss).Max(Pixels);
            Assert.True(Pixels(boss) >= 1.5f * escort, $"{level.id}: {boss} is {Pixels(boss):0} px, its largest escort {escort:0} px");
        }
    }
}
