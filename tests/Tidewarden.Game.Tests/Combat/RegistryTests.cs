/*
 * Exercises the combat service's list of units: when the field counts as cleared, how dead units
 * leave the list, and how clearing, boss kills and pool reuse treat units that were already
 * recycled. Units come from the inherited Spawn and are listed by the time it returns, so the
 * order of spawns is the order asserted in Combat.units. The test units count their Recycle calls
 * and switch their object off, which lets a test tell one recycle from two. The last test leaves
 * units aside and steps frames to check the combat clock.
 */
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Combat.Core.Unit;
using static Tidewarden.Game.Combat.Core.UnitCollision;

namespace Tidewarden.Game.Tests.Combat;

[Collection(SceneCollection.Name)]
public sealed class RegistryTests : CombatSceneTest
{
    [Fact]
    public void An_empty_registry_is_clear()
    {
        Assert.Empty(Combat.units);
        Assert.True(Combat.IsLevelCleared());
    }

    [Theory]
    [InlineData(UnitKind.Enemy, CollisionFlag.Enemy, false)]
    [InlineData(UnitKind.Boss, CollisionFlag.Enemy, false)]
    [InlineData(UnitKind.Loot, CollisionFlag.None, false)] // a pickup still flying
    [InlineData(UnitKind.Projectile, CollisionFlag.EnemyProjectile, false)]
    [InlineData(UnitKind.Projectile, CollisionFlag.PlayerProjectile, true)] // the player's own fire does not hold a wave
    [InlineData(UnitKind.Player, CollisionFlag.Player, true)]
    public void A_single_live_unit_keeps_the_field_from_clearing_by_its_kind(UnitKind kind, CollisionFlag self, bool cleared)
    {
        Spawn(kind, self: self);
        Assert.Equal(cleared, Combat.IsLevelCleared());
    }

    [Fact]
    public void Dead_units_clear_the_field_and_leave_the_registry_when_cleaned()
    {
        var dead = Spawn(UnitKind.Enemy);
        var inPool = Spawn(UnitKind.Projectile, self: CollisionFlag.EnemyProjectile);
        var alive = Spawn(UnitKind.Projectile, self: CollisionFlag.PlayerProjectile);
        // One unit dies through its death component, the other only has its object switched off;
        // both must count as dead.
        dead.death!.Die(false);
        inPool.gameObject.SetActive(false);

        Assert.True(Combat.IsLevelCleared());
        // Asking whether the field is clear does not prune the list: dead units stay in it until
        // CleanDeadUnits runs.
        Assert.Equal(3, Combat.units.Count);

        Combat.CleanDeadUnits();
        Assert.Equal([alive], Combat.units);
    }

    [Fact]
    public void Clearing_recycles_what_is_on_the_field_once_and_empties_the_registry()
    {
        var sinking = Spawn(UnitKind.Enemy);
        sinking.death!.isDead = true; // destroyed, still on the field
        var collected = Spawn(UnitKind.Loot);
        collected.Recycle(); // already back in its pool: recycling again would credit it twice
        var live = Spawn(UnitKind.Projectile, self: CollisionFlag.EnemyProjectile);

        Combat.ClearUnits();

        // One each: the clear recycles the dead but still active unit and the live one, while the
        // collected one keeps the count from its own Recycle call.
        Assert.Equal((1, 1, 1), (sinking.recycleCount, collected.recycleCount, live.recycleCount));
        Assert.Empty(Combat.units);
    }

    [Fact]
    public void A_copy_reused_before_the_dead_are_cleaned_is_listed_once_and_hit_once()
    {
        var enemy = Spawn(UnitKind.Enemy);
        enemy.Recycle();
        enemy.gameObject.SetActive(true); // the pool hands the same copy out again
        enemy.ResetComponentState();
        // The copy is still listed from its spawn, so this call must not add a second entry.
        Combat.Register(enemy);

        Assert.Equal([enemy], Combat.units);
        Combat.AoeDamageToEnemy(false, new Damage(null, 10, DamageType.Bomb, false), 1f, System.Numerics.Vector3.Zero, null);
        // One hit takes 100 to 90; a unit listed twice would be hit twice and end at 80.
        Assert.Equal(90, enemy.health!.hp);

        enemy.death!.Die(false);
        Combat.CleanDeadUnits();
        Assert.Empty(Combat.units);
        enemy.gameObject.SetActive(true);
        Combat.Register(enemy); // cleaned away, so a new life is listed again
        Assert.Equal([enemy], Combat.units);
    }

    [Fact]
    public void A_boss_kill_sweeps_ordinary_enemies_and_enemy_fire_only()
    {
        var enemy = Spawn(UnitKind.Enemy, self: CollisionFlag.Enemy);
        var boss = Spawn(UnitKind.Boss, self: CollisionFlag.Enemy);
        var enemyShot = Spawn(UnitKind.Projectile, self: CollisionFlag.EnemyProjectile);
        // A projectile flagged Enemy instead of EnemyProjectile is swept along with the rest.
        var launcher = Spawn(UnitKind.Projectile, self: CollisionFlag.Enemy);
        var playerShot = Spawn(UnitKind.Projectile, self: CollisionFlag.PlayerProjectile);
        var loot = Spawn(UnitKind.Loot);

        Combat.ClearLevelForBossSlay();

        // The swept units are gone without a CleanDeadUnits call, and the survivors keep their
        // order.
        Assert.Equal([boss, playerShot, loot], Combat.units);
        Assert.All(new[] { enemy, enemyShot, launcher }, u => Assert.Equal(1, u.recycleCount));
        Assert.All(new[] { boss, playerShot, loot }, u => Assert.Equal(0, u.recycleCount));
    }

    [Fact]
    public void The_clock_runs_from_start_to_stop_on_game_time()
    {
        Assert.True(Combat.combatStopped);
        Game.StepSeconds(0.5f);
        Assert.Equal(0f, Combat.combatTime);

        Combat.StartTimer();
        Game.Step(30);
        // Thirty frames make half a second, so a frame is 1/60 s here; the 3 is the number of
        // decimals compared.
        Assert.Equal(0.5f, Combat.combatTime, 3);

        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Paused);
        Game.Step(30);
        Assert.Equal(0.5f, Combat.combatTime, 3);

        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Normal);
        // Game time runs again before the stop, so the last thirty frames test the stopped timer
        // and not the pause.
        Combat.StopTimer();
        Game.Step(30);
        Assert.Equal(0.5f, Combat.combatTime, 3);
        Assert.Contains("CombatService StartTimer!", Game.Log.Lines(Engine.LogLevel.Debug));
    }
}
