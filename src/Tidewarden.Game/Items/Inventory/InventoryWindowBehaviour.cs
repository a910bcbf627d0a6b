/*
 * Keeps the item grid in step with its window: setup refreshes it, and showing or hiding switches
 * its displaying state before the base window acts.
 */
using Tidewarden.Game.Presentation;

namespace Tidewarden.Game.Items;

/// <summary>The inventory window: the player's items in one scrolling grid.</summary>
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
    }

    public override void Hide()
    {
        // Undoes the mark set in Show; without it the grid would still count as displayed after
        // closing.
        grid.SetDisplaying(false);
        base.Hide();
    }
}
