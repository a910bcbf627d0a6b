using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tidewarden.Desktop.Perf;

/// <summary>
/// The steps of one start, each timed from the end of the one before, the first from the process's start (the
/// runtime's own start and loading the program), so the log says where the wait before the first frame went.
/// </summary>
public sealed class StartupSteps
{
    private readonly List<(string step, double ms)> _steps = [];
    private readonly double _msAtCreate;
    private readonly long _createdAt = Stopwatch.GetTimestamp();
    private double _lastMs;

    public StartupSteps()
    {
        using var process = Process.GetCurrentProcess();
        _msAtCreate = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Lap("runtime");
    }

    /// <summary>Milliseconds since the process started.</summary>
    public double SinceProcessStartMs => _msAtCreate + Stopwatch.GetElapsedTime(_createdAt).TotalMilliseconds;

    /// <summary>Ends the step with this name at this moment.</summary>
    public void Lap(string step)
    {
        var now = SinceProcessStartMs;
        _steps.Add((step, now - _lastMs));
        _lastMs = now;
    }

    /// <summary>"runtime 80 ms, content 120 ms, …; 700 ms in all".</summary>
    public string Summary()
    {
        var line = new StringBuilder();
        foreach (var (step, ms) in _steps)
            line.Append(CultureInfo.InvariantCulture, $"{(line.Length == 0 ? "" : ", ")}{step} {ms:F0} ms");
        return line.Append(CultureInfo.InvariantCulture, $"; {_lastMs:F0} ms in all").ToString();
    }
}
