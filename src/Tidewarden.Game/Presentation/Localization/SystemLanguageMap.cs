using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Presentation.Localization;

/// <summary>
/// Maps the machine's language ("pt-BR", "zh-Hant", or a raw locale such as "de_DE.UTF-8") to a table
/// language. Chinese follows its script when named ("zh-Hans-HK" is Simplified), else its region: Traditional
/// in Taiwan, Hong Kong and Macau, Simplified elsewhere.
/// </summary>
public static class SystemLanguageMap
{
    private static readonly string[] TraditionalChineseRegions = ["tw", "hk", "mo"];

    /// <summary>The table language of a system language, or <see cref="Language.None"/> when the table has none.</summary>
    public static Language ToLanguage(string? systemLanguage)
    {
        if (string.IsNullOrWhiteSpace(systemLanguage)) return Language.None;
        var parts = systemLanguage.Trim().ToLowerInvariant().Split('.', '@')[0].Split('-', '_');
        return parts[0] switch
        {
            "zh" => IsTraditionalChinese(parts[1..]) ? Language.ZHT : Language.ZHS,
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

    // "cht" and "chs" are the older Windows names of the two scripts.
    private static bool IsTraditionalChinese(string[] subtags)
    {
        if (subtags.Contains("hant") || subtags.Contains("cht")) return true;
        return !subtags.Contains("hans") && !subtags.Contains("chs") && subtags.Any(TraditionalChineseRegions.Contains);
    }
}
