/*
 * Fires the player's bombs, torpedoes and missile in the shared combat scene and checks what comes
 * out of the pools. A test usually sets ability flags, loads the weapon with InitBomb or InitTor,
 * fixes the random draws, fires through Attack, then reads the active instances before the scene
 * has stepped. Positions are compared relative to the field centre or the launcher, so the boat's
 * place in the world does not matter. The float comparer at the end lets whole lists of timings be
 * compared in one assertion.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Combat.Weapons;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Combat.Core.UnitCollision;

namespace Tidewarden.Game.Tests.Combat.Weapons;

/// <summary>
/// Tests in one xUnit collection run one after another. These need that, because they change shared
/// state such as the scene's random source, the pools and the camera singleton.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PlayerAttackTests : WeaponsSceneTest
{
    /// <summary>
    /// Wide enough for expected offsets written to seven digits, such as 0.4166667, after they have
    /// been added to a world position and subtracted again.
    /// </summary>
    private static readonly VectorTolerance Close = new(1e-4f);

    /// <summary>
    /// Worked out on each read and relative to FieldCentre, the same frame At uses, so At(t) -
    /// TorSpawn is the offset from the launcher.
    /// </summary>
    private static Vector3 TorSpawn => Attack.TorSpawnPos!.position - FieldCentre;

    [Fact]
    public void A_double_drop_with_one_bomb_left_releases_two_bombs_and_empties_the_store_then_taps_do_nothing()
    {
        Abilities.doubleBomb = true;
        // The first argument comes back as the damage, 25, and the second is the store, here a
        // single bomb.
        Attack.InitBomb(25, 1, 2.5f);
        // Each bomb's offset, then its tumble's rate and sign.
        Game.Scene.Random = new QueuedRandom(0.5f, 0f, 0.5f, 0.5f, 1f);

        // The double drop costs only what the store holds: two bombs leave, and the count ends at
        // 0, not -1.
        Attack.TryUseBomb();

        var bombs = Active<Bomb>(Bomb.PoolId);
        Assert.Equal(2, bombs.Count);
        Assert.Equal(0, Attack.bombCount);
        var spawn = Attack.bombSpawnPos!.position - FieldCentre;
        Assert.Equal([spawn - new Vector3(0.5f, 0f, 0f), spawn + new Vector3(0.5f, 0f, 0f)], bombs.Select(At), Close);
        Assert.All(bombs, b => Assert.Equal((25, DamageType.Bomb, CollisionFlag.Enemy), (b.attack!.dmg.value, b.attack.dmg.type, b.collision!.targetFlag)));
        var drops = Voices("bomb drop");
        Assert.Equal(1, drops);

        Game.Step(3);
        Attack.TryUseBomb();
        Assert.Equal(2, Pool(Bomb.PoolId).activeInstances.Count);
        // An upper bound, not an equality, so the check holds whether or not the first drop's
        // voice still counts after three steps.
        Assert.True(Voices("bomb drop") <= drops); // no sound either
    }

    [Theory]
    [InlineData(false, CollisionFlag.Enemy)]
    [InlineData(true, CollisionFlag.Enemy | CollisionFlag.EnemyProjectile)]
    public void Bombs_hit_enemy_projectiles_too_with_the_ability(bool hitProjectiles, CollisionFlag mask)
    {
        // Set before the drop, because the target mask is read from the bomb straight after its
        // release. The ability adds EnemyProjectile and keeps Enemy.
        Abilities.bombHitProj = hitProjectiles;
        Attack.InitBomb(10, 3, 2.5f);
        Attack.TryUseBomb();
        Assert.Equal(mask, Active<Bomb>(Bomb.PoolId).Single().collision!.targetFlag);
    }

    [Fact]
    public void A_tracing_salvo_of_three_fans_out_right_left_right_each_a_little_wider_and_lower()
    {
        // After the damage come the tracing and then the direct launcher count, so this salvo has
        // three torpedoes.
        Attack.InitTor(30, 3, 1);
        // A draw must be below a chance to succeed, so a draw of 1 rules out both penetration and
        // an extra torpedo.
        Game.Scene.Random = new QueuedRandom(1f);

        Attack.TryUseTorTrace(9);

        var salvo = Active<Torpedo>(ProjectilePrefabs.TorpedoTraceId);
        Assert.Equal(3, salvo.Count);
        // The sides alternate while the distance grows by a sixth: 0.4167, 0.5833, 0.75. Each
        // torpedo also starts 0.04 lower than the one before.
        Assert.Equal([new(0.4166667f, 0f, 0f), new(-0.5833333f, -0.04f, 0f), new(0.75f, -0.08f, 0f)], salvo.Select(t => At(t) - TorSpawn), Close);
        Assert.Equal([Vector3.UnitX, -Vector3.UnitX, Vector3.UnitX], salvo.Select(t => t.torpedoMove.primeDir));
        // Each later torpedo holds its course 0.06 s longer before it may steer.
        Assert.Equal([0.4f, 0.46f, 0.52f], salvo.Select(t => t.torpedoMove.nonRotateTime), new FloatTolerance(1e-5f));
        Assert.All(salvo, t =>
        {
            Assert.False(t.torpedoMove.isDropping); // the second reset ends the drop: the boat's torpedoes run level
            Assert.Equal((30, DamageType.Torpedo, CollisionFlag.Enemy, SearchTargetType.Enemy),
                (t.attack!.dmg.value, t.attack.dmg.type, t.collision!.targetFlag, t.torpedoMove.searchTargetType));
        });
        Assert.Equal(1, Voices("tor launch"));
    }

    [Fact]
    public void Tracing_torpedoes_that_hit_projectiles_seek_ghosts_as_well_as_enemies()
    {
        Abilities.torTraceHitProj = true;
        var ghost = EnemyShot(new Vector3(3f, -3f, 0f), DamageType.Ghost);
        // The enemy is much farther away than the ghost, so a search that takes the nearest match
        // must return the ghost. If ghosts were ignored, this enemy would be the target.
        Target(new Vector3(-9f, -9f, 0f));
        Attack.InitTor(30, 1, 1);
        Game.Scene.Random = new QueuedRandom(1f);

        Attack.TryUseTorTrace(1);

        var torpedo = Active<Torpedo>(ProjectilePrefabs.TorpedoTraceId).Single();
        Assert.Equal((CollisionFlag.Enemy | CollisionFlag.EnemyProjectile, SearchTargetType.EnemyAndGhost),
            (torpedo.collision!.targetFlag, torpedo.torpedoMove.searchTargetType));
        Assert.Same(ghost, torpedo.torpedoMove.target);
    }

    [Theory]
    [InlineData(false, 2f, 4f)]
    [InlineData(true, 3.5f, 5.5f)]
    public void A_direct_salvo_of_three_starts_side_by_side_along_the_drag_with_staggered_weaves_or_straight_and_fast(
        bool speedUp, float startSpeed, float topSpeed)
    {
        Abilities.torDirSpeedUp = speedUp;
        Abilities.torDirDmgAdd = 50;
        Attack.InitTor(30, 1, 3);
        Game.Scene.Random = new QueuedRandom(1f);

        // Only the direction of the drag counts: (-100, -100) gives the same unit heading as (-1,
        // -1).
        Attack.TryUseTorDirectional(new Vector3(-100f, -100f, 0f), 7);

        var salvo = Active<Torpedo>(ProjectilePrefabs.TorpedoDirectId);
        Assert.Equal(3, salvo.Count);
        // The row is centred on the launcher with 0.5 between neighbours, and lies along x even
        // though the drag is diagonal.
        Assert.Equal([new(-0.5f, -0.05f, 0f), new(0f, -0.05f, 0f), new(0.5f, -0.05f, 0f)], salvo.Select(t => At(t) - TorSpawn), Close);
        var along = Vector3.Normalize(new Vector3(-1f, -1f, 0f));
        Assert.All(salvo, t =>
        {
            Assert.Equal(along, Vector3.Normalize(t.torpedoMove.dir), Close);
            // The speed-up adds 1.5 to both the starting and the top speed and turns the weave
            // off.
            Assert.Equal((!speedUp, startSpeed, topSpeed), (t.torpedoMove.useWave, t.torpedoMove.Speed, t.torpedoMove.speedMax));
            // 30 plus the 50 percent direct bonus gives 45.
            Assert.Equal(45, t.attack!.dmg.value);
        });
        // Dividing by a full circle turns the phase from radians into turns, so the three are a
        // quarter turn apart. The phases are given out even when the weave is off.
        Assert.Equal([0.25f, 0.5f, 0.75f], salvo.Select(t => t.torpedoMove.waveOffset / (2f * MathF.PI)), new FloatTolerance(1e-5f));
    }

    [Fact]
    public void A_direct_salvo_counts_the_direct_launchers_and_a_negative_extra_removes_none()
    {
        // If -2 were applied, the salvos would shrink to one direct and no tracing torpedo. The
        // differing launcher counts also show that each salvo uses its own.
        Abilities.torExtraAdd = -2;
        Attack.InitTor(30, 2, 3);
        Game.Scene.Random = new QueuedRandom(1f);

        Attack.TryUseTorDirectional(-Vector3.UnitY, 1);
        Attack.TryUseTorTrace(1);

        Assert.Equal((3, 2), (Pool(ProjectilePrefabs.TorpedoDirectId).activeInstances.Count, Pool(ProjectilePrefabs.TorpedoTraceId).activeInstances.Count));
    }

    [Fact]
    public void The_finishing_volley_fans_five_harmless_torpedoes_round_the_boat_and_the_camera_rides_the_last()
    {
        // No InitTor call comes first: these torpedoes deal 0 damage.
        Attack.LaunchBossCinematicTors();

        var volley = Active<Torpedo>(ProjectilePrefabs.TorpedoTraceId);
        Assert.Equal(SalvoLayout.FinishingVolley.Select(s => s.offset), volley.Select(t => At(t) - TorSpawn), Close);
        Assert.Equal(SalvoLayout.FinishingVolley.Select(s => s.primeDir), volley.Select(t => t.torpedoMove.primeDir));
        Assert.All(volley, t => Assert.Equal((0, CollisionFlag.Enemy, 0.7f), (t.attack!.dmg.value, t.collision!.targetFlag, t.torpedoMove.nonRotateTime)));
        // The boss kill is carried by the last torpedo alone, the one the camera follows.
        Assert.Equal([false, false, false, false, true], volley.Select(t => t.attack!.dmg.isBossKiller));
        var camera = CameraControllerBehaviour.instance;
        Assert.True(camera.isCinematic);
        // The camera follows the torpedo's first child, not its root.
        Assert.Same(volley[^1].transform.GetChild(0), camera.cineCamTarget);
    }

    [Fact]
    public void A_torpedo_that_carried_the_boss_kill_is_an_ordinary_torpedo_when_it_is_fired_again()
    {
        var killer = Attack.LaunchBossCinematicTor(Vector3.Zero, Vector3.UnitX, camera: true)!;
        // Back in its pool, this copy is the one the next launch takes. The Same check below
        // proves it, since a fresh copy would pass the flag check without testing the reset.
        killer.Recycle();
        Attack.InitTor(30, 1, 1);
        Game.Scene.Random = new QueuedRandom(1f);

        var again = Attack.CreateTorTrace(Vector3.Zero, Vector3.UnitX, 0)!;

        Assert.Same(killer, again);
        Assert.False(again.attack!.dmg.isBossKiller);
    }

    [Fact]
    public void The_missile_seeks_as_authored_and_hits_with_a_share_of_a_tracing_torpedo_of_no_kind()
    {
        // Placed before the launch, because the target is asserted without a step in between.
        var target = Target(new Vector3(2f, -8f, 0f));
        Attack.InitTor(40, 1, 1);

        Attack.UseMissile(1, 75);

        var missile = Active<Torpedo>(ProjectilePrefabs.MissileId).Single();
        Assert.Equal(new Vector3(0f, -0.05f, 0f), At(missile) - TorSpawn, Close);
        // 75 percent of the 40 tracing damage is 30.
        Assert.Equal((30, DamageType.None), (missile.attack!.dmg.value, missile.attack.dmg.type));
        Assert.Same(target, missile.torpedoMove.target);
        Assert.Equal(1, Voices("missile launch"));
    }
}

/// <summary>Compares floats within a tolerance.</summary>
public sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
{
    /// <summary>
    /// The bound is inclusive. NaN equals nothing here, not even itself.
    /// </summary>
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

    /// <summary>
    /// Values that compare equal must share a hash, and closeness within a tolerance gives no
    /// buckets to hash by, so one constant serves all.
    /// </summary>
    public int GetHashCode(float v) => 0;
}
