namespace Tidewarden.Engine.Hosting;

/// <summary>
/// Where the game's window sits on the desktop, in screen pixels: its windowed rectangle, and whether it fills
/// the monitor instead. In full screen the rectangle is the window it goes back to.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>False for a host without a desktop window, or a record that never saw one.</summary>
    public bool IsKnown => Width > 0 && Height > 0;
}
