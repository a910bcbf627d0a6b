using System.Globalization;

namespace Tidewarden.Platform;

/// <summary>The desktop systems whose conventions the game follows; any other Unix goes the Linux way.</summary>
public enum DesktopSystem { Linux, Windows, MacOS }

/// <summary>
/// What the platform reads from the machine it runs on: which system, its environment variables, its known
/// folders and its interface culture. Tests pass another machine's answers, so every system's rules run anywhere.
/// </summary>
public sealed record DesktopMachine(
    DesktopSystem System,
    Func<string, string?> Variable,
    Func<Environment.SpecialFolder, string> KnownFolder,
    Func<string> UiCultureName)
{
    public static DesktopMachine Current { get; } = new(
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath,
        () => CultureInfo.CurrentUICulture.Name);

    /// <summary>The variable's value, none when it is unset, empty or only blanks.</summary>
    public string? Value(string name) => Variable(name) is { } value && !string.IsNullOrWhiteSpace(value) ? value.Trim() : null;

    /// <summary>The home folder: $HOME (%USERPROFILE% on Windows), else the system's own answer.</summary>
    public string Home() =>
        Value(System == DesktopSystem.Windows ? "USERPROFILE" : "HOME") is { } home && IsRooted(home)
            ? home
            : KnownFolder(Environment.SpecialFolder.UserProfile);

    /// <summary>The first of the paths that is absolute on this machine's system.</summary>
    public string? FirstRooted(params string?[] paths) => paths.FirstOrDefault(path => path is not null && IsRooted(path));

    /// <summary>Whether the path is absolute on this machine's system (a relative one says nothing about where).</summary>
    public bool IsRooted(string path) => System == DesktopSystem.Windows
        ? path.StartsWith(@"\\", StringComparison.Ordinal) ||
          (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/')
        : path.StartsWith('/');

    /// <summary>The parts joined with this machine's separator.</summary>
    public string Combine(string first, params string[] rest)
    {
        char[] separators = System == DesktopSystem.Windows ? ['\\', '/'] : ['/'];
        return rest.Aggregate(first, (path, part) => path.TrimEnd(separators) + separators[0] + part);
    }
}
