using System.Diagnostics;
using System.Globalization;
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Persistence.Login;

namespace Tidewarden.Desktop.Perf;

/// <summary>
/// The frame timer's CSV (--perf FILE): a row per frame with the milliseconds since the process started, whether
/// the login slots were on screen, the microseconds of each phase and of the whole frame, and the bytes the frame
/// allocated on the main thread. A row is written after its frame's figures are taken, so writing it costs no frame.
/// </summary>
public sealed class FramePerfLog : IDisposable
{
    public const string Header = "frame,ms_since_start,login_slots,update_us,physics_us,tweens_us,world_us,effects_us,ui_us,end_of_frame_us,frame_us,bytes";

    private readonly StreamWriter _writer;
    private readonly char[] _row = new char[512];
    private readonly double _msAtOpen;
    private readonly long _openedAt = Stopwatch.GetTimestamp();

    private FramePerfLog(StreamWriter writer)
    {
        _writer = writer;
        using var process = Process.GetCurrentProcess();
        _msAtOpen = (DateTime.Now - process.StartTime).TotalMilliseconds;
        _writer.WriteLine(Header);
        Timer = new FramePhaseTimer(Write);
    }

    public FramePhaseTimer Timer { get; }

    /// <summary>Creates (or empties) the file; a folder that cannot take it is an <see cref="IOException"/>.</summary>
    public static FramePerfLog Open(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return new FramePerfLog(new StreamWriter(path, append: false) { AutoFlush = false });
    }

    private void Write(FramePhaseTimer timer)
    {
        var row = _row.AsSpan();
        var at = 0;
        Append(row, ref at, timer.frame - 1, "D");
        Append(row, ref at, _msAtOpen + Stopwatch.GetElapsedTime(_openedAt).TotalMilliseconds, "F1");
        Append(row, ref at, LoginWindowBehaviour.SlotsOnScreen ? 1 : 0, "D");
        for (var phase = 0; phase < FramePhaseTimer.PhaseCount; phase++) Append(row, ref at, timer.PhaseMicros((FramePhase)phase), "F1");
        Append(row, ref at, timer.frameMicros, "F1");
        Append(row, ref at, timer.allocatedBytes, "D");
        _writer.WriteLine(row[..(at - 1)]);
    }

    private static void Append<T>(Span<char> row, ref int at, T value, string format) where T : ISpanFormattable
    {
        value.TryFormat(row[at..], out var written, format, CultureInfo.InvariantCulture);
        at += written;
        row[at++] = ',';
    }

    public void Dispose() => _writer.Dispose();
}
