/*
 * Runs the waiting circle in a started scene and checks when its hide action fires: after the
 * shown time, or on Hide when Show was given none. Both tests share the pattern of setting the
 * action on WaitingCircleBehaviour.instance, showing the circle and moving time by stepping the
 * game.
 */
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class WaitingCircleTests : WindowSceneTest
{
    [Fact]
    public void A_one_second_circle_runs_its_action_once_about_a_second_later_even_while_the_game_is_paused()
    {
        StartToLogin();
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Paused);
        // Compared again at the end: game time must stand still, so the circle's second cannot be
        // counted from it.
        var gameTimeBefore = GameTime.time;
        var runs = 0;
        var circle = WaitingCircleBehaviour.instance;

        circle.SetHideAction(() => runs++);
        circle.Show(1f);
        Game.StepSeconds(0.95f);
        Assert.Equal(0, runs);
        Assert.True(IsShown(WindowPaths.WaitingCircle + "/Spinner"));

        Game.StepSeconds(0.1f);
        Assert.Equal(1, runs);
        Assert.False(circle.isShown);

        Game.StepSeconds(2f);
        Assert.Equal(1, runs);
        Assert.Equal(gameTimeBefore, GameTime.time);
    }

    [Fact]
    public void A_circle_shown_without_a_time_stays_until_hidden_and_an_action_that_fails_is_logged_and_forgotten()
    {
        StartToLogin();
        var circle = WaitingCircleBehaviour.instance;
        circle.SetHideAction(() => throw new InvalidOperationException("no store"));
        circle.Show();
        Game.StepSeconds(3f);
        Assert.True(circle.isShown);

        Game.Log.ExpectError("The action after the waiting circle failed: InvalidOperationException: no store");
        circle.Hide();
        // The failed action must already be forgotten here, so hiding twice is harmless to the
        // test.
        circle.Hide();

        Assert.False(circle.isShown);
        Assert.Null(circle.action);
    }
}
