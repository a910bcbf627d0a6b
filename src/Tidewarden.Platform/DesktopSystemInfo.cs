using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>
/// The system language of a desktop. Windows and macOS give the language of their interface (the UI culture).
/// On Linux the locale variables tell it the way gettext reads them for messages: LC_ALL, then LC_MESSAGES, then
/// LANG name the locale (an empty variable counts as unset); the C and POSIX locales mean English, and any other
/// lets the first language of the LANGUAGE list win. "de_DE.UTF-8" gives "de-DE".
/// </summary>
public sealed class DesktopSystemInfo(DesktopMachine machine) : ISystemInfo
{
    private const string English = "en";
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public DesktopSystemInfo() : this(DesktopMachine.Current)
    {
    }

    public string SystemLanguage => machine.System == DesktopSystem.Linux
        ? FromLocaleVariables()
        : ToLanguageTag(machine.UiCultureName());

    public RuntimePlatform Platform => RuntimePlatform.Desktop;

    private string FromLocaleVariables()
    {
        var locale = LocaleVariables.Select(machine.Value).FirstOrDefault(v => v is not null);
        if (NameOf(locale) is null) return English;
        var preferred = machine.Value("LANGUAGE")?.Split(':').FirstOrDefault(entry => NameOf(entry) is not null);
        return ToLanguageTag(preferred ?? locale);
    }

    /// <summary>A locale or culture name as a language tag; none, the invariant culture and C/POSIX give English.</summary>
    public static string ToLanguageTag(string? locale)
    {
        if (NameOf(locale) is not { } name) return English;
        var parts = name.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        var rest = parts.Skip(1).Where(p => p.Length > 0).ToArray();
        return rest.Length == 0 ? language : language + "-" + string.Join('-', rest);
    }

    /// <summary>The locale without its encoding and modifier; none for no locale and for C and POSIX.</summary>
    private static string? NameOf(string? locale)
    {
        var name = locale?.Trim().Split('.', '@')[0];
        return name is null or "" or "C" or "POSIX" ? null : name;
    }
}
