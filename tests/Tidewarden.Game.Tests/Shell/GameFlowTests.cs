/*
 * Checks the single event slot of the game flow and the window, pause and input states that its
 * events change. An event queued with instantly false stays in the slot, and of those tested only
 * the death event leaves it by itself, after two seconds. One sent with instantly true takes
 * effect inside the EnqueueEvent call and leaves the slot empty, so those tests assert without
 * stepping a frame. Most tests step once first, because the first frame runs the loading step.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;

namespace Tidewarden.Game.Tests.Shell;

[Collection(SceneCollection.Name)]
public sealed class GameFlowTests : SceneTestBase
{
    private GameFlowService Flow => GameFlowService.instance;

    [Fact]
    public void The_first_frame_runs_the_loading_step_and_leaves_the_slot_empty_in_the_login_state()
    {
        // The scene is built but no frame has run, so this shows that loading waits for the first
        // frame.
        Assert.Equal(GameFlowEvent.None, Flow.gameFlowEvent);
        Assert.DoesNotContain("StartLoading", Game.Log.Lines(LogLevel.Debug));

        Game.Step();

        Assert.Single(Game.Log.Lines(LogLevel.Debug), l => l == "StartLoading");
        Assert.Equal(GameFlowEvent.None, Flow.gameFlowEvent);
        Assert.Equal((WindowState.None, PausedState.Normal, InputState.Forbidden),
            (Flow.windowState, Flow.pausedState, Flow.inputState));
    }

    [Fact]
    public void Queuing_the_death_event_again_does_not_restart_its_wait()
    {
        Game.Step();
        Flow.EnqueueEvent(GameFlowEvent.OnPlayerDead, instantly: false);
        Game.StepSeconds(1f);
        // The wait still ends two seconds after the first call: it is pending at 1.9 s and gone at
        // 2.05 s. A restart here would keep it pending until 3 s.
        Flow.EnqueueEvent(GameFlowEvent.OnPlayerDead, instantly: false);

        Game.StepSeconds(0.9f);
        Assert.Equal(GameFlowEvent.OnPlayerDead, Flow.gameFlowEvent);
        Game.StepSeconds(0.15f);
        Assert.Equal(GameFlowEvent.None, Flow.gameFlowEvent);
    }

    [Fact]
    public void Going_to_the_port_instantly_drops_a_pending_death_event()
    {
        Game.Step();
        Flow.EnqueueEvent(GameFlowEvent.OnPlayerDead, instantly: false);
        Game.StepSeconds(0.5f);

        Flow.EnqueueEvent(GameFlowEvent.GoToPort, instantly: true);
        Assert.Equal(GameFlowEvent.None, Flow.gameFlowEvent);

        // The death wait is gone with the event: queuing it afresh waits the full two seconds again.
        Game.StepSeconds(3f);
        Flow.EnqueueEvent(GameFlowEvent.OnPlayerDead, instantly: false);
        // Had the first wait kept its half second of progress, the event would be gone after 1.5
        // s, so still finding it at 1.9 s proves a fresh start.
        Game.StepSeconds(1.9f);
        Assert.Equal(GameFlowEvent.OnPlayerDead, Flow.gameFlowEvent);
    }

    [Fact]
    public void A_queued_event_without_a_timer_stays_pending_until_replaced()
    {
        Game.Step();
        Flow.EnqueueEvent(GameFlowEvent.GoToCombat, instantly: false);
        Game.StepSeconds(5f);
        Assert.Equal(GameFlowEvent.GoToCombat, Flow.gameFlowEvent);
        // Input would be allowed if the event had run, so Forbidden shows that it is only waiting.
        Assert.Equal(InputState.Forbidden, Flow.inputState);

        Flow.EnqueueEvent(GameFlowEvent.GoToPort, instantly: true);
        Assert.Equal(GameFlowEvent.None, Flow.gameFlowEvent);
        Assert.Equal(InputState.Forbidden, Flow.inputState);
    }

    [Fact]
    public void Gameplay_control_needs_the_combat_world_and_allowed_input()
    {
        Game.Step();
        Assert.False(Flow.IsGameplayControlEnabled());

        Flow.SetWindowState(WindowState.Gameplay);
        // The gameplay window alone enables pausing but not control, which also needs the input
        // that GoToCombat allows. Leaving the window takes both away, even though nothing has
        // forbidden input again.
        Assert.False(Flow.IsGameplayControlEnabled());
        Assert.True(Flow.IsPauseEnabled);

        Flow.EnqueueEvent(GameFlowEvent.GoToCombat, instantly: true);
        Assert.Equal(InputState.Allow, Flow.inputState);
        Assert.True(Flow.IsGameplayControlEnabled());

        Flow.SetWindowState(WindowState.Main);
        Assert.False(Flow.IsGameplayControlEnabled());
        Assert.False(Flow.IsPauseEnabled);
    }

    [Fact]
    public void Going_to_combat_and_back_switches_the_music()
    {
        Game.Step();
        Flow.EnqueueEvent(GameFlowEvent.GoToCombat, instantly: true);
        Assert.Equal(MusicService.Musics.CombatMusicVolume, MusicService.instance.LastMusic);

        Flow.EnqueueEvent(GameFlowEvent.GoToPort, instantly: true);
        Assert.Equal(MusicService.Musics.MenuMusicVolume, MusicService.instance.LastMusic);
    }
}
