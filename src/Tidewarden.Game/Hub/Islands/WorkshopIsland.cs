using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>The windmill island: the workshop, where talents are learned.</summary>
public sealed class WorkshopIsland : WindowIsland
{
    protected override WindowBehaviour? window => WindowService.instance.workshop;
}
