/*
 * Checks a stopwatch component that counts scaled or unscaled scene time and can be paused,
 * resumed and restarted. Run advances a bare scene in quarter-second frames.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Tests.Shell;

public class TimerServiceTests
{
    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 3f)]
    public void Counts_only_while_running_on_the_chosen_clock(bool useUnscaledTime, float expected)
    {
        var scene = new Tidewarden.Engine.Scene(new SeededRandom(1));
        scene.Time.timeScale = 0.5f;
        var timer = scene.CreateObject("timer").AddComponent(new TimerService { useUnscaledTime = useUnscaledTime });
        timer.Restart();

        // The watch runs for 2 s and 1 s around a 5 s pause: 3 s unscaled, or 1.5 s at half scale.
        // Counting the pause would give 8 s or 4 s.
        Run(scene, 2f);
        timer.Pause();
        Run(scene, 5f);
        timer.Resume();
        Run(scene, 1f);

        Assert.Equal(expected, timer.GetTime(), 3);
    }

    [Fact]
    public void Restart_starts_from_zero_and_resumes_a_paused_watch()
    {
        var scene = new Tidewarden.Engine.Scene(new SeededRandom(1));
        var timer = scene.CreateObject("timer").AddComponent<TimerService>();
        timer.Restart();
        Run(scene, 1f);
        timer.Pause();

        timer.Restart();
        Run(scene, 0.5f);
        Assert.Equal(0.5f, timer.GetTime(), 3);
    }

    private static void Run(Tidewarden.Engine.Scene scene, float seconds)
    {
        // Rounding comes before the cast because the cast alone would drop a frame if the division
        // fell just below a whole number.
        for (var i = 0; i < (int)MathF.Round(seconds / 0.25f); i++) scene.Frame(0.25f);
    }
}
