using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>An island whose tap opens a window of its own; while that window is not in the game, the island stays hidden.</summary>
public abstract class WindowIsland : IslandBehaviour
{
    protected abstract WindowBehaviour? window { get; }

    public override bool featureExists => window is not null;

    public override void ClickFunction() => window?.Show();
}
