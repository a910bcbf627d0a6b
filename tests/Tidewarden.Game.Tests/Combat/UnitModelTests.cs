/*
 * Pins down the rules of a single combat unit: which components fill its slots, when it counts as
 * alive, how hits, regeneration and death change its points, and how it moves. Most tests take a
 * unit from the inherited Spawn; those about the wiring build the object by hand. A hit that
 * empties the health sets off the death, which recycles the unit, so recycleCount shows how often
 * that chain ran. Some tests also switch the global window or paused state, on which damage and
 * movement depend.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Combat.Core.Unit;

namespace Tidewarden.Game.Tests.Combat;

[Collection(SceneCollection.Name)]
public sealed class UnitModelTests : CombatSceneTest
{
    [Fact]
    public void Slots_take_the_components_of_the_object_whatever_the_order_they_were_added_in()
    {
        var go = Game.Scene.CreateObject("unit");
        // One component is added before the unit and one after it, so the slots must fill in
        // either order.
        var move = go.AddComponent<UnitMove>();
        var unit = go.AddComponent<TestUnit>();
        var health = go.AddComponent<UnitHealth>();
        var child = Game.Scene.CreateObject("model", go.transform).AddComponent<UnitAttack>();

        Assert.Same(move, unit.move);
        Assert.Same(health, unit.health);
        Assert.Same(unit, health.self);
        Assert.Same(unit, child.self); // a component below the unit belongs to it...
        Assert.Null(unit.attack); // ...but does not fill a slot, which takes only the unit's own object
    }

    [Fact]
    public void Alive_falls_back_from_death_to_health_and_an_inactive_object_is_dead()
    {
        var withDeath = Spawn(UnitKind.Enemy, hp: 0);
        var healthOnly = Spawn(UnitKind.Enemy, hp: 0, withDeath: false);
        var bare = Spawn(UnitKind.Other, withDeath: false, withHealth: false);
        var inactive = Spawn(UnitKind.Enemy, hp: 50);
        inactive.gameObject.SetActive(false);

        Assert.True(withDeath.IsAlive()); // the death component decides, not the points
        Assert.False(healthOnly.IsAlive());
        // With neither death nor health to say otherwise, an active object counts as alive.
        Assert.True(bare.IsAlive());
        // Being inactive outranks the rest: this unit still has 50 points and has not died.
        Assert.False(inactive.IsAlive());
    }

    [Fact]
    public void Dying_twice_runs_the_death_once()
    {
        var unit = Spawn(UnitKind.Enemy, hp: 40);

        unit.death!.Die(false);
        // The second call passes the other argument and must still do nothing, or the unit would
        // be recycled twice.
        unit.death.Die(true);

        Assert.Equal(1, unit.recycleCount);
        // Dying empties the hull by itself; no damage was dealt here.
        Assert.Equal(0, unit.health!.hp);
        Assert.False(unit.IsAlive());
    }

    [Fact]
    public void Hits_clamp_to_the_hull_and_the_last_point_kills()
    {
        var unit = Spawn(UnitKind.Enemy, hp: 30);

        unit.health!.OnReceiveDamage(new Damage(null, 10, DamageType.Bomb, false));
        Assert.Equal(20, unit.health.hp);
        // A plain int sum of 20 and int.MaxValue would overflow to a negative number; the result
        // must be the maximum of 30.
        unit.health.OnHealthChange(int.MaxValue);
        Assert.Equal(30, unit.health.hp);

        unit.health.OnReceiveDamage(new Damage(null, 500, DamageType.Bomb, false));
        Assert.Equal(0, unit.health.hp);
        Assert.True(unit.death!.isDead);
        Assert.Equal(1, unit.recycleCount);
    }

    [Fact]
    public void In_the_port_a_hit_changes_nothing()
    {
        var unit = Spawn(UnitKind.Enemy, hp: 30);
        // Only the window state differs from a fight, where the same hit would take 10 points.
        GameFlowService.instance.SetWindowState(GameFlowService.WindowState.Main);

        unit.health!.OnReceiveDamage(new Damage(null, 10, DamageType.Bomb, false));

        Assert.Equal(30, unit.health.hp);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0)] // half a point a tick is truncated away
    [InlineData(4f, 0.5f, 2)]
    [InlineData(3f, 0.5f, 1)]
    public void Regeneration_adds_whole_points_per_tick(float reg, float tickTime, int gainPerTick)
    {
        var unit = Spawn(UnitKind.Enemy, hp: 100);
        var health = unit.health!;
        health.reg = reg;
        health.TickTime = tickTime;
        health.HasTick = true;
        // Makes room for the gain: from 50, three ticks add at most 6, so the maximum of 100
        // cannot hide any of it.
        health.OnHealthChange(-50);

        // Ticks come at 0 s and then every tickTime; 1.2 s of frames covers three of them.
        Game.StepSeconds(1.2f);

        // For 3 points a second, a tick is worth 1.5 and adds 1, giving 53; carrying the halves
        // over would give 54.
        Assert.Equal(50 + 3 * gainPerTick, health.hp);
    }

    [Fact]
    public void A_disabled_component_does_not_tick_but_a_physics_step_ticker_does()
    {
        var unit = Spawn(UnitKind.Enemy, hp: 100);
        var health = unit.health!;
        (health.reg, health.TickTime, health.HasTick, health.IsEnabled) = (10f, 0.1f, true, false);
        // Regeneration is worth 10 * 0.1 = 1 point a tick, so half a second would show it if the
        // disabled component ticked.
        health.OnHealthChange(-50);
        Game.StepSeconds(0.5f);
        Assert.Equal(50, health.hp);

        // The component stays disabled; this flag alone makes it tick again.
        health.physicsStepTick = true;
        Game.StepSeconds(0.5f);
        Assert.True(health.hp > 50);
    }

    [Fact]
    public void The_base_unit_only_warns_when_recycled_and_names_its_empty_slots()
    {
        var go = Game.Scene.CreateObject("plain");
        // A plain Unit, because TestUnit overrides Recycle and would hide the base behaviour.
        var unit = go.AddComponent<Unit>();
        go.AddComponent<UnitHealth>();

        unit.Recycle();
        unit.CheckComp();

        // Health is the one slot filled, so it is missing from the names; the filter keeps
        // unrelated warnings out.
        Assert.Equal(["raw Recycle!", "no ai", "no attack", "no death", "no move", "no reward", "no revive", "no collision"],
            Game.Log.Lines(LogLevel.Warning).Where(l => l.StartsWith("raw") || l.StartsWith("no ")));
        Assert.True(go.activeSelf);
    }

    [Fact]
    public void Moving_follows_the_direction_scaled_by_speed_and_game_time()
    {
        var unit = Spawn(UnitKind.Enemy);
        var move = unit.move!;
        move.Speed = 2f;
        move.SetDir(new System.Numerics.Vector3(0.5f, -1f, 0f));
        var start = move.transform.position;

        // Paused game time stands still.
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Paused);
        // The frame has to run after the state is set, so that Move reads the time step of a
        // paused frame.
        Game.Step();
        move.Move();
        Assert.Equal(start, move.transform.position);

        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Normal);
        Game.Step();
        move.Move();
        var dt = GameTime.deltaTime;
        // The direction is not normalised: (0.5, -1, 0) at speed 2 gives (1, -2, 0) a second.
        Assert.Equal(start + new System.Numerics.Vector3(1f, -2f, 0f) * dt, move.transform.position);
    }
}
