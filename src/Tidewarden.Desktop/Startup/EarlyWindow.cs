using System.Runtime.ExceptionServices;
using Tidewarden.Desktop.Window;
using Tidewarden.Engine;
using Tidewarden.Game.Config;

namespace Tidewarden.Desktop.Startup;

/// <summary>
/// The window opened hidden while the content loads, in the mode the last start opened it with, its fonts and
/// icons uploaded, so the time the display takes to make a window is not added to the start; or why it could not
/// be opened, which the start
/// reports where it always has, after the content and the logs.
/// </summary>
internal sealed class EarlyWindow : IDisposable
{
    private readonly Exception? _failure;
    private RaylibWindow? _window;

    private EarlyWindow(RaylibWindow? window, Exception? failure)
    {
        _window = window;
        _failure = failure;
    }

    public static EarlyWindow Open(string fontFolder, WindowMode mode, WindowPreparation prepared)
    {
        try
        {
            var window = RaylibWindow.OpenHidden(fontFolder, mode, prepared);
            window.PreloadIcons();
            return new EarlyWindow(window, null);
        }
        catch (Exception e) when (e is WindowException or ContentException)
        {
            return new EarlyWindow(null, e);
        }
    }

    /// <summary>
    /// The window in the mode the settings ask for: the one opened early when it has that mode, else one made
    /// anew (the settings changed since the last start). A window that could not be opened throws here.
    /// </summary>
    public RaylibWindow Take(string fontFolder, WindowMode mode, WindowPreparation prepared)
    {
        if (_failure is not null) ExceptionDispatchInfo.Throw(_failure);
        var window = _window ?? throw new InvalidOperationException("The early window was taken already.");
        _window = null;
        if (window.Mode == mode) return window;
        Log.Debug($"The window opened with anti-aliasing {(window.Mode.AntiAliasing ? "on" : "off")} as at the last start; the settings ask otherwise, so it is made again.");
        window.Dispose();
        return RaylibWindow.OpenHidden(fontFolder, mode, prepared);
    }

    public void Dispose()
    {
        _window?.Dispose();
        _window = null;
    }
}
