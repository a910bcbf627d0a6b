using System.Diagnostics;
using System.Globalization;
using Tidewarden.Bench.Combat;
using Tidewarden.Desktop.Input;
using Tidewarden.Desktop.Options;
using Tidewarden.Desktop.Perf;
using Tidewarden.Desktop.Window;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Combat.Autoplay;
using Tidewarden.Game.Scene;

namespace Tidewarden.Bench.Window;

/// <summary>
/// The game in its real window (run it on a display; Xvfb here), against a bare Raylib window timed in the same
/// run: the heavy fight of the wave bench, the port and cp2 (its pilot fighting), each the median of a few hundred
/// steady uncapped frames at 1280x720, with the bytes a steady frame allocates; then the built program started
/// as a player starts it, to its first frame with the login slots drawn where a tap reaches them, against a bare
/// window's first frame, each counted from its process's start. The start of the ratio is a player's usual one,
/// on a data folder the game has started on before (its start-up cache filled); the very first start, on a fresh
/// folder, is reported beside it. Anti-aliasing is off unless --anti-aliasing; --screenshots keeps a picture
/// of each screen. Only a failure to run fails it: the figures are reported as found.
/// </summary>
public sealed class WindowBenchmark : IBenchmark
{
    private const string AntiAliasingFlag = "--anti-aliasing";
    private const string ScreenshotsFlag = "--screenshots";
    private const string BareStartFlag = "--bare-start";
    private const string StartOnlyFlag = "--start-only";
    private const string FirstFramePrefix = "FIRST ";
    private const int WarmFrames = 200;
    private const int MeasuredFrames = 300;
    private const int StartRuns = 3;
    private const int StartFrames = 150;
    private static readonly TimeSpan ChildTimeout = TimeSpan.FromMinutes(2);

    public string Name => "window";

    public IReadOnlyCollection<string> Flags => [AntiAliasingFlag, ScreenshotsFlag, BareStartFlag, StartOnlyFlag];

    public bool Run(TextWriter output) => Run(output, new HashSet<string>());

