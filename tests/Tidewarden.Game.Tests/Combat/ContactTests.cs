/*
 * Checks what happens when two units touch: who reacts, how often damage lands, and what a kill
 * zone or a contact attack does. The first test moves trigger volumes together and lets the engine
 * report the contact. The others call OnContact directly, so they need no positions and depend
 * only on flags and switches. Units that take hits record each reaction in collidedWith, which the
 * tests read back.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Combat.Core.Unit;
using static Tidewarden.Game.Combat.Core.UnitCollision;

namespace Tidewarden.Game.Tests.Combat;

[Collection(SceneCollection.Name)]
public sealed class ContactTests : CombatSceneTest
{
    [Theory]
    [InlineData(true, 70)] // both sides report the contact; the torpedo's damage lands once
    [InlineData(false, 40)] // the same contact with damage that is not deal-once lands twice
    public void A_torpedo_touching_an_enemy_through_the_trigger_volumes(bool dealOnce, int hpAfter)
    {
        var enemy = Spawn(UnitKind.Enemy, new Vector3(0f, -3f, 0f), self: CollisionFlag.Enemy,
            target: CollisionFlag.PlayerProjectile, radius: 1f);
        var torpedo = Spawn(UnitKind.Projectile, new Vector3(5f, -3f, 0f), self: CollisionFlag.PlayerProjectile,
            target: CollisionFlag.Enemy, radius: 0.3f);
        torpedo.attack!.dmg.Set(torpedo, 30, DamageType.Torpedo, dealOnce);
        // At a distance of 5, radii of 1 and 0.3 do not overlap, so these frames prove that
        // nothing lands before the contact.
        Game.Step(3);
        Assert.Equal(100, enemy.health!.hp);

        // Now 0.5 apart, well within the combined radius of 1.3.
        torpedo.transform.position = new Vector3(0.5f, -3f, 0f);
        Game.Step(3);

        Assert.Equal(hpAfter, enemy.health.hp);
        // The contact is reported twice in both cases. Deal-once only limits the damage: 100 − 30
        // = 70 with it, 100 − 60 = 40 without.
        Assert.Equal(2, ((TakesHitsCollision)enemy.collision!).collidedWith.Count(u => u == torpedo));
    }

    [Fact]
    public void A_reaction_needs_every_bit_of_the_other_side_in_the_target_flags()
    {
        var watcher = Spawn(UnitKind.Player, self: CollisionFlag.Player, target: CollisionFlag.Enemy | CollisionFlag.EnemyProjectile);
        var enemy = Spawn(UnitKind.Enemy, self: CollisionFlag.Enemy);
        var shot = Spawn(UnitKind.Projectile, self: CollisionFlag.EnemyProjectile);
        var own = Spawn(UnitKind.Projectile, self: CollisionFlag.PlayerProjectile);
        // Has no flag of its own, so there is no bit that could be missing from the watcher's
        // targets, yet it must not cause a reaction. Targeting the player does not change that.
        var unflagged = Spawn(UnitKind.Other, target: CollisionFlag.Player);
        var seen = ((TakesHitsCollision)watcher.collision!).collidedWith;

        foreach (var other in new[] { enemy, shot, own, unflagged }) watcher.collision.OnContact(other.collision!);
        Assert.Equal([enemy, shot], seen);
        // The enemy has no target flags, so the watcher's match is enough to inform both sides.
        Assert.Equal([watcher], ((TakesHitsCollision)enemy.collision!).collidedWith); // each side hears of the other

        // With the switch off, even a matching enemy is ignored and the count stays at 2.
        watcher.collision.activeCollisionTest = false;
        watcher.collision.OnContact(enemy.collision);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_kill_zone_recycles_what_leaves_through_it_but_not_another_kill_zone()
    {
        var zone = Spawn(UnitKind.Other, self: CollisionFlag.Killzone);
        var otherZone = Spawn(UnitKind.Other, self: CollisionFlag.Killzone);
        // The shot targets the player and the zone targets nothing, so the recycling comes from
        // the kill zone flag and not from a normal match. That is also why collidedWith stays
        // empty.
        var shot = Spawn(UnitKind.Projectile, self: CollisionFlag.EnemyProjectile, target: CollisionFlag.Player);

        zone.collision!.OnContact(shot.collision!);
        zone.collision.OnContact(otherZone.collision!);

        Assert.Equal((1, 0), (shot.recycleCount, otherZone.recycleCount));
        Assert.Empty(((TakesHitsCollision)shot.collision!).collidedWith);
    }

    [Fact]
    public void An_attacker_on_contact_fires_its_attack_once_per_reaction()
    {
        var mine = Spawn(UnitKind.Enemy, self: CollisionFlag.Enemy, target: CollisionFlag.Player);
        mine.collision!.attackOnOtherUcIsCollided = true;
        var attack = new CountingAttack();
        mine.gameObject.AddComponent(attack);
        // Adding the component is not enough: the unit calls the attack held in this field, so it
        // must point to the counting one.
        mine.attack = attack;
        var boat = Spawn(UnitKind.Player, self: CollisionFlag.Player);

        // One call gives one reaction, and so one attack, although the boat itself targets
        // nothing.
        mine.collision.OnContact(boat.collision!);

        Assert.Equal(1, attack.attacks);
    }

    private sealed class CountingAttack : UnitAttack
    {
        public int attacks;

        public override void Attack() => attacks++;
    }
}
