using Tidewarden.Engine.Hosting;

namespace Tidewarden.Desktop.Window;

/// <summary>A monitor's rectangle on the desktop, in screen pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}

/// <summary>
/// Where the window opens and what it reports: a first start fits the monitor, a kept placement comes back as
/// it was unless the monitors changed under it, and full screen keeps the windowed rectangle to go back to.
/// </summary>
public static class WindowPlacementRules
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;
    public const int MinWidth = 320;
    public const int MinHeight = 180;

    /// <summary>The share of the monitor a first window may take, so its frame and the desktop's bars stay in view.</summary>
    public const float MonitorShare = 0.9f;

    /// <summary>The design size when 90 % of the monitor holds it, else the largest 16:9 window that does; centred.</summary>
    public static WindowPlacement Fit(MonitorArea monitor)
    {
        var scale = Math.Min(1f, MonitorShare * Math.Min(monitor.Width / (float)DesignWidth, monitor.Height / (float)DesignHeight));
        var width = Math.Max(MinWidth, (int)(DesignWidth * scale));
        var height = Math.Max(MinHeight, (int)(DesignHeight * scale));
        return new WindowPlacement(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height, false);
    }

    /// <summary>
    /// The placement to open with: without a kept one, the fit on the first monitor (where a new window opens).
    /// A kept one goes back to the monitor under its centre (else the first), no larger than that monitor and
    /// moved just enough to lie wholly on it.
    /// </summary>
    public static WindowPlacement Restore(WindowPlacement kept, IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return kept.IsKnown ? kept : new WindowPlacement(0, 0, DesignWidth, DesignHeight, false);
        if (!kept.IsKnown) return Fit(monitors[0]);
        var centreX = kept.X + kept.Width / 2;
        var centreY = kept.Y + kept.Height / 2;
        var monitor = monitors.FirstOrDefault(m => m.Contains(centreX, centreY), monitors[0]);
        var width = Math.Clamp(kept.Width, Math.Min(MinWidth, monitor.Width), monitor.Width);
        var height = Math.Clamp(kept.Height, Math.Min(MinHeight, monitor.Height), monitor.Height);
        var x = Math.Clamp(kept.X, monitor.X, monitor.X + monitor.Width - width);
        var y = Math.Clamp(kept.Y, monitor.Y, monitor.Y + monitor.Height - height);
        return new WindowPlacement(x, y, width, height, kept.FullScreen);
    }

    /// <summary>The placement to keep: where the window stands, or in full screen the windowed one it left.</summary>
    public static WindowPlacement Observe(WindowPlacement before, bool fullScreen, int x, int y, int width, int height) =>
        fullScreen ? before with { FullScreen = true } : new WindowPlacement(x, y, width, height, false);
}
