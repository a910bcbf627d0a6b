/*
 * Follows shots from launch to their return to the pool: over the edge of the field, in long mixed
 * fire, and through a bomb's explosion into a shard. A shot that leaves the field is recycled
 * without dying, so it sets off nothing, while a bomb that hits may throw a shard. The shard comes
 * from the same pool as the bomb, which is why tests look for it with Active<Bomb>. Ability values
 * are set before a bomb is dropped.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Combat.Core.UnitCollision;

namespace Tidewarden.Game.Tests.Combat.Weapons;

[Collection(SceneCollection.Name)]
public sealed class ProjectileLifeTests : WeaponsSceneTest
{
    /// <summary>
    /// The long-fire test below launches from each of these pools, so it can expect at least one
    /// returned copy in each.
    /// </summary>
    private static readonly string[] ShotPools =
        [ProjectilePrefabs.TorpedoDirectId, ProjectilePrefabs.TorpedoTraceId, ProjectilePrefabs.MissileId, Bomb.PoolId];

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    public void A_torpedo_leaving_through_any_edge_goes_back_to_its_pool_without_dying(float x, float y)
    {
        var torpedo = Launch(ProjectilePrefabs.TorpedoDirectId, new Vector3(6f, -5f, 0f), new Vector3(x, y, 0f));

        // At top speed a direct torpedo covers 16 units a second, so three seconds take it past
        // any edge.
        StepSeconds(3f);

        Assert.True(InPool(torpedo.gameObject));
        Assert.False(torpedo.death!.isDead); // recycled by the zone, not expired: its life was far from over
        Assert.Single(Pool(ProjectilePrefabs.TorpedoDirectId).inactiveInstances);
    }

    [Fact]
    public void A_bomb_that_falls_out_of_the_field_leaves_no_shard()
    {
        // With shards switched on, an explosion would leave one behind, so an empty pool shows
        // that the bomb did not explode.
        Abilities.bombShardsDmgPercent = 50;
        var bomb = DropBomb(new Vector3(3f, -12f, 0f));

        // At 3 units a second the bomb sinks 12 units in this time.
        StepSeconds(4f);

        Assert.True(InPool(bomb.gameObject));
        Assert.Empty(Pool(Bomb.PoolId).activeInstances);
    }

    [Fact]
    public void Many_salvos_leave_no_copy_behind_and_the_pools_stay_within_their_size()
    {
        Attack.InitBomb(10, 3, 0.2f);
        Attack.InitTor(10, 3, 2);
        Game.Scene.Random = new QueuedRandom(0.9f);
        for (var volley = 0; volley < 60; volley++)
        {
            Attack.TryUseTorTrace(0);
            Attack.TryUseTorDirectional(new Vector3(volley % 2 == 0 ? 1f : -1f, -1f, 0f), 0);
            Attack.UseMissile(1, 50);
            Attack.TryUseBomb();
            StepSeconds(0.35f);
            // Cleaning up on only every third volley lets ended shots linger in the unit list
            // while firing goes on.
            if (volley % 3 == 0) Combat.CleanDeadUnits();
        }

        // Longer than the roughly nine seconds a tracing torpedo lives, so even the last volley is
        // over.
        StepSeconds(10f);
        Combat.CleanDeadUnits();

        foreach (var id in ShotPools)
        {
            var pool = Pool(id);
            Assert.Empty(pool.activeInstances);
            // At least one copy shows the pool was used, and its configured size is the upper
            // limit.
            Assert.InRange(pool.inactiveInstances.Count, 1, pool.count);
        }

        Assert.DoesNotContain(Combat.units, u => u is Projectile);
        Assert.All(EffectPrefabs.ShotEffects, id => Assert.Empty(Pool(id).activeInstances));
    }

    [Fact]
    public void An_exploding_bomb_throws_one_shard_that_hits_nothing_while_it_rises_and_arms_once_it_falls()
    {
        Abilities.bombShardsDmgPercent = 50;
        Game.Scene.Random = new QueuedRandom(0.9f);
        var struck = Target(new Vector3(4f, -4f, 0f), hp: 100);
        DropBomb(new Vector3(4f, -1.5f, 0f), damage: 40);

        Game.RunUntil(() => struck.health!.hp < 100, 120, "the bomb's hit");
        // After one more step the spent bomb is gone and the shard is the only active instance.
        Game.Step();
        var shard = Active<Bomb>(Bomb.PoolId).Single();
        Assert.True(shard.isShard);
        // The shard carries 50 percent of the bomb's 40. With both flags None it neither hits nor
        // can be hit as a player's shot.
        Assert.Equal((20, CollisionFlag.None, CollisionFlag.None), (shard.attack!.dmg.value, shard.selfFlag, shard.collision!.targetFlag));
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), shard.transform.localScale);

        var start = At(shard);
        Game.Step(6);
        Assert.True(At(shard).Y > start.Y, "a shard first flies up");
        Assert.True(At(shard).X > start.X, "thrown to the right by the draw");

        // The shard's movement drops its own shard state once it falls at its exit speed, and the
        // collision flags return at that point.
        Game.RunUntil(() => !shard.bombMove.isShard, 90, "the shard to fall at its exit speed");
        Assert.Equal(60, struck.health!.hp); // the bomb's hit alone
        Assert.Equal((CollisionFlag.PlayerProjectile, CollisionFlag.Enemy), (shard.selfFlag, shard.collision.targetFlag));
    }

    [Fact]
    public void A_shard_thrown_out_inside_an_enemy_spares_it_then_falls_onto_the_next_and_throws_no_shard_of_its_own()
    {
        Abilities.bombShardsDmgPercent = 50;
        var inside = Target(new Vector3(2f, -2f, 0f), hp: 100);
        var below = Target(new Vector3(2f, -5f, 0f), hp: 100);
        var bomb = DropBomb(new Vector3(2f, -2f, 0f), damage: 40);
        // Created directly, with no sideways throw, so that it comes down on the enemy three units
        // below.
        var shard = bomb.CreateShard(20, 0f)!;
        // Recycled before any step, so the bomb's own 40 damage never reaches the enemy it sits
        // in.
        bomb.Recycle();

        Game.RunUntil(() => !shard.IsAlive(), 240, "the shard to hit");

        Assert.Equal((100, 80), (inside.health!.hp, below.health!.hp));
        // The shard ability is still on, so an empty pool shows that a shard's hit throws no
        // further shard.
        Assert.Empty(Pool(Bomb.PoolId).activeInstances);
    }

    [Theory]
    [InlineData(false, false, 1f, 3f)]
    [InlineData(true, true, 1.5f, 5f)]
    public void Bombs_grow_and_fall_faster_with_their_abilities(bool huge, bool faster, float scale, float speed)
    {
        Abilities.bombSizeHuge = huge;
        Abilities.bombDropFaster = faster;
        var bomb = DropBomb(new Vector3(0f, -3f, 0f));

        Assert.Equal(new Vector3(scale), bomb.transform.localScale);
        Assert.Equal(speed, bomb.bombMove.Speed);
        var y = At(bomb).Y;
        Game.Step(60);
        // 60 steps are one second, and a bomb sinks by its plain speed: 3 or 5 units. A torpedo
        // covers its speed squared instead.
        Assert.Equal(-speed, At(bomb).Y - y, 3);
    }
}
