/*
 * Checks who is hit by area damage and in what order. Units are spawned into the combat service, a
 * blast is set off at the origin, and hit points or survival are compared afterwards. The unit
 * blasts deal 30 to targets that start with 100, so 70 means one hit, 40 means two and 100 means
 * spared.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Combat.Core.Unit;
using static Tidewarden.Game.Combat.Core.UnitCollision;

namespace Tidewarden.Game.Tests.Combat;

[Collection(SceneCollection.Name)]
public sealed class AreaDamageTests : CombatSceneTest
{
    /// <summary>
    /// Shared by the tests and marked to deal its damage once only, which is what makes reaching
    /// several targets with it worth checking.
    /// </summary>
    private static readonly Damage Blast = new(null, 30, DamageType.Bomb, pDealOnceOnly: true);

    [Fact]
    public void Range_is_measured_in_x_and_y_only()
    {
        // 3 away in z but 0 in the plane, so it is hit. The edge unit shows that the range
        // includes its limit, and the last one, at about 5.008, falls just outside.
        var behind = Spawn(UnitKind.Enemy, new Vector3(0f, 0f, 3f));
        var edge = Spawn(UnitKind.Enemy, new Vector3(3f, 4f, -9f)); // exactly 5 away in the plane
        var beyond = Spawn(UnitKind.Enemy, new Vector3(3f, 4.01f, 0f));

        Combat.AoeDamageToEnemy(false, Blast, 5f, Vector3.Zero, null);

        Assert.Equal((70, 70, 100), (behind.health!.hp, edge.health!.hp, beyond.health!.hp));
    }

    [Fact]
    public void One_blast_reaches_every_target_even_with_deal_once_damage()
    {
        var a = Spawn(UnitKind.Enemy);
        var b = Spawn(UnitKind.Boss);

        Combat.AoeDamageToEnemy(false, Blast, 1f, Vector3.Zero, null);

        Assert.Equal((70, 70), (a.health!.hp, b.health!.hp));
    }

    [Fact]
    public void The_exception_the_dead_and_friendly_units_are_spared_and_projectiles_only_when_asked()
    {
        var hitEnemy = Spawn(UnitKind.Enemy);
        var dead = Spawn(UnitKind.Enemy);
        // Only the flag is set and the hit points stay at 100, so damage to a dead unit would
        // show.
        dead.death!.isDead = true;
        var player = Spawn(UnitKind.Player, self: CollisionFlag.Player);
        var ownShot = Spawn(UnitKind.Projectile, self: CollisionFlag.PlayerProjectile);
        var enemyShot = Spawn(UnitKind.Projectile, self: CollisionFlag.EnemyProjectile, withHealth: false);
        var other = Spawn(UnitKind.Enemy);

        Combat.AoeDamageToEnemy(false, Blast, 2f, Vector3.Zero, hitEnemy);
        Assert.Equal((100, 100, 100, 100, 70), (hitEnemy.health!.hp, dead.health!.hp, player.health!.hp, ownShot.health!.hp, other.health!.hp));
        Assert.True(enemyShot.IsAlive());

        // The first argument now lets projectiles be hit. The same exception is passed again, and
        // the other enemy takes its second 30, from 70 to 40.
        Combat.AoeDamageToEnemy(true, Blast, 2f, Vector3.Zero, hitEnemy);
        Assert.False(enemyShot.IsAlive()); // without hit points it dies outright
        Assert.Equal(40, other.health.hp);
    }

    [Fact]
    public void Targets_are_collected_before_damage_that_adds_units_is_applied()
    {
        TestUnit? reinforcement = null;
        var health = new CallbackHealth();
        // The ??= makes only the first hit spawn a unit. It joins the combat service's list while
        // the blast is being dealt, so going through that list directly would meet a unit added
        // halfway.
        health.onDamaged = () => reinforcement ??= Spawn(UnitKind.Enemy);
        var spawner = Spawn(UnitKind.Enemy, health: health);
        var neighbour = Spawn(UnitKind.Enemy);

        Combat.AoeDamageToEnemy(false, Blast, 1f, Vector3.Zero, null);

        Assert.Equal((70, 70), (spawner.health!.hp, neighbour.health!.hp));
        Assert.NotNull(reinforcement);
        Assert.Equal(100, reinforcement.health!.hp); // registered during the blast, so not part of it
        Assert.Equal(3, Combat.units.Count);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(9, 5)]
    public void Projectile_clearing_takes_the_first_registered_up_to_its_limit(int maxHit, int removed)
    {
        // Registered before the shots in range, so it would use up part of the limit if distance
        // were checked after counting.
        var outOfRange = Spawn(UnitKind.Projectile, new Vector3(20f, 0f, 0f), self: CollisionFlag.EnemyProjectile);
        // The shots stand at x = 4, 3, 2, 1 and 0, so the first registered is the farthest from
        // the centre. Choosing the nearest would remove the wrong ones.
        var shots = Enumerable.Range(0, 5)
            .Select(i => Spawn(UnitKind.Projectile, new Vector3(4f - i, 0f, 0f), self: CollisionFlag.EnemyProjectile)).ToList();

        Combat.AoeDamageToProjectiles(Vector3.Zero, 4.5f, maxHit);

        // A limit of 2 expects false, false, true, true, true. A limit of 0 or below removes
        // nothing, and 9 removes just the five in range.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i >= removed), shots.Select(s => s.IsAlive()));
        Assert.True(outOfRange.IsAlive());
    }
}
