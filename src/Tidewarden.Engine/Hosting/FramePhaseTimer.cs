using System.Diagnostics;

namespace Tidewarden.Engine.Hosting;

/// <summary>The parts of a frame the timer tells apart, in the order they run.</summary>
public enum FramePhase
{
    Update,
    Physics,
    Tweens,
    World,
    Effects,
    Ui,
    EndOfFrame,
}

/// <summary>
/// Times one frame phase by phase, and counts the bytes the frame's thread allocated, so a frame's cost can be
/// read apart. The host begins and ends each frame; the scene and the renderer lap the phases as they finish,
/// and each lap adds the time since the previous one to its phase. Once a frame has ended, the one listener
/// reads it. Nothing here allocates, so the timer never counts itself.
/// </summary>
public sealed class FramePhaseTimer(Action<FramePhaseTimer> frameEnded)
{
    public static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    private readonly long[] _ticks = new long[PhaseCount];
    private long _frameStart;
    private long _lap;
    private long _bytesAtStart;

    /// <summary>Frames ended so far; the one just ended is number <c>frame - 1</c>.</summary>
    public int frame { get; private set; }

    public long allocatedBytes { get; private set; }
    public double frameMicros { get; private set; }

    public void BeginFrame()
    {
        Array.Clear(_ticks);
        _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = _lap = Stopwatch.GetTimestamp();
    }

    public void Lap(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _ticks[(int)phase] += now - _lap;
        _lap = now;
    }

    public void EndFrame()
    {
        Lap(FramePhase.EndOfFrame);
        allocatedBytes = GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
        frameMicros = Micros(_lap - _frameStart);
        frame++;
        frameEnded(this);
    }

    public double PhaseMicros(FramePhase phase) => Micros(_ticks[(int)phase]);

    private static double Micros(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
