/*
 * Covers how a torpedo moves: speeding up, steering to a target, weaving, ageing, and the first
 * aim of an enemy's torpedo. Tests either call Launch, or Fetch a copy, change its settings and
 * then call Init, which fixes the course and the target. After that they step the scene frame by
 * frame and measure position or heading. Two helpers turn a direction into an angle and a
 * difference of angles into the shortest turn, and VectorTolerance compares directions despite
 * rounding.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.Weapons;

[Collection(SceneCollection.Name)]
public sealed class TorpedoFlightTests : WeaponsSceneTest
{
    /// <summary>
    /// Turns limits per second into limits for one step.
    /// </summary>
    private const float Frame = GameSceneFixture.FrameSeconds;

    [Fact]
    public void Speed_builds_up_to_the_top_within_the_acceleration_time_and_a_torpedo_covers_speed_squared_a_second()
    {
        var torpedo = Launch(ProjectilePrefabs.TorpedoDirectId, new Vector3(-12f, -4f, 0f), Vector3.UnitX);
        var move = torpedo.torpedoMove;
        // From 2 to 4 at 10 a second takes 0.2 s, or 12 steps, so the 15 steps below go just past
        // the end of the acceleration.
        Assert.Equal((2f, 10f, 4f), (move.startSpeed, move.acc, move.speedMax));
        move.useWave = false;

        var peak = 0f;
        for (var i = 0; i < 15; i++)
        {
            Game.Step();
            peak = MathF.Max(peak, move.Speed);
        }

        Assert.Equal(4f, move.Speed); // reached by 0.2 s, then held
        // Speed may pass the top by at most one step's gain, about 0.17, before it is brought back
        // to exactly 4.
        Assert.True(peak <= 4f + move.acc * Frame, $"overshoot {peak}");

        var from = At(torpedo);
        Game.Step(60);
        var travelled = At(torpedo) - from;
        // Top speed 4, squared, gives 16 units in these 60 steps.
        Assert.Equal(16f, travelled.X, 3);
        Assert.Equal(0f, travelled.Y, 3);
    }

    [Fact]
    public void A_tracing_torpedo_without_a_target_keeps_its_course_and_expires_silently_after_its_lifetime()
    {
        var torpedo = Fetch(ProjectilePrefabs.TorpedoTraceId);
        torpedo.torpedoMove.speedMax = 0.5f; // slow enough to stay on the field for its whole life
        torpedo.Init(On(0f, -6f), Vector3.Normalize(new Vector3(1f, 1f, 0f)));
        Assert.Null(torpedo.torpedoMove.target);

        StepSeconds(8.9f);
        Assert.True(torpedo.IsAlive());
        Assert.Equal(Vector3.Normalize(new Vector3(1f, 1f, 0f)), Vector3.Normalize(torpedo.torpedoMove.dir), new VectorTolerance(1e-5f));

        // Alive at 8.9 s and gone at 9.1 s, which brackets the lifetime at about nine seconds.
        StepSeconds(0.2f);
        Assert.True(InPool(torpedo.gameObject));
        // Marks the end as an expiry. A torpedo recycled at the edge of the field is not marked
        // dead.
        Assert.True(torpedo.death!.isDead);
    }

    [Fact]
    public void A_tracing_torpedo_holds_its_course_for_the_no_steer_time_then_turns_no_faster_than_its_rate_and_hits()
    {
        // Straight below a torpedo launched to the right, so it has to turn by about 90 degrees to
        // hit.
        var target = Target(new Vector3(0f, -9f, 0f), hp: 100);
        var torpedo = Launch(ProjectilePrefabs.TorpedoTraceId, new Vector3(0f, -3f, 0f), Vector3.UnitX);
        var move = torpedo.torpedoMove;
        torpedo.SetDamage(30);
        Assert.Same(target, move.target);

        var heading = Heading(move.dir);
        var elapsed = 0f;
        // The three-second limit ends the loop if the torpedo misses, and the health check below
        // then fails.
        while (torpedo.IsAlive() && elapsed < 3f)
        {
            Game.Step();
            elapsed += Frame;
            // Once recycled, the torpedo's direction no longer describes this flight, so it is not
            // measured.
            if (!torpedo.IsAlive()) break;
            var now = Heading(move.dir);
            // Without wrapping, a step from 3.1 to -3.1 rad would count as 6.2 instead of about
            // 0.08.
            var turned = MathF.Abs(Wrap(now - heading));
            // Stops one frame early, so rounding in the summed time cannot put the first steering
            // frame inside the straight phase.
            if (elapsed < move.nonRotateTime - Frame) Assert.Equal(0f, turned, 5);
            // The limit is read anew on each frame from the current rate. The small extra absorbs
            // rounding in the angles.
            Assert.True(turned <= move.GetCurrentAngularSpeed() * Frame + 1e-4f, $"turned {turned} rad in one frame at {elapsed:0.000} s");
            heading = now;
        }

        Assert.Equal(70, target.health!.hp);
        Assert.True(InPool(torpedo.gameObject));
    }

    [Fact]
    public void A_tracing_torpedo_whose_target_dies_searches_again_on_its_next_tick()
    {
        // Five units from the launch point, against about 8.9 for the second, so this one is
        // chosen first.
        var first = Target(new Vector3(3f, -6f, 0f));
        var second = Target(new Vector3(-8f, -6f, 0f));
        var torpedo = Launch(ProjectilePrefabs.TorpedoTraceId, new Vector3(0f, -2f, 0f), Vector3.UnitX);
        Assert.Same(first, torpedo.torpedoMove.target);

        first.death!.Die(true);
        // Leaves nine steps for the next search to come round.
        StepSeconds(0.15f);

        Assert.Same(second, torpedo.torpedoMove.target);
    }

    [Fact]
    public void Two_enemies_touched_in_the_same_step_take_one_hit_and_the_torpedo_ends_once()
    {
        var a = Target(new Vector3(2f, -5f, 0f));
        // Almost the same place as the first, differing only in depth, so both are touched in one
        // step.
        var b = Target(new Vector3(2f, -5f, 0.1f));
        var torpedo = Launch(ProjectilePrefabs.TorpedoDirectId, new Vector3(-2f, -5f, 0f), Vector3.UnitX);
        torpedo.torpedoMove.useWave = false;
        torpedo.SetDamage(40);

        StepSeconds(1f);

        // The sum is checked because either enemy may take the hit: 200 less a single 40.
        Assert.Equal(160, a.health!.hp + b.health!.hp);
        Assert.True(InPool(torpedo.gameObject));
        // A torpedo returned twice would be listed twice here.
        Assert.Single(Pool(ProjectilePrefabs.TorpedoDirectId).inactiveInstances);
    }

    [Fact]
    public void A_direct_torpedo_weaves_across_its_course_from_the_phase_it_was_given()
    {
        var down = -Vector3.UnitY;
        var torpedo = Fetch(ProjectilePrefabs.TorpedoDirectId);
        torpedo.Init(On(0f, -1f), down);
        // The phase is given in turns: 0.25 becomes half of pi. It is set after Init.
        torpedo.torpedoMove.SetWave(0.25f);

        Assert.Equal(MathF.PI / 2f, torpedo.torpedoMove.waveOffset, 5);
        // The weave's axis is the course turned a quarter anticlockwise, so down gives +x.
        Assert.Equal(new Vector3(1f, 0f, 0f), torpedo.torpedoMove.wavePerpendicularDir, new VectorTolerance(1e-6f));
        var sideways = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Game.Step();
            sideways.Add(At(torpedo).X);
        }

        // A quarter turn in: the weave starts pushing along +x, growing over its first second.
        Assert.True(sideways[5] > 0f);
        Assert.True(sideways.Max() - sideways.Min() > 0.02f);
    }

    [Fact]
    public void A_weave_switched_on_after_the_launch_set_up_weaves_across_that_launch_not_an_old_one()
    {
        var torpedo = Fetch(ProjectilePrefabs.TorpedoDirectId);
        // Init runs with the weave off, so the axis for this launch still has to be set up
        // afterwards.
        torpedo.torpedoMove.useWave = false; // as a copy last fired straight by the speed-up
        torpedo.Init(On(0f, -1f), Vector3.UnitX);
        torpedo.torpedoMove.SetWave(0.5f);
        torpedo.torpedoMove.useWave = true;
        // Works out the weave's axis again from the present course. Without it, the torpedo could
        // weave across the direction of an earlier launch.
        torpedo.ResetComponentState();

        Assert.Equal(new Vector3(0f, 1f, 0f), torpedo.torpedoMove.wavePerpendicularDir, new VectorTolerance(1e-6f));
        var heights = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Game.Step();
            heights.Add(At(torpedo).Y);
        }

        // The course has no vertical part, so any spread in height comes from the weave.
        Assert.True(heights.Max() - heights.Min() > 0.02f, "it weaves up and down across its run to the right");
    }

    [Fact]
    public void A_ghost_hits_as_hard_as_the_ghost_enemy_of_the_shooter_level_attacks()
    {
        var ghost = EnemyService.instance.GetPrototype(Torpedo.GhostPrototypeId)!;
        var torpedo = Fetch(ProjectilePrefabs.TorpedoDirectId);

        torpedo.SetGhostDamage(7);

        // The expected damage is taken from the ghost's prototype at level 7, not written as a
        // number, so it follows the enemy data.
        Assert.Equal((ghost.GetAttack(7), DamageType.Ghost, true), (torpedo.attack!.dmg.value, torpedo.attack.dmg.type, torpedo.attack.dmg.dealOnceOnly));
    }

    [Theory]
    [InlineData(0f, -8f, 0f, 1f)] // straight below the boat: straight up
    [InlineData(-20f, -1f, 0.5f, 0.8660254f)] // far to the left: 30 degrees from vertical towards the boat
    [InlineData(20f, -1f, -0.5f, 0.8660254f)]
    [InlineData(-2f, -8f, 0.24253562f, 0.9701425f)] // within the limit: straight at the boat
    public void An_enemy_torpedo_limited_to_30_degrees_leaves_within_that_angle_of_vertical_towards_the_boat(
        float x, float y, float dirX, float dirY)
    {
        Ship.transform.position = On(0f, 0f);
        var torpedo = EnemyTorpedo(Torpedo.DirectAimType.PlayerLimitAngularDelta, 30f);
        // The direction passed in gives way to the aim: the expected courses differ from straight
        // up. The second row would need about 87 degrees from vertical and is held at 30, giving
        // sin 30 = 0.5 and cos 30 = 0.866.
        torpedo.Init(On(x, y), Vector3.UnitY);

        var dir = Vector3.Normalize(torpedo.torpedoMove.dir);
        Assert.Equal(new Vector3(dirX, dirY, 0f), dir, new VectorTolerance(1e-5f));
    }

    [Theory]
    [InlineData(5f, 3f)] // the boat to the right: aim 2 short of it, on the torpedo's side
    [InlineData(-5f, -3f)]
    public void An_enemy_torpedo_with_a_fixed_offset_aims_beside_the_boat_on_its_own_side(float boatX, float aimedX)
    {
        // The boat must be in place before Init, because that is where the aim is taken.
        Ship.transform.position = On(boatX, 0f);
        var torpedo = EnemyTorpedo(Torpedo.DirectAimType.PlayerWithFixedOffset, 2f);
        var from = new Vector3(0f, -6f, 0f);
        torpedo.Init(FieldCentre + from, Vector3.UnitY);

        Assert.Equal(Vector3.Normalize(new Vector3(aimedX, 0f, 0f) - from), Vector3.Normalize(torpedo.torpedoMove.dir),
            new VectorTolerance(1e-5f));
    }

    [Theory]
    [InlineData(0.2f, 1.5f)]
    [InlineData(0.7f, -1.5f)]
    public void An_enemy_torpedo_with_a_random_offset_tosses_a_coin_for_the_side(float draw, float aimedX)
    {
        Ship.transform.position = On(0f, 0f);
        // The draw must be fixed before Init. 0.2 puts the aim 1.5 to the right of the boat and
        // 0.7 puts it 1.5 to the left.
        Game.Scene.Random = new QueuedRandom(0f, draw);
        var torpedo = EnemyTorpedo(Torpedo.DirectAimType.PlayerWithRandomOffset, 1.5f);
        var from = new Vector3(0f, -6f, 0f);
        torpedo.Init(FieldCentre + from, Vector3.UnitY);

        Assert.Equal(Vector3.Normalize(new Vector3(aimedX, 0f, 0f) - from), Vector3.Normalize(torpedo.torpedoMove.dir),
            new VectorTolerance(1e-5f));
    }

    /// <summary>
    /// Fetches a copy without launching it, since Init reads both fields. The offset's unit depends
    /// on the aim type: degrees for the angle limit, a distance beside the boat for the other two.
    /// </summary>
    private static Torpedo EnemyTorpedo(Torpedo.DirectAimType aim, float offset)
    {
        var torpedo = Fetch(ProjectilePrefabs.TorpedoDirectId);
        torpedo.directAimType = aim;
        torpedo.directAimOffset = offset;
        return torpedo;
    }

    /// <summary>
    /// Radians anticlockwise from +x, with depth ignored.
    /// </summary>
    private static float Heading(Vector3 dir) => MathF.Atan2(dir.Y, dir.X);

    /// <summary>
    /// Takes away the nearest whole number of turns, which leaves the shortest signed turn, between
    /// -pi and pi.
    /// </summary>
    private static float Wrap(float angle) => MathF.IEEERemainder(angle, 2f * MathF.PI);
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
public sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// Each axis has the full tolerance to itself, so two equal vectors may lie slightly farther
    /// apart than that. A NaN component never matches.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    /// <summary>
    /// One constant keeps the rule that equal vectors share a hash, since closeness within a
    /// tolerance offers nothing to hash by.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
