/*
 * Builds the settings window's object tree and wires it to a SettingsPopup. Create makes the
 * frame, the switches, the language grid and the button line first and attaches the component
 * last, because its fields hold those pieces. No settings are read here: the switches start with
 * the "Off" text, and SettingsPopup.LoadOptions later sets the real looks through
 * StandardOption.Show and LanguageOption.Show. Positions are offsets from an anchor in reference
 * pixels, with y growing downwards.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Presentation.Settings;

/// <summary>
/// The settings popup: four switch tiles (anti-aliasing with its note that it waits for the next start), the grid of all twelve languages (each titled in its own language),
/// the controls, credits and exit buttons, the version line, the way to the accessibility popup and a close button.
/// </summary>
public static class SettingsPopupLayout
{
    public const string Name = "Settings";
    private static readonly Vector2 BodySize = new(1560f, 800f);
    private static readonly Vector2 TileSize = new(340f, 150f);
    /// <summary>
    /// The height also sets the track's rounding, the knob's size and its travel, so changing it
    /// reshapes the whole switch.
    /// </summary>
    private static readonly Vector2 TrackSize = new(96f, 48f);
    private static readonly Vector2 LanguageSize = new(250f, 76f);
    private static readonly Vector2 ButtonSize = new(350f, UiMetrics.ButtonHeight);
    /// <summary>
    /// Distance between tile centres: 340 px of tile and a 30 px gap. The four centres at -555,
    /// -185, 185 and 555 put the outer edges at 725, inside the body's half width of 780.
    /// </summary>
    private const float Column = 370f;
    private const int LanguageColumns = 4;
    private const float LanguageGap = 20f;
    /// <summary>
    /// The language title ends at 316 + 56 = 372, which leaves 12 px above the grid.
    /// </summary>
    private const float LanguageTop = 384f;

    /// <summary>Latin scripts first, then Cyrillic, then the East Asian languages.</summary>
    private static readonly IReadOnlyList<Language> LanguageOrder =
    [
        Language.en_US, Language.DE, Language.ES, Language.FR,
        Language.IT, Language.PL, Language.PTBR, Language.RU,
        Language.JA, Language.KO, Language.ZHS, Language.ZHT,
    ];

    public static SettingsPopup Create(Transform popups)
    {
        var parts = PopupFrame.Create(popups, Name, BodySize);
        var body = parts.bodyTransform;
        // The click handlers capture this variable, not its value, so they can be created before
        // the popup exists. It must be assigned before the first click, or the handler fails on
        // null.
        SettingsPopup? popup = null;
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.UI_Settings, 560f);

        var sfx = Switch(body, "OptionSfx", LocCodes.UI_Sound, -1.5f * Column, () => popup!.OnClickSfx());
        var music = Switch(body, "OptionMusic", LocCodes.UI_Music, -0.5f * Column, () => popup!.OnClickMusic());
        var vibrate = Switch(body, "OptionVibrate", LocCodes.UI_Vibration, 0.5f * Column, () => popup!.OnClickVibrate());
        var antiAliasing = Switch(body, "OptionAntiAliasing", LocCodes.UI_AntiAliasing, 1.5f * Column, () => popup!.OnClickAntiAliasing());
        // Right under the anti-aliasing tile, flush with its right edge.
        UiFactory.LocalizedText(body, "AntiAliasingNote", LocCodes.UI_AntiAliasingNextStart, new Vector2(BodySize.X - 120f, 36f), UiMetrics.Caption,
            TextAnchor.MiddleRight, UiPalette.MutedText).At(UiAnchor.TopRight, new Vector2(-(BodySize.X * 0.5f - 1.5f * Column - TileSize.X * 0.5f), 266f));

        UiFactory.LocalizedText(body, "LanguageTitle", LocCodes.UI_Language, new Vector2(BodySize.X - 120f, 56f),
            UiMetrics.LargeBody, TextAnchor.MiddleCenter, UiPalette.MutedText, bold: true).At(UiAnchor.Top, new Vector2(0f, 316f));
        // The position in LanguageOrder is the grid slot, so reordering that list moves the
        // buttons. ToArray creates them here, once; a lazy sequence would build new buttons each
        // time it was enumerated.
        var languages = LanguageOrder.Select((language, slot) => LanguageButton(body, language, slot, () => popup!.SetLangueCommon(language)))
            .ToArray();

        // Centres fall at -570, -190, 190 and 570. Index 3 picks BtnExit, which Setup shows or
        // hides, so an entry added before it must move the index too.
        var exit = ButtonLine.Create(body, ButtonSize, UiAnchor.Bottom, new Vector2(-570f, -56f), new Vector2(380f, 0f),
            new ButtonEntry("BtnControls", LocCodes.UI_Controls, ButtonStyle.Secondary, () => popup!.OnClickControls()),
            new ButtonEntry("BtnAccessibility", LocCodes.UI_Accessibility, ButtonStyle.Secondary, () => popup!.OnClickAccessibility()),
            new ButtonEntry("BtnCredits", LocCodes.Credits, ButtonStyle.Secondary, () => popup!.OnClickCredits()),
            new ButtonEntry("BtnExit", LocCodes.UI_ChangeSlot, ButtonStyle.Primary, () => popup!.OnClickExit()))[3];
        var version = UiFactory.LocalizedText(body, "Version", LocCodes.BetaVersion, new Vector2(300f, 34f), UiMetrics.Caption,
            TextAnchor.MiddleRight, UiPalette.MutedText).At(UiAnchor.BottomRight, new Vector2(-28f, -12f));
        UiFactory.IconButton(body, "BtnClose", UiSprites.Close, () => popup!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));
        // Gets the same parent as this popup's frame, not the body, and must exist before the
        // initializer below stores it.
        var accessibility = Accessibility.AccessibilityPopupLayout.Create(popups);

        // This assignment is what gives the click handlers above their target.
        popup = PopupFrame.Attach(parts, new SettingsPopup
        {
            accessibility = accessibility,
            option_sfx = sfx, option_music = music, option_vibrate = vibrate, option_antiAliasing = antiAliasing, languageOptions = languages,
            versionTxt = version, btnExit = exit,
        });
        return popup;
    }

    /// <summary>A tile with its caption over a switch: the track with its knob and the word for its state beside it.</summary>
    internal static StandardOption Switch(Transform body, string name, string code, float x, Action onClick, float y = 108f, float? width = null)
    {
        var tile = new Vector2(width ?? TileSize.X, TileSize.Y);
        var button = UiFactory.TextButton(body, name, code, ButtonStyle.Secondary, tile, onClick)
            .At(UiAnchor.Top, new Vector2(x, y));
        // The factory stretches the caption over the whole button; here it shrinks to a strip from
        // 16 to 68 px. The switch row, 48 px high and 22 px off the bottom of the 150 px tile,
        // starts at 80.
        var caption = UiFactory.CaptionOf(button);
        caption.rectTransform.Place(UiAnchor.Top, new Vector2(0f, 16f), new Vector2(tile.X - 20f, 52f));

        var row = UiFactory.Box(button.transform, "Switch", new Vector2(tile.X - 40f, TrackSize.Y)).At(UiAnchor.Bottom, new Vector2(0f, -22f));
        var track = UiFactory.Well(row.transform, "Track", TrackSize).At(UiAnchor.Left);
        track.cornerRadius = TrackSize.Y * 0.5f;
        // Neither the track nor the knob takes pointer hits, so a tap on them is left to the
        // tile's button.
        track.raycastTarget = false;
        // 48 - 12 gives a 36 px knob, 6 px clear of the track above and below.
        var knobSize = TrackSize.Y - 12f;
        var knob = UiFactory.Box(track.transform, "Knob", new Vector2(knobSize));
        knob.gameObject.AddComponent(new Image { color = UiPalette.Text, cornerRadius = knobSize * 0.5f, raycastTarget = false });
        // Has to be a localised text, since StandardOption.Show changes it through its
        // LocalizeLabel. In a standard tile the row is 300 px wide, so 300 - 96 - 16 leaves 188 px
        // for the word.
        var state = UiFactory.LocalizedText(row.transform, "State", LocCodes.UI_Off, new Vector2(row.sizeDelta.X - TrackSize.X - 16f, TrackSize.Y),
            UiMetrics.Body, TextAnchor.MiddleLeft, bold: true).At(UiAnchor.Right);
        return button.gameObject.AddComponent(new StandardOption
        {
            button = button, caption = caption, track = track, knob = knob, state = state,
            knobTravel = (TrackSize.X - TrackSize.Y) * 0.5f,
        });
    }

    /// <summary>Four to a row; the caption is the language's own name, the same whatever language is shown.</summary>
    private static LanguageOption LanguageButton(Transform body, Language language, int slot, Action onClick)
    {
        // Centres the row on zero: columns 0 to 3 become -1.5, -0.5, 0.5 and 1.5.
        var column = slot % LanguageColumns - (LanguageColumns - 1) * 0.5f;
        // The null code gives a caption without a LocalizeLabel, so a language change leaves its
        // text alone. The row is an integer division: slot 7 lies in row 1, at x = 1.5 * 270 = 405
        // and y = 384 + 88 = 472.
        var button = UiFactory.TextButton(body, ButtonName(language), null, ButtonStyle.Secondary, LanguageSize, onClick)
            .At(UiAnchor.Top, new Vector2(column * (LanguageSize.X + LanguageGap), LanguageTop + slot / LanguageColumns * (LanguageSize.Y + 12f)));
        var caption = UiFactory.CaptionOf(button);
        caption.text = LocalizationService.GetLanguageTitle(language);
        caption.fontSize = UiMetrics.Body;
        return button.gameObject.AddComponent(new LanguageOption
        {
            img = button.GetComponent<Image>()!, caption = caption, button = button, language = language,
        });
    }

    /// <summary>"Lang" and the language's code with a capital: LangEn, LangJp, LangZhs.</summary>
    public static string ButtonName(Language language)
    {
        // The code must not be empty, as its first character is read. Invariant casing keeps the
        // object's name the same on every system; under Turkish rules a leading i would become a
        // dotted capital.
        var code = LocalizationService.GetLanguageString(language);
        return "Lang" + char.ToUpperInvariant(code[0]) + code[1..];
    }
}
