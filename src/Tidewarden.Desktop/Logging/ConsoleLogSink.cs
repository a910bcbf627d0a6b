using Tidewarden.Engine;

namespace Tidewarden.Desktop.Logging;

/// <summary>
/// Plain lines on the terminal: information on standard output, warnings and errors on standard error. Debug
/// lines are left to the log file.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Debug) return;
        lock (_gate)
        {
            if (entry.Level == LogLevel.Info) Console.Out.WriteLine(entry.Message);
            else Console.Error.WriteLine($"{LogFormat.LevelName(entry.Level)}: {entry.Message}");
        }
    }
}

internal static class LogFormat
{
    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        LogLevel.Debug => "debug",
        _ => "info",
    };
}
