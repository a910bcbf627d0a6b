using Tidewarden.Engine.Hosting;

namespace Tidewarden.Bench.Window;

/// <summary>
/// The frames of one window run as the game's frame timer reports them: every frame's length and phases and the
/// bytes it allocated, kept once <see cref="Recording"/> is set. Room is made beforehand, so keeping them allocates nothing.
/// </summary>
internal sealed class FrameSamples
{
    private readonly double[] _frames;
    private readonly double[][] _phases;
    private long _bytes;

    public FrameSamples(int capacity)
    {
        _frames = new double[capacity];
        _phases = [.. Enumerable.Range(0, FramePhaseTimer.PhaseCount).Select(_ => new double[capacity])];
        Timer = new FramePhaseTimer(Keep);
    }

    public FramePhaseTimer Timer { get; }
    public bool Recording { get; set; }
    public int Count { get; private set; }

    public double MedianFrameMicros => Median(_frames);
    public double BytesPerFrame => Count == 0 ? 0 : _bytes / (double)Count;

    public double MedianPhaseMicros(FramePhase phase) => Median(_phases[(int)phase]);

    /// <summary>Each phase's median, in the frame's order, as "update 0.4 ms, physics …".</summary>
    public string PhaseLine() =>
        string.Join(", ", Enum.GetValues<FramePhase>().Select(p => $"{p.ToString().ToLowerInvariant()} {MedianPhaseMicros(p) / 1000:F2}"));

    private void Keep(FramePhaseTimer timer)
    {
        if (!Recording || Count == _frames.Length) return;
        _frames[Count] = timer.frameMicros;
        for (var phase = 0; phase < _phases.Length; phase++) _phases[phase][Count] = timer.PhaseMicros((FramePhase)phase);
        _bytes += timer.allocatedBytes;
        Count++;
    }

    private double Median(double[] values)
    {
        if (Count == 0) return double.NaN;
        var sorted = values[..Count];
        Array.Sort(sorted);
        return Count % 2 == 1 ? sorted[Count / 2] : (sorted[Count / 2 - 1] + sorted[Count / 2]) * 0.5;
    }
}
