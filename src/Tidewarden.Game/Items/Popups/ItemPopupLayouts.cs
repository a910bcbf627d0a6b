/*
 * Builds the widgets of the item popup and the amount picker and wires their input to the popup
 * objects. Both builders go in the same order: create the frame, fill its body, attach a popup
 * that holds references to the widgets, then connect the handlers that need the finished popup.
 * Texts and pictures that depend on the item stay empty here and are filled by each popup's Setup.
 * The picker also gets a slider assembled from a bar and a handle.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Items.Popups;

/// <summary>Puts the item popup and the amount picker together on the popup canvas.</summary>
public static class ItemPopupLayouts
{
    public const string ItemPopupName = "Item";
    public const string AmountSelectName = "AmountSelect";

    private static readonly Vector2 ItemBodySize = new(1080f, 620f);
    private static readonly Vector2 AmountBodySize = new(960f, 600f);
    private static readonly Vector2 ButtonSize = new(360f, UiMetrics.ButtonHeight);
    /// <summary>
    /// Side of the square picture well; the amount label's place and the width of the text column
    /// are worked out from it.
    /// </summary>
    private const float IconWell = 280f;
    private const float RibbonWidth = 820f;

    /// <summary>The title on the ribbon; the picture and amount on the left; description and use line on the right.</summary>
    public static ItemPopup CreateItemPopup(Transform popups)
    {
        var parts = PopupFrame.Create(popups, ItemPopupName, ItemBodySize);
        var body = parts.bodyTransform;
        // The button callbacks are created before the popup exists. They capture this variable,
        // not its value, so they find the popup as long as it is assigned before the first press.
        ItemPopup? popup = null;

        var title = UiFactory.Ribbon(parts.body.rectTransform, null, RibbonWidth);
        var well = UiFactory.Well(body, "Picture", new Vector2(IconWell)).At(UiAnchor.TopLeft, new Vector2(64f, 100f));
        // The well is only decoration, so it does not take touches.
        well.raycastTarget = false;
        var icon = UiFactory.Icon(well.transform, "Icon", "", IconWell * 0.7f).At(UiAnchor.Center);
        // Sits 12 below the well: 100 + 280 + 12 puts its top at 392.
        var amount = UiFactory.Text(body, "Amount", new Vector2(IconWell, 56f), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            bold: true).At(UiAnchor.TopLeft, new Vector2(64f, 100f + IconWell + 12f));
        // What remains beside the well after three margins of 64, at the left, in the middle and
        // at the right: 1080 - 280 - 192 = 608.
        var textWidth = ItemBodySize.X - IconWell - 3 * 64f;
        var desc = UiFactory.Text(body, "Desc", new Vector2(textWidth, 200f), UiMetrics.LargeBody, TextAnchor.UpperLeft)
            .At(UiAnchor.TopRight, new Vector2(-64f, 104f));
        // The description runs from 104 to 304, so starting at 320 leaves a gap of 16. A taller
        // description box needs this offset moved too.
        var subDesc = UiFactory.Text(body, "SubDesc", new Vector2(textWidth, 140f), UiMetrics.Body, TextAnchor.UpperLeft,
            UiPalette.MutedText).At(UiAnchor.TopRight, new Vector2(-64f, 320f));
        // No caption is given because the wording depends on the item's usage; Setup writes it
        // through btnOkTxt.
        var ok = UiFactory.TextButton(body, "BtnOk", null, ButtonStyle.Primary, ButtonSize, () => popup!.OnClickOkBtn())
            .At(UiAnchor.Bottom, new Vector2(0f, -44f));
        CloseButton(body, () => popup!.OnClickBtnClose());

        popup = PopupFrame.Attach(parts, new ItemPopup
        {
            icon = icon, amount = amount, title = title, desc = desc, subDesc = subDesc, btnOk = ok,
            btnOkTxt = UiFactory.CaptionOf(ok),
        });
        // This handler is bound to the popup object itself rather than to the variable, so it has
        // to come after the assignment.
        PopupFrame.OnBackgroundTap(parts, popup.OnClickBtnClose);
        return popup;
    }

    /// <summary>The picture, the amount in large type, the slider under it, the price line and OK.</summary>
    public static AmountSelectPopup CreateAmountSelectPopup(Transform popups)
    {
        var parts = PopupFrame.Create(popups, AmountSelectName, AmountBodySize);
        var body = parts.bodyTransform;
        AmountSelectPopup? popup = null;

        var title = UiFactory.Ribbon(parts.body.rectTransform, null, RibbonWidth);
        var icon = UiFactory.Icon(body, "Icon", "", 150f).At(UiAnchor.Top, new Vector2(-120f, 96f));
        // Placed right of the centre line, with the icon to its left, so the two read as one row.
        var amount = UiFactory.Text(body, "Amount", new Vector2(240f, 150f), UiMetrics.Title, TextAnchor.MiddleLeft, bold: true)
            .At(UiAnchor.Top, new Vector2(110f, 96f));
        // A margin of 96 on both sides leaves a track 768 wide.
        var slider = CreateSlider(body, new Vector2(AmountBodySize.X - 2 * 96f, 44f));
        slider.At(UiAnchor.Top, new Vector2(0f, 290f));
        var price = UiFactory.Text(body, "Price", new Vector2(AmountBodySize.X - 2 * 64f, 64f), UiMetrics.LargeBody,
            TextAnchor.MiddleCenter).At(UiAnchor.Top, new Vector2(0f, 370f));
        // The caption is fixed here, unlike the item popup's, because OK confirms the amount
        // whatever the usage.
        UiFactory.TextButton(body, "BtnOk", LocCodes.OkUpper, ButtonStyle.Primary, ButtonSize, () => popup!.OnClickOkBtn())
            .At(UiAnchor.Bottom, new Vector2(0f, -44f));
        CloseButton(body, () => popup!.OnClickBtnClose());

        popup = PopupFrame.Attach(parts, new AmountSelectPopup { title = title, icon = icon, amountText = amount, priceText = price, slider = slider });
        // Moving the slider recalculates the amount and the price line. Setup sets the value
        // without notifying and calls the same method itself, so the texts are filled before the
        // first drag.
        slider.onValueChanged.AddListener(popup.OnSliderChange);
        PopupFrame.OnBackgroundTap(parts, popup.OnClickBtnClose);
        return popup;
    }

    /// <summary>
    /// Shared by both popups so that the cross has the same size and corner offset in each.
    /// </summary>
    private static Button CloseButton(Transform body, Action onClick) =>
        UiFactory.IconButton(body, "BtnClose", UiSprites.Close, onClick, 72f).At(UiAnchor.TopRight, new Vector2(-20f, 20f));

    // A rounded track, a primary fill from the left and a round handle that follows the value.
    private static Slider CreateSlider(Transform parent, Vector2 size)
    {
        // The slider moves the fill by its anchors, so the fill is drawn whole rather than by its fill amount.
        var fill = UiFactory.Bar(parent, "Slider", size, UiPalette.Primary);
        fill.type = ImageType.Simple;
        // The bar hands back its fill; the track is that fill's parent and becomes the slider's
        // own object.
        var trackRect = fill.rectTransform.parentRect!;
        // The whole track takes the finger, not only the handle.
        trackRect.gameObject.GetComponent<Image>()!.raycastTarget = true;
        var handleArea = UiFactory.Layer(trackRect.transform, "HandleArea");
        // The side is 1.6 times the track height and the corner radius below is 0.8 times, exactly
        // half, which makes the square a circle. At height 44 that is 70.4 and 35.2. Change both
        // factors together.
        var handle = UiFactory.Box(handleArea.transform, "Handle", new Vector2(size.Y * 1.6f));
        handle.gameObject.AddComponent(new Image
        {
            color = UiPalette.Text, cornerRadius = size.Y * 0.8f, outlineWidth = UiMetrics.BorderWidth,
            outlineColor = UiPalette.Primary,
        });
        // Added to the track because that is the object that takes the touches.
        var slider = trackRect.gameObject.AddComponent<Slider>();
        // The slider needs both the fill and the handle to show its value; the caller attaches the
        // listener for changes.
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle;
        return slider;
    }
}
