using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Items.InventoryWindow;

/// <summary>Puts the inventory window together: a panel with its ribbon, a scrolling slot grid, the note of an empty inventory and a close button.</summary>
public static class InventoryWindowLayout
{
    public const string Name = "Inventory";
    private const int Columns = 6;
    private const int VisibleRows = 3;
    private static readonly Vector2 CellSize = new(200f, 220f);
    private const float CellGap = 24f;
    private const float ViewportTop = 104f;
    private const float Inset = 48f;

    /// <summary>Exactly the visible rows, so the last one shows whole and the next starts under the edge.</summary>
    private static readonly Vector2 ViewportSize = new(1480f - 2 * Inset, VisibleRows * (CellSize.Y + CellGap) - CellGap);

    private static readonly Vector2 PanelSize = new(1480f, ViewportTop + ViewportSize.Y + Inset);

    /// <summary>Low enough that the ribbon clears the top bar.</summary>
    private const float PanelDrop = 70f;

    public static InventoryWindowBehaviour Create(Transform windows)
    {
        var (root, group) = PopupFrame.WindowRoot(windows, Name);
        UiFactory.Dimmer(root.transform, "Dim");
        var panel = UiFactory.Panel(root.transform, "Panel", PanelSize).At(UiAnchor.Center, new Vector2(0f, PanelDrop));
        InventoryWindowBehaviour? window = null;
        UiFactory.Ribbon(panel.rectTransform, LocCodes.UI_Inventory, 560f);
        UiFactory.IconButton(panel.transform, "BtnClose", UiSprites.Close, () => window!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));

        var viewport = UiFactory.Box(panel.transform, "Scroll", ViewportSize).At(UiAnchor.Top, new Vector2(0f, ViewportTop));
        // A clear image catches drags on the gaps between slots.
        viewport.gameObject.AddComponent(new Image { color = Color.Clear });
        viewport.gameObject.AddComponent<RectMask>();
        var content = UiFactory.Box(viewport.transform, "Grid", new Vector2(viewport.sizeDelta.X, 0f));
        content.Place(UiAnchor.Top, Vector2.Zero, content.sizeDelta);
        viewport.gameObject.AddComponent(new ScrollView { content = content, viewport = viewport, horizontal = false });
        var empty = UiFactory.LocalizedText(viewport.transform, "Empty", LocCodes.InventoryEmpty,
            new Vector2(ViewportSize.X - 2 * Inset, ViewportSize.Y), UiMetrics.LargeBody, TextAnchor.MiddleCenter, UiPalette.MutedText);
        var grid = content.gameObject.AddComponent(new WindowInventoryBehaviour
        {
            content = content, columns = Columns, cellSize = CellSize, gap = CellGap, emptyNote = empty.gameObject,
        });

        window = root.gameObject.AddComponent(new InventoryWindowBehaviour
        {
            cg = group, mainWindow = panel.rectTransform, grid = grid,
        });
        return window;
    }
}
