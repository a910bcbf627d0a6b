/*
 * Builds the objects of the confirmation box and returns the popup that drives them. Create makes
 * the frame, then the controls, then the resizer that moves them, and last the ConfirmBoxPopup
 * that refers to them all. Texts, colours and the choice of buttons wait for
 * ConfirmBoxPopup.Setup, which ends by calling ConfirmBoxResizer.Fit for the final height and
 * button places.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>Puts the confirmation box together: ribbon title, text, a primary left and a secondary right button, a close button.</summary>
public static class ConfirmBoxLayout
{
    public const string Name = "ConfirmBox";
    private static readonly Vector2 BodySize = new(1040f, 480f);
    private static readonly Vector2 ButtonSize = new(360f, UiMetrics.ButtonHeight);

    public static ConfirmBoxPopup Create(Transform popups)
    {
        var parts = PopupFrame.Create(popups, Name, BodySize);
        var body = parts.bodyTransform;
        // The click handlers below capture the variable, not its value, so they can be made while
        // it is still null; it must be set before a click runs one.
        ConfirmBoxPopup? popup = null;

        var title = UiFactory.Ribbon(parts.body.rectTransform, null, 640f);
        // The width, 1040 - 128 = 912, is what Fit wraps the text to and keeps; the height and top
        // offset it replaces.
        var content = UiFactory.Text(body, "Content", new Vector2(BodySize.X - 2 * 64f, 280f), UiMetrics.LargeBody,
            TextAnchor.MiddleCenter).At(UiAnchor.Top, new Vector2(0f, 96f));
        // Both buttons start on the same spot; when both show, Fit moves each (360 + 48) / 2 = 204
        // from the centre.
        var left = UiFactory.TextButton(body, "BtnLeft", null, ButtonStyle.Primary, ButtonSize, () => popup!.OnClickBtnLeft())
            .At(UiAnchor.Bottom, new Vector2(0f, -48f));
        var right = UiFactory.TextButton(body, "BtnRight", null, ButtonStyle.Secondary, ButtonSize, () => popup!.OnClickBtnRight())
            .At(UiAnchor.Bottom, new Vector2(0f, -48f));
        var close = UiFactory.IconButton(body, "BtnClose", UiSprites.Close, () => popup!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));
        var resizer = parts.root.gameObject.AddComponent(new ConfirmBoxResizer
        {
            body = parts.body.rectTransform, content = content, left = left.rectTransform, right = right.rectTransform,
        });

        popup = PopupFrame.Attach(parts, new ConfirmBoxPopup
        {
            title = title,
            content = content,
            btnLeft = left,
            btnRight = right,
            btnClose = close,
            btnLeftTxt = UiFactory.CaptionOf(left),
            btnRightTxt = UiFactory.CaptionOf(right),
            ribbon = title.transform.parent!.gameObject.GetComponent<Image>()!,
            btnLeftImg = left.GetComponent<Image>()!,
            resizer = resizer,
            closeFocusStart = close.gameObject.AddComponent<FocusStart>(),
        });
        PopupFrame.OnBackgroundTap(parts, popup.OnClickBgClose);
        return popup;
    }
}
