/*
 * Checks the screen cover that hides a scene change: its fade, its two sounds and what happens
 * when it is started again. StartTransition shows the cover and plays the first sound at once,
 * while the animator enters its Transit state on the next frame. The clip lasts two seconds of
 * unscaled time, is fully opaque at one second, where the second sound plays, and then returns to
 * Idle with the cover hidden.
 */
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Transition;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;

namespace Tidewarden.Game.Tests.Shell;

[Collection(SceneCollection.Name)]
public sealed class SceneTransitionTests : SceneTestBase
{
    private static SceneTransitionBehaviour Transition => SceneTransitionBehaviour.instance;

    /// <summary>
    /// True only when all the objects are active, so a false result can still mean that some are
    /// showing.
    /// </summary>
    private bool CoverShown => Transition.transitionObjects.All(go => go.activeSelf);

    [Fact]
    public void The_cover_shows_for_the_length_of_the_clip_even_while_the_game_is_paused()
    {
        Game.Step();
        GameFlowService.instance.SetPausedState(PausedState.Paused);
        Assert.False(CoverShown);

        Transition.StartTransition();
        Assert.True(CoverShown);
        Game.Step();
        Assert.Equal(SceneTransitionBuilder.Transit, Transition.animator.currentState);

        // With the frame already stepped this is just short of two seconds, and the next 0.2 s
        // passes the end.
        Game.StepSeconds(1.9f);
        Assert.True(CoverShown);
        Game.StepSeconds(0.2f);
        Assert.False(CoverShown);
        Assert.Equal(SceneTransitionBuilder.Idle, Transition.animator.currentState);
    }

    private static bool Playing(string sound) =>
        SoundService.instance.source.oneShots.Any(voice => voice.clip.name == sound);

    [Fact]
    public void The_start_and_the_covered_midpoint_each_play_their_sound()
    {
        Game.Step();
        Transition.StartTransition();
        Assert.True(Playing("transit1"));

        var started = Game.Scene.Time.unscaledTime;
        Game.RunUntil(() => Playing("transit2"), 120, "the midpoint sound");
        var midpoint = Game.Scene.Time.unscaledTime - started;
        // The sound can be noticed up to one frame late; the small allowance below one second
        // covers rounding in the summed frame times.
        Assert.InRange(midpoint, 1f - 1e-4f, 1f + GameSceneFixture.FrameSeconds);
        Assert.Equal(255, Cover.color.a);
    }

    private static Image Cover => Transition.transitionObjects[0].GetComponent<Image>()!;

    [Fact]
    public void The_cover_fills_the_screen_and_fades_in_and_out_around_the_midpoint()
    {
        Game.Step();
        Transition.StartTransition();
        var screen = Cover.rectTransform.GetScreenRect();
        Assert.Equal((0f, 0f, 1280f, 720f), (screen.x, screen.y, screen.width, screen.height));

        var alphas = new List<byte>();
        for (var i = 0; i < 120; i++)
        {
            Game.Step();
            // Entry i is read after i + 1 frames, so at 60 frames a second entry 59 is the
            // midpoint and entry 118 lies one frame before the end.
            alphas.Add(Cover.color.a);
        }

        Assert.InRange(alphas[0], 0, 20);
        Assert.Equal(255, alphas[59]);
        Assert.InRange(alphas[118], 0, 20);
        Assert.True(alphas.Take(30).SequenceEqual(alphas.Take(30).Order()), "fades in steadily");
    }

    [Fact]
    public void Starting_again_while_running_does_not_queue_a_second_transition()
    {
        Game.Step();
        Transition.StartTransition();
        Game.StepSeconds(0.5f);
        Transition.StartTransition();

        Game.StepSeconds(2.1f);
        // A queued second transition would run from about 2 s to 4 s, so the check at 3.6 s would
        // find the cover still up.
        Game.StepSeconds(1f);
        Assert.False(CoverShown);
        Assert.Equal(SceneTransitionBuilder.Idle, Transition.animator.currentState);
    }

    [Fact]
    public void A_later_transition_runs_in_full_again()
    {
        Game.Step();
        Transition.StartTransition();
        Game.StepSeconds(2.1f);

        Transition.StartTransition();
        // One second in, the cover must still be up; a clip resumed from its old end would already
        // be back in Idle.
        Game.StepSeconds(1f);
        Assert.True(CoverShown);
        Assert.Equal(SceneTransitionBuilder.Transit, Transition.animator.currentState);
    }
}
