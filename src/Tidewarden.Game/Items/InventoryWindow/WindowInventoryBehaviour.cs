using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Items.Popups;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Items.InventoryWindow;

/// <summary>
/// A grid of inventory slots: every item the player holds that is not hidden from the inventory, in catalogue
/// order, each its picture over its amount. Tapping a slot opens the item for use. Cells are made once and
/// reused; the grid's content grows downwards for its scroll view.
/// </summary>
public sealed class WindowInventoryBehaviour : Component
{
    private static readonly List<WindowInventoryBehaviour> _displaying = [];

    public RectTransform content = null!;
    public int columns = 6;
    public Vector2 cellSize = new(200f, 220f);
    public float gap = 24f;

    /// <summary>Says the inventory is empty and how to fill it; shown only while nothing is listed.</summary>
    public GameObject? emptyNote;

    private readonly List<Slot> _slots = [];
    private readonly List<Item> _shown = [];

    public IReadOnlyList<Item> shown => _shown;

    /// <summary>Refreshes every grid on screen, so amounts follow a sale, a craft or a purchase at once.</summary>
    public static void RefreshCurrentDisplayingInstances()
    {
        foreach (var grid in _displaying.ToArray()) grid.Refresh();
    }

    public void SetDisplaying(bool displaying)
    {
        _displaying.Remove(this);
        if (displaying) _displaying.Add(this);
    }

    protected override void OnDestroy() => _displaying.Remove(this);

    /// <summary>Puts the saved inventory in catalogue order, then lists what the inventory shows.</summary>
    public void Refresh()
    {
        var ux = UxService.instance;
        ux.SortItems();
        _shown.Clear();
        foreach (var item in ux.GetInventoryItems()) _shown.Add(new Item(item.n, item.id));
        while (_slots.Count < _shown.Count) _slots.Add(CreateSlot(_slots.Count));
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.root.SetActive(i < _shown.Count);
            if (i >= _shown.Count) continue;
            slot.icon.spriteId = _shown[i].id;
            slot.amount.text = "×" + TextFormat.GetBigNumberScientific(_shown[i].n);
        }

        emptyNote?.SetActive(_shown.Count == 0);
        var rows = (_shown.Count + columns - 1) / columns;
        content.sizeDelta = content.sizeDelta with { Y = Math.Max(0, rows * (cellSize.Y + gap) - gap) };
    }

    public void OnClickSlot(int index)
    {
        if (index >= _shown.Count) return;
        UiSounds.Play(UiSounds.Tap);
        var item = _shown[index];
        WindowService.instance.ShowItemPopup(new ItemPopup.ItemPopupData { item = new Item(item.n, item.id), enableUse = true });
    }

    private Slot CreateSlot(int index)
    {
        var cell = UiFactory.Well(content.transform, "Slot" + index, cellSize);
        var x = (index % columns - (columns - 1) * 0.5f) * (cellSize.X + gap);
        cell.rectTransform.Place(UiAnchor.Top, new Vector2(x, index / columns * (cellSize.Y + gap)), cellSize, UiAnchor.Top);
        var button = cell.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => OnClickSlot(index));
        var icon = UiFactory.Icon(cell.transform, "Icon", "", cellSize.X * 0.55f).At(UiAnchor.Top, new Vector2(0f, 24f));
        var amount = UiFactory.Text(cell.transform, "Amount", new Vector2(cellSize.X - 16f, 44f), UiMetrics.Body,
            TextAnchor.MiddleCenter, bold: true).At(UiAnchor.Bottom, new Vector2(0f, -16f));
        amount.raycastTarget = false;
        return new Slot(cell.gameObject, icon, amount);
    }

    private readonly record struct Slot(GameObject root, Image icon, Label amount);
}
