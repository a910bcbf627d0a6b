using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Presentation.Localization;

/// <summary>
/// Maps the machine's language ("pt-BR", "zh-Hant", or a raw locale such as "de_DE.UTF-8") to a table
/// language. Chinese is Simplified unless the script or region says Traditional.
/// </summary>
public static class SystemLanguageMap
{
    private static readonly string[] TraditionalChineseTags = ["hant", "tw", "hk", "mo"];

    /// <summary>The table language of a system language, or <see cref="Language.None"/> when the table has none.</summary>
    public static Language ToLanguage(string? systemLanguage)
    {
        if (string.IsNullOrWhiteSpace(systemLanguage)) return Language.None;
        var parts = systemLanguage.Trim().ToLowerInvariant().Split('.', '@')[0].Split('-', '_');
        return parts[0] switch
        {
            "zh" => parts.Skip(1).Any(p => TraditionalChineseTags.Contains(p)) ? Language.ZHT : Language.ZHS,
            "en" => Language.en_US,
            "fr" => Language.FR,
            "de" => Language.DE,
            "it" => Language.IT,
            "ja" => Language.JA,
            "ko" => Language.KO,
            "pl" => Language.PL,
            "pt" => Language.PTBR,
            "ru" => Language.RU,
            "es" => Language.ES,
            _ => Language.None,
        };
    }
}
