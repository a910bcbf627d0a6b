/*
 * Runs the level, HUD, camera and combat services together on simulated frames through the first
 * waves of the tutorial. The constructor gets past the login window, then each test enters a
 * level, plays by pointer and key input, and reads the result from the services' shared instances.
 * Waits go through RunUntil, which steps frames until its condition holds, within a limit. Both
 * tests get past the steering tip with a drag each way, because the second wave does not start
 * before that tip ends.
 */
using System.Numerics;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;

namespace Tidewarden.Game.Tests.Combat;

/// <summary>The shipped tutorial played from the port the way a player does: enter, steer through the first tip, leave.</summary>
[Collection(SceneCollection.Name)]
public sealed class TutorialFlowTests : SceneTestBase
{
    /// <summary>
    /// Each drag presses here and adds its offset, so +120 ends at x = 760 and -120 at x = 520.
    /// </summary>
    private static readonly Vector2 Open = new(640f, 430f);

    public TutorialFlowTests()
    {
        Game.Step();
        LoginWindowBehaviour.instance.OnSelected(1);
        Game.Step();
    }

    private static LevelService Levels => LevelService.instance;
    private static GameFlowService Flow => GameFlowService.instance;
    private static LevelHudBehaviour Hud => LevelHudBehaviour.instance;

    private void Drag(Vector2 offset, float holdSeconds)
    {
        Game.Host.PointerDown(Open);
        // A frame runs after the press, or press and move would fall into the same frame.
        Game.Step();
        Game.Host.PointerMove(Open + offset);
        Game.StepSeconds(holdSeconds);
        Game.Host.PointerUp(Open + offset);
        Game.Step();
    }

    [Fact]
    public void Entering_from_the_port_starts_the_tutorial_and_its_first_tip_holds_the_second_wave_until_the_boat_steers()
    {
        Levels.EnterCampaignLevel("");
        // The window changes at once, but input stays forbidden until the level has started some
        // frames later.
        Assert.Equal((WindowState.Gameplay, InputState.Forbidden), (Flow.windowState, Flow.inputState));
        Levels.EnterCampaignLevel("cp1"); // already on the way: refused, nothing restarts
        Game.RunUntil(() => Levels.runtimeLevel is not null, 600, "the level to start at the transition's midpoint");

        var level = Levels.runtimeLevel!;
        Assert.Equal(("cp1", InputState.Allow, false), (level.id, Flow.inputState, CombatService.instance.combatStopped));
        Game.RunUntil(() => Hud.btb.isShown, 300, "the first tip");
        Assert.Equal(("Harbour Mouth", "Wave 1/4", "Drag left or right to steer your ship"), (Hud.levelName.text, Hud.levelSub.text, Hud.btb.text));
        Assert.Equal(["init", "scene", "tip"], level.events_used.Select(e => e.evt));

        Game.StepSeconds(3f);
        // Three seconds without input change nothing, so it is not time that ends the tip. The
        // index counts from 0: index 1 is shown as "Wave 2/4".
        Assert.Equal(0, level.currentWaveIndex);

        Drag(new Vector2(120f, 0f), 0.4f);
        Drag(new Vector2(-120f, 0f), 0.4f);
        Game.RunUntil(() => level.currentWaveIndex == 1, 600, "the second wave once the tip has ended");
        // The same box shows both tips, so its text is checked too; isShown alone could still mean
        // the steering tip.
        Game.RunUntil(() => Hud.btb.isShown && Hud.btb.text == "Click to drop a bomb  0/3", 300, "the bomb tip with its count");
        Assert.Equal("Wave 2/4", Hud.levelSub.text);

        Levels.LeaveLevel();
        // The level is dropped at once, while the camera needs more frames to reach the port.
        Assert.Null(Levels.runtimeLevel);
        Game.RunUntil(() => CameraControllerBehaviour.instance.currentIsPort, 600, "the port view");
        Assert.Equal((WindowState.Main, InputState.Forbidden, true, false),
            (Flow.windowState, Flow.inputState, CombatService.instance.combatStopped, Hud.isShown));
    }

    /// <summary>
    /// Dead units can still be listed, so being an enemy is not enough.
    /// </summary>
    private static bool AnEnemyAfloat => CombatService.instance.units.Any(u => u.isEnemy && u.IsAlive());

    private void Bomb()
    {
        Game.Host.PressKey(Key.Space);
        // Gives the key press time to be handled and the tip's count time to change before the
        // caller reads it.
        Game.StepSeconds(0.3f);
    }

    [Fact]
    public void The_bomb_tip_counts_its_bombs_and_keeps_a_target_in_the_sea_while_it_waits()
    {
        Levels.EnterCampaignLevel("cp1");
        Game.RunUntil(() => Hud.btb.isShown, 900, "the steering tip");
        Drag(new Vector2(120f, 0f), 0.4f);
        Drag(new Vector2(-120f, 0f), 0.4f);
        var level = Levels.runtimeLevel!;
        Game.RunUntil(() => level.currentWaveIndex == 1 && Hud.btb.text.StartsWith("Click to drop a bomb"), 600, "the bomb tip");
        Assert.Equal("Click to drop a bomb  0/3", Hud.btb.text);
        Bomb();
        Assert.Equal("Click to drop a bomb  1/3", Hud.btb.text);

        // The wave's target sunk with torpedoes instead: the tip still waits, and a new target comes.
        Game.RunUntil(() => AnEnemyAfloat, 300, "the wave's target");
        // ToList takes a snapshot, so a death that changes the unit list cannot break the loop.
        foreach (var enemy in CombatService.instance.units.Where(u => u.isEnemy && u.IsAlive()).ToList()) enemy.death!.Die(false);
        // Waiting for an empty sea first proves that the enemy found next is a new one.
        Game.RunUntil(() => !AnEnemyAfloat && CombatService.instance.IsLevelCleared(), 600, "an empty sea");
        Game.RunUntil(() => AnEnemyAfloat, 240, "a new target while the tip waits");
        // The new target came within the same wave, with the tip still up.
        Assert.Equal((1, true), (level.currentWaveIndex, Hud.btb.isShown));

        Bomb();
        Bomb();
        Assert.Equal("Click to drop a bomb  3/3", Hud.btb.text);
        Game.RunUntil(() => level.currentWaveIndex == 2, 1800, "the next wave once the bomb tip has ended");
    }
}
