using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>The market island: the merchant's shop.</summary>
public sealed class MerchantIsland : WindowIsland
{
    protected override WindowBehaviour? window => WindowService.instance.merchant;
}
