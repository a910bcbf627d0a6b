/*
 * Checks the rule of each special attack: when it may fire, how many shots it makes, where they
 * start and aim, and what damage they carry. Scripts are emptied before the scene is built, so a
 * test calls Attack, toggles the special module or kills the enemy itself and then inspects the
 * result. Shots are found through the fight's registered units, and beams through their line
 * renderers. Several attacks draw on pooled objects, so one test also covers what a reused torpedo
 * must forget.
 */
using System.Numerics;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Events;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.EnemyUnits;

/// <summary>Each attack variant's rule, fired by hand on enemies whose scripts are emptied.</summary>
[Collection(SceneCollection.Name)]
public sealed class EnemyVariantTests : SceneTestBase
{
    public EnemyVariantTests() : base(content =>
    {
        // Enemies whose hull forces an event on a hit keep their script, since that hull depends
        // on one.
        foreach (var p in content.config.enemyConfig.list)
            if (p.setup.health.kind != EnemyHealthKind.TriggerEventOnHit) p.setup.script = new LifeTimeEventScript();
    })
    {
    }

    /// <summary>
    /// Ghosts are torpedoes too, so they are counted here. The order is that of the unit list,
    /// which the tests below use to tell the first shot from the second.
    /// </summary>
    private static List<Torpedo> LiveShots() => CombatService.instance.units.OfType<Torpedo>().Where(t => t.IsAlive()).ToList();

    [Fact]
    public void The_tough_attacks_only_while_its_module_spins_and_leans_its_shots_forward_then_back()
    {
        var arena = new EnemyArena(Game);
        var tough = arena.SpawnAt("Tough", new Vector3(0f, -6f, 0f));
        // The module is still off, so this call must have no effect.
        tough.attack!.Attack();
        Assert.Empty(LiveShots());

        tough.ToggleSpecialModule(true);
        tough.attack.Attack();
        tough.attack.Attack();
        var shots = LiveShots();
        Assert.Equal(2, shots.Count);
        // The lean is measured against the hull's own forward direction, so the check holds
        // whichever way the enemy faces. A dot product of zero, a shot without any lean, passes on
        // both sides.
        var forward = tough.move!.rotateAlignMove!.transform.forward;
        Assert.True(Vector3.Dot(shots[0].torpedoMove.primeDir, forward) >= 0f, "the first shot leans forward");
        Assert.True(Vector3.Dot(shots[1].torpedoMove.primeDir, forward) <= 0f, "the second leans back");
    }

    [Fact]
    public void The_marshal_fires_three_torpedoes_aimed_at_three_points_around_the_boat()
    {
        var arena = new EnemyArena(Game);
        var marshal = arena.SpawnAt("Marshal", new Vector3(0f, -6f, 0f));
        var attack = (MarshalAttack)marshal.attack!;
        attack.Attack();

        var shots = LiveShots();
        // Compared in order: the first torpedo carries the first offset, and so on.
        Assert.Equal([attack.offset1, attack.offset2, attack.offset3], shots.Select(s => s.directAimOffset));
        Assert.All(shots, s => Assert.Equal(attack._damage, s.attack!.dmg.value));
        // Three different offsets are not enough; the resulting directions must differ too. They
        // are normalised so that speed plays no part.
        Assert.Equal(3, shots.Select(s => Vector3.Normalize(s.torpedoMove.dir)).Distinct().Count());
    }

    [Fact]
    public void A_torpedo_the_marshal_aimed_flies_with_its_authored_aim_when_another_enemy_fires_it_again()
    {
        var arena = new EnemyArena(Game);
        var marshal = (MarshalAttack)arena.SpawnAt("Marshal", new Vector3(0f, -6f, 0f)).attack!;
        marshal.Attack();
        var shots = LiveShots();
        // Picks a shot whose aim really was changed. One that kept its authored aim could not show
        // whether the aim is restored, and First fails if there is none.
        var aimedAside = shots.First(s => s.directAimOffset != s.authoredAimOffset);
        // The oldest spare is handed out first, so the one aimed aside goes back first.
        aimedAside.Recycle();
        foreach (var shot in shots.Where(s => s != aimedAside)) shot.Recycle();

        var again = EnemyProjectiles.LaunchTorpedo(marshal.projectileId, new Vector3(2f, -6f, 0f), Vector3.UnitY, 5, null)!;

        // Proves that the pool handed out the very torpedo that had been aimed aside. Without
        // this, the aim check below could pass on a different instance.
        Assert.Same(aimedAside, again);
        Assert.Equal(again.authoredAimOffset, again.directAimOffset);
    }

