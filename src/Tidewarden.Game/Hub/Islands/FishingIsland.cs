using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>The fishing island: the fishing window, where the boat is sent out and its catch collected.</summary>
public sealed class FishingIsland : WindowIsland
{
    protected override WindowBehaviour? window => WindowService.instance.fishing;
}
