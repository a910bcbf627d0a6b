/*
 * Covers what a hit does to an enemy: talent and ability bonuses, bomb blasts, damage over time,
 * the special hulls (shield, phantom, hit-triggered) and the health bar. Each test builds an
 * arena, sets the modifiers it needs on the player's attributes, spawns still enemies with known
 * health and no armour, and measures the loss through Hit. Because the scripts are emptied before
 * the scene is built, health and speed change through the test's own hits and what follows from
 * them.
 */
using System.Numerics;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Events;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.EnemyUnits;

[Collection(SceneCollection.Name)]
public sealed class EnemyHealthTests : SceneTestBase
{
    public EnemyHealthTests() : base(content =>
    {
        // Still targets: no script, so nothing fires or speeds up while a test steps time.
        foreach (var p in content.config.enemyConfig.list) p.setup.script = new LifeTimeEventScript();
        // The lurker keeps one event for its hull to force: a one-second dash.
        content.config.enemyConfig.GetPrototype("Lurker")!.setup.script.events.Add(new LifeTimeEvent
        {
            name = "dash", type = LifeTimeEvent.LifeTimeEventType.None, lifeTimeEventFunction = LifeTimeEvent.LifeTimeEventFunction.Acc,
            duration = 1f, paramFloat1 = 2f,
        });
    })
    {
    }

    private static Tidewarden.Game.Progression.Attributes.TalentModifier talents => CombatService.instance.playerAttri.ttModifier;

    /// <summary>
    /// Returns the health lost as a signed number: 200 to 170 gives 30, while a hit that heals
    /// gives a negative result. The loss is read at once, so later damage over time is not part of
    /// it.
    /// </summary>
    private static int Hit(Enemy enemy, DamageType type, int value)
    {
        var before = enemy.health!.hp;
        enemy.health.OnReceiveDamage(new Damage(null, value, type, true));
        return before - enemy.health.hp;
    }

    /// <summary>
    /// Bonuses are percentages that are added up before they are applied. The veteran row gives 20
    /// × (1 + 0.30 + 0.40) = 34; multiplying them one after the other would give 36.
    /// </summary>
    [Theory]
    // kind, tier prototype, hp before (of 200), value → points removed
    [InlineData(DamageType.Torpedo, "Normal", 100, 20, 30)] // exactly half: the below-half bonus (+50)
    [InlineData(DamageType.Torpedo, "Normal", 101, 20, 20)]
    [InlineData(DamageType.Bomb, "Normal", 100, 20, 22)] // exactly half: light-tier bonus only, no detonation bonus
    [InlineData(DamageType.Bomb, "Normal", 150, 20, 30)] // above half: light +10 and detonation +40
    [InlineData(DamageType.Bomb, "Veteran", 150, 20, 34)] // heavy +30 and detonation +40
    [InlineData(DamageType.Laser, "Normal", 150, 20, 20)]
    public void Incoming_hits_take_the_talent_and_ability_bonuses_before_armour(DamageType type, string id, int hp, int value, int removed)
    {
        // The arena comes first and the modifiers are set on its running fight. All of them are
        // set in every row, so a row also shows which bonuses must stay out.
        var arena = new EnemyArena(Game);
        talents.torDmgAdd_below50p = 50;
        talents.bombDmgAdd_lightTier = 10;
        talents.bombDmgAdd_heavyTier = 30;
        CombatService.instance.playerAttri.cabModifier.detonateDmgAdd = 40;
        var enemy = arena.SpawnAt(id, Vector3.Zero, 200, hp);

        Assert.Equal(removed, Hit(enemy, type, value));
    }

    [Fact]
    public void A_second_torpedo_hit_takes_the_multi_hit_bonus()
    {
        var arena = new EnemyArena(Game);
        talents.torDmgAdd_multiHit = 25;
        var enemy = arena.SpawnAt("Normal", Vector3.Zero, 1000, 1000);

        // The first hit is plain and the second gains 25 percent: 40 × 1.25 = 50.
        Assert.Equal(40, Hit(enemy, DamageType.Torpedo, 40));
        Assert.Equal(50, Hit(enemy, DamageType.Torpedo, 40));
    }