    [Fact]
    public void The_angel_releases_three_ghosts_even_as_it_dies()
    {
        var arena = new EnemyArena(Game);
        var angel = arena.SpawnAt("Angel", new Vector3(0f, -6f, 0f));
        // The release at death depends on this flag; checking it first tells a content mistake
        // from a fault in the attack.
        Assert.True(((EnemyDeath)angel.death!).attackOnDeath);

        angel.health!.OnReceiveDamage(new Damage(null, 99999, DamageType.Torpedo, true));

        var ghosts = LiveShots();
        Assert.Equal(3, ghosts.Count);
        // The damage comes from the ghost's own prototype, raised to the level of the angel that
        // released it, and not from the angel's attack value.
        var ghostAttack = EnemyService.instance.GetPrototype("Ghost")!.GetAttack(angel.enemyLevel);
        Assert.All(ghosts, g => Assert.Equal((DamageType.Ghost, ghostAttack), (g.attack!.dmg.type, g.attack.dmg.value)));
    }

    [Fact]
    public void A_destroyed_enemy_puts_its_warnings_out()
    {
        var arena = new EnemyArena(Game);
        var back = arena.SpawnAt("Back", new Vector3(0f, -6f, 0f));
        back.ToggleSpecialModule(true);
        // The reference is taken while the warning is on, so the later check looks at the same
        // object after the death.
        var warning = back.asms[0]!.go!;
        Assert.True(warning.activeSelf);

        back.death!.Die(false);

        Assert.False(warning.activeSelf);
    }

    [Fact]
    public void A_dead_enemy_does_not_attack()
    {
        var arena = new EnemyArena(Game);
        var normal = arena.SpawnAt("Normal", new Vector3(0f, -6f, 0f));
        // The dead enemy is still at hand and its attack can still be called, so the attack itself
        // has to refuse.
        normal.death!.Die(false);
        normal.attack!.Attack();

        Assert.Empty(LiveShots());
    }

    [Fact]
    public void A_summoner_calls_its_ghost_up_from_a_random_point_across_the_field()
    {
        var arena = new EnemyArena(Game);
        // A draw of 1 makes the float Range return its upper end, which turns the random point
        // into a known one: the right bound less the attack's offset. It is set before the attack,
        // which makes the draw.
        Game.Scene.Random = new FixedRandom(1f);
        var summoner = arena.SpawnAt("Summoner", new Vector3(0f, -6f, 0f));
        var attack = (ReleaseGhostAttack)summoner.attack!;
        attack.Attack();

        var ghost = Assert.Single(LiveShots());
        Assert.Equal(EnemyArena.fieldParam.boundRight - attack.offset, ghost.move!.transform.position.X, 3);
        Assert.Equal(Vector3.UnitY, ghost.torpedoMove.primeDir);
        // The ghost both starts and flies straight up; primeDir is the launch direction and dir
        // the current one.
        Assert.Equal(Vector3.UnitY, Vector3.Normalize(ghost.torpedoMove.dir));
    }