    public bool Run(TextWriter output, IReadOnlySet<string> flags)
    {
        if (flags.Contains(BareStartFlag))
        {
            // The child of the start figure: nothing but a bare window's first frame.
            output.WriteLine(FirstFramePrefix + BareWindow.FirstFrameSinceStartMs().ToString("F1", CultureInfo.InvariantCulture));
            return true;
        }

        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: run under xvfb-run -a -s \"-screen 0 1920x1080x24\"");
            return false;
        }

        if (flags.Contains(StartOnlyFlag))
        {
            output.WriteLine(StartFigures(output));
            return true;
        }

        var mode = new WindowMode(Uncapped: true, AntiAliasing: flags.Contains(AntiAliasingFlag));
        var shots = flags.Contains(ScreenshotsFlag) ? Directory.CreateTempSubdirectory("tidewarden-window-").FullName : null;

        var bare = BareWindow.MedianFrameMicros(WarmFrames, MeasuredFrames);
        var heavy = HeavyFight(mode, Shot(shots, "heavy"));
        var port = GameScreen(mode, null, Shot(shots, "port"));
        var cp2 = GameScreen(mode, "cp2", Shot(shots, "cp2"));

        output.WriteLine($"RATIO heavy {heavy.MedianFrameMicros / bare:F2}");
        output.WriteLine($"RATIO port {port.MedianFrameMicros / bare:F2}");
        output.WriteLine($"RATIO cp2 {cp2.MedianFrameMicros / bare:F2}");
        var start = StartFigures(output);
        output.WriteLine($"BYTES port {port.BytesPerFrame:F1}");
        output.WriteLine($"BYTES heavy {heavy.BytesPerFrame:F1}");
        output.WriteLine($"anti-aliasing {(mode.AntiAliasing ? "on" : "off")}; medians of {MeasuredFrames} frames after {WarmFrames}, in ms:");
        output.WriteLine($"  bare window: {bare / 1000:F2}");
        foreach (var (name, samples) in new[] { ("heavy", heavy), ("port", port), ("cp2", cp2) })
            output.WriteLine($"  {name}: {samples.MedianFrameMicros / 1000:F2} ({samples.PhaseLine()}); {samples.BytesPerFrame:F1} bytes a frame");
        output.WriteLine(start);
        if (shots is not null) output.WriteLine($"  screenshots in {shots}");
        return true;
    }

    /// <summary>Prints the start's ratio line; gives the line of its absolute figures, in ms.</summary>
    private static string StartFigures(TextWriter output)
    {
        var firstStart = Median(StartRuns, () => LoginSlotsSinceStartMs(startedBefore: false));
        var gameStart = Median(StartRuns, () => LoginSlotsSinceStartMs(startedBefore: true));
        var bareStart = Median(StartRuns, () => BareFirstFrameSinceStartMs());
        output.WriteLine($"RATIO start {gameStart / bareStart:F2}");
        return $"  start to the login slots (built program, median of {StartRuns}): {gameStart:F0}; the first start on a fresh data folder: " +
               $"{firstStart:F0}; bare window's first frame: {bareStart:F0}";
    }

    /// <summary>The wave bench's fight in the window: its pools brought to their peaks headless first, so the frames timed are steady.</summary>
    private static FrameSamples HeavyFight(WindowMode mode, string? shot)
    {
        using var fight = new BenchFight(13);
        return InWindow(fight.scene, mode, window => window, shot, () =>
        {
            fight.EnterAsPlayer();
            var (keeper, gunner) = WaveBenchmark.Arm(fight);
            WaveBenchmark.SetField(keeper, gunner, WaveBenchmark.Enemies);
            fight.RunFrames(WaveBenchmark.PeakFrames);
        });
    }

    /// <summary>A fresh game with slot 1 chosen: in the port, or fighting the level with its pilot.</summary>
    private static FrameSamples GameScreen(WindowMode mode, string? levelId, string? shot)
    {
        var data = Directory.CreateTempSubdirectory("tidewarden-bench-").FullName;
        var platform = BenchContent.HeadlessPlatform(data, 7);
        var scene = GameScene.Build(platform, GameContent.Load(platform.ContentPath));
        try
        {
            var entry = scene.CreateObject("BenchEntry");
            if (levelId is null) entry.AddComponent<SlotAtStart>();
            else entry.AddComponent(new LevelEntryAtStart { levelId = levelId });
            return InWindow(scene, mode, window => levelId is null ? window : new AutoplayWindow(window, new AutoplayPilot()), shot, () => { });
        }
        finally
        {
            GameScene.Teardown(scene);
            Directory.Delete(data, recursive: true);
        }
    }

    private static FrameSamples InWindow(Scene scene, WindowMode mode, Func<RaylibWindow, IWindowBackend> input, string? shot, Action prepare)
    {
        using var window = RaylibWindow.Open(null, Path.Combine(BenchContent.Root(), "fonts"), default, mode);
        window.Attach(scene);
        prepare();
        var samples = new FrameSamples(MeasuredFrames);
        scene.PhaseTimer = samples.Timer;
        var host = new GameHost(scene, input(window));
        host.Run(WarmFrames);
        samples.Recording = true;
        host.Run(WarmFrames + MeasuredFrames);
        scene.PhaseTimer = null;
        if (shot is not null) window.SaveScreenshot(scene, shot);
        return samples;
    }

    /// <summary>
    /// The built game started as a player starts it, on a data folder it has started on once before or on a fresh
    /// one: its first frame with the login slots.
    /// </summary>
    private static double LoginSlotsSinceStartMs(bool startedBefore)
    {
        var data = Directory.CreateTempSubdirectory("tidewarden-start-").FullName;
        try
        {
            var game = DotnetChild.Game;
            if (startedBefore) RunChild(game, "--data-dir", data, "--frames", $"{StartFrames}");
            var csv = Path.Combine(data, "frames.csv");
            RunChild(game, "--data-dir", data, "--perf", csv, "--frames", $"{StartFrames}");
            var columns = FramePerfLog.Header.Split(',');
            var since = Array.IndexOf(columns, "ms_since_start");
            var login = Array.IndexOf(columns, "login_slots");
            foreach (var row in File.ReadLines(csv).Skip(1).Select(line => line.Split(',')))
                if (row[login] == "1") return double.Parse(row[since], CultureInfo.InvariantCulture);
            throw new InvalidOperationException($"the login slots were not on screen within {StartFrames} frames");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double BareFirstFrameSinceStartMs()
    {
        var output = RunChild(typeof(WindowBenchmark).Assembly.Location, "window", BareStartFlag);
        var line = output.Split('\n').Single(l => l.StartsWith(FirstFramePrefix, StringComparison.Ordinal));
        return double.Parse(line[FirstFramePrefix.Length..], CultureInfo.InvariantCulture);
    }

    private static string RunChild(string assembly, params string[] args)
    {
        using var process = Process.Start(DotnetChild.StartInfo(assembly, args))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(ChildTimeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(assembly)} did not end within {ChildTimeout.TotalSeconds} s");
        }

        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(assembly)} ended with {process.ExitCode}: {stderr.Result}");
        return stdout.Result;
    }

    private static double Median(int runs, Func<double> measure)
    {
        var values = Enumerable.Range(0, runs).Select(_ => measure()).Order().ToArray();
        return values[runs / 2];
    }

    private static string? Shot(string? folder, string name) => folder is null ? null : Path.Combine(folder, name + ".png");
}
