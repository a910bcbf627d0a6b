using System.Numerics;
using Raylib_cs;
using Tidewarden.Desktop.Input;
using Tidewarden.Desktop.Logging;
using Tidewarden.Desktop.Rendering;
using Tidewarden.Desktop.Startup;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Config;

namespace Tidewarden.Desktop.Window;

/// <summary>
/// The game's window: a resizable Raylib window that feeds mouse, keys and scripted input to the loop and draws
/// each frame. It opens where <see cref="WindowPlacementRules"/> puts it and switches to a borderless window at
/// the monitor's size for full screen.
/// </summary>
public sealed class RaylibWindow : IWindowBackend, IDisposable
{
    public const string Title = "Tidewarden";

    private readonly RawClickWatch _rawClicks;
    private readonly MouseKeyboardInput _input;
    private readonly GamepadInput _gamepad = new();
    private ScriptedInput? _script;
    private readonly SceneRenderer _renderer;
    private readonly WindowMode _mode;
    private WindowPlacement _placement;

    private RaylibWindow(string fontFolder, WindowMode mode, WindowPreparation? prepared)
    {
        _mode = mode;
        Renderer = GlCalls.RendererName();
        _renderer = new SceneRenderer(fontFolder, prepared);
        _rawClicks = RawClickWatch.Open();
        _input = new MouseKeyboardInput(_rawClicks);
    }

    /// <summary>
    /// Opens the window at the kept placement (or the fit of the monitor) and loads the fonts from the folder; a
    /// machine without a display or OpenGL 3.3 is a <see cref="WindowException"/>, a font that cannot be loaded a
    /// <see cref="ContentException"/>. What was <paramref name="prepared"/> ahead is taken; without it the fonts are
    /// read and the icons painted on the spot.
    /// </summary>
    public static RaylibWindow Open(ScriptedInput? script, string fontFolder, WindowPlacement kept, WindowMode mode = default,
        WindowPreparation? prepared = null)
    {
        var window = OpenHidden(fontFolder, mode, prepared);
        window.UseScript(script);
        window.Show(kept);
        return window;
    }

    /// <summary>
    /// Opens the window hidden, with its fonts, so that it can be made while the game is still being built;
    /// <see cref="Show"/> puts it in its place. Fails as <see cref="Open"/> does.
    /// </summary>
    public static RaylibWindow OpenHidden(string fontFolder, WindowMode mode, WindowPreparation? prepared = null)
    {
        using (var check = DisplayCheck.Connect(out var problem))
        {
            if (problem is not null) throw new WindowException($"no window can be opened: {problem}");
            RaylibLogBridge.Install();
            // Hidden until it stands where it belongs, so it does not jump on the desktop.
            var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
            if (mode.AntiAliasing) flags |= ConfigFlags.Msaa4xHint;
            if (!mode.Uncapped) flags |= ConfigFlags.VSyncHint;
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(WindowPlacementRules.DesignWidth, WindowPlacementRules.DesignHeight, Title);
        }

        if (!Raylib.IsWindowReady())
            throw new WindowException("no window can be opened: the display offers no OpenGL 3.3.");

        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(mode.Uncapped ? 0 : 60);
        // Escape belongs to the game (closing windows), not to Raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            return new RaylibWindow(fontFolder, mode, prepared);
        }
        catch (InvalidOperationException e)
        {
            Raylib.CloseWindow();
            throw new WindowException(e.Message);
        }
        catch (ContentException)
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    public WindowMode Mode => _mode;

    /// <summary>Plays timed input from a script along with the real input.</summary>
    public void UseScript(ScriptedInput? script) => _script = script;

    /// <summary>Puts the window at the kept placement (or the fit of the monitor) and shows it.</summary>
    public void Show(WindowPlacement kept)
    {
        var monitors = Monitors();
        Place(WindowPlacementRules.Restore(kept, monitors));
        var at = _placement;
        var on = monitors.Count > 0 ? $"a {monitors[0].Width}x{monitors[0].Height} monitor" : "an unknown monitor";
        Log.Info($"Window open: {at.Width}x{at.Height} at ({at.X}, {at.Y}) on {on}{(at.FullScreen ? ", full screen" : "")}, {Rlgl.GetVersion()} " +
                 $"on {Renderer}, anti-aliasing {(_mode.AntiAliasing ? "on" : "off")}{(_mode.Uncapped ? ", uncapped" : "")}.");
    }

    public bool ShouldClose => Raylib.WindowShouldClose();

    public WindowPlacement Placement => _placement;

    private static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullScreen(bool on)
    {
        if (on == IsFullScreen) return;
        // Raylib keeps the windowed size and place while borderless and gives them back when toggled again; the
        // new size arrives with the window's next events.
        Raylib.ToggleBorderlessWindowed();
        _placement = _placement with { FullScreen = on };
        var monitor = Raylib.GetCurrentMonitor();
        Log.Debug(on
            ? $"Full screen on the {Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)} monitor."
            : $"Back to the window, {_placement.Width}x{_placement.Height} at ({_placement.X}, {_placement.Y}).");
    }

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public float FrameSeconds => _mode.Uncapped ? WindowMode.UncappedFrameSeconds : Raylib.GetFrameTime();

    public string Renderer { get; }

    /// <summary>How the last frame drew the world: instanced draws and the mesh renderers in them.</summary>
    public (int draws, int meshes) LastWorldFrame => _renderer.LastWorldFrame;

    /// <summary>Uploads the icons prepared ahead while the game is still being built.</summary>
    public void PreloadIcons() => _renderer.PreloadIcons();

    /// <summary>Lets the scene's labels measure text with the fonts this window draws them in; paints its sprites.</summary>
    public void Attach(Scene scene) => _renderer.Attach(scene);

    public void PollInput(InputFrame input)
    {
        Observe();
        _input.Poll(input);
        _gamepad.Poll(input);
        _script?.Poll(input, FrameSeconds);
    }

    public void Draw(Scene scene)
    {
        Raylib.BeginDrawing();
        _renderer.Draw(scene, Size);
        Raylib.EndDrawing();
    }

    private void Place(WindowPlacement placement)
    {
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        _placement = placement with { FullScreen = false };
        if (placement.FullScreen) SetFullScreen(true);
    }

    private void Observe()
    {
        var at = Raylib.GetWindowPosition();
        _placement = WindowPlacementRules.Observe(_placement, IsFullScreen, (int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>The monitors, the one the window is on first.</summary>
    private static List<MonitorArea> Monitors()
    {
        var current = Raylib.GetCurrentMonitor();
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            var area = new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            if (i == current) monitors.Insert(0, area);
            else monitors.Add(area);
        }

        return monitors;
    }

    /// <summary>Draws the scene once more as it stands and saves that frame as a PNG at an absolute path.</summary>
    public void SaveScreenshot(Scene scene, string path)
    {
        Raylib.BeginDrawing();
        _renderer.Draw(scene, Size);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        // Translucent interface leaves the framebuffer's alpha below 1; the screen shows it opaque, so must the file.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!Raylib.ExportImage(image, path)) throw new IOException($"The screenshot could not be written to {path}.");
            Log.Info($"Screenshot saved: {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _rawClicks.Dispose();
        Raylib.CloseWindow();
    }
}

/// <summary>The window cannot be opened or used.</summary>
public sealed class WindowException(string message) : Exception(message);
