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

    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";
    private const int StampLength = 23;
    private const int LevelWidth = 7;

    private readonly object _gate = new();
    private readonly StreamWriter _writer;
    private char[] _line = new char[256];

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

    /// <summary>A line stamped with the time and level, laid out in a kept buffer: a line logged in play makes no text.</summary>
    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            var level = LogFormat.LevelName(entry.Level);
            var length = StampLength + 1 + Math.Max(level.Length, LevelWidth) + 1 + entry.Message.Length;
            if (_line.Length < length) _line = new char[length];
            var line = _line.AsSpan(0, length);
            DateTime.Now.TryFormat(line, out var at, StampFormat, CultureInfo.InvariantCulture);
            line[at++] = ' ';
            level.CopyTo(line[at..]);
            at += level.Length;
            while (at < StampLength + 1 + LevelWidth) line[at++] = ' ';
            line[at++] = ' ';
            entry.Message.CopyTo(line[at..]);
            WriteLine(line);
        }
    }

    /// <summary>Text for the file alone, such as the details of a failure the terminal shows in one line.</summary>
    public void WriteDetails(string text) => WriteLine(text);

    private void WriteLine(ReadOnlySpan<char> line)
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
