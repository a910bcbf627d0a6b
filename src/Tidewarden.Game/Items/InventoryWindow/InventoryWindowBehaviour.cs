using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Items.InventoryWindow;

/// <summary>
/// The inventory window: the player's items in one scrolling grid. It covers the port, so the port's main
/// buttons go while it is open and come back when the player closes it.
/// </summary>
public sealed class InventoryWindowBehaviour : WindowBehaviour
{
    public WindowInventoryBehaviour grid = null!;

    public override void Setup()
    {
        grid.Refresh();
        base.Setup();
    }

    public override void Show()
    {
        grid.SetDisplaying(true);
        base.Show();
        WindowService.instance.HideMainButtons();
    }

    public override void Hide()
    {
        grid.SetDisplaying(false);
        base.Hide();
    }

    /// <summary>Only the player's close returns to the port; the other ways out (a fight, the login) set the buttons themselves.</summary>
    public override void OnClickBtnClose()
    {
        base.OnClickBtnClose();
        WindowService.instance.ShowMainButtons();
    }

    public override void OnEscape() => OnClickBtnClose();
}
