using System.Diagnostics;

namespace Tidewarden.Bench.Persistence;

/// <summary>The median time of an action repeated many times, after a tenth as many unmeasured runs.</summary>
internal static class FrameCost
{
    /// <summary>
    /// With <paramref name="paceMs"/>, each run starts that long after the one before, as frames do, so work the
    /// action leaves to another thread has the time between frames it has in the game.
    /// </summary>
    public static double MedianMs(int count, Action<int> action, double paceMs = 0)
    {
        for (var i = 0; i < count / 10; i++) Paced(action, i, paceMs);
        var samples = new double[count];
        for (var i = 0; i < count; i++) samples[i] = Paced(action, i, paceMs);
        Array.Sort(samples);
        return samples[count / 2];
    }

    private static double Paced(Action<int> action, int i, double paceMs)
    {
        var start = Stopwatch.GetTimestamp();
        action(i);
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < paceMs) Thread.Sleep(1);
        return ms;
    }
}
