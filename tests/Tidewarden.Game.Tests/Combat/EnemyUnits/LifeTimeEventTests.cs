/*
 * Runs timed enemy events in a headless scene and checks when they fire, how they hand over, and
 * what resets and death do to them. Host links a script, puts it on an enemy together with the
 * components the events act on, and resets the enemy so the timers start from a known moment. The
 * tests then advance game time and read the outcome from RecordingAttack for Attack events and
 * from UnitMove.Speed for Acc events. Expected times are offsets from the GameTime.time captured
 * right after Host or a reset, and the ranges leave room for frame steps.
 */
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Events;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.EnemyUnits;

/// <summary>
/// xUnit does not run the classes of one collection in parallel with each other, which matters here
/// because GameTime and the game's services are reached through static members.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class LifeTimeEventTests : SceneTestBase
{
    /// <summary>
    /// Sits on the same object as the EnemyAi, so an Attack event ends in this override and leaves
    /// its game time in the list instead of firing anything.
    /// </summary>
    private sealed class RecordingAttack : UnitAttack
    {
        public readonly List<float> times = [];

        public override void Attack() => times.Add(GameTime.time);
    }

    /// <summary>
    /// Builds an enemy whose script starts at the moment of return. Link must give null first,
    /// meaning that every hand-over found its event; a name there would be one that the script does
    /// not define.
    /// </summary>
    private (EnemyAi ai, RecordingAttack attack, UnitMove move, UnitDeath death) Host(LifeTimeEventScript script)
    {
        Assert.Null(script.Link());
        var go = Game.Scene.CreateObject("Host");
        go.AddComponent<Unit>();
        var ai = go.AddComponent(new EnemyAi { events = script.events, HasTick = true });
        var attack = go.AddComponent<RecordingAttack>();
        var move = go.AddComponent(new UnitMove { Speed = 1f });
        var death = go.AddComponent<UnitDeath>();
        Game.Step();
        // The step above has already moved the clock, so the timers are armed again here and a
        // test can measure from GameTime.time as it stands on return.
        ai.ResetState();
        return (ai, attack, move, death);
    }

    private static LifeTimeEvent Event(string name, LifeTimeEvent.LifeTimeEventFunction fn, float time, string next = "",
        float duration = 0f, float param = 0f, LifeTimeEvent.LifeTimeEventType type = LifeTimeEvent.LifeTimeEventType.Delay) =>
        new() { name = name, lifeTimeEventFunction = fn, time = time, next = next, duration = duration, paramFloat1 = param, type = type };

    [Fact]
    public void An_attack_that_hands_over_to_itself_fires_every_three_seconds_from_the_spawn()
    {
        var (_, attack, _, _) = Host(new LifeTimeEventScript { events = [Event("fire", LifeTimeEvent.LifeTimeEventFunction.Attack, 3f, next: "fire")] });
        var start = GameTime.time;
        // The attacks fall due at 3, 6 and 9 seconds and the next one at 12, so 9.5 seconds holds
        // exactly three. The range allows lateness of up to 0.1 s but no early shot.
        Game.StepSeconds(9.5f);

        Assert.Equal(3, attack.times.Count);
        for (var i = 0; i < 3; i++) Assert.InRange(attack.times[i] - start, 3f * (i + 1), 3f * (i + 1) + 0.1f);
    }

    [Fact]
    public void An_acceleration_over_two_seconds_raises_the_speed_by_its_rate_times_two()
    {
        // The event acts from 0.5 s to 2.5 s, well inside the 4 seconds run. It adds 1.5 per
        // second for 2 seconds, so the speed goes from 1 to 4; the 0.06 covers the frames at
        // either end.
        var (_, _, move, _) = Host(new LifeTimeEventScript
        {
            events = [Event("acc", LifeTimeEvent.LifeTimeEventFunction.Acc, 0.5f, duration: 2f, param: 1.5f)],
        });
        Game.StepSeconds(4f);

        Assert.InRange(move.Speed, 1f + 3f - 0.06f, 1f + 3f + 0.06f);
    }

    [Fact]
    public void A_chained_event_counts_its_delay_from_the_end_of_the_one_before()
    {
        // The acceleration waits 1 s and acts for 0.5 s, so it ends at 1.5 s, and the attack
        // follows 1 s later at 2.5 s. Counting the delay from the start of the acceleration would
        // give 2 s and miss the range. The speed becomes 1 + 2 × 0.5 = 2.
        var (_, attack, move, _) = Host(new LifeTimeEventScript
        {
            events = [Event("cruise", LifeTimeEvent.LifeTimeEventFunction.Acc, 1f, next: "fire", duration: 0.5f, param: 2f)],
            chain = [Event("fire", LifeTimeEvent.LifeTimeEventFunction.Attack, 1f)],
        });
        var start = GameTime.time;
        Game.StepSeconds(4f);

        Assert.InRange(move.Speed, 1.9f, 2.1f);
        var fired = Assert.Single(attack.times) - start;
        Assert.InRange(fired, 2.5f, 2.6f);
    }

    [Fact]
    public void A_reset_in_the_middle_of_a_chain_starts_the_script_over_as_a_respawn_does()
    {
        var (ai, attack, move, _) = Host(new LifeTimeEventScript
        {
            events = [Event("cruise", LifeTimeEvent.LifeTimeEventFunction.Acc, 1f, next: "fire", duration: 0.5f, param: 2f)],
            chain = [Event("fire", LifeTimeEvent.LifeTimeEventFunction.Attack, 1f)],
        });
        // At 1.6 s the acceleration has ended and its slot already holds the attack, which waits
        // until 2.5 s. The reset therefore comes between two links of the chain.
        Game.StepSeconds(1.6f);
        Assert.Equal("fire", ai.eventInstances[0].lifeTimeEvent.name);

        ai.ResetState();
        // The first run has already raised the speed to about 2. Starting again from 1 makes the
        // final range measure the second run alone.
        move.Speed = 1f;
        var respawn = GameTime.time;
        var instance = Assert.Single(ai.eventInstances);
        Assert.Equal("cruise", instance.lifeTimeEvent.name);
        Assert.False(instance.triggered);
        Assert.InRange(instance.timeToTrigger - respawn, 0.99f, 1.01f);
        Game.StepSeconds(4f);

        Assert.InRange(move.Speed, 1.9f, 2.1f);
        // A single shot also proves that the attack pending before the reset was dropped; it would
        // have come about 0.9 s after the respawn.
        Assert.InRange(Assert.Single(attack.times) - respawn, 2.49f, 2.6f);
    }

    [Fact]
    public void A_forced_event_that_is_already_acting_is_not_restarted()
    {
        var (ai, _, move, _) = Host(new LifeTimeEventScript
        {
            events = [Event("dash", LifeTimeEvent.LifeTimeEventFunction.Acc, 0f, duration: 1f, param: 2f, type: LifeTimeEvent.LifeTimeEventType.None)],
        });
        // With type None the event does not start by itself: its time is 0, yet a whole second
        // leaves the speed untouched.
        Game.StepSeconds(1f);
        Assert.Equal(1f, move.Speed);

        ai.ForceTriggerEvent(0);
        Game.StepSeconds(0.5f);
        // This call comes halfway through the one-second dash. Ignored, it leaves a gain of 2 × 1
        // and a speed of 3; a restart would stretch the dash to 1.5 s and give 4.
        ai.ForceTriggerEvent(0);
        Game.StepSeconds(2f);

        Assert.InRange(move.Speed, 2.9f, 3.1f);
    }

    [Fact]
    public void The_events_of_a_dead_enemy_neither_act_nor_count_down()
    {
        var (ai, attack, move, death) = Host(new LifeTimeEventScript
        {
            events =
            [
                Event("fire", LifeTimeEvent.LifeTimeEventFunction.Attack, 1f),
                Event("acc", LifeTimeEvent.LifeTimeEventFunction.Acc, 0.2f, duration: 5f, param: 1f),
            ],
        });
        // Death comes while the acceleration has been acting for about 0.3 s and the attack still
        // has 0.5 s to wait. The 3 seconds that follow would be enough for the attack to fire if
        // its countdown went on.
        Game.StepSeconds(0.5f);
        var speedAtDeath = move.Speed;
        death.isDead = true;
        Game.StepSeconds(3f);

        Assert.Empty(attack.times);
        Assert.Equal(speedAtDeath, move.Speed);
        Assert.True(ai.eventInstances[1].triggered);
        Assert.False(ai.eventInstances[1].ended);
    }

    [Fact]
    public void A_script_that_hands_over_to_an_unknown_event_names_it()
    {
        var script = new LifeTimeEventScript { events = [Event("a", LifeTimeEvent.LifeTimeEventFunction.Attack, 1f, next: "b")] };
        // Link reports the missing name as its result and does not throw, which is why Host can
        // treat null as success.
        Assert.Equal("b", script.Link());
    }
}