    [Fact]
    public void The_bomb_blast_goes_off_on_the_first_bomb_hit_and_every_fifth_after_it()
    {
        var arena = new EnemyArena(Game);
        talents.bombAoeDmg = 50;
        var target = arena.SpawnAt("Normal", Vector3.Zero, 10000, 10000);
        // About 4.24 units from the target (3 along X and 3 along Z), which is inside the blast;
        // the other enemy, at 6 units, is outside.
        var near = arena.SpawnAt("Normal", new Vector3(3f, 0f, 3f), 10000, 10000);
        var far = arena.SpawnAt("Normal", new Vector3(6f, 0f, 0f), 10000, 10000);

        var blastHits = new List<int>();
        for (var hit = 1; hit <= 11; hit++)
        {
            // Measured anew for each hit, so a blast can be tied to the hit that set it off. Fifty
            // percent of a hit of 10 makes a blast of 5.
            var before = near.health!.hp;
            Hit(target, DamageType.Bomb, 10);
            if (near.health.hp < before) blastHits.Add(hit);
            Assert.True(before - near.health.hp is 0 or 5);
        }

        Assert.Equal([1, 6, 11], blastHits);
        Assert.Equal(10000, far.health!.hp);
        // Eleven hits of 10 and nothing more: the target does not take its own blast on top.
        Assert.Equal(10000 - 11 * 10, target.health!.hp);
    }

    [Fact]
    public void A_torpedo_kill_clears_up_to_its_talent_of_enemy_shots_nearby()
    {
        var arena = new EnemyArena(Game);
        talents.torAoeMaxHit = 2;
        var enemy = arena.SpawnAt("Normal", Vector3.Zero, 50, 50);
        // The shots stand at increasing distance from the enemy, about 1, 1.4 and 2.2 units. With
        // a limit of two, the last one survives.
        var shots = Enumerable.Range(0, 3).Select(i => EnemyShot(EnemyArena.Centre + new Vector3(i, 1f, 0f))).ToList();

        Hit(enemy, DamageType.Torpedo, 100);

        Assert.Equal([false, false, true], shots.Select(s => s.IsAlive()));
    }

    [Fact]
    public void Damage_over_time_of_a_small_hit_takes_one_point_per_tick_for_four_seconds()
    {
        var arena = new EnemyArena(Game);
        talents.torDotPercent = 10;
        var enemy = arena.SpawnAt("Normal", Vector3.Zero, 1000, 1000);
        // The expected total rests on this interval: four seconds at 0.5 seconds per tick are 8
        // ticks.
        Assert.Equal(0.5f, enemy.health!.TickTime);

        Hit(enemy, DamageType.Torpedo, 37);
        Assert.Equal(963, enemy.health.hp);
        // Ten percent of 37 is 3.7, less than half a point for each of the 8 ticks, so the minimum
        // of one point applies and 8 are lost. Stepping past the four seconds shows that the
        // effect ends.
        arena.StepSeconds(6f);

        Assert.Equal(963 - 8, enemy.health.hp);
    }

    [Fact]
    public void A_shield_turns_a_hit_into_healing_while_it_absorbs()
    {
        var arena = new EnemyArena(Game);
        var enemy = arena.SpawnAt("Shield", Vector3.Zero, 200, 100);
        var shield = (ShieldEnemyHealth)enemy.health!;

        // The shield starts in its vulnerable phase, so the first hit does normal damage and
        // brings the health from 100 to 60.
        Assert.True(shield._currentVulnerable);
        Assert.Equal(40, Hit(enemy, DamageType.Torpedo, 40));
        // The margin beyond the vulnerable phase leaves time for the switch to the absorbing one.
        arena.StepSeconds(shield.durationVulnerable + 0.6f);
        Assert.False(shield._currentVulnerable);
        Assert.Equal(-40, Hit(enemy, DamageType.Torpedo, 40));
        Assert.Equal(100, shield.hp);
        // Healing stops at the maximum: from 100 of 200, a hit of 150 gives back just 100.
        Assert.Equal(-100, Hit(enemy, DamageType.Torpedo, 150));
        Assert.Equal(200, shield.hp);
    }

