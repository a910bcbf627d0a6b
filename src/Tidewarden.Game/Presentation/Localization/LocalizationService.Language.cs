namespace Tidewarden.Game.Presentation.Localization;

public sealed partial class LocalizationService
{
    /// <summary>The twelve languages of the table; the values are stored in the settings record as codes.</summary>
    public enum Language
    {
        en_US = 0,
        PL = 1,
        DE = 2,
        FR = 3,
        ES = 4,
        PTBR = 5,
        ZHT = 6,
        KO = 7,
        RU = 8,
        JA = 9,
        IT = 10,
        ZHS = 11,
        None = 12,
    }

    public const string NoneCode = "NONE";

    /// <summary>Every real language, in value order.</summary>
    public static readonly IReadOnlyList<Language> AllLanguages =
    [
        Language.en_US, Language.PL, Language.DE, Language.FR, Language.ES, Language.PTBR,
        Language.ZHT, Language.KO, Language.RU, Language.JA, Language.IT, Language.ZHS,
    ];

    private static readonly string[] Codes = ["en", "pl", "de", "fr", "es", "pt", "zht", "ko", "ru", "jp", "it", "zhs"];

    // Each title is written in its own language so a player can find theirs whatever is shown now.
    private static readonly string[] Titles =
    [
        "ENGLISH", "POLSKI", "DEUTSCH", "FRANÇAIS", "ESPAÑOL", "PORTUGUÊS",
        "繁中", "한국어", "Русский", "日本語", "ITALIANO", "简中",
    ];

    public static bool IsRealLanguage(Language language) => language >= Language.en_US && language < Language.None;

    public static string GetLanguageString(Language language) => IsRealLanguage(language) ? Codes[(int)language] : NoneCode;

    public static string GetLanguageTitle(Language language) => IsRealLanguage(language) ? Titles[(int)language] : NoneCode;

    /// <summary>The language of an exact code; anything else, including no text, is <see cref="Language.None"/>.</summary>
    public static Language GetLanguageByString(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Language.None;
        var index = Array.IndexOf(Codes, text);
        return index < 0 ? Language.None : (Language)index;
    }
}
