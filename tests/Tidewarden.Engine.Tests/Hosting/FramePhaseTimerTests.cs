/*
 * Times scene frames as a host would and checks the bytes and phase times the timer reports.
 * TimedFrames attaches the timer to a scene, wraps each frame in BeginFrame and EndFrame, and
 * collects what the listener sees; the tests then assert on that list.
 */
using Tidewarden.Engine.Hosting;

namespace Tidewarden.Engine.Tests.Hosting;

public class FramePhaseTimerTests
{
    private sealed class Spender : Component
    {
        public int bytesPerUpdate;
        public byte[]? last;

        protected override void Update()
        {
            // With zero no array is made at all, since even an empty one would allocate.
            if (bytesPerUpdate > 0) last = new byte[bytesPerUpdate];
        }
    }

    /// <summary>Frames of a scene timed as a host times them; the listener's view of each ended frame.</summary>
    private static List<(long bytes, double frame, double[] phases)> TimedFrames(int bytesPerUpdate, int warmFrames, int frames)
    {
        var scene = new Engine.Scene();
        scene.CreateObject("spender").AddComponent(new Spender { bytesPerUpdate = bytesPerUpdate });
        var seen = new List<(long, double, double[])>(frames);
        var phases = new double[FramePhaseTimer.PhaseCount];
        var recording = false;
        var timer = new FramePhaseTimer(t =>
        {
            if (!recording) return;
            for (var p = 0; p < phases.Length; p++) phases[p] = t.PhaseMicros((FramePhase)p);
            // The phase buffer is reused, so each frame keeps a copy. That copy allocates, yet the
            // idle test expects zero bytes, so the listener's own work must stay outside the
            // count.
            seen.Add((t.allocatedBytes, t.frameMicros, (double[])phases.Clone()));
        });
        scene.PhaseTimer = timer;
        for (var i = 0; i < warmFrames + frames; i++)
        {
            // Warm-up frames run fully but are not recorded, which keeps first-call costs out of
            // the results.
            recording = i >= warmFrames;
            timer.BeginFrame();
            scene.Frame(1f / 60f);
            timer.EndFrame();
        }

        return seen;
    }

    [Fact]
    public void A_frame_that_allocates_nothing_counts_no_bytes_so_the_timer_never_counts_itself()
    {
        Assert.All(TimedFrames(0, 10, 50), f => Assert.Equal(0, f.bytes));
    }

    [Fact]
    public void The_bytes_a_frame_allocates_are_counted_in_that_frame()
    {
        // The spare 200 bytes cover the array's object header.
        Assert.All(TimedFrames(10_000, 10, 5), f => Assert.InRange(f.bytes, 10_000, 10_200));
    }

    [Fact]
    public void A_scene_frame_laps_its_three_phases_which_with_the_end_of_the_frame_make_up_the_whole()
    {
        foreach (var (_, frame, phases) in TimedFrames(0, 1, 5))
        {
            Assert.Equal(frame, phases.Sum(), 6);
            // Nothing draws this scene, so the drawing phases must stay at zero.
            foreach (var drawing in new[] { FramePhase.World, FramePhase.Effects, FramePhase.Ui })
                Assert.Equal(0, phases[(int)drawing]);
        }
    }
}
