using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>A list of items (a reward, the loot so far) under a title and a text, with an OK button.</summary>
public sealed class ItemsPopup : PopupBehaviour
{
    public sealed class ItemsPopupData
    {
        public List<Item> items = [];
        public string title = "";
        public string content = "";
        public bool clickBgClose;
        public bool hasBtnOk = true;
        public Action? OkCb;

        /// <summary>The OK button's caption; the localised "OK" when empty.</summary>
        public string btnOkString = "";

        /// <summary>What the popup says in place of the grid when the list holds nothing to show.</summary>
        public string emptyText = "";
    }

    public Label title = null!;
    public Label content = null!;
    public Button btnOk = null!;
    public Label btnOkTxt = null!;
    public ItemGrid grid = null!;
    public Label emptyNote = null!;

    /// <summary>
    /// Has to match the grid's top offset in ItemsPopupLayout, or the computed height no longer
    /// fits the cells.
    /// </summary>
    private const float GridTop = 190f;
    private const float ButtonRowHeight = 150f;
    private const float BottomMargin = 40f;
    private const float MaxHeight = 1040f;

    /// <summary>
    /// Starts as default data, so a background tap before the first Setup closes nothing.
    /// </summary>
    private ItemsPopupData _data = new();

    public IReadOnlyList<Item> shownItems => grid.shown;

    public void Setup(ItemsPopupData data)
    {
        _data = data;
        title.text = LocalizeLabel.UppercaseOutsideTags(data.title);
        content.text = data.content;
        btnOk.gameObject.SetActive(data.hasBtnOk);
        btnOkTxt.text = data.btnOkString.Length > 0 ? data.btnOkString : LocalizationService.instance.GetLocalizedText(LocCodes.OkUpper);
        var items = Inventory.SortByCatalogue(data.items, ConfigService.instance.itemConfig.list);
        grid.Fill(items);
        emptyNote.text = data.emptyText;
        emptyNote.gameObject.SetActive(items.Count == 0 && data.emptyText.Length > 0);
        var gridHeight = Math.Max(1, grid.rows) * (grid.cellSize.Y + grid.gap);
        mainPopup.sizeDelta = mainPopup.sizeDelta with
        {
            Y = Math.Min(MaxHeight, GridTop + gridHeight + (data.hasBtnOk ? ButtonRowHeight : BottomMargin)),
        };
    }

    public void OnClickOk()
    {
        Sound();
        RunThenHide(_data.OkCb);
    }

    /// <summary>Esc acknowledges as OK does; without an OK button it closes only where a tap beside the list would.</summary>
    public override void OnEscape()
    {
        if (_data.hasBtnOk) OnClickOk();
        else OnClickBgClose();
    }

    /// <summary>
    /// Unlike the OK button, a tap beside the window leaves without running OkCb.
    /// </summary>
    public void OnClickBgClose()
    {
        if (!_data.clickBgClose) return;
        Sound();
        Hide();
    }
}

/// <summary>Item cells in rows: each the item's picture over its amount (none for 0); cells are made once and reused.</summary>
public sealed class ItemGrid : Component
{
    /// <summary>
    /// Also the divisor in rows and Fill, so it must stay above zero.
    /// </summary>
    public int columns = 5;
    public Vector2 cellSize = new(180f, 200f);
    public float gap = 28f;

    private readonly List<(GameObject cell, Image icon, Label amount)> _cells = [];
    private readonly List<Item> _shown = [];

    public IReadOnlyList<Item> shown => _shown;

    /// <summary>Rows the last fill needed.</summary>
    public int rows => (_shown.Count + columns - 1) / columns;

    public void Fill(List<Item> items)
    {
        _shown.Clear();
        _shown.AddRange(items);
        while (_cells.Count < items.Count) _cells.Add(CreateCell(_cells.Count));
        for (var i = 0; i < _cells.Count; i++)
        {
            var (cell, icon, amount) = _cells[i];
            cell.SetActive(i < items.Count);
            if (i >= items.Count) continue;
            icon.spriteId = items[i].id;
            // An amount of 0 is a picture only: what may come, not how much.
            amount.gameObject.SetActive(items[i].n > 0);
            amount.text = "×" + TextFormat.GetBigNumberScientific(items[i].n);
            var inRow = Math.Min(columns, items.Count - i / columns * columns);
            var column = i % columns;
            var x = (column - (inRow - 1) * 0.5f) * (cellSize.X + gap);
            cell.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(x, i / columns * (cellSize.Y + gap));
        }
    }

    private (GameObject, Image, Label) CreateCell(int index)
    {
        var well = UiFactory.Well(transform, "Item" + index, cellSize).At(UiAnchor.Top);
        well.raycastTarget = false;
        var icon = UiFactory.Icon(well.transform, "Icon", "", cellSize.X * 0.55f).At(UiAnchor.Top, new Vector2(0f, 22f));
        var amount = UiFactory.Text(well.transform, "Amount", new Vector2(cellSize.X - 16f, 44f), UiMetrics.Body,
            Tidewarden.Engine.Text.TextAnchor.MiddleCenter, bold: true).At(UiAnchor.Bottom, new Vector2(0f, -16f));
        return (well.gameObject, icon, amount);
    }
}
