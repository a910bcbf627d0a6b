namespace Tidewarden.Engine.Hosting;

/// <summary>The game's own window, as the game may read and change it.</summary>
public interface IGameWindow
{
    WindowPlacement Placement { get; }

    /// <summary>The graphics driver's name for the renderer (GL's renderer string); empty where none draws.</summary>
    string Renderer { get; }

    /// <summary>Full screen is a borderless window at the monitor's size; leaving it restores the window.</summary>
    void SetFullScreen(bool on);
}

/// <summary>The window of a host without one: it keeps the placement it is given and follows the switch.</summary>
public sealed class HeadlessWindow(WindowPlacement placement = default) : IGameWindow
{
    public WindowPlacement Placement { get; set; } = placement;

    public string Renderer { get; set; } = "";

    public void SetFullScreen(bool on) => Placement = Placement with { FullScreen = on };
}
