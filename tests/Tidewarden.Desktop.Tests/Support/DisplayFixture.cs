using System.Diagnostics;

namespace Tidewarden.Desktop.Tests.Support;

/// <summary>
/// A display for window tests: the one in DISPLAY when set, else an Xvfb of our own on a display it picks,
/// stopped when the tests are done. Without either, <see cref="Problem"/> says so plainly.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    // Read once, before any fixture exists: the in-process Raylib fixture points DISPLAY at its own Xvfb, which
    // goes away when its tests end, so a fixture made later must not take that display for the machine's.
    private static readonly string? InheritedDisplay = Environment.GetEnvironmentVariable("DISPLAY");

    private readonly Process? _xvfb;

    public DisplayFixture()
    {
        var existing = InheritedDisplay;
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Problem = "No display for the window tests: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb).";
            return;
        }

        // Xvfb picks a free display itself and reports it on the given descriptor, so parallel runs never share one;
        // -noreset keeps it from resetting each time its last client (one game run) leaves, when the next run's
        // connection would be refused.
        var process = Process.Start(new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var reported = process.StandardOutput.ReadLineAsync();
        if (reported.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(reported.Result, out var number))
        {
            _xvfb = process;
            Display = $":{number}";
            return;
        }

        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        Problem = $"Xvfb ({xvfb}) did not report a display within 20 s.";
    }

    /// <summary>The X display to open windows on, or null when there is none.</summary>
    public string? Display { get; }

    public string? Problem { get; }

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }

        return null;
    }

    public void Dispose()
    {
        if (_xvfb is null || _xvfb.HasExited) return;
        _xvfb.Kill();
        _xvfb.WaitForExit();
        _xvfb.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "Window";
}
