using System.Runtime.InteropServices;

namespace Tidewarden.Desktop.Window;

/// <summary>
/// Asks X11 for a connection before Raylib tries: Raylib's window set-up crashes the process when no display
/// can be reached, where the game should say so and stop. The connection is held until the window is open: an
/// X server with no other client (a bare Xvfb) resets when its last client leaves, and a window opened during
/// that reset fails.
/// </summary>
internal sealed partial class DisplayCheck : IDisposable
{
    private IntPtr _display;

    private DisplayCheck(IntPtr display) => _display = display;

    /// <summary>Connects to the display; <paramref name="problem"/> says why no window can be opened, or is null.</summary>
    public static DisplayCheck Connect(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux()) return new DisplayCheck(IntPtr.Zero);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "there is no display (DISPLAY is not set); run it on a desktop or under Xvfb.";
            return new DisplayCheck(IntPtr.Zero);
        }

        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) problem = $"the display {name} does not answer.";
            return new DisplayCheck(display);
        }
        catch (DllNotFoundException)
        {
            problem = "the X11 client library (libX11.so.6) is not installed.";
            return new DisplayCheck(IntPtr.Zero);
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
