/*
 * Draws one shop category as rows of cells and hands a tapped offer to the commodity popup.
 * Refresh pulls the offers from ShopService, adds cells when there are too few and rewrites the
 * visible ones; _shown keeps that draw so that OnClickCell can turn a cell index back into an
 * offer. The static _displaying list, kept by SetDisplaying, lets callers without a reference
 * redraw the grids on show. SetDisplaying only registers a grid, so its caller must also call
 * Refresh to fill it.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Shop;

/// <summary>
/// One shop's grid: each cell shows what its slot offers now (the goods' picture and amount over the price),
/// or an empty cell for a bought-out slot. Tapping a filled cell opens the offer in the commodity popup.
/// </summary>
public sealed class ShopGridBehaviour : Component
{
    private static readonly List<ShopGridBehaviour> _displaying = [];

    public ShopService.ShopCategory shopCategory;
    public RectTransform content = null!;
    /// <summary>
    /// Cells are placed by these three values once, on creation; a later change moves no existing
    /// cell, though it does alter the content height.
    /// </summary>
    public int columns = 4;
    public Vector2 cellSize = new(240f, 250f);
    public float gap = 24f;

    private readonly List<Cell> _cells = [];
    private List<CommoditySlotData?> _shown = [];

    public IReadOnlyList<CommoditySlotData?> shown => _shown;

    public static void RefreshCurrentDisplayingInstances()
    {
        // Walks a copy, so a grid that leaves or joins the list during a refresh does not break
        // the loop.
        foreach (var grid in _displaying.ToArray()) grid.Refresh();
    }

    public void SetDisplaying(bool displaying)
    {
        // Removing first keeps the grid in the list at most once when it is set displaying twice
        // in a row.
        _displaying.Remove(this);
        if (displaying) _displaying.Add(this);
    }

    protected override void OnDestroy() => _displaying.Remove(this);

    public void Refresh()
    {
        _shown = ShopService.instance.Fetch(true, shopCategory);
        while (_cells.Count < _shown.Count) _cells.Add(CreateCell(_cells.Count));
        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            cell.root.SetActive(i < _shown.Count);
            var entry = i < _shown.Count ? _shown[i] : null;
            cell.filled.SetActive(entry is not null);
            if (entry is null) continue;
            // A restock entry replaces a bought commodity, so the cell pictures what the slot's
            // rule draws regardless of purchases, and the restock's own output only if that draw
            // gives nothing.
            var goods = entry.commodity.usage == Items.ItemPrototype.Usage.Restock
                ? ShopService.instance.GetCommodityCurrentSlot(shopCategory, i)?.itemOutPut ?? entry.commodity.itemOutPut
                : entry.commodity.itemOutPut;
            cell.icon.spriteId = goods.id;
            cell.amount.text = "×" + TextFormat.GetBigNumberScientific(goods.n);
            cell.price.text = PriceText(entry);
        }

        // Rounds up to whole rows and drops the gap under the last: 9 slots in 4 columns make 3
        // rows, 3 × 274 − 24 = 798 high. An empty shop would come to −24, hence the floor of 0.
        var rows = (_shown.Count + columns - 1) / columns;
        content.sizeDelta = content.sizeDelta with { Y = Math.Max(0, rows * (cellSize.Y + gap) - gap) };
    }

    /// <summary>
    /// The first match wins, so a free offer reads as free even when it also has an ad or an item
    /// price.
    /// </summary>
    private string PriceText(CommoditySlotData entry)
    {
        var texts = LocalizationService.instance;
        var commodity = entry.commodity;
        if (commodity.usage == Items.ItemPrototype.Usage.Restock) return texts.GetLocalizedText(LocCodes.Restock);
        if (entry.isFree) return texts.GetLocalizedText(LocCodes.Free);
        if (entry.hasAd) return texts.GetLocalizedText(LocCodes.Ad);
        if (commodity.usage == Items.ItemPrototype.Usage.Iap) return texts.GetLocalizedText(LocCodes.Purchase);
        return TextFormat.GetItemText(commodity.itemValue, true);
    }

    public void OnClickCell(int index)
    {
        if (index >= _shown.Count || _shown[index] is not { } entry) return;
        UiSounds.Play(UiSounds.Tap);
        // Every restock offer is the same configuration entry; category and index tell which slot
        // was tapped.
        WindowService.instance.ShowCommodityPopup(new CommodityPopupData(entry, shopCategory, index));
    }

    private Cell CreateCell(int index)
    {
        var well = UiFactory.Well(content.transform, "Cell" + index, cellSize);
        // Centres the columns: by default column 0 lies at −396 and column 3 at 396. The row below
        // is an integer division, so index 5 lands in column 1 of row 1.
        var x = (index % columns - (columns - 1) * 0.5f) * (cellSize.X + gap);
        well.rectTransform.Place(UiAnchor.Top, new Vector2(x, index / columns * (cellSize.Y + gap)), cellSize, UiAnchor.Top);
        var filled = UiFactory.Layer(well.transform, "Offer");
        filled.gameObject.AddComponent(new Image { color = Color.Clear });
        filled.gameObject.AddComponent<Button>().onClick.AddListener(() => OnClickCell(index));
        var icon = UiFactory.Icon(filled.transform, "Icon", "", cellSize.X * 0.5f).At(UiAnchor.Top, new Vector2(0f, 18f));
        icon.raycastTarget = false;
        var amount = UiFactory.Text(filled.transform, "Amount", new Vector2(cellSize.X - 16f, 40f), UiMetrics.Body, TextAnchor.MiddleCenter,
            bold: true).At(UiAnchor.Top, new Vector2(0f, cellSize.X * 0.5f + 22f));
        amount.raycastTarget = false;
        var plate = UiFactory.Box(filled.transform, "PricePlate", new Vector2(cellSize.X - 24f, 52f)).At(UiAnchor.Bottom, new Vector2(0f, -14f));
        plate.gameObject.AddComponent(new Image { color = UiPalette.Inset, cornerRadius = 26f, raycastTarget = false });
        var price = UiFactory.Text(filled.transform, "Price", new Vector2(cellSize.X - 24f, 52f), UiMetrics.Body, TextAnchor.MiddleCenter)
            .At(UiAnchor.Bottom, new Vector2(0f, -14f));
        price.richText = true;
        price.raycastTarget = false;
        return new Cell(well.gameObject, filled.gameObject, icon, amount, price);
    }

    private readonly record struct Cell(GameObject root, GameObject filled, Image icon, Label amount, Label price);
}
