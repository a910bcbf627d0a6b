using System.Runtime.InteropServices;

namespace Tidewarden.Desktop.Tests.Support;

/// <summary>
/// The X server's own pointer, driven as a device would through the XTEST extension: a click sent here is
/// pressed and released in one go, as a touchpad tap arrives, with no frame in between.
/// </summary>
public static partial class XTestPointer
{
    /// <summary>Moves the pointer to a screen point, waits a moment, then presses and releases the left button at once.</summary>
    public static void QuickClick(string display, int x, int y)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero) throw new InvalidOperationException($"The display {display} does not answer.");
        try
        {
            XTestFakeMotionEvent(connection, -1, x, y, 0);
            XFlush(connection);
            Thread.Sleep(200);
            XTestFakeButtonEvent(connection, 1, 1, 0);
            XTestFakeButtonEvent(connection, 1, 0, 0);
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

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);
}
