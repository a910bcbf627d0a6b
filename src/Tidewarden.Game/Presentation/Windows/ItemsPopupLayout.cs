/*
 * Builds the objects of the items popup and returns the ItemsPopup that refers to them. Captions,
 * item cells and the body's final height come from ItemsPopup.Setup, so the grid starts without
 * cells. The OK handler reads the local popup only when clicked, by which time Attach has set it.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>The items popup: a ribbon title, a text, the item grid (or the note of an empty list) and an OK button.</summary>
public static class ItemsPopupLayout
{
    public const string Name = "Items";
    private static readonly Vector2 BodySize = new(1160f, 700f);

    public static ItemsPopup Create(Transform popups)
    {
        var parts = PopupFrame.Create(popups, Name, BodySize);
        var body = parts.bodyTransform;
        ItemsPopup? popup = null;
        var title = UiFactory.Ribbon(parts.body.rectTransform, null, 640f);
        var content = UiFactory.Text(body, "Content", new Vector2(BodySize.X - 128f, 90f), UiMetrics.LargeBody,
            TextAnchor.MiddleCenter).At(UiAnchor.Top, new Vector2(0f, 84f));
        // The top offset equals ItemsPopup.GridTop, from which Setup works out the height, so
        // change both together. A full row takes 5 * 180 + 4 * 28 = 1012 of the 1080 width.
        var gridRect = UiFactory.Box(body, "Grid", new Vector2(BodySize.X - 80f, 430f)).At(UiAnchor.Top, new Vector2(0f, 190f));
        var grid = gridRect.gameObject.AddComponent<ItemGrid>();
        // Shares the grid's space: Setup shows this note only for an empty list, when no cell is
        // active.
        var empty = UiFactory.Text(body, "Empty", new Vector2(BodySize.X - 160f, 200f), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            UiPalette.MutedText).At(UiAnchor.Top, new Vector2(0f, 180f));
        var ok = UiFactory.TextButton(body, "BtnOk", null, ButtonStyle.Primary, new Vector2(360f, UiMetrics.ButtonHeight),
            () => popup!.OnClickOk()).At(UiAnchor.Bottom, new Vector2(0f, -44f));
        popup = PopupFrame.Attach(parts, new ItemsPopup
        {
            title = title, content = content, btnOk = ok, btnOkTxt = UiFactory.CaptionOf(ok), grid = grid, emptyNote = empty,
        });
        PopupFrame.OnBackgroundTap(parts, popup.OnClickBgClose);
        return popup;
    }
}
