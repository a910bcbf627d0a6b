using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>
/// The system language from the locale variables, in the order the C library honours them for messages:
/// LC_ALL, then LC_MESSAGES, then LANG (an empty variable counts as unset). "de_DE.UTF-8" gives "de-DE";
/// the C and POSIX locales give "en".
/// </summary>
public sealed class LinuxSystemInfo(Func<string, string?> environment) : ISystemInfo
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public LinuxSystemInfo() : this(Environment.GetEnvironmentVariable)
    {
    }

    public string SystemLanguage => ToLanguageTag(LocaleVariables.Select(environment).FirstOrDefault(v => !string.IsNullOrEmpty(v)));

    public RuntimePlatform Platform => RuntimePlatform.Desktop;

    public static string ToLanguageTag(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return "en";
        var name = locale.Split('.', '@')[0];
        if (name is "C" or "POSIX" or "") return "en";
        var parts = name.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        return parts.Length > 1 && parts[1].Length > 0 ? language + "-" + parts[1] : language;
    }
}
