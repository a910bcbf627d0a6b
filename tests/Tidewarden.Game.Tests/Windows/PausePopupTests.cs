using Tidewarden.Game.Presentation;
using Tidewarden.Game.Shell;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.GameFlowService;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class PausePopupTests : WindowSceneTest
{
    private static GameFlowService Flow => GameFlowService.instance;

    [Fact]
    public void In_the_port_the_pause_does_nothing()
    {
        StartToLogin();
        EnterPortWith(1);

        WindowService.instance.ShowPausedPopup();
        Game.Step();

        Assert.False(IsShown(Pause));
        Assert.Equal(PausedState.Normal, Flow.pausedState);
    }

    [Fact]
    public void On_the_way_back_to_the_port_the_pause_does_nothing()
    {
        StartToLogin();
        Flow.SetWindowState(WindowState.Gameplay);
        Flow.EnqueueEvent(GameFlowEvent.GoToPort, false);

        WindowService.instance.ShowPausedPopup();

        Assert.False(WindowService.instance.pausedPopup.isShown);
        Assert.Equal(PausedState.Normal, Flow.pausedState);
    }

    [Fact]
    public void In_a_fight_the_pause_stops_the_game_clock_and_resume_starts_it_again()
    {
        StartToLogin();
        Flow.SetWindowState(WindowState.Gameplay);

        WindowService.instance.ShowPausedPopup();
        Game.StepSeconds(0.4f);
        var paused = GameTime.time;
        Game.StepSeconds(1f);

        Assert.True(IsShown(Pause + "/BtnResume"));
        Assert.Equal("PAUSED", TextOf(Pause + "/Ribbon/Title"));
        Assert.Equal(paused, GameTime.time);

        Tap(Pause + "/BtnResume");
        Game.StepSeconds(1f);

        Assert.False(IsShown(Pause));
        Assert.Equal(PausedState.Normal, Flow.pausedState);
        Assert.True(GameTime.time > paused + 0.9f);
    }

    [Fact]
    public void How_to_play_opens_the_box_without_buttons_that_a_tap_beside_it_closes()
    {
        StartToLogin();
        Flow.SetWindowState(WindowState.Gameplay);
        WindowService.instance.ShowPausedPopup();
        Game.StepSeconds(0.4f);

        Tap(Pause + "/BtnHtp");

        Assert.Equal("HOW TO PLAY", TextOf(ConfirmBox + "/Ribbon/Title"));
        Assert.StartsWith("Drag left or right", TextOf(ConfirmBox + "/Content"));
        Assert.False(IsShown(ConfirmBox + "/BtnLeft") || IsShown(ConfirmBox + "/BtnRight") || IsShown(ConfirmBox + "/BtnClose"));
        TapBeside();
        Assert.False(IsShown(ConfirmBox));
        Assert.True(IsShown(Pause + "/BtnResume"));
        Assert.Equal(PausedState.Paused, Flow.pausedState);
    }
}
