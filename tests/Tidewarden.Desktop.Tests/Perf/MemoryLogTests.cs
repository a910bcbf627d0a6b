/*
 * Opens a MemoryLog, ticks it twice in a row and reads back the closed CSV file: the header, one
 * row, and figures that agree with each other.
 */
using System.Globalization;
using Tidewarden.Desktop.Perf;
using Tidewarden.Desktop.Tests.Support;

namespace Tidewarden.Desktop.Tests.Perf;

public sealed class MemoryLogTests : IDisposable
{
    private readonly TempFolder _temp = new();

    [Fact]
    public void A_row_is_written_at_once_then_only_once_the_interval_has_passed_each_with_a_figure_per_column()
    {
        var path = _temp.File("logs/memory.csv");
        using (var log = MemoryLog.Open(path))
        {
            log.Tick();
            // This tick follows too soon for a second row, hence two lines in all with the header.
            log.Tick();
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal([MemoryLog.Header], lines[..1]);
        Assert.Equal(2, lines.Length);
        var columns = MemoryLog.Header.Split(',');
        // Invariant culture reads a point as the decimal mark whatever the machine's locale, and
        // the comma is left to split columns.
        var figures = lines[1].Split(',').Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(columns.Length, figures.Length);
        var row = columns.Zip(figures).ToDictionary(c => c.First, c => c.Second);
        Assert.True(row["managed_live_kb"] > 0 && row["managed_live_kb"] <= row["gc_committed_kb"], lines[1]);
        // glibc's counts as this process sees them: something is in use, and no more than is held.
        Assert.True(row["native_in_use_kb"] > 0 && row["native_in_use_kb"] <= row["native_held_kb"], lines[1]);
    }

    public void Dispose() => _temp.Dispose();
}
