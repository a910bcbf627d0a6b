using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Presentation.Localization;

/// <summary>
/// Looks texts up by code in the current language. The language comes from the settings record once the
/// player (or a first start) has fixed it, otherwise from the machine's language; every change refreshes
/// the localised labels and raises <see cref="OnLanguageChanged"/>.
/// </summary>
public sealed partial class LocalizationService : Service<LocalizationService>
{
    public const string NoCodePrefix = "[no code]";

    /// <summary>The languages a first start may adopt from the machine; any other falls back to the default.</summary>
    public List<Language> supportedLanguages = [.. AllLanguages];

    public LocalizationStorage localizationStorage = new();
    public Language defaultLanguage = Language.en_US;
    public Language currentLanguage = Language.en_US;

    /// <summary>The machine's language, read on a first start.</summary>
    public ISystemInfo? systemInfo;

    private Dictionary<string, LocalizationElement>? _localizations;
    private readonly List<LocalizeLabel> _labels = [];
    private readonly HashSet<string> _reportedMissing = [];

    /// <summary>Raised after every change of the current language, once the labels show the new texts.</summary>
    public event Action? OnLanguageChanged;

    /// <summary>Every code of the table.</summary>
    public IReadOnlyCollection<string> Tags => Localizations.Keys;

    private Dictionary<string, LocalizationElement> Localizations
    {
        get
        {
            if (_localizations is null) RecalculateLocalizationDictionary();
            return _localizations!;
        }
    }

    protected override void Start()
    {
        SetCurrentLangue();
        RecalculateLocalizationDictionary();
        NotifyLanguageChanged();
    }

    /// <summary>Builds the lookup from the table: rows in stored order, empty codes skipped, the first of two equal codes kept.</summary>
    public void RecalculateLocalizationDictionary()
    {
        var localizations = new Dictionary<string, LocalizationElement>(localizationStorage.localizations.Count);
        foreach (var row in localizationStorage.localizations)
        {
            if (string.IsNullOrEmpty(row.code)) continue;
            if (!localizations.TryAdd(row.code, row.WithLineBreaks())) Log.Error("Duplicate code: " + row.code);
        }

        _localizations = localizations;
    }

    /// <summary>The text in the current language; empty for no code, "[no code]" and the code when no row has it.</summary>
    public string GetLocalizedText(string? code)
    {
        if (string.IsNullOrEmpty(code)) return "";
        if (Localizations.TryGetValue(code, out var row)) return row.Localize(currentLanguage);
        if (_reportedMissing.Add(code)) Log.Warning("No text has the code: " + code);
        return NoCodePrefix + code;
    }

    /// <summary>The text in the current language; <paramref name="defaultText"/> when no row has the code.</summary>
    public string GetLocalizedText(string? code, string defaultText) =>
        string.IsNullOrEmpty(code) ? "" : GetLocalizedText(code, currentLanguage, defaultText);

    /// <summary>The text in a given language; <paramref name="defaultText"/> when no row has the code.</summary>
    public string GetLocalizedText(string? code, Language language, string defaultText) =>
        code is not null && Localizations.TryGetValue(code, out var row) ? row.Localize(language) : defaultText;

    /// <summary>The text of a code used as a composite format ("{0}", "{1}", "{{", "}}") with the arguments.</summary>
    public string GetLocalizedTextFormatted(string? code, params object?[] arguments)
    {
        if (string.IsNullOrEmpty(code)) return "";
        return TextFormat.Format(GetLocalizedText(code), arguments);
    }

    /// <summary>
    /// Picks the language on the first frame: the settings record's choice when one was made; otherwise the
    /// machine's language mapped to a supported one, which then becomes the record's choice.
    /// </summary>
    public void SetCurrentLangue()
    {
        currentLanguage = ChooseLanguage(UxService.instance?.settingsDataCache.cache);
    }

    /// <summary>
    /// Takes the language of a settings record that was just loaded, and refreshes every text. A record
    /// whose choice was never made, or names no supported language, gets the machine's language.
    /// </summary>
    public void ApplySettings(SettingsData settings)
    {
        currentLanguage = ChooseLanguage(settings);
        NotifyLanguageChanged();
    }

    private Language ChooseLanguage(SettingsData? settings)
    {
        if (settings is { langueHasSet: true } && IsSupported(settings.language)) return settings.language;
        var language = LanguageFromSystemLanguage(systemInfo?.SystemLanguage);
        if (settings is not null) RecordChoice(settings, language);
        return language;
    }

    private static void RecordChoice(SettingsData settings, Language language)
    {
        settings.language = language;
        settings.langueHasSet = true;
        UxService.instance?.SaveSettingsData();
    }

    /// <summary>The supported language for a machine language; <see cref="defaultLanguage"/> for any other.</summary>
    public Language LanguageFromSystemLanguage(string? systemLanguage)
    {
        var language = SystemLanguageMap.ToLanguage(systemLanguage);
        return IsSupported(language) ? language : defaultLanguage;
    }

    public bool IsSupported(Language language) => IsRealLanguage(language) && supportedLanguages.Contains(language);

    /// <summary>
    /// Makes a language current and refreshes every text, also when it already was current. A language that
    /// is not supported is refused with a warning and nothing changes.
    /// </summary>
    public bool SetCurrentLanguage(Language language)
    {
        if (!IsSupported(language))
        {
            Log.Warning("Language not supported: " + language);
            return false;
        }

        currentLanguage = language;
        NotifyLanguageChanged();
        return true;
    }

    /// <summary>
    /// The player's choice of language: it becomes current and is kept in the settings record, so later
    /// starts use it whatever the machine's language.
    /// </summary>
    public bool SetLanguage(Language language)
    {
        if (!SetCurrentLanguage(language)) return false;
        if (UxService.instance?.settingsDataCache.cache is { } settings) RecordChoice(settings, language);
        return true;
    }

    /// <summary><see cref="SetLanguage(Language)"/> by the language's code ("de", "zhs", …).</summary>
    public bool SetLanguage(string? code) => SetLanguage(GetLanguageByString(code));

    /// <summary>The characters that the texts of a language need, as sorted code points, for the font glyphs.</summary>
    public int[] GetRequiredCharacters(Language language) => GlyphCoverage.RequiredCodepoints(Localizations.Values, language);

    internal void Register(LocalizeLabel label)
    {
        if (!_labels.Contains(label)) _labels.Add(label);
    }

    /// <summary>Every localised label shows its text again; labels whose object was destroyed are dropped.</summary>
    public void RefreshLabels()
    {
        _labels.RemoveAll(label => label.gameObject.destroyed);
        foreach (var label in _labels) label.ShowText();
    }

    private void NotifyLanguageChanged()
    {
        RefreshLabels();
        OnLanguageChanged?.Invoke();
    }
}
