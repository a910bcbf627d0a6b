using System.Diagnostics;

namespace Tidewarden.Desktop.Tests.Support;

/// <summary>An Xvfb of our own with one screen of the given size, stopped when disposed.</summary>
public sealed class XvfbScreen : IDisposable
{
    private readonly Process _xvfb;

    private XvfbScreen(Process xvfb, string display)
    {
        _xvfb = xvfb;
        Display = display;
    }

    public string Display { get; }

    /// <summary>Starts one on a display it picks itself; null with the reason when Xvfb is missing or silent.</summary>
    public static XvfbScreen? Start(string screen, out string? problem)
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            problem = "No display for the window tests: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb).";
            return null;
        }

        // Xvfb picks a free display itself and reports it on the given descriptor, so parallel runs never share one;
        // -noreset keeps it from resetting each time its last client (one game run) leaves, when the next run's
        // connection would be refused.
        var process = Process.Start(new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var reported = process.StandardOutput.ReadLineAsync();
        if (reported.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(reported.Result, out var number))
        {
            problem = null;
            return new XvfbScreen(process, $":{number}");
        }

        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        problem = $"Xvfb ({xvfb}) did not report a display within 20 s.";
        return null;
    }

    /// <summary>Starts one or fails the test saying why.</summary>
    public static XvfbScreen Start(string screen) => Start(screen, out var problem) ?? throw new InvalidOperationException(problem);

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
        if (!_xvfb.HasExited)
        {
            _xvfb.Kill();
            _xvfb.WaitForExit();
        }

        _xvfb.Dispose();
    }
}
