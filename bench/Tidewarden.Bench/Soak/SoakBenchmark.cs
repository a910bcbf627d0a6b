using System.Diagnostics;
using System.Globalization;
using Tidewarden.Desktop.Perf;

namespace Tidewarden.Bench.Soak;

/// <summary>
/// The built game left to play itself (--autoplay-keys: the key pilot wins the campaign, then replays its last level) in its window for a long while (run it on a display; Xvfb
/// here), its resident memory read from the kernel every few seconds together with the game's own memory log.
/// It prints the growth between the end of the warm-up (--from, minute 5 by default) and the last minute
/// (--minutes, 30 by default), then the samples as CSV; the growth must stay under 2 %. A soak whose play
/// stopped (no round ended in its last minutes) fails too: its later figures are of an idle screen. Only run when named.
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    private const string MinutesFlag = "--minutes";
    private const string FromFlag = "--from";
    private const double DefaultMinutes = 30;
    private const double DefaultFrom = 5;
    private const double TargetPercent = 2;
    private const string RoundEndPrefix = "Round end: ";
    private const double StalledAfterMinutes = 5;
    private static readonly TimeSpan SampleEvery = TimeSpan.FromSeconds(5);

    public string Name => "soak";

    public bool OnlyWhenNamed => true;

    public IReadOnlyCollection<string> ValueFlags => [MinutesFlag, FromFlag];

    public bool Run(TextWriter output) => Run(output, new HashSet<string>(), new Dictionary<string, string>());

    public bool Run(TextWriter output, IReadOnlySet<string> flags, IReadOnlyDictionary<string, string> values)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: run under xvfb-run -a -s \"-screen 0 1920x1080x24\"");
            return false;
        }

        if (!TryMinutes(values, MinutesFlag, DefaultMinutes, out var minutes, output) || !TryMinutes(values, FromFlag, DefaultFrom, out var from, output))
            return false;
        if (from >= minutes)
        {
            output.WriteLine($"{FromFlag} ({from}) must come before the end ({minutes} minutes)");
            return false;
        }

        var data = Directory.CreateTempSubdirectory("tidewarden-soak-").FullName;
        try
        {
            var (samples, rounds) = Sample(data, TimeSpan.FromMinutes(minutes));
            var growth = samples.Growth(from * 60);
            var lastRound = rounds.Count == 0 ? 0 : rounds[^1] / 60;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"rounds ended in play: {rounds.Count}, the last at minute {lastRound:F1}; {samples.Count} samples every {SampleEvery.TotalSeconds:F0} s"));
            var stalled = minutes - lastRound > StalledAfterMinutes;
            if (stalled)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"STALLED: no round ended in the last {minutes - lastRound:F1} minutes; the autoplay stopped playing, so the later samples are of an idle screen"));
            if (growth is not { } g)
            {
                output.WriteLine("the game ended before the soak did");
                samples.WriteCsv(output);
                return false;
            }

            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"GROWTH {g.percent:F2} % ({g.mbPerMinute:F2} MB a minute) from {g.fromSeconds / 60:F1} to {g.toSeconds / 60:F1} min; target < {TargetPercent} %"));
            samples.WriteCsv(output);
            return g.percent < TargetPercent && !stalled;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Runs the game on a fresh data folder for that long, sampling it, and notes the second each round ended;
    /// the game is stopped at the end.
    /// </summary>
    private static (SoakSamples samples, List<double> rounds) Sample(string data, TimeSpan length)
    {
        var memoryLog = Path.Combine(data, "memory.csv");
        var samples = new SoakSamples(MemoryLog.Header[(MemoryLog.Header.IndexOf(',') + 1)..]);
        var rounds = new List<double>();
        var clock = new Stopwatch();
        using var game = new Process { StartInfo = DotnetChild.StartInfo(DotnetChild.Game, ["--data-dir", data, "--autoplay-keys", "--memory", memoryLog]) };
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.StartsWith(RoundEndPrefix, StringComparison.Ordinal) != true) return;
            lock (rounds) rounds.Add(clock.Elapsed.TotalSeconds);
        };
        game.ErrorDataReceived += (_, _) => { };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        clock.Start();
        try
        {
            while (clock.Elapsed < length && !game.HasExited)
            {
                Thread.Sleep(SampleEvery);
                if (ResidentMemory.Kilobytes(game.Id) is not { } kb) break;
                samples.Add(clock.Elapsed.TotalSeconds, kb, LastRow(memoryLog));
            }
        }
        finally
        {
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
        }

        lock (rounds) return (samples, [.. rounds]);
    }

    /// <summary>The game's last whole memory row without its own clock, or empty columns before its first.</summary>
    private static string LastRow(string path)
    {
        var empty = new string(',', MemoryLog.Header.Count(c => c == ',') - 1);
        if (!File.Exists(path)) return empty;
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var text = reader.ReadToEnd();
        var end = text.LastIndexOf('\n');
        if (end < 0) return empty;
        var start = text.LastIndexOf('\n', end - 1) + 1;
        var row = text[start..end];
        return row == MemoryLog.Header ? empty : row[(row.IndexOf(',') + 1)..];
    }

    private static bool TryMinutes(IReadOnlyDictionary<string, string> values, string flag, double fallback, out double minutes, TextWriter output)
    {
        minutes = fallback;
        if (!values.TryGetValue(flag, out var text)) return true;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out minutes) && minutes > 0) return true;
        output.WriteLine($"{flag} needs a number of minutes above 0, not '{text}'");
        return false;
    }
}
