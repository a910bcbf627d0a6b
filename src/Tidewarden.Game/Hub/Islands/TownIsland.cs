using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>The island of houses: the town.</summary>
public sealed class TownIsland : WindowIsland
{
    protected override WindowBehaviour? window => WindowService.instance.town;
}
