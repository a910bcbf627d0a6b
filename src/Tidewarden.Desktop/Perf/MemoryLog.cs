using System.Diagnostics;
using System.Globalization;
using Tidewarden.Desktop.CHeap;
using Tidewarden.Desktop.Rendering;

namespace Tidewarden.Desktop.Perf;

/// <summary>
/// The memory log (--memory FILE): every few seconds a CSV row with the seconds since it opened, the managed heap
/// (what the last collection kept, and what the GC holds from the system), the C heap (in use and held, see <see cref="GlibcHeap"/>) and the GPU resources
/// alive by kind. Flushed row by row, so a run stopped from outside (the soak bench) keeps every row.
/// </summary>
public sealed class MemoryLog : IDisposable
{
    public const string Header = "seconds,managed_live_kb,gc_committed_kb,native_in_use_kb,native_held_kb,meshes,textures";
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    private readonly StreamWriter _writer;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _next = TimeSpan.Zero;

    private MemoryLog(StreamWriter writer)
    {
        _writer = writer;
        _writer.WriteLine(Header);
    }

    /// <summary>Creates (or empties) the file; a folder that cannot take it is an <see cref="IOException"/>.</summary>
    public static MemoryLog Open(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return new MemoryLog(new StreamWriter(path, append: false) { AutoFlush = true });
    }

    /// <summary>Call once a frame on the main thread: writes a row when one is due.</summary>
    public void Tick()
    {
        var now = _clock.Elapsed;
        if (now < _next) return;
        _next = now + Interval;
        var (inUse, held) = GlibcHeap.Bytes();
        var gc = GC.GetGCMemoryInfo();
        var row = string.Join(',',
            now.TotalSeconds.ToString("F1", CultureInfo.InvariantCulture),
            Kb(gc.HeapSizeBytes - gc.FragmentedBytes), Kb(gc.TotalCommittedBytes), Kb(inUse), Kb(held),
            string.Join(',', Enum.GetValues<GpuKind>().Select(GpuResources.Live)));
        _writer.WriteLine(row);
    }

    private static long Kb(long bytes) => bytes / 1024;

    public void Dispose() => _writer.Dispose();
}