    [Fact]
    public void A_laser_carrier_puts_out_a_launcher_at_its_muzzle_that_rises_and_stops()
    {
        var arena = new EnemyArena(Game);
        var carrier = arena.SpawnAt("Laser", new Vector3(0f, -8f, 0f));
        carrier.attack!.Attack();

        // Single fails on none as well as on two, so it also checks that one attack puts out one
        // launcher.
        var launcher = CombatService.instance.units.OfType<Enemy>().Single(e => e.id == "LaserLauncher" && e.IsAlive());
        // Read before time is stepped, while the launcher is still at the carrier's muzzle.
        var start = launcher.move!.transform.position;
        Assert.Equal(((EnemyAttack)carrier.attack).muzzlePosition, start);
        var move = (LaserLauncherMove)launcher.move;
        // Half a second past the rise, so the height read next is its final one, give or take the
        // bob.
        arena.StepSeconds(move.llShowUpTime + 0.5f);
        var risen = launcher.move.transform.position.Y;
        arena.StepSeconds(1f);

        Assert.True(risen > start.Y + 0.5f, "it rises out of the carrier");
        // Only its bob moves it now.
        Assert.InRange(launcher.move.transform.position.Y, risen - 0.35f, risen + 0.35f);
    }

    /// <summary>
    /// The range is set to 1.4 below, so a boat 1.3 to the side is hit and one at 1.5 is not.
    /// </summary>
    [Theory]
    [InlineData(1.3f, true)]
    [InlineData(1.5f, false)]
    public void A_beam_burns_the_boat_only_while_it_is_within_range_across(float dx, bool burns)
    {
        var arena = new EnemyArena(Game);
        var back = arena.SpawnAt("Back", new Vector3(0f, -8f, 0f));
        var beam = (LaserLauncherAttack)back.attack!;
        var boat = arena.Boat.health!;
        var muzzleX = beam.muzzlePosition.X;
        // Moved along X alone: the boat keeps its height and depth, so the sideways distance
        // decides the outcome.
        arena.Boat.move!.transform.position = arena.Boat.move.transform.position with { X = muzzleX + dx };
        beam.range = 1.4f;
        // Ample health, so that the boat survives the burning and a loss can be measured.
        boat.hpMax = boat.hp = 1000;
        var hp = boat.hp;

        beam.Attack();
        // Damage per second is turned into damage per tick. A tick of 0.1 seconds with a damage of
        // 25 would give 2.5, compared here as 2.
        Assert.Equal((int)(beam.TickTime * beam._damage), (int)beam._dmgPerTick);
        Assert.True(beam.lrl!.gameObject.activeSelf);
        // Long enough for a tick to fall while the beam is on, so a boat in range must have lost
        // health by now.
        arena.StepSeconds(0.25f);

        Assert.Equal(burns, boat.hp < hp);
        // The full duration is stepped on top of the time already spent, so the beam has to be off
        // by then.
        arena.StepSeconds(beam.laserDuration + 0.2f);
        Assert.False(beam.lrl.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(-4f)]
    [InlineData(-9f)]
    public void A_beam_and_its_warning_reach_from_the_muzzle_to_the_deck_above_the_surface_at_any_depth(float depth)
    {
        var arena = new EnemyArena(Game);
        var back = arena.SpawnAt("Back", new Vector3(0f, depth, 0f));
        var beam = (LaserLauncherAttack)back.attack!;
        back.ToggleSpecialModule(true);
        beam.Attack();
        // One step lets the warning and the beam place their lines for the current position of the
        // hull.
        Game.Step();

        var warning = back.asms[0]!.go!.GetComponent<LineRenderer>()!;
        // Within a frame's bob of the hull: the line follows it each frame.
        foreach (var line in new[] { warning, beam.lrl! })
        {
            // The points of a line are local to its transform and have to be converted to world
            // space before they are compared with the muzzle.
            var from = line.transform.TransformPoint(line.positions[0]);
            var to = line.transform.TransformPoint(line.positions[1]);
            Assert.Equal(beam.muzzlePosition.Y, from.Y, 3);
            // The end lies straight above the start, at a fixed height of 1.5. A muzzle at -9
            // therefore needs a beam of 10.5 units, and one at -4 a beam of 5.5.
            Assert.Equal(new Vector3(from.X, 1.5f, from.Z), to, new Bosses.Vector3Comparer(0.05f));
        }
    }
}
