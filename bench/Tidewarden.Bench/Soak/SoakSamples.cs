using System.Globalization;

namespace Tidewarden.Bench.Soak;

/// <summary>
/// The soak's samples: seconds since the game started, its resident kB, and the columns of the game's own memory
/// log as last written before the sample (the managed heap, the live GPU resources), so a growth can be traced.
/// </summary>
internal sealed class SoakSamples(string gameColumns)
{
    private readonly List<(double seconds, long residentKb, string game)> _rows = [];

    public int Count => _rows.Count;

    public void Add(double seconds, long residentKb, string gameRow) => _rows.Add((seconds, residentKb, gameRow));

    /// <summary>
    /// The resident memory's growth from the first sample at or after <paramref name="fromSeconds"/> to the last,
    /// in percent of the first and in MB a minute; null when no two samples span that.
    /// </summary>
    public (double percent, double mbPerMinute, double fromSeconds, double toSeconds)? Growth(double fromSeconds)
    {
        var from = _rows.FindIndex(r => r.seconds >= fromSeconds);
        if (from < 0 || from == _rows.Count - 1) return null;
        var (start, startKb, _) = _rows[from];
        var (end, endKb, _) = _rows[^1];
        var minutes = (end - start) / 60;
        return ((endKb - startKb) * 100.0 / startKb, (endKb - startKb) / 1024.0 / minutes, start, end);
    }

    public void WriteCsv(TextWriter output)
    {
        output.WriteLine("seconds,rss_kb," + gameColumns);
        foreach (var (seconds, residentKb, game) in _rows)
            output.WriteLine($"{seconds.ToString("F0", CultureInfo.InvariantCulture)},{residentKb},{game}");
    }
}
