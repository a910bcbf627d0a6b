using System.Diagnostics;
using Tidewarden.Engine;

namespace Tidewarden.Bench.Physics;

/// <summary>
/// The physics step with 100 and with 1000 pooled moving trigger volumes at the same density, timed in one
/// run: testing all pairs would make the larger step about 100 times dearer, the grid about 10 times. Then
/// the bytes a whole frame of the larger field allocates once warm.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Small = 100;
    private const int Large = 1000;
    private const double MaxRatio = 12;
    private const int Rounds = 9;
    private const int FramesPerRound = 200;
    private const int AllocationFrames = 300;
    private const float FrameSeconds = EngineTime.DefaultFixedDeltaTime;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1.5);

    public string Name => "physics";

    public bool Run(TextWriter output)
    {
        var small = new PooledTriggerField(Small, seed: 1);
        var large = new PooledTriggerField(Large, seed: 2);
        WarmUp(small);
        WarmUp(large);

        // Rounds alternate between the two fields so drift in the machine's speed hits both; the best round counts.
        var smallMicros = double.MaxValue;
        var largeMicros = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            smallMicros = Math.Min(smallMicros, StepMicroseconds(small));
            largeMicros = Math.Min(largeMicros, StepMicroseconds(large));
        }

        var ratio = largeMicros / smallMicros;
        var reportsBefore = large.contacts.enters;
        var bytesPerFrame = AllocatedBytesPerFrame(large);
        var reportsPerStep = (large.contacts.enters - reportsBefore) / (double)AllocationFrames;

        output.WriteLine($"physics step N={Small}: {smallMicros:F1} us");
        output.WriteLine($"physics step N={Large}: {largeMicros:F1} us");
        output.WriteLine($"ratio {Large}/{Small}: {ratio:F2} (target at most {MaxRatio})");
        output.WriteLine($"contact reports per step N={Large}: {reportsPerStep:F1} (each new pair is told to both sides)");
        output.WriteLine($"allocated bytes per frame: {bytesPerFrame:F1} (N={Large}, whole frame, {AllocationFrames} frames)");
        return ratio <= MaxRatio && bytesPerFrame == 0;
    }

    // Long enough for the runtime to have compiled the hot paths with full optimisation.
    private static void WarmUp(PooledTriggerField field)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime) RunFrames(field, 50);
    }

    private static void RunFrames(PooledTriggerField field, int frames)
    {
        for (var i = 0; i < frames; i++) field.scene.Frame(FrameSeconds);
    }

    /// <summary>Average microseconds of one physics step over a round of frames.</summary>
    private static double StepMicroseconds(PooledTriggerField field)
    {
        field.stepTimer.Reset();
        RunFrames(field, FramesPerRound);
        var timer = field.stepTimer;
        if (timer.steps != FramesPerRound)
            throw new InvalidOperationException($"expected one physics step per frame, timed {timer.steps} in {FramesPerRound} frames");
        return timer.ticks * 1e6 / Stopwatch.Frequency / timer.steps;
    }

    /// <summary>Whole frames of an already warm field.</summary>
    private static double AllocatedBytesPerFrame(PooledTriggerField field)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(field, AllocationFrames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)AllocationFrames;
    }
}
