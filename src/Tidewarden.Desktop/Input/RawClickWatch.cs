/*
 * Turns raw X button events into a count of finished left clicks. Open connects to the X server,
 * checks for the extension and selects the events; when a check there fails it returns an instance
 * with a zero display, on which TakeClicks gives 0 and Dispose does nothing. With a live display
 * the constructor reads the pointer mapping once, and each TakeClicks drains the queued events,
 * matching them through that mapping and _pressed. The private structs mirror the native memory
 * those events are read from.
 */
using System.Runtime.InteropServices;
using Tidewarden.Engine;

namespace Tidewarden.Desktop.Input;

/// <summary>
/// Counts the left-button clicks of the X server's pointer as the device gives them (XInput 2 raw events on
/// its own connection), so a click pressed and released between two frames is not lost: the window's button
/// state alone shows no change for it. Where X11 or XInput 2 is missing it counts nothing.
/// </summary>
internal sealed unsafe partial class RawClickWatch : IDisposable
{
    /// <summary>
    /// The event type shared by extension events that carry a cookie; the cookie's extension and
    /// evtype then tell whose event it is and what happened.
    /// </summary>
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    /// <summary>
    /// Owned by this instance. Zero means there is no connection, so it must be tested before any
    /// Xlib call.
    /// </summary>
    private IntPtr _display;
    /// <summary>
    /// The server hands out this number at run time, so events are matched against the queried
    /// value, not a constant.
    /// </summary>
    private readonly int _opcode;
    /// <summary>
    /// Entry n - 1 holds the logical button that device button n acts as.
    /// </summary>
    private readonly byte[] _buttonMap = new byte[32];
    private readonly int _mappedButtons;
    /// <summary>
    /// Kept between calls: a press read by one TakeClicks and its release read by the next count as
    /// one click in the second.
    /// </summary>
    private bool _pressed;

    private RawClickWatch(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        if (display != IntPtr.Zero)
            fixed (byte* map = _buttonMap) _mappedButtons = XGetPointerMapping(display, map, _buttonMap.Length);
    }

    public static RawClickWatch Open()
    {
        if (!OperatingSystem.IsLinux()) return new RawClickWatch(IntPtr.Zero, 0);
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return new RawClickWatch(IntPtr.Zero, 0);
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || !SelectRawButtons(display))
            {
                // No instance will own this connection, so it is closed here.
                XCloseDisplay(display);
                Log.Debug("No XInput 2 on this display: a click within one frame may be missed.");
                return new RawClickWatch(IntPtr.Zero, 0);
            }

            return new RawClickWatch(display, opcode);
        }
        catch (DllNotFoundException e)
        {
            Log.Debug($"No raw clicks ({e.Message}): a click within one frame may be missed.");
            return new RawClickWatch(IntPtr.Zero, 0);
        }
    }

    private static bool SelectRawButtons(IntPtr display)
    {
        int major = 2, minor = 2;
        // A nonzero status means the server offers no usable XInput 2, and nothing is selected.
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;
        var bits = stackalloc byte[4];
        // Stack memory may hold leftovers, and a stray bit would ask for other events.
        for (var i = 0; i < 4; i++) bits[i] = 0;
        // Each event type is a bit number: 15 is bit 7 of byte 1, and 16 is bit 0 of byte 2.
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new XIEventMask { deviceid = AllMasterDevices, mask_len = 4, mask = bits };
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        // Xlib buffers requests; flushing sends the selection now, so clicks before the first
        // TakeClicks are already queued.
        XFlush(display);
        return true;
    }

    /// <summary>The clicks completed since the last call: each a press of the left button followed by its release.</summary>
    public int TakeClicks()
    {
        if (_display == IntPtr.Zero) return 0;
        var clicks = 0;
        // XNextEvent writes a whole XEvent, a union padded to 24 longs.
        var xEvent = stackalloc long[24];
        // XNextEvent blocks on an empty queue, so XPending must be asked before each read or the
        // frame would hang.
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, xEvent);
            var cookie = (XGenericEventCookie*)xEvent;
            // The data pointer is valid only after XGetEventData succeeds; when it fails there is
            // nothing to free, so skipping the free below is right.
            if (cookie->type != GenericEvent || cookie->extension != _opcode || !XGetEventData(_display, cookie)) continue;
            var raw = (XIRawEvent*)cookie->data;
            if (IsLeft(raw->detail))
            {
                // A release counts only after a seen press, so a button already down when the
                // watch opened adds no click.
                if (cookie->evtype == RawButtonPress) _pressed = true;
                else if (cookie->evtype == RawButtonRelease && _pressed)
                {
                    _pressed = false;
                    clicks++;
                }
            }

            // Frees what raw points to, so it must come after the last read of raw.
            XFreeEventData(_display, cookie);
        }

        return clicks;
    }

    // Raw events carry the device's button; the pointer mapping says which one acts as the left (left-handed setups swap them).
    private bool IsLeft(int deviceButton) =>
        deviceButton >= 1 && deviceButton <= _mappedButtons ? _buttonMap[deviceButton - 1] == LeftButton : deviceButton == LeftButton;

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        // Makes a second Dispose return early and a later TakeClicks give 0.
        _display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    // The raw event begins with the cookie's header and its time, device and source; only the button is read.
    [StructLayout(LayoutKind.Explicit)]
    private struct XIRawEvent
    {
        /// <summary>
        /// With 8-byte longs and pointers, the header up to evtype ends at 40, time takes 8 bytes,
        /// and device and source take 4 each: 40 + 8 + 4 + 4 = 56.
        /// </summary>
        [FieldOffset(56)]
        public int detail;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, long* xEvent);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetPointerMapping(IntPtr display, byte* map, int count);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
