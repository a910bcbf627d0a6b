using System.Numerics;
using Raylib_cs;
using Tidewarden.Desktop.Input;
using Tidewarden.Desktop.Logging;
using Tidewarden.Desktop.Rendering;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Config;

namespace Tidewarden.Desktop.Window;

/// <summary>The game's window: a resizable Raylib window that feeds mouse, keys and scripted input to the loop and draws each frame.</summary>
public sealed class RaylibWindow : IWindowBackend, IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Tidewarden";

    private readonly MouseKeyboardInput _input = new();
    private readonly ScriptedInput? _script;
    private readonly SceneRenderer _renderer;

    private RaylibWindow(ScriptedInput? script, string fontFolder)
    {
        _script = script;
        _renderer = new SceneRenderer(fontFolder);
    }

    /// <summary>
    /// Opens the window and loads the fonts from the folder; a machine without a display or OpenGL 3.3 is a
    /// <see cref="WindowException"/>, a font that cannot be loaded a <see cref="ContentException"/>.
    /// </summary>
    public static RaylibWindow Open(ScriptedInput? script, string fontFolder)
    {
        using (var check = DisplayCheck.Connect(out var problem))
        {
            if (problem is not null) throw new WindowException($"no window can be opened: {problem}");
            RaylibLogBridge.Install();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
            Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        }

        if (!Raylib.IsWindowReady())
            throw new WindowException("no window can be opened: the display offers no OpenGL 3.3.");

        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(60);
        // Escape belongs to the game (closing windows), not to Raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            var window = new RaylibWindow(script, fontFolder);
            Log.Info($"Window open: {DefaultWidth}x{DefaultHeight}, {Rlgl.GetVersion()}.");
            return window;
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

    public bool ShouldClose => Raylib.WindowShouldClose();

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public float FrameSeconds => Raylib.GetFrameTime();

    /// <summary>How the last frame drew the world: instanced draws and the mesh renderers in them.</summary>
    public (int draws, int meshes) LastWorldFrame => _renderer.LastWorldFrame;

    /// <summary>Lets the scene's labels measure text with the fonts this window draws them in; paints its sprites.</summary>
    public void Attach(Scene scene) => _renderer.Attach(scene);

    public void PollInput(InputFrame input)
    {
        _input.Poll(input);
        _script?.Poll(input, FrameSeconds);
    }

    public void Draw(Scene scene)
    {
        Raylib.BeginDrawing();
        _renderer.Draw(scene, Size);
        Raylib.EndDrawing();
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
        Raylib.CloseWindow();
    }
}

/// <summary>The window cannot be opened or used.</summary>
public sealed class WindowException(string message) : Exception(message);
