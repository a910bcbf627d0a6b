using System.Globalization;
using Tidewarden.Engine;

namespace Tidewarden.Desktop.Logging;

/// <summary>
/// The log file in the data folder. Each line is flushed as it is written, so a crash keeps everything before
/// it; the previous run's log is kept beside it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "tidewarden.log";
    public const string PreviousFileName = "tidewarden.previous.log";

    private readonly object _gate = new();
    private readonly StreamWriter _writer;

    private FileLogSink(string path, StreamWriter writer)
    {
        Path = path;
        _writer = writer;
    }

    public string Path { get; }

    /// <summary>Starts a fresh log in the folder; gives the reason instead when the file cannot be written.</summary>
    public static FileLogSink? Open(string folder, out string? problem)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path)) File.Move(path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
            // No buffer under the writer's own: a line the disk refused is dropped then, not retried by a finaliser.
            var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0)) { AutoFlush = true };
            problem = null;
            return new FileLogSink(path, writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(LogEntry entry) =>
        WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {LogFormat.LevelName(entry.Level),-7} {entry.Message}");

    /// <summary>Text for the file alone, such as the details of a failure the terminal shows in one line.</summary>
    public void WriteDetails(string text) => WriteLine(text);

    private void WriteLine(string line)
    {
        lock (_gate)
        {
            try
            {
                _writer.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // A full disk must not stop the game; the terminal still has the line.
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _writer.Dispose();
            }
            catch (IOException)
            {
                // The last lines did not fit on the disk; closing must not fail the run for it.
            }
        }
    }
}
