/*
 * Builds the settings window in code, as a tree of widgets under a given parent, and returns the
 * SettingsPopup that drives it. Create makes the frame, fills its body through Switch and
 * LanguageButton, and attaches the popup last, handing it the widgets it changes later. Clicks run
 * the other way, from a button through a captured variable to a handler on the popup. Only fixed
 * looks are set here; which switches are on and which language is marked comes from
 * SettingsPopup.Setup, which reads the settings record.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI;
using Language = Tidewarden.Game.Presentation.LocalizationService.Language;

namespace Tidewarden.Game.Presentation;

/// <summary>
/// The settings popup: three switch tiles, the language grid (each language titled in its own language),
/// the credits and exit buttons, the version line and a close button.
/// </summary>
public static class SettingsPopupLayout
{
    public const string Name = "Settings";
    private static readonly Vector2 BodySize = new(1200f, 750f);
    private static readonly Vector2 TileSize = new(340f, 140f);
    private static readonly Vector2 LanguageSize = new(340f, 84f);
    private static readonly Vector2 ButtonSize = new(400f, UiMetrics.ButtonHeight);
    /// <summary>
    /// Step between column centres, shared by the switch tiles and the language grid so they line
    /// up. With 340-wide tiles it leaves gaps of 30, and three columns take 2 * 370 + 340 = 1080 of
    /// the body's 1200.
    /// </summary>
    private const float Column = 370f;

    public static SettingsPopup Create(Transform popups)
    {
        var parts = PopupFrame.Create(popups, Name, BodySize);
        var body = parts.bodyTransform;
        // Declared before the widgets because the click lambdas capture the variable, not its
        // value: they read it when clicked, by which time the end of this method has assigned it.
        SettingsPopup? popup = null;
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.UI_Settings, 560f);

        var sfx = Switch(body, "OptionSfx", LocCodes.UI_Sound, -Column, () => popup!.OnClickSfx());
        var music = Switch(body, "OptionMusic", LocCodes.UI_Music, 0f, () => popup!.OnClickMusic());
        var vibrate = Switch(body, "OptionVibrate", LocCodes.UI_Vibration, Column, () => popup!.OnClickVibrate());

        UiFactory.LocalizedText(body, "LanguageTitle", LocCodes.UI_Language, new Vector2(BodySize.X - 120f, 56f),
            UiMetrics.LargeBody, TextAnchor.MiddleCenter, UiPalette.MutedText, bold: true).At(UiAnchor.Top, new Vector2(0f, 290f));
        // The language given here decides which button is marked as current, while the handler
        // decides what a click selects, so the two must name the same language.
        var en = LanguageButton(body, "LangEn", Language.en_US, 0, () => popup!.OnClickLangueEn());
        var fr = LanguageButton(body, "LangFr", Language.FR, 1, () => popup!.OnClickLangueFr());
        var es = LanguageButton(body, "LangEs", Language.ES, 2, () => popup!.OnClickLangueEs());
        var de = LanguageButton(body, "LangDe", Language.DE, 3, () => popup!.OnClickLangueDe());
        var zht = LanguageButton(body, "LangZht", Language.ZHT, 4, () => popup!.OnClickLangueZht());
        var zhs = LanguageButton(body, "LangZhs", Language.ZHS, 5, () => popup!.OnClickLangueZhs());

        UiFactory.TextButton(body, "BtnCredits", LocCodes.Credits, ButtonStyle.Secondary, ButtonSize, () => popup!.OnClickCredits())
            .At(UiAnchor.Bottom, new Vector2(-220f, -56f));
        // Kept, unlike the credits button, because Setup shows or hides it depending on where the
        // popup is opened.
        var exit = UiFactory.TextButton(body, "BtnExit", LocCodes.UI_ChangeSlot, ButtonStyle.Primary, ButtonSize,
            () => popup!.OnClickExit()).At(UiAnchor.Bottom, new Vector2(220f, -56f));
        var version = UiFactory.Text(body, "Version", new Vector2(300f, 34f), UiMetrics.Caption, TextAnchor.MiddleRight,
            UiPalette.MutedText).At(UiAnchor.BottomRight, new Vector2(-28f, -12f));
        UiFactory.IconButton(body, "BtnClose", UiSprites.Close, () => popup!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));

        // Comes after all the widgets, since the initializer needs them, and makes the click
        // handlers usable.
        popup = PopupFrame.Attach(parts, new SettingsPopup
        {
            option_sfx = sfx, option_music = music, option_vibrate = vibrate,
            option_En = en, option_Fr = fr, option_Es = es, option_De = de, option_Zht = zht, option_Zhs = zhs,
            versionTxt = version, btnExit = exit,
        });
        return popup;
    }

    /// <summary>A tile with its caption; while off a darkened cover with a red cross lies over it.</summary>
    private static StandardOption Switch(Transform body, string name, string code, float x, Action onClick)
    {
        var button = UiFactory.TextButton(body, name, code, ButtonStyle.Secondary, TileSize, onClick)
            .At(UiAnchor.Top, new Vector2(x, 110f));
        var ban = UiFactory.Box(button.transform, "Ban", Vector2.Zero);
        ban.Stretch();
        // The cover lies over its own button, so it must not take raycasts; otherwise a switch
        // that is off could not be clicked on again.
        ban.gameObject.AddComponent(new Image
        {
            color = UiPalette.Inset.WithAlpha(0.7f), cornerRadius = UiMetrics.ButtonRadius, raycastTarget = false,
            outlineWidth = UiMetrics.BorderWidth, outlineColor = UiPalette.Danger,
        });
        UiFactory.Icon(ban.transform, "Cross", UiSprites.Close, 72f).color = UiPalette.Danger;
        // Until LoadOptions runs with a settings record, the tile looks switched on.
        ban.gameObject.SetActive(false);
        return button.gameObject.AddComponent(new StandardOption { button = button, ban = ban.gameObject });
    }

    /// <summary>Three to a row; the caption is the language's own name, the same whatever language is shown.</summary>
    private static LanguageOption LanguageButton(Transform body, string name, Language language, int slot, Action onClick)
    {
        // Integer division picks the row and the remainder the column: slot 4 gives x = (1 - 1) *
        // 370 = 0 and y = 360 + 1 * 104 = 464.
        var button = UiFactory.TextButton(body, name, null, ButtonStyle.Secondary, LanguageSize, onClick)
            .At(UiAnchor.Top, new Vector2((slot % 3 - 1) * Column, 360f + slot / 3 * 104f));
        var caption = UiFactory.CaptionOf(button);
        caption.text = LocalizationService.GetLanguageTitle(language);
        // The image is the button's own background, which LanguageOption.Show recolours to mark
        // the choice.
        return button.gameObject.AddComponent(new LanguageOption
        {
            img = button.GetComponent<Image>()!, caption = caption, button = button, language = language,
        });
    }
}
