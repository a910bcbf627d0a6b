using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tidewarden.Desktop.Tests.Support;

/// <summary>
/// A hidden Raylib window inside the test process, for tests that need a GL context (fonts, atlas, drawing).
/// GL belongs to the thread that made it, so one thread of our own owns the window and runs every piece of
/// work handed to <see cref="Run{T}"/>. The display is the one in DISPLAY or an Xvfb of our own.
/// </summary>
public sealed class RaylibContext : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private readonly DisplayFixture _display = new();
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread? _thread;

    public RaylibContext()
    {
        if (_display.Display is not { } display)
        {
            Problem = _display.Problem;
            return;
        }

        // GLFW reads the process environment; .NET's own copy is not it.
        setenv("DISPLAY", display, 1);
        var ready = new TaskCompletionSource();
        _thread = new Thread(() => Loop(ready)) { IsBackground = true, Name = "Raylib" };
        _thread.Start();
        if (!ready.Task.Wait(Timeout)) Problem = "the test window did not open in time";
        else if (ready.Task.IsFaulted) Problem = ready.Task.Exception!.InnerException!.Message;
    }

    public string? Problem { get; }

    /// <summary>Runs the work on the window's thread and waits for it; work already on that thread runs at once.</summary>
    public T Run<T>(Func<T> work)
    {
        if (Problem is not null) throw new InvalidOperationException(Problem);
        if (Thread.CurrentThread == _thread) return work();
        var done = new TaskCompletionSource<T>();
        _work.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        if (!done.Task.Wait(Timeout)) throw new TimeoutException("GL work did not finish in time");
        return done.Task.Result;
    }

    public void Run(Action work) => Run(() =>
    {
        work();
        return 0;
    });

    /// <summary>Draws into an off-screen picture of the given size and reads it back, top row first.</summary>
    public Pixels Capture(int width, int height, Engine.Color background, Action draw) => Run(() =>
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(background.r, background.g, background.b, background.a));
            draw();
            Raylib.EndTextureMode();
            return Pixels.Read(target.Texture);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    });

    private void Loop(TaskCompletionSource ready)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(320, 240, "Tidewarden tests");
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Raylib could not open the test window");
            ready.SetResult();
        }
        catch (Exception e)
        {
            ready.SetException(e);
            return;
        }

        foreach (var work in _work.GetConsumingEnumerable()) work();
        Raylib.CloseWindow();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread?.Join(Timeout);
        _display.Dispose();
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);
}

/// <summary>A picture read back from the GPU.</summary>
public sealed class Pixels(int width, int height, Engine.Color[] colors)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public Engine.Color this[int x, int y] => colors[y * Width + x];

    internal static unsafe Pixels Read(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            // Render textures come back bottom row first.
            Raylib.ImageFlipVertical(ref image);
            var colors = Raylib.LoadImageColors(image);
            try
            {
                var result = new Engine.Color[image.Width * image.Height];
                for (var i = 0; i < result.Length; i++) result[i] = new Engine.Color(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
                return new Pixels(image.Width, image.Height, result);
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

[CollectionDefinition(Name)]
public sealed class RaylibCollection : ICollectionFixture<RaylibContext>
{
    public const string Name = "Raylib";
}
