/*
 * Builds the accessibility popup's controls and wires their clicks to an AccessibilityPopup, which
 * is created and attached last with references to them. No current setting is read here:
 * AccessibilityPopup.Show loads the selected size and the switch's state, and its Update decides
 * on the note. Rows sit at fixed offsets from the body's top, with side margins of 80.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Settings;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Presentation.Accessibility;

/// <summary>
/// The accessibility popup, opened from the settings: the interface sizes in a row under their title with the
/// note on a window too small for them, then the reduce-flashes switch with what it does beside it.
/// </summary>
public static class AccessibilityPopupLayout
{
    public const string Name = "Accessibility";
    private static readonly Vector2 BodySize = new(1200f, 620f);
    private static readonly Vector2 ChoiceSize = new(260f, UiMetrics.ButtonHeight);
    private const float ChoiceGap = 30f;
    private const float SwitchWidth = 460f;

    public static AccessibilityPopup Create(Transform popups)
    {
        var parts = PopupFrame.Create(popups, Name, BodySize);
        var body = parts.bodyTransform;
        // Assigned only at the end; the handlers read the variable when clicked, so they see the
        // finished popup.
        AccessibilityPopup? popup = null;
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.UI_Accessibility, 560f);
        UiFactory.IconButton(body, "BtnClose", UiSprites.Close, () => popup!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));

        UiFactory.LocalizedText(body, "ScaleTitle", LocCodes.UI_InterfaceSize, new Vector2(BodySize.X - 160f, 56f),
            UiMetrics.LargeBody, TextAnchor.MiddleCenter, UiPalette.MutedText, bold: true).At(UiAnchor.Top, new Vector2(0f, 110f));
        var choices = InterfaceScaleRules.ChoicesPercent;
        // Centres the row for any number of choices: three sit at -290, 0 and 290, a step being
        // 260 + 30. Five would need 1420, wider than the body. Captions are null because
        // LoadOptions writes them, matching buttons to ChoicesPercent by index, so the order must
        // stay the same.
        var buttons = choices.Select((percent, i) => UiFactory.TextButton(body, "Scale" + percent, null, ButtonStyle.Secondary, ChoiceSize,
                () => popup!.OnClickScale(percent))
            .At(UiAnchor.Top, new Vector2((i - (choices.Count - 1) * 0.5f) * (ChoiceSize.X + ChoiceGap), 182f))).ToArray();
        var note = UiFactory.Text(body, "ScaleNote", new Vector2(BodySize.X - 160f, 72f), UiMetrics.Caption, TextAnchor.MiddleCenter,
            UiPalette.MutedText).At(UiAnchor.Top, new Vector2(0f, 284f));
        // Hidden until Update finds a piece drawn smaller than the chosen size.
        note.gameObject.SetActive(false);

        // Wider than the settings' tiles: the name is two words in most languages.
        var flashes = SettingsPopupLayout.Switch(body, "OptionReduceFlashes", LocCodes.UI_ReduceFlashes, -BodySize.X * 0.5f + 80f + SwitchWidth * 0.5f,
            () => popup!.OnClickReduceFlashes(), 396f, SwitchWidth);
        // Fills the space beside the switch: 1200 - 160 - 460 - 40 = 540 wide, which leaves a gap
        // of 40 between the two.
        UiFactory.LocalizedText(body, "ReduceFlashesNote", LocCodes.UI_ReduceFlashesNote, new Vector2(BodySize.X - 160f - SwitchWidth - 40f, 150f),
            UiMetrics.Body, TextAnchor.MiddleLeft, UiPalette.MutedText).At(UiAnchor.TopRight, new Vector2(-80f, 396f));

        popup = PopupFrame.Attach(parts, new AccessibilityPopup { scaleButtons = buttons, scaleNote = note, option_reduceFlashes = flashes });
        return popup;
    }
}
