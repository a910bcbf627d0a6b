using System.Runtime.InteropServices;

namespace Tidewarden.Desktop.Tests.Support;

/// <summary>
/// The X server's own pointer and keyboard, driven as devices would through the XTEST extension: a click or a
/// key sent here is pressed and released in one go, as a touchpad tap arrives, with no frame in between.
/// </summary>
public static partial class XTestDevice
{
    public const uint F11 = 0xFFC8;

    /// <summary>Moves the pointer to a screen point, waits a moment, then presses and releases the left button at once.</summary>
    public static void QuickClick(string display, int x, int y) => With(display, connection =>
    {
        XTestFakeMotionEvent(connection, -1, x, y, 0);
        XFlush(connection);
        Thread.Sleep(200);
        XTestFakeButtonEvent(connection, 1, 1, 0);
        XTestFakeButtonEvent(connection, 1, 0, 0);
    });

    /// <summary>Presses and releases the key of an X keysym at once.</summary>
    public static void QuickKey(string display, uint keysym) => With(display, connection =>
    {
        var code = XKeysymToKeycode(connection, keysym);
        XTestFakeKeyEvent(connection, code, 1, 0);
        XTestFakeKeyEvent(connection, code, 0, 0);
    });

    private static void With(string display, Action<IntPtr> send)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero) throw new InvalidOperationException($"The display {display} does not answer.");
        try
        {
            send(connection);
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);
}
