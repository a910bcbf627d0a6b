/*
 * Pins the tables that tie each language to its short code and its title, and the mapping from a
 * machine's locale name to a language. The code lookup is strict and answers None for anything but
 * an exact match. The machine lookup is lenient and falls back to the default. It is an instance
 * method because the answer depends on the service's supportedLanguages and defaultLanguage; no
 * scene is needed for either.
 */
using Tidewarden.Game.Presentation.Localization;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Tests.Localization;

public sealed class LanguageCodeTests
{
    /// <summary>
    /// The codes are also what the settings store as the player's choice, so changing one would
    /// make saved choices unreadable. Japanese has the code "jp", although machines report "ja".
    /// </summary>
    [Theory]
    [InlineData(Language.en_US, "en", "ENGLISH")]
    [InlineData(Language.PL, "pl", "POLSKI")]
    [InlineData(Language.DE, "de", "DEUTSCH")]
    [InlineData(Language.FR, "fr", "FRANÇAIS")]
    [InlineData(Language.ES, "es", "ESPAÑOL")]
    [InlineData(Language.PTBR, "pt", "PORTUGUÊS")]
    [InlineData(Language.ZHT, "zht", "繁中")]
    [InlineData(Language.KO, "ko", "한국어")]
    [InlineData(Language.RU, "ru", "Русский")]
    [InlineData(Language.JA, "jp", "日本語")]
    [InlineData(Language.IT, "it", "ITALIANO")]
    [InlineData(Language.ZHS, "zhs", "简中")]
    public void Each_language_has_its_code_and_title_and_is_found_by_its_code(Language language, string code, string title)
    {
        Assert.Equal(code, LocalizationService.GetLanguageString(language));
        Assert.Equal(title, LocalizationService.GetLanguageTitle(language));
        Assert.Equal(language, LocalizationService.GetLanguageByString(code));
    }

    /// <summary>
    /// C# lets any integer be cast to an enum, so the lookups have to answer for values outside the
    /// table without failing.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(99)]
    [InlineData(-1)]
    public void A_value_beyond_the_twelve_is_none(int value)
    {
        Assert.Equal("NONE", LocalizationService.GetLanguageString((Language)value));
        Assert.Equal("NONE", LocalizationService.GetLanguageTitle((Language)value));
    }

    /// <summary>
    /// Case, a region suffix and a leading space each spoil the match, and null gives None without
    /// throwing. "ja" is refused here because the table's code is "jp".
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("NONE")]
    [InlineData("EN")]
    [InlineData("en-US")]
    [InlineData("ja")]
    [InlineData(" de")]
    [InlineData("sv")]
    public void Only_an_exact_code_names_a_language(string? text) =>
        Assert.Equal(Language.None, LocalizationService.GetLanguageByString(text));

    /// <summary>
    /// The separator may be a hyphen or an underscore, and the region counts only for Chinese: Hant
    /// or TW leads to ZHT, while a bare "zh", Hans or CN leads to ZHS. "C" is the POSIX locale and
    /// names no language, so like an empty or null name it gives the default.
    /// </summary>
    [Theory]
    [InlineData("sv", Language.en_US)]
    [InlineData("pt-BR", Language.PTBR)]
    [InlineData("pt-PT", Language.PTBR)]
    [InlineData("zh", Language.ZHS)]
    [InlineData("zh-Hans", Language.ZHS)]
    [InlineData("zh_CN.UTF-8", Language.ZHS)]
    [InlineData("zh-Hant", Language.ZHT)]
    [InlineData("zh_TW.UTF-8", Language.ZHT)]
    [InlineData("zh-Hant-HK", Language.ZHT)]
    [InlineData("de_DE.UTF-8", Language.DE)]
    [InlineData("ja-JP", Language.JA)]
    [InlineData("ko", Language.KO)]
    [InlineData("ru_RU", Language.RU)]
    [InlineData("es-419", Language.ES)]
    [InlineData("C", Language.en_US)]
    [InlineData("", Language.en_US)]
    [InlineData(null, Language.en_US)]
    public void The_machine_language_maps_to_a_table_language_or_the_default(string? system, Language expected) =>
        Assert.Equal(expected, new LocalizationService().LanguageFromSystemLanguage(system));

    [Fact]
    public void A_machine_language_that_is_not_supported_gives_the_default()
    {
        var service = new LocalizationService
        {
            supportedLanguages = [Language.en_US, Language.FR, Language.DE],
            defaultLanguage = Language.FR,
        };

        // Portuguese is a known language but not in this service's list, so it is treated like
        // Swedish. Both give the French set above and not the usual English.
        Assert.Equal(Language.FR, service.LanguageFromSystemLanguage("pt-BR"));
        Assert.Equal(Language.FR, service.LanguageFromSystemLanguage("sv"));
        Assert.Equal(Language.DE, service.LanguageFromSystemLanguage("de"));
    }
}
