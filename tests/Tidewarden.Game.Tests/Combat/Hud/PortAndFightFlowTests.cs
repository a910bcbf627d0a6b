using System.Numerics;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Transition;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;

namespace Tidewarden.Game.Tests.Combat.Hud;

/// <summary>
/// From a fresh data folder to a won level and back: the login, the way out through the transition, the fight's
/// display, a tip that holds the waves until the boat has been steered both ways, the win, and the way home.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class PortAndFightFlowTests : SceneTestBase
{
    private static readonly Vector2 Open = new(640f, 430f);

    public PortAndFightFlowTests() : base(LevelContent.Use([TwoWaves()], [new LevelEvent("init", 0f), new LevelEvent("scene", 0.2f)]))
    {
    }

    /// <summary>The first wave teaches steering, the second only brings the final banner; no ability is offered between.</summary>
    private static Tidewarden.Game.Config.LevelPrototype TwoWaves()
    {
        var steering = LevelContent.Wave(LevelContent.Event("tip", 0.5f, "Tip_Move"));
        steering.disableCab = true;
        return LevelContent.Level("cp1", steering, LevelContent.Wave());
    }

    private static CameraControllerBehaviour Cameras => CameraControllerBehaviour.instance;
    private static GameFlowService Flow => GameFlowService.instance;
    private static LevelHudBehaviour Hud => LevelHudBehaviour.instance;
    private static Image Cover => SceneTransitionBehaviour.instance.transitionObjects[0].GetComponent<Image>()!;

    private void Steer(float dx)
    {
        Game.Host.PointerDown(Open);
        Game.Step();
        Game.Host.PointerMove(Open + new Vector2(dx, 0f));
        Game.StepSeconds(0.3f);
        Game.Host.PointerUp(Open + new Vector2(dx, 0f));
        Game.Step();
    }

    [Fact]
    public void A_level_is_entered_won_and_left_the_way_a_player_goes()
    {
        // Log in: tap the first slot of the login window, empty on a fresh data folder.
        Game.Step();
        var slot = LoginWindowBehaviour.instance.lsbs[0].GetComponent<RectTransform>()!;
        Game.RunUntil(() => Game.Scene.Ui.Tree.IsShown(slot, out _) && Game.Scene.Ui.HitTest(slot.GetScreenRect().center) is not null,
            300, "the first slot card");
        Game.Host.Tap(slot.GetScreenRect().center);
        Game.RunUntil(() => UxService.instance.accountId == 1 && Flow.windowState == WindowState.Main, 300, "the port with slot 1");
        Assert.NotNull(UxService.instance.gameDataCache.cache);
        Assert.True(Cameras.currentIsPort);
        Assert.Same(Cameras.portCam, Game.Scene.activeCamera);

        // Enter from code, as the play island does: the transition starts, the controls stay off meanwhile.
        LevelService.instance.EnterCampaignLevel("");
        Assert.Equal((WindowState.Gameplay, InputState.Forbidden, false), (Flow.windowState, Flow.inputState, Flow.IsGameplayControlEnabled()));
        byte coverAtSwitch = 0;
        Game.RunUntil(() =>
        {
            coverAtSwitch = Cover.color.a;
            return !Cameras.currentIsPort;
        }, 120, "the switch to the combat view");
        Assert.Equal(255, coverAtSwitch);
        Assert.Same(Cameras.combatCam, Game.Scene.activeCamera);

        // GoToCombat ran at once from the switch: the level runs and the controls are allowed.
        var level = LevelService.instance.runtimeLevel;
        Assert.NotNull(level);
        Assert.Equal(("cp1", InputState.Allow), (level.id, Flow.inputState));
        Assert.Equal(MusicService.Musics.CombatMusicVolume, MusicService.instance.LastMusic);

        // The "init" event sets the display up for the fight.
        Game.RunUntil(() => Hud.isShown, 60, "the display set up by the init event");
        Assert.Equal(("Harbour Mouth", true, true), (Hud.levelName.text, Hud.pauseButton.activeSelf, Hud.bombs.activeSelf));
        Assert.Equal(CombatService.instance.playerShip!.combatPos.position, CombatService.instance.playerShip.transform.position);

        // The move tip holds the second wave back until the boat has gone both ways.
        Game.RunUntil(() => Hud.btb.isShown, 180, "the move tip");
        Assert.Equal(("Drag left or right to steer your ship", "Wave 1/2"), (Hud.btb.text, Hud.levelSub.text));
        Game.StepSeconds(3f);
        Steer(100f);
        Game.StepSeconds(3f);
        Assert.Equal(0, level.currentWaveIndex);
        Assert.True(Hud.btb.isShown);
        Steer(-100f);
        Game.RunUntil(() => level.currentWaveIndex == 1, 300, "the second wave once the boat went both ways");
        Assert.False(Hud.btb.isShown);
        Assert.Equal("Wave 2/2", Hud.levelSub.text);

        // Won at the first whole-second check after the last wave's final event.
        Game.RunUntil(() => level.events_pending.Count == 0, 600, "the final event of the last wave");
        var finalAt = level.events_used[^1].time;
        Assert.Equal("final", level.events_used[^1].evt);
        Game.RunUntil(() => level.levelEnd, 120, "the win");
        Assert.InRange(CombatService.instance.combatTime, finalAt, MathF.Floor(finalAt) + 1f + 1f / 60f);

        // Leaving: the way back through the transition, GoToPort at its midpoint, the boat sailing home.
        LevelService.instance.LeaveLevel();
        Assert.Null(LevelService.instance.runtimeLevel);
        Game.RunUntil(() => Cameras.currentIsPort, 120, "the switch to the port view");
        Assert.Same(Cameras.portCam, Game.Scene.activeCamera);
        Assert.Equal(MusicService.Musics.MenuMusicVolume, MusicService.instance.LastMusic);
        Assert.Equal((WindowState.Main, InputState.Forbidden, false), (Flow.windowState, Flow.inputState, Hud.isShown));
        Game.StepSeconds(Cameras.enterTime + 0.1f);
        Assert.True(Vector3.Distance(Cameras.dockPos1.position, CombatService.instance.playerShip.transform.position) < 1e-3f,
            "the boat is back at its pier");
    }
}
