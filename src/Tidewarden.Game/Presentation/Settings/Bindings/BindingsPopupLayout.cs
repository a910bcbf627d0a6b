/*
 * Builds the popup's controls in one pass and hands the ones that change to `BindingsPopup`.
 * `Create` collects each key button's plate and caption into two arrays indexed by the action's
 * numeric value, the same index the popup's `Refresh` uses to write key names and colours. Clicks
 * go the other way, from the buttons through lambdas to the popup's `Choose`, `OnClickReset` and
 * `OnClickBtnClose`. Key captions get no text here, so `Refresh` has to run, as `Setup` does,
 * before they name a key.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Controls;

namespace Tidewarden.Game.Presentation.Settings.Bindings;

/// <summary>
/// The bindings list: a "Controls" ribbon, a row per action with its name, its key and its pad button (each a
/// button that waits for the next key), the hint on swapping and cancelling, the reset and a close button.
/// </summary>
public static class BindingsPopupLayout
{
    public const string Name = "Bindings";
    private static readonly Vector2 BodySize = new(1320f, 900f);
    private static readonly Vector2 KeySize = new(340f, 68f);
    private const float NameX = -360f;
    private const float NameWidth = 480f;
    private const float KeyX = 90f;
    /// <summary>
    /// The column step of 370 less the key width of 340 leaves 30 between the two buttons of a row.
    /// </summary>
    private const float PadX = 460f;
    private const float HeaderTop = 110f;
    private const float FirstRowTop = 160f;
    /// <summary>
    /// Must stay above the key height: 76 less 68 leaves a gap of 8 between rows.
    /// </summary>
    private const float RowStep = 76f;

    public static BindingsPopup Create(Transform popups)
    {
        var parts = PopupFrame.Create(popups, Name, BodySize);
        var body = parts.bodyTransform;
        // Declared before the buttons because their lambdas capture this variable, not its value;
        // it is still null while they are built and is set at the end.
        BindingsPopup? popup = null;
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.UI_Controls, 560f);

        Header(body, "HeaderAction", LocCodes.UI_ControlsAction, NameX, NameWidth, TextAnchor.MiddleLeft);
        Header(body, "HeaderKeyboard", LocCodes.UI_ControlsKeyboard, KeyX, KeySize.X, TextAnchor.MiddleCenter);
        Header(body, "HeaderGamepad", LocCodes.UI_ControlsGamepad, PadX, KeySize.X, TextAnchor.MiddleCenter);

        // Indexed by enum value, so the action values must run from 0 to the count less one.
        var keys = new BindingCell[ControlBindings.Actions.Count];
        var pads = new BindingCell[ControlBindings.Actions.Count];
        foreach (var action in ControlBindings.Actions)
        {
            // The row follows the enum value, not the place in the list: value 2 sits at 160 + 2 *
            // 76 = 312.
            var top = FirstRowTop + (int)action * RowStep;
            UiFactory.LocalizedText(body, "Name" + action, KeyNames.CodeOf(action), new Vector2(NameWidth, KeySize.Y), UiMetrics.LargeBody,
                TextAnchor.MiddleLeft).At(UiAnchor.Top, new Vector2(NameX, top));
            keys[(int)action] = KeyButton(body, "Key" + action, KeyX, top, () => popup!.Choose(action, ControlDevice.Keyboard));
            pads[(int)action] = KeyButton(body, "Pad" + action, PadX, top, () => popup!.Choose(action, ControlDevice.Gamepad));
        }

        UiFactory.LocalizedText(body, "Hint", LocCodes.UI_ControlsHint, new Vector2(BodySize.X - 120f, 72f), UiMetrics.Body,
            TextAnchor.MiddleCenter, UiPalette.MutedText).At(UiAnchor.Bottom, new Vector2(0f, -128f));
        UiFactory.TextButton(body, "BtnReset", LocCodes.UI_ControlsReset, ButtonStyle.Secondary, new Vector2(480f, UiMetrics.ButtonHeight),
            () => popup!.OnClickReset()).At(UiAnchor.Bottom, new Vector2(0f, -30f));
        UiFactory.IconButton(body, "BtnClose", UiSprites.Close, () => popup!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));

        popup = PopupFrame.Attach(parts, new BindingsPopup { keyCells = keys, padCells = pads });
        return popup;
    }

    private static void Header(Transform body, string name, string code, float x, float width, TextAnchor alignment) =>
        UiFactory.LocalizedText(body, name, code, new Vector2(width, 44f), UiMetrics.Body, alignment,
            UiPalette.MutedText, bold: true).At(UiAnchor.Top, new Vector2(x, HeaderTop));

    /// <summary>A button showing its key; the popup sets the caption and lights the one that waits.</summary>
    private static BindingCell KeyButton(Transform body, string name, float x, float top, Action onClick)
    {
        // No caption code is passed, since the text is a key name or a waiting prompt that changes
        // at run time.
        var button = UiFactory.TextButton(body, name, null, ButtonStyle.Secondary, KeySize, onClick).At(UiAnchor.Top, new Vector2(x, top));
        var caption = UiFactory.CaptionOf(button);
        caption.fontSize = UiMetrics.Body;
        return new BindingCell(button.GetComponent<Image>()!, caption);
    }
}
