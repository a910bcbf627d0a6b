/*
 * Steps a level by calling TriggerLevelEvent with chosen combat times and reads the outcome from
 * the RuntimeLevel. A due event moves from events_pending to events_used, one per call, while the
 * first call in a new whole second checks whether the next wave can load or the level is won.
 * Start also queues the default events 'first' and 'second', so tests about waves clear the queue
 * before their first step. Times passed to one level must rise, as the check compares whole
 * seconds.
 */
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Combat.LevelContent;

namespace Tidewarden.Game.Tests.Combat;

/// <summary>The level step driven by hand with chosen combat times; the scene's own clock is not stepped.</summary>
[Collection(SceneCollection.Name)]
public sealed class LevelTimingTests() : CombatSceneTest(Use(
[
    Level("twoDue"),
    Level("timeBase", Wave(), Wave(Event("mark", 1.5f))),
    Level("cab", Wave(), Wave(), Wave()),
    Level("tutorial", Wave(Event("tip", 0.5f, "Tip_Move")), Wave(Event("mark", 0f))),
    Level("plainTip", Wave(Event("tip", 0.5f, "Tip_Hello")), Wave(Event("mark", 0f))),
    Level("revive", Enemies(1f, 1f), Enemies(1f, 1f, 1f)),
], defaults: [Event("first", 1f), Event("second", 1.2f)]))
{
    private static LevelService Levels => LevelService.instance;

    /// <summary>
    /// The id has to be set before StartLevel, which leaves the started level in runtimeLevel; for
    /// an unknown id that is still an object, only without a prototype.
    /// </summary>
    private RuntimeLevel Start(string id)
    {
        Levels.SetLevelId(id);
        Levels.StartLevel();
        return Levels.runtimeLevel!;
    }

    /// <summary>
    /// Reduces the queue to kind and time, so that a test compares values and order in one
    /// assertion.
    /// </summary>
    private static List<(string, float)> Pending(RuntimeLevel level) => level.events_pending.Select(e => (e.evt, e.time)).ToList();

    [Fact]
    public void Two_events_due_in_one_frame_fire_on_consecutive_frames()
    {
        var level = Start("twoDue");

        level.TriggerLevelEvent(0.9f);
        Assert.Empty(level.events_used);
        // At 2 s both defaults, due at 1 and 1.2, are overdue, but a call fires only the earlier;
        // the same time again brings the other.
        level.TriggerLevelEvent(2f);
        Assert.Equal(["first"], level.events_used.Select(e => e.evt));
        level.TriggerLevelEvent(2f);
        Assert.Equal(["first", "second"], level.events_used.Select(e => e.evt));
        Assert.Empty(level.events_pending);
    }

    [Fact]
    public void A_wave_counts_its_times_from_the_whole_second_of_the_check_that_loads_it()
    {
        var level = Start("timeBase");
        // Without the defaults, the queue shows just what a wave load put there.
        level.events_pending.Clear();

        level.TriggerLevelEvent(0.6f); // still second 0: no check
        Assert.Equal(-1, level.currentWaveIndex);
        level.TriggerLevelEvent(1.2f);
        Assert.Equal((0, 1), (level.currentWaveIndex, level.passedSeconds));
        Assert.Empty(level.events_pending); // the first wave has no events and never a choice

        // The check runs in second 12, so 12 and not 12.3 is the base: 'mark' at 1.5 becomes 13.5.
        // The seconds skipped since 1 load no extra waves.
        level.TriggerLevelEvent(12.3f);
        Assert.Equal((1, 12), (level.currentWaveIndex, level.passedSeconds));
        Assert.Equal([("cab", 12.7f), ("mark", 13.5f), ("final", 15f)], Pending(level));
    }

    [Fact]
    public void The_choice_follows_every_wave_but_the_first_unless_the_wave_before_disables_it()
    {
        var level = Start("cab");
        // Set on wave 1, the flag takes the choice away from wave 2, the one after it.
        level.levelProto!.waves[1].disableCab = true;
        level.events_pending.Clear();
        var loaded = new List<List<string>>();
        for (var second = 1; second <= 3; second++)
        {
            // Each whole second loads one wave: the first brings nothing, the second 'cab', the
            // third only 'final' as the last wave.
            level.TriggerLevelEvent(second);
            loaded.Add(level.events_pending.Select(e => e.evt).ToList());
            level.events_pending.Clear();
        }

        Assert.Equal([[], ["cab"], ["final"]], loaded);
    }

    [Fact]
    public void A_pending_tip_holds_the_next_wave_until_the_second_after_it_ends()
    {
        var level = Start("tutorial");
        var tutorial = LevelTutorialService.instance;
        level.events_pending.Clear();

        level.TriggerLevelEvent(1f); // wave 0 with its tip at 1.5
        // The tip was given as 0.5 in a wave loaded at second 1, so it falls due here and starts
        // the Move tutorial.
        level.TriggerLevelEvent(1.5f);
        Assert.Equal(LevelTutorialService.TutoType.Move, tutorial.currentTuto);

        level.TriggerLevelEvent(2f);
        level.TriggerLevelEvent(3f);
        // No enemy is in the way, so the pending tutorial alone is what holds wave 0 in place.
        Assert.True(Combat.IsLevelCleared());
        Assert.Equal(0, level.currentWaveIndex);

        tutorial.ProgressTuto_MoveLeft();
        Assert.False(tutorial.TryEndTuto()); // both ways are needed
        tutorial.ProgressTuto_MoveRight();
        Assert.True(tutorial.TryEndTuto());
        level.TriggerLevelEvent(3.5f); // the same whole second: no check yet
        Assert.Equal(0, level.currentWaveIndex);
        level.TriggerLevelEvent(4f);
        Assert.Equal(1, level.currentWaveIndex);
    }

    [Fact]
    public void A_tip_of_no_tutorial_leaves_the_tutorial_state_alone()
    {
        var level = Start("plainTip");
        level.events_pending.Clear();

        level.TriggerLevelEvent(1f);
        level.TriggerLevelEvent(1.5f);
        // The tip has fired at 1.5 by now; as it started no tutorial, the check at 2 goes on to
        // wave 1.
        level.TriggerLevelEvent(2f);

        Assert.False(LevelTutorialService.instance.HasPendingTuto());
        Assert.Equal(1, level.currentWaveIndex);
    }

    [Fact]
    public void A_live_enemy_holds_the_next_wave_and_the_last_wave_cleared_wins()
    {
        var level = Start("timeBase");
        level.events_pending.Clear();
        // The unit stands in the fight before any wave is loaded, which shows that the first wave
        // waits for live enemies too.
        var enemy = Spawn(Unit.UnitKind.Enemy);

        level.TriggerLevelEvent(1f);
        Assert.Equal(-1, level.currentWaveIndex);

        enemy.death!.Die(false);
        level.TriggerLevelEvent(2f);
        Assert.Equal(0, level.currentWaveIndex);
        Assert.Empty(Combat.units); // the check cleaned the dead first
        level.TriggerLevelEvent(3f);
        Assert.Equal(1, level.currentWaveIndex);
        // Empties the queue of the last wave, its final event included, so the check at 4 can end
        // the level.
        level.events_pending.Clear();

        level.TriggerLevelEvent(4f);
        Assert.True(level.levelEnd);
    }

    [Fact]
    public void A_level_without_waves_is_won_at_the_first_check()
    {
        var level = Start("twoDue");
        level.events_pending.Clear();

        // With no waves in the prototype there is nothing left to load, so the first check ends
        // the level at once.
        level.TriggerLevelEvent(1f);

        Assert.True(level.levelEnd);
    }

    [Fact]
    public void An_unknown_level_logs_and_never_counts_as_won()
    {
        // The error has to be announced before Start, because loading the level is what logs it.
        Game.Log.ExpectError("LoadLevel proto null");
        var level = Start("nowhere");
        level.events_pending.Clear();

        level.TriggerLevelEvent(1f);
        level.TriggerLevelEvent(2f);

        Assert.False(level.levelEnd);
        // With no prototype to read from, the enemy level falls back to 0.
        Assert.Equal(0, level.GetEnemyLevel());
    }

    [Fact]
    public void A_revive_loads_the_wave_again_from_0_and_counts_its_score_twice()
    {
        var level = Start("revive");
        level.events_pending.Clear();
        level.TriggerLevelEvent(1f);
        // Two Normal enemies at 5 points each, the score set by LevelContent.Use.
        Assert.Equal(10, level.maxScore);
        // The delays add up: 1 and 1 give 1 and 2, counted from second 1.
        Assert.Equal([("ene", 2f), ("ene", 3f)], Pending(level));
        // A projectile left in flight, to show that a revive recycles it once and empties the unit
        // list.
        var stray = Spawn(Unit.UnitKind.Projectile, self: UnitCollision.CollisionFlag.EnemyProjectile);

        Levels.Revive();

        Assert.Equal((1, 0, 20), (level.reviveCount, level.passedSeconds, level.maxScore));
        // Events left over from before the death stay; the wave's own come again from 0, with no choice.
        Assert.Equal([("ene", 1f), ("ene", 2f), ("ene", 2f), ("ene", 3f)], Pending(level));
        Assert.Equal((0f, false), (Combat.combatTime, Combat.combatStopped));
        Assert.Equal(1, stray.recycleCount);
        Assert.Empty(Combat.units);
    }

    [Fact]
    public void A_revive_before_the_first_wave_has_no_wave_to_reload()
    {
        var level = Start("revive");

        Levels.Revive();

        // The index is still -1, so the revive is counted but no wave is loaded and no score
        // added.
        Assert.Equal((1, 0, -1), (level.reviveCount, level.maxScore, level.currentWaveIndex));
    }

    [Fact]
    public void Score_and_loot_keep_one_entry_per_item()
    {
        var level = Start("revive");
        level.AddLevelScore(7);
        // 7 plus int.MaxValue would overflow; the score stops at int.MaxValue instead.
        level.AddLevelScore(int.MaxValue);
        Levels.AddLevelLoot("Gold", 5);
        Levels.AddLevelLoot("Gold", 7);
        // An amount of 0 must leave no entry behind.
        Levels.AddLevelLoot("Pearl", 0);
        Levels.AddLevelLoot("openPurse", 12);

        Assert.Equal(int.MaxValue, level.score);
        Assert.Equal(12, level.totalLoot.Single(i => i.id == "Gold").n);
        Assert.DoesNotContain(level.totalLoot, i => i.id is "Pearl" or "openPurse"); // a complex id comes as its parts
        // The parts of the 12 purses add up to 12 again, whichever items they are.
        Assert.Equal(12, level.totalLoot.Where(i => i.id != "Gold").Sum(i => i.n));
        Assert.Equal(level.totalLoot.Count, level.totalLoot.Select(i => i.id).Distinct().Count());

        Levels.ClearLevel();
        Levels.AddLevelLoot("Gold", 5); // no level: nothing to add to
        Assert.Null(Levels.runtimeLevel);
    }
}
