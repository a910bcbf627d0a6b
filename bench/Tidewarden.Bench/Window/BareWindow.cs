using System.Diagnostics;
using Raylib_cs;
using Tidewarden.Desktop.Window;

namespace Tidewarden.Bench.Window;

/// <summary>
/// The yardstick of the window bench: a Raylib window of the game's size that only clears and presents, with no
/// frame cap, no vsync and no multisampling.
/// </summary>
internal static class BareWindow
{
    private static readonly Color Sky = new(0xD6, 0xF1, 0xFF, 0xFF);

    /// <summary>The median length of a frame over <paramref name="frames"/> frames after <paramref name="warmFrames"/>.</summary>
    public static double MedianFrameMicros(int warmFrames, int frames)
    {
        Open();
        try
        {
            for (var i = 0; i < warmFrames; i++) Present();
            var lengths = new double[frames];
            for (var i = 0; i < frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Present();
                lengths[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }

            Array.Sort(lengths);
            return lengths[frames / 2];
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Milliseconds from this process's start to the end of the window's first frame.</summary>
    public static double FirstFrameSinceStartMs()
    {
        Open();
        Present();
        using var process = Process.GetCurrentProcess();
        var ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Raylib.CloseWindow();
        return ms;
    }

    private static void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(WindowPlacementRules.DesignWidth, WindowPlacementRules.DesignHeight, "bare");
        Raylib.SetTargetFPS(0);
    }

    private static void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Sky);
        Raylib.EndDrawing();
    }
}
