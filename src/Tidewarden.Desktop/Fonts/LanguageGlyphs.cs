using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Desktop.Fonts;

/// <summary>
/// Keeps the fonts' glyphs to what the current language's texts need, and follows every change of language.
/// A scene without localisation (the render check) keeps the common Latin and Cyrillic glyphs only.
/// </summary>
internal sealed class LanguageGlyphs : IDisposable
{
    private readonly FontSet _fonts;
    private readonly LocalizationService _texts;

    private LanguageGlyphs(FontSet fonts, LocalizationService texts)
    {
        _fonts = fonts;
        _texts = texts;
        _texts.OnLanguageChanged += Refresh;
        Refresh();
    }

    public static LanguageGlyphs? Follow(FontSet fonts) =>
        LocalizationService.instance is { } texts ? new LanguageGlyphs(fonts, texts) : null;

    private void Refresh() => _fonts.Require(_texts.GetRequiredCharacters(_texts.currentLanguage));

    public void Dispose() => _texts.OnLanguageChanged -= Refresh;
}
