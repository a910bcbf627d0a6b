/*
 * Runs single torpedoes, rings, lasers, summoning and teleports on a boss and checks what they
 * leave on the field. A test spawns the boss, starts a skill directly on its attack component,
 * steps game time and then reads live shots, pooled effects, laser lines or positions. The boss
 * has speed 0 unless a test changes it, so positions and distances can be worked out beforehand.
 * Shots and escorts are found through the shared combat service, effects through the pooling
 * service.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Bosses;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Combat.Bosses.BossContent;
using Mode = Tidewarden.Game.Combat.Bosses.BossSkillPrototype.AttackMode;

namespace Tidewarden.Game.Tests.Combat.Bosses;

/// <summary>Each attack mode, started by hand during a long show-up so the cycle does not move on.</summary>
[Collection(SceneCollection.Name)]
public sealed class BossAttackTests() : SceneTestBase(WithCycle(100f, Skill("A", 1f)))
{
    /// <summary>
    /// The attack value of 21 is set after the spawn and is the base of the damage figures below:
    /// an odd number makes the truncation visible.
    /// </summary>
    private Boss SpawnDeep(float x = 0f)
    {
        var boss = new BossArena(Game).SpawnAt(new Vector3(x, -8f, 0f));
        boss.bossAttack!._damage = 21;
        return boss;
    }

    /// <summary>
    /// Reads the effects from the children of their pool's parent object. Recycled instances are
    /// inactive and are left out, and the name is compared by its start, so an instance name may
    /// carry a suffix. The id must be known to the pool.
    /// </summary>
    private static List<Vector3> LiveEffects(string id)
    {
        var parent = PoolingService.instance.GetInstantiateData(id)!.parent;
        return Enumerable.Range(0, parent.childCount).Select(parent.GetChild)
            .Where(t => t.gameObject.activeSelf && t.gameObject.name.StartsWith(id)).Select(t => t.position).ToList();
    }

    [Fact]
    public void Summoning_and_ring_skills_show_their_tell_in_front_of_the_boss()
    {
        var boss = SpawnDeep(3f);
        // Both skills have an attack count of 0 and no frame is stepped, so the effects found come
        // from starting the skill and not from an attack.
        boss.bossAttack!.InitBossAttack(Skill("call", 10f, Mode.Summon, param: "Weak", paramBool: true));
        boss.bossAttack.InitBossAttack(Skill("ring", 10f, Mode.TorRing, param: "enemyTorpedo", paramInt: 8));

        Assert.Equal(new Vector3(3f, -8f, -2.5f), Assert.Single(LiveEffects(CombatArtIds.Summon)), new Vector3Comparer(0.1f));
        Assert.Equal(new Vector3(3f, -8f, -2.5f), Assert.Single(LiveEffects(CombatArtIds.RingCharge)), new Vector3Comparer(0.1f));
    }

    [Fact]
    public void Single_torpedoes_come_at_the_interval_from_the_first_tick_up_to_the_count_with_the_skill_s_damage()
    {
        var boss = SpawnDeep();
        boss.bossAttack!.InitBossAttack(Skill("single", 10f, Mode.TorSingle, count: 3, interval: 0.5f, param: "enemyTorpedo", pos: 2, ratio: 1.5f));

        Game.Step();
        var first = Assert.Single(BossArena.LiveEnemyShots());
        Assert.Equal(31, first.attack!.dmg.value); // 1.5 × 21, truncated
        Assert.True(Vector3.Distance(boss.bossAttack.muzzlePos2!.position, first.transform.position) < 0.5f, "from muzzle 2");

        // Still short of the 0.5 s interval, so there is only the first shot. The 2 s that follow
        // have room for more than three, which makes the count the limit.
        Game.StepSeconds(0.45f);
        Assert.Single(BossArena.LiveEnemyShots());
        Game.StepSeconds(2f);
        Assert.Equal(3, BossArena.LiveEnemyShots().Count);
    }

    [Fact]
    public void A_show_up_skill_with_attacks_fires_from_the_spawn_on()
    {
        var boss = SpawnDeep();
        boss.bossAi!.showupSkill = Skill("loud", 5f, Mode.TorSingle, count: 2, interval: 0.3f, param: "enemyTorpedo");
        // The boss has already spawned with the ordinary show-up skill, so its state is reset to
        // start again with the new one.
        boss.ResetComponentState();
        Game.StepSeconds(1f);

        Assert.Equal(2, BossArena.LiveEnemyShots().Count);
    }

    [Fact]
    public void A_burning_beam_goes_out_when_the_boss_is_destroyed()
    {
        var boss = SpawnDeep();
        boss.bossAttack!.InitBossAttack(Skill("beam", 10f, Mode.Laser, count: 1, interval: 5f, pos: 1));
        Game.Step();
        Assert.True(boss.bossAttack.activeLaser!.enabled);

        boss.death!.Die(false);
        // Much shorter than the beam's own second, so a dark beam here is due to the boss's death
        // and not to the beam running out.
        Game.StepSeconds(0.2f);

        Assert.False(boss.bossAttack.activeLaser.enabled);
    }

    [Fact]
    public void A_skill_without_attacks_fires_nothing_and_ceasing_stops_a_running_skill()
    {
        var boss = SpawnDeep();
        boss.bossAttack!.InitBossAttack(Skill("none", 10f, Mode.TorSingle, count: 0, interval: 0.1f, param: "enemyTorpedo"));
        Game.StepSeconds(1f);
        Assert.Empty(BossArena.LiveEnemyShots());

        // A count of 0 fired nothing above, while -1 keeps the shots coming until the skill is
        // ceased.
        boss.bossAttack.InitBossAttack(Skill("many", 10f, Mode.TorSingle, count: -1, interval: 0.2f, param: "enemyTorpedo"));
        Game.StepSeconds(0.5f);
        boss.bossAttack.Cease();
        var fired = BossArena.LiveEnemyShots().Count;
        // Another second would bring about five more shots at this interval, so an unchanged count
        // shows that the skill has stopped.
        Game.StepSeconds(1f);
        Assert.InRange(fired, 2, 3); // at 0.2 s, on attack ticks of 0.1 s
        Assert.Equal(fired, BossArena.LiveEnemyShots().Count);
    }

    [Theory]
    // shot, degrees from +x of its direction (the sweep starts at about 162 and stops at about 18)
    [InlineData(1, 142.1)]
    [InlineData(4, 82.1)]
    [InlineData(7, 22.1)]
    [InlineData(8, 17.9)]
    [InlineData(12, 17.9)]
    public void A_ring_of_eight_turns_twenty_degrees_more_per_shot_and_stays_at_the_end(int shot, double degrees)
    {
        // Shots count from 1 and the step is 160 / 8 = 20 degrees. From about 162.1, shot 1 gives
        // 142.1 and shot 7 gives 22.1; shot 8 would reach 2.1 but is held at 17.9, as is shot 12.
        var d = BossAttack.RingDirection(shot, 160f / 8);
        Assert.Equal(1f, d.Length(), 4);
        Assert.Equal(degrees, Math.Atan2(d.Y, d.X) * 180 / Math.PI, 1);
    }

    [Fact]
    public void Ring_shots_sweep_from_upper_left_to_upper_right()
    {
        var boss = SpawnDeep();
        boss.bossAttack!.InitBossAttack(Skill("ring", 10f, Mode.TorRing, count: 4, interval: 0.1f, param: "enemyTorpedo", paramInt: 4));
        Game.StepSeconds(0.5f);

        Assert.Equal(4, boss.bossAttack.ringAtkIndex);
        // 160 degrees shared among the four shots of this ring.
        Assert.Equal(40f, boss.bossAttack.ringAtkDeltaAngle);
        Assert.Equal(4, BossArena.LiveEnemyShots().Count);
    }

    [Fact]
    public void The_boss_torpedo_keeps_the_ring_direction_it_is_fired_in_so_the_ring_fans_out()
    {
        var boss = SpawnDeep();
        boss.bossAttack!.InitBossAttack(Skill("ring", 10f, Mode.TorRing, count: 4, interval: 0.1f, param: EnemyShotPrefabs.BossTorpedoId, paramInt: 4));
        Game.StepSeconds(0.5f);

        var dirs = BossArena.LiveEnemyShots().Select(t => Vector3.Normalize(t.move!.dir)).ToList();
        // The first and last entries are taken as shots 1 and 4, so the count must be right before
        // they are compared. Shot 1 points to 162.1 - 40 = 122.1 degrees and shot 4 is held at
        // 17.9. The clamp below keeps rounding from pushing the dot product past 1, where Acos
        // gives NaN.
        Assert.Equal(4, dirs.Count);
        // Shots 1 and 4 of a ring of four lie 104 degrees apart; torpedoes turning to the boat would all fly up.
        var spread = MathF.Acos(Math.Clamp(Vector3.Dot(dirs[0], dirs[^1]), -1f, 1f)) * 180f / MathF.PI;
        Assert.InRange(spread, 100f, 108f);
    }

    [Fact]
    public void Every_shipped_ring_fires_a_torpedo_that_does_not_turn_towards_the_boat()
    {
        var rings = ConfigService.instance.enemyConfig.bossSkills.Where(s => s.attackMode == Mode.TorRing).ToList();
        // Without this, a config with no ring skills would pass the loop unchecked. The skills
        // added for these tests are not rings, so the ones found come from the shipped config.
        Assert.NotEmpty(rings);
        foreach (var ring in rings)
        {
            var go = PoolingService.instance.GetInstance(ring.paramString1)!;
            Assert.Equal(Torpedo.DirectAimType.None, go.GetComponent<Torpedo>()!.directAimType);
            PoolingService.instance.Recycle(go);
        }
    }

    [Fact]
    public void Cycling_lasers_burn_lines_one_two_three_in_turn_and_an_empty_line_falls_back_to_line_zero()
    {
        var boss = SpawnDeep();
        var attack = boss.bossAttack!;
        attack.InitBossAttack(Skill("sweep", 10f, Mode.Laser, count: 4, interval: 0.3f, paramBool: true));
        var used = new List<int>();
        for (var frame = 0; frame < 150; frame++)
        {
            Game.Step();
            var line = attack.lrls.IndexOf(attack.activeLaser);
            // A line is noted only when it differs from the last one, so a beam burning over many
            // frames counts once. IndexOf gives -1 for a laser that is not in the list.
            if (line >= 0 && (used.Count == 0 || used[^1] != line)) used.Add(line);
        }

        Assert.Equal([1, 2, 3, 1], used);
        attack.lrls[3] = null;
        attack.SetLaserLine(3);
        Assert.Same(attack.lrls[0], attack.activeLaser);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1.3f, true)]
    [InlineData(1.5f, false)] // beyond the 1.4 range across
    public void The_beam_burns_the_boat_only_within_range_across(float across, bool burns)
    {
        var boss = SpawnDeep();
        var attack = boss.bossAttack!;
        var boat = CombatService.instance.playerShip!;
        // Enough hit points for the boat to survive the beam, so the test can compare its health
        // before and after.
        boat.health!.hpMax = boat.health.hp = 100000;
        attack.InitBossAttack(Skill("beam", 10f, Mode.Laser, count: 1, interval: 5f, pos: 2, ratio: 5f));
        Game.Step();
        Assert.Same(attack.lrls[2], attack.activeLaser);
        // The beam does not start at the boss's centre, so its sideways offset is taken off when
        // the boss is placed. With an offset of 2, the boat at 0 and 1.3 across, the boss goes to
        // -0.7 and the beam to 1.3.
        var lineOffset = attack.activeLaser!.transform.position.X - boss.move!.transform.position.X;
        var p = boss.move.transform.position;
        boss.move.transform.position = p with { X = boat.fieldPosition.X - lineOffset + across };
        var before = boat.health.hp;

        Game.StepSeconds(0.5f);

        Assert.Equal(10, (int)attack._dmgPerTick); // tick 0.1 × ratio 5 × attack 21, truncated
        Assert.Equal(burns, boat.health.hp < before);
        Game.StepSeconds(1f);
        Assert.False(attack.activeLaser.enabled, "the beam goes out after its second");
    }

    [Fact]
    public void Summoned_escorts_enter_from_a_side_at_a_random_depth_and_pay_nothing()
    {
        var boss = SpawnDeep();
        boss.bossAttack!.InitBossAttack(Skill("call", 10f, Mode.Summon, count: 2, interval: 0.5f, param: "Weak", paramBool: true));
        // Long enough for both calls, the first on the opening tick and the second 0.5 s later.
        Game.StepSeconds(1f);

        var escorts = CombatService.instance.units.OfType<Enemy>().Where(e => e.id == "Weak" && e.IsAlive()).ToList();
        Assert.Equal(2, escorts.Count);
        // The band reaches 3 either side of the boss's depth of -8; the depth is random, so only
        // its limits can be checked.
        Assert.All(escorts, e => Assert.InRange(e.move!.transform.position.Y, -11f, -5f));
        Assert.All(escorts, e => Assert.False(((EnemyDeath)e.death!).hasLoot));
        // Read just before the kill, so that nothing earlier in the level affects the comparison.
        var score = LevelService.instance.runtimeLevel!.score;
        escorts[0].death!.Die(false);
        Assert.Equal(score, LevelService.instance.runtimeLevel!.score);
    }

    [Theory]
    // from x → to x, going right after
    [InlineData(2f, -7.2f, false)]
    [InlineData(-3f, 7.2f, true)]
    [InlineData(0f, 7.2f, true)] // the middle counts as nearer the left bound
    public void Teleporting_jumps_to_the_far_side_facing_the_near_bound(float from, float to, bool goingRight)
    {
        var boss = SpawnDeep(from);
        boss.bossAttack!.InitBossAttack(Skill("jump", 10f, Mode.Teleport, count: 1, interval: 1f));
        Game.Step();

        Assert.Equal(to, boss.move!.transform.position.X, 3);
        // Sorting by distance from the starting x puts the departure flash first and the arrival
        // flash second, whatever their order in the pool.
        var flashes = LiveEffects(CombatArtIds.Teleport).OrderBy(p => Math.Abs(p.X - from)).ToList();
        Assert.Equal(2, flashes.Count);
        Assert.Equal(new Vector3(from, -8f, -2f), flashes[0], new Vector3Comparer(0.1f));
        Assert.Equal(new Vector3(to, -8f, -2f), flashes[1], new Vector3Comparer(0.1f));
        Assert.Equal(-8f, boss.move.transform.position.Y, 1); // the bob only
        Assert.Equal(goingRight, boss.bossMove!.goingRight);

        // The boss stood still until now to keep the x values exact; it gets its speed back so
        // that the turn at the edge can be seen.
        boss.move.Speed = 1f;
        Game.Step();
        Assert.True(boss.bossMove.isTurning, "it turns back at the next edge check");
    }
}

/// <summary>Points equal to within a distance.</summary>
public sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// Equality within a tolerance does not carry over: with 0.1, points at 0, 0.08 and 0.16 match
    /// their neighbours but not each other end to end. It suits comparing pairs, not grouping.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Points that count as equal must share a hash code, and coordinates that differ slightly
    /// would give different ones, so the same value is returned for all.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
