/*
 * Follows the effects of enemies through their pools: a muzzle flash is taken out when a shot is
 * fired and returned once played, and an explosion appears where an enemy is destroyed. Scripts
 * are emptied before the scene is built, so the effects come from the attack or the killing hit
 * that the test makes itself. Both tests watch a pool's list of active instances.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Events;
using Tidewarden.Game.Config;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.EnemyUnits;

/// <summary>The flashes and explosions enemies show come from their pools and go back once played out.</summary>
[Collection(SceneCollection.Name)]
public sealed class EnemyEffectPoolTests : SceneTestBase
{
    public EnemyEffectPoolTests() : base(content =>
    {
        // Hulls that trigger an event on a hit keep their script, because they need an event to
        // force.
        foreach (var p in content.config.enemyConfig.list)
            if (p.setup.health.kind != EnemyHealthKind.TriggerEventOnHit) p.setup.script = new LifeTimeEventScript();
    })
    {
    }

    private static InstantiateData Pool(string id) => PoolingService.instance.GetInstantiateData(id)!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shot_flashes_at_the_muzzle_only_when_the_attack_has_a_muzzle_effect(bool hasMuzzleEffect)
    {
        var arena = new EnemyArena(Game);
        var enemy = arena.SpawnAt("Normal", new Vector3(0f, -6f, 0f));
        var attack = enemy.enemyAttack!;
        Assert.Equal("basic muzzle", attack.muzzleEffectId);
        attack.hasMuzzleEffect = hasMuzzleEffect;
        arena.Game.Step();

        // Fired by hand, so one flash at most is expected.
        attack.Attack();

        // The same list is read again after time has passed, so it has to be the pool's live list
        // and not a snapshot.
        var flashes = Pool(attack.muzzleEffectId).activeInstances;
        Assert.Equal(hasMuzzleEffect ? 1 : 0, flashes.Count);
        if (!hasMuzzleEffect) return;
        Assert.Equal(attack.muzzlePos!.position, flashes[0].transform.position);
        // Two seconds outlast the flash. The instance must then be among the inactive ones, which
        // shows it was returned and not destroyed.
        arena.StepSeconds(2f);
        Assert.Empty(flashes);
        Assert.Single(Pool(attack.muzzleEffectId).inactiveInstances);
    }

    [Fact]
    public void Every_shipped_enemy_explodes_from_the_pool_of_its_explosion_kind_where_it_is_destroyed()
    {
        var arena = new EnemyArena(Game);
        // Bosses and kinds without an explosion are left out. The check for a non-empty list keeps
        // the loop from passing without testing anything.
        var prototypes = ConfigService.instance.enemyConfig.list.Where(p => p.Category.tier != EnemyPrototype.Tier.Boss && p.setup.death.deathExplosion != DeathExplosion.None).ToList();
        Assert.NotEmpty(prototypes);
        foreach (var p in prototypes)
        {
            var enemy = arena.SpawnAt(p.id, new Vector3(0f, -6f, 0f));
            var explosions = Pool(DeathExplosions.EffectId(p.setup.death.deathExplosion)).activeInstances;
            // Explosions of earlier prototypes may still be playing in the same pool, so just the
            // instances added after this count are looked at.
            var before = explosions.Count;

            // Far above the 200 points SpawnAt gives, so one hit destroys the enemy whatever its
            // kind.
            enemy.health!.OnReceiveDamage(new Damage(null, 99999, DamageType.Torpedo, true));

            // The sinking that follows may show an explosion of the same kind too.
            Assert.True(explosions.Skip(before).Any(e => e.transform.position == enemy.fieldPosition),
                $"{p.id} shows its {p.setup.death.deathExplosion} explosion where it was destroyed");
            CombatService.instance.ClearUnits();
        }
    }
}
