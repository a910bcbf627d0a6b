using Tidewarden.Desktop.Audio;
using Tidewarden.Desktop.CHeap;
using Tidewarden.Desktop.Input;
using Tidewarden.Desktop.Logging;
using Tidewarden.Desktop.Options;
using Tidewarden.Desktop.Perf;
using Tidewarden.Desktop.Rendering;
using Tidewarden.Desktop.Startup;
using Tidewarden.Desktop.Window;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Combat.Autoplay;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Settings;
using Tidewarden.Game.Scene;
using Tidewarden.Platform;

namespace Tidewarden.Desktop;

/// <summary>
/// One run of the game: options, logs, platform, scene, window, loop. A run that cannot start says why in one
/// line and ends with <see cref="ExitStartFailed"/>; the details of an unexpected failure go to the log file only.
/// </summary>
public static class DesktopGame
{
    public const int ExitOk = 0;
    public const int ExitUnexpected = 1;
    /// <summary>
    /// Also returned for bad command-line options, not only for a failed start.
    /// </summary>
    public const int ExitStartFailed = 2;

    public static int Run(string[] args)
    {
        GlibcHeap.LimitArenas();
        var steps = new StartupSteps();
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"{e.Message} Run with --help for the options.");
            return ExitStartFailed;
        }

        if (options.Help)
        {
            Console.Out.WriteLine(DesktopOptions.Usage);
            return ExitOk;
        }

        var contentPath = options.ContentDir ?? Path.Combine(AppContext.BaseDirectory, "content");
        // Found once: on some systems finding it moves an earlier build's save into place.
        var platformOptions = DesktopPlatformOptions.FromArgs(options.Arguments, contentPath);
        var dataPath = platformOptions.DataPath;
        // The fonts and icons are made on other threads while the content loads and the scene is built.
        var prepared = options.RenderCheck
            ? WindowPreparation.Begin(FontFolder(contentPath), IconAtlasSource.PaintOnly(), null)
            : WindowPreparation.Begin(FontFolder(contentPath), IconAtlasSource.Cached(dataPath), GameIcons.Create);

        // Read and checked before anything is printed, so that faulty content is shown as its faults alone; the
        // window opens hidden meanwhile.
        var loading = options.RenderCheck ? null : Task.Run(() => LoadContent(contentPath));
        var lastMode = new WindowMode(options.Uncapped, !options.RenderCheck && StartupCache.LastAntiAliasing(dataPath));
        using var early = EarlyWindow.Open(FontFolder(contentPath), lastMode, prepared);
        steps.Lap("window and fonts");
        var (content, faults) = loading?.GetAwaiter().GetResult() ?? default;
        if (faults is not null)
        {
            early.Dispose();
            foreach (var fault in faults) Console.Error.WriteLine(fault);
            return ExitStartFailed;
        }

        steps.Lap("content");

        // The lock comes before anything is written: a second copy must not even rotate the first one's log.
        using var saveLock = SaveLock.TryTake(platformOptions.DataPath);
        if (saveLock is null)
        {
            early.Dispose();
            return RefuseSecondCopy(options, platformOptions);
        }

        // Only the copy that holds the save keeps a start-up cache: the runtime writes its profile when the process ends.
        StartupCache.StartJitProfile(platformOptions.DataPath);
        prepared.Icons.AllowWrites();

        var console = new ConsoleLogSink();
        Log.AddSink(console);
        var file = OpenLogFile(platformOptions.DataPath);
        platformOptions.FolderChoice?.Report();
        Log.Info($"Tidewarden starting; data in {platformOptions.DataPath}.");
        steps.Lap("lock and logs");
        try
        {
            return Play(options, platformOptions, content, new StartupWindow(early, lastMode, prepared), steps);
        }
        catch (Exception e) when (e is ContentException or ScriptException or WindowException)
        {
            Log.Error($"Tidewarden cannot start: {e.Message}");
            return ExitStartFailed;
        }
        catch (Exception e)
        {
            Log.Error($"Tidewarden stopped on an unexpected error: {e.Message}" + (file is null ? "" : $" (details in {file.Path})"));
            file?.WriteDetails(e.ToString());
            return ExitUnexpected;
        }
        finally
        {
            Log.RemoveSink(console);
            if (file is not null)
            {
                Log.RemoveSink(file);
                file.Dispose();
            }
        }
    }

    /// <summary>
    /// Another running copy holds the save: say so in one line and in the window, until the player closes it
    /// or the frames run out, and end without writing anything.
    /// </summary>
    private static int RefuseSecondCopy(DesktopOptions options, DesktopPlatformOptions platformOptions)
    {
        Console.Error.WriteLine($"Tidewarden cannot start: the save in {platformOptions.DataPath} is in use by another running copy; close that copy first.");
        try
        {
            var scene = SaveInUseScene.Build(new DesktopSystemInfo(), platformOptions.ContentPath);
            using var window = RaylibWindow.Open(null, FontFolder(platformOptions.ContentPath), default);
            window.Attach(scene);
            new GameHost(scene, window).Run(options.Frames);
            if (options.ScreenshotPath is not null) window.SaveScreenshot(scene, options.ScreenshotPath);
        }
        catch (Exception e) when (e is WindowException or IOException or ContentException)
        {
            // The line above has said it all; without a window there is nothing more to show.
        }

        return ExitStartFailed;
    }

    private static int Play(DesktopOptions options, DesktopPlatformOptions platformOptions, GameContent? content, StartupWindow start,
        StartupSteps steps)
    {
        var script = options.ScriptPath is null ? null : new ScriptedInput(InputScript.Load(options.ScriptPath));
        using var platform = DesktopPlatform.Create(platformOptions);
        steps.Lap("platform");
        var scene = options.RenderCheck ? RenderCheckScene.Build() : GameScene.Build(platform.Services, content!);
        steps.Lap("scene");
        if (options.EnterLevel is { } levelId && !options.RenderCheck)
            scene.CreateObject(nameof(LevelEntryAtStart)).AddComponent(new LevelEntryAtStart { levelId = levelId });
        if (!options.RenderCheck) scene.CreateObject(nameof(TrimAfterSceneChange)).AddComponent<TrimAfterSceneChange>();
        var audio = new RaylibAudioBackend();
        using var perf = options.PerfPath is null ? null : FramePerfLog.Open(options.PerfPath);
        using var memory = options.MemoryPath is null ? null : MemoryLog.Open(options.MemoryPath);
        try
        {
            var kept = options.WindowSize is var (width, height) ? new WindowPlacement(0, 0, width, height, false)
                : options.RenderCheck ? default : WindowPlacementKeeper.Saved();
            var mode = new WindowMode(options.Uncapped, !options.RenderCheck && AntiAliasingRules.Saved());
            using var window = start.early.Take(FontFolder(platformOptions.ContentPath), mode, start.prepared);
            if (!options.RenderCheck && mode != start.lastMode) StartupCache.KeepAntiAliasing(platformOptions.DataPath, mode.AntiAliasing);
            window.UseScript(script);
            window.Show(kept);
            window.Attach(scene);
            steps.Lap("glyphs and icons");
            audio.Init();
            steps.Lap("audio");
            scene.PhaseTimer = perf?.Timer;
            IWindowBackend backend = memory is null ? window : new MemoryLogWindow(window, memory);
            if (options.Autoplay && !options.RenderCheck) backend = new AutoplayWindow(backend, Autoplay(options, scene));
            var host = new GameHost(scene, backend, audio);
            host.Run(Math.Min(1, options.Frames ?? 1));
            steps.Lap("first frame");
            Log.Debug($"Start: {steps.Summary()}.");
            host.Run(options.Frames);
            if (options.ScreenshotPath is not null) window.SaveScreenshot(scene, options.ScreenshotPath);
            var (draws, meshes) = window.LastWorldFrame;
            Log.Info($"Closing after {host.FramesRun} frames; the last drew {meshes} meshes in {draws} instanced draws.");
        }
        finally
        {
            audio.Shutdown();
            if (!options.RenderCheck) GameScene.Teardown(scene);
        }

        return ExitOk;
    }

    /// <summary>With a level to enter, the pilot fights it; otherwise the whole game is played from the login window.</summary>
    private static IAutoplay Autoplay(DesktopOptions options, Scene scene) =>
        options.EnterLevel is null
            ? new InterfaceDriver(scene, options.AutoplayOnKeys ? PilotControls.Keys : PilotControls.Pointer)
            : new AutoplayPilot();

    /// <summary>Reads and checks the content as a whole: the content, or every fault found in it.</summary>
    private static (GameContent? content, IReadOnlyList<ContentFault>? faults) LoadContent(string contentPath)
    {
        try
        {
            return (GameContent.Load(contentPath), null);
        }
        catch (ContentException e)
        {
            return (null, e.Faults);
        }
    }

    /// <summary>The window opened while the content loaded, the mode it was opened in, and what was made for it ahead.</summary>
    private sealed record StartupWindow(EarlyWindow early, WindowMode lastMode, WindowPreparation prepared);

    private static string FontFolder(string contentPath) => Path.Combine(contentPath, "fonts");

    /// <summary>
    /// Returns null when the folder cannot be prepared or the file cannot be opened, and the run
    /// goes on without it. A null reason from Prepare means the folder is usable; otherwise Open is
    /// not tried. The caller must remove and dispose the returned sink.
    /// </summary>
    private static FileLogSink? OpenLogFile(string dataPath)
    {
        var reason = DataFolder.Prepare(dataPath);
        var file = reason is null ? FileLogSink.Open(dataPath, out reason) : null;
        if (file is null)
        {
            Log.Warning($"No log file in {dataPath} ({reason}); logging to the terminal only.");
            return null;
        }

        Log.AddSink(file);
        return file;
    }
}
