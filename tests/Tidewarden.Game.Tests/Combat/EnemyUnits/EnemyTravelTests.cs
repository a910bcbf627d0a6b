/*
 * Follows an enemy through its journey: entering from a side or from near, crossing the field,
 * turning back, leaving at the far bound or being destroyed. Leaving and dying both end an enemy's
 * life, but just dying pays score and loot, and it does so once. The tests step game time and then
 * read positions and the running level's totals. The drops and script of the "Normal" enemy are
 * replaced before the scene is built, so its payout is known and no event alters its course.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Events;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.EnemyUnits;

[Collection(SceneCollection.Name)]
public sealed class EnemyTravelTests : SceneTestBase
{
    public EnemyTravelTests() : base(content =>
    {
        // Inline drops so the payout is known: 16 gold that the level does not scale.
        var normal = content.config.enemyConfig.GetPrototype("Normal")!;
        normal.dropData.dropItems = [new EnemyPrototype.DropItem { chance = 1f, item = new Item(16, "Gold"), amountNotAffectByRatio = true }];
        normal.setup.script = new LifeTimeEventScript();
    })
    {
    }

    [Fact]
    public void Every_enemy_and_boss_enters_from_either_side_without_touching_the_side_kill_zones()
    {
        var arena = new EnemyArena(Game);
        var enemies = ConfigService.instance.enemyConfig;
        // Bosses are listed apart from the other enemies, so both lists are joined. Ids without a
        // pool are dropped because Spawn could not get an instance for them.
        var ids = enemies.list.Select(p => p.id).Concat(enemies.bosses.Select(b => b.id)).Where(id => PoolingService.instance.GetInstantiateData(id) is not null);
        var lost = new List<string>();
        foreach (var id in ids)
        foreach (var goRight in new[] { true, false })
        {
            var enemy = arena.Spawn(id, goRight, height: -6f);
            // A few steps give the kill zones the chance to act on an enemy that starts too close
            // to one.
            Game.Step(3);
            // Failures are gathered and not asserted at once, so one run names every enemy and
            // side that fails.
            if (!enemy.IsAlive()) lost.Add($"{id} from the {(goRight ? "left" : "right")}");
            // Cleared away before the next spawn, so that enemies do not pile up at the entry
            // points.
            enemy.Recycle();
        }

        Assert.Empty(lost);
    }

    [Fact]
    public void A_wave_enemy_from_near_starts_outside_the_field_in_front_of_the_plane_and_glides_into_it()
    {
        var arena = new EnemyArena(Game);
        var enemy = arena.Spawn("Normal", goRight: true, height: -5f, fromNear: true);
        var f = EnemyArena.fieldParam;
        // The configured length factor times the enemy's size gives its length in the field.
        // Starting one length outside the left bound keeps the whole hull out of the field.
        var length = f.sizeLengthFactor * enemy.sizeFactor;
        var start = enemy.move!.transform.position;

        Assert.Equal(f.boundLeft - length, start.X, 3);
        Assert.Equal(-5f, start.Y, 1);
        Assert.Equal(f.z - f.ShowUpDistZ, start.Z, 3);

        // The time to cover the entry distance at the enemy's own speed, plus two seconds of
        // slack: 10 units at speed 2 would give 7 seconds.
        arena.StepSeconds(f.ShowUpDistX / enemy.move.Speed + 2f);
        var later = enemy.move.transform.position;
        Assert.True(later.X > start.X + 1f, "it travels right");
        Assert.True(MathF.Abs(later.Z - f.z) < 0.5f, $"it reaches the play plane, z = {later.Z}");
    }

    [Fact]
    public void An_enemy_that_crosses_the_far_bound_leaves_silently_without_score_or_loot()
    {
        var arena = new EnemyArena(Game);
        var enemy = arena.Spawn("Normal", goRight: false);
        // At 30 units per second it covers up to 75 units in the 2.5 seconds, enough to cross the
        // field from the right.
        enemy.move!.Speed = 30f;
        arena.StepSeconds(2.5f);

        Assert.False(enemy.IsAlive());
        Assert.False(enemy.gameObject.activeInHierarchy);
        Assert.Equal(0, arena.level.score);
        Assert.Empty(arena.level.totalLoot);
        Assert.Empty(arena.ActiveLoot());
    }

    [Fact]
    public void A_destroyed_enemy_pays_out_and_sinks_while_it_stays_registered_but_dead()
    {
        var arena = new EnemyArena(Game);
        var enemy = arena.SpawnAt("Normal", new Vector3(0f, -6f, 0f));
        var prototype = EnemyService.instance.GetPrototype(enemy)!;
        enemy.health!.OnReceiveDamage(new Damage(null, 99999, DamageType.Torpedo, true));

        // Dead at once, although the wreck stays in the fight's unit list and keeps moving. Code
        // that walks the units must therefore ask IsAlive.
        Assert.False(enemy.IsAlive());
        Assert.Equal(prototype.dropData.score, arena.level.score);
        Assert.Contains(arena.level.totalLoot, i => i.id == "Exp" && i.n == prototype.GetExp(enemy.enemyLevel));
        // 16 gold: the pickup that carries it and two empty ones for show (above 2 and above 15).
        Assert.Equal([0, 0, 16], arena.ActiveLoot().Select(l => l.amount).Order());
        Assert.Contains(enemy, CombatService.instance.units);

        // Taken after the killing hit, so the drop measured below is the sinking alone.
        var y = enemy.move!.transform.position.Y;
        arena.StepSeconds(1f);
        Assert.True(enemy.move.transform.position.Y < y - 0.3f, "the wreck goes down");
        Assert.True(enemy.enemyMove!.isSinking);
    }

    [Fact]
    public void Dying_twice_pays_once()
    {
        var arena = new EnemyArena(Game);
        var enemy = arena.SpawnAt("Normal", new Vector3(0f, -6f, 0f));
        enemy.death!.Die(false);
        // The second call must change nothing: the score stays that of one enemy and the pickups
        // stay at three, one carrying the 16 gold and two for show.
        enemy.death.Die(false);

        Assert.Equal(EnemyService.instance.GetPrototype(enemy)!.dropData.score, arena.level.score);
        Assert.Equal(3, arena.ActiveLoot().Count);
    }

    [Fact]
    public void A_turn_back_flips_the_side_at_once_and_the_heading_when_the_turn_is_done()
    {
        var arena = new EnemyArena(Game);
        var enemy = arena.Spawn("Normal", goRight: true);
        // Lets the enemy travel for a while first, so that the turn starts from a settled heading.
        arena.StepSeconds(1f);
        var move = enemy.enemyMove!;
        move.TurnBack(1f);

        // Between the call and the end of the turn the two disagree: goingRight already names the
        // new side while dir still points the old way. Code that needs the actual heading must
        // read dir.
        Assert.False(move.goingRight);
        Assert.Equal(Vector3.UnitX, move.dir);
        // Slightly longer than the one-second turn, so the turn is over when the heading is read.
        arena.StepSeconds(1.2f);
        Assert.Equal(-Vector3.UnitX, move.dir);
    }
}