    [Fact]
    public void A_shield_sparkles_in_the_shield_looks_over_its_own_hull_not_in_default_particles()
    {
        var enemy = new EnemyArena(Game).SpawnAt("Shield", Vector3.Zero, 200, 100);
        var shield = (ShieldEnemyHealth)enemy.health!;

        // One particle system is a burst for hits and does not loop; the other is a lasting
        // shimmer and does.
        var (hit, shimmer) = (shield.psShield!, shield.psShieldStatic!);
        Assert.Equal((SkillEffects.ShieldHitCount, ParticleShape.Box, false), (hit.maxParticles, hit.shape, hit.looping));
        Assert.Equal((ParticleShape.Box, true), (shimmer.shape, shimmer.looping));
        Assert.True(hit.boxSize.Z > 1f, $"the sparkles should spread along the hull, box {hit.boxSize}");
    }

    [Fact]
    public void A_phantom_shows_for_a_moment_after_each_hit_and_for_good_when_destroyed()
    {
        var arena = new EnemyArena(Game);
        var enemy = arena.SpawnAt("Phantom", Vector3.Zero, 100, 100);
        var phantom = (PhantomEnemyHealth)enemy.health!;

        Assert.False(phantom.ship!.activeSelf);
        Hit(enemy, DamageType.Torpedo, 10);
        Assert.True(phantom.ship.activeSelf);
        // Steps just past the time the ship stays visible after a hit, so it must be hidden again.
        arena.StepSeconds(phantom.durationShow + 0.6f);
        Assert.False(phantom.ship.activeSelf);

        Hit(enemy, DamageType.Torpedo, 500);
        // The same wait as after a normal hit, which would have hidden the ship if it were still
        // alive.
        arena.StepSeconds(phantom.durationShow + 0.6f);
        Assert.True(phantom.ship.activeSelf);
    }

    [Fact]
    public void A_hit_triggered_hull_forces_its_event_on_every_loss()
    {
        var arena = new EnemyArena(Game);
        var lurker = arena.SpawnAt("Lurker", Vector3.Zero, 500, 500);

        // SpawnAt left the speed at zero, so the speed of about 2 measured later comes from the
        // forced dash, whose paramFloat1 is 2. The wait of 1.5 seconds covers its one-second
        // duration.
        Hit(lurker, DamageType.Torpedo, 10);
        arena.StepSeconds(1.5f);

        Assert.InRange(lurker.move!.Speed, 1.9f, 2.1f);
    }

    [Fact]
    public void The_bar_sits_above_the_enemy_shows_after_a_loss_and_goes_back_to_its_pool_with_the_enemy()
    {
        var arena = new EnemyArena(Game);
        var enemy = arena.SpawnAt("Normal", Vector3.Zero, 100, 100);
        var bar = enemy.health!.hb!;
        Assert.Same(enemy.transform, bar.transform.parent);
        // Half the enemy's size plus a gap of 0.3: a size factor of 2 puts the bar at 1.3. The
        // position is local, so the bar moves along with its parent.
        Assert.Equal(new Vector3(0f, enemy.sizeFactor * 0.5f + 0.3f, 0f), bar.transform.localPosition);
        // The bar's object exists from the spawn on, but what it shows stays switched off until
        // health is lost.
        Assert.False(bar.target!.activeSelf);

        Hit(enemy, DamageType.Torpedo, 10);
        Assert.True(bar.target.activeSelf);

        enemy.Recycle();
        // The enemy must let go of the bar and the bar must leave the enemy's transform. Otherwise
        // a bar handed out again would still hang on a recycled enemy.
        Assert.Null(enemy.health.hb);
        Assert.False(bar.gameObject.activeSelf);
        Assert.NotSame(enemy.transform, bar.transform.parent);
    }

    /// <summary>A live enemy projectile registered with the fight, with nothing but a death.</summary>
    private Unit EnemyShot(Vector3 at)
    {
        var go = Game.Scene.CreateObject("Shot");
        go.transform.position = at;
        var shot = go.AddComponent<TestProjectile>();
        go.AddComponent(new UnitCollision { selfFlag = UnitCollision.CollisionFlag.EnemyProjectile });
        go.AddComponent<UnitDeath>();
        // Registering puts the shot among the units of the fight; creating the scene object alone
        // does not.
        CombatService.instance.Register(shot);
        return shot;
    }

    /// <summary>
    /// The least a unit needs here. It came from no pool, so recycling it just switches the object
    /// off.
    /// </summary>
    private sealed class TestProjectile : Unit
    {
        public override UnitKind kind => UnitKind.Projectile;

        public override void Recycle() => gameObject.SetActive(false);
    }
}
