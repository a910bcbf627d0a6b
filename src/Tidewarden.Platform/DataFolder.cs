namespace Tidewarden.Platform;

/// <summary>
/// Where the player's data lives: --data-dir when given, else the system's place for an application's own data:
/// %APPDATA%\Tidewarden on Windows, ~/Library/Application Support/Tidewarden on macOS, and on Linux
/// $XDG_DATA_HOME/tidewarden, else ~/.local/share/tidewarden (where earlier builds kept it on every system).
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "Tidewarden";
    public const string XdgFolderName = "tidewarden";
    public const string DataDirOption = "--data-dir";

    public static DataFolderChoice Resolve(IReadOnlyList<string> args, DesktopMachine machine) =>
        DataDirFrom(args) is { } explicitDir ? new DataFolderChoice(Path.GetFullPath(explicitDir)) : EarlierDataFolder.Adopt(machine);

    /// <summary>The system's data folder for the game, without the command line.</summary>
    public static string SystemFolder(DesktopMachine machine) => machine.System switch
    {
        DesktopSystem.Windows => machine.Combine(
            machine.FirstRooted(machine.Value("APPDATA"), machine.KnownFolder(Environment.SpecialFolder.ApplicationData))
            ?? machine.Combine(machine.Home(), "AppData", "Roaming"),
            AppFolderName),
        DesktopSystem.MacOS => machine.Combine(machine.Home(), "Library", "Application Support", AppFolderName),
        // XDG asks for a relative XDG_DATA_HOME to be ignored.
        _ => machine.Combine(machine.FirstRooted(machine.Value("XDG_DATA_HOME")) ?? machine.Combine(machine.Home(), ".local", "share"), XdgFolderName),
    };

    /// <summary>The value of --data-dir DIR or --data-dir=DIR, when given.</summary>
    public static string? DataDirFrom(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == DataDirOption && i + 1 < args.Count) return args[i + 1];
            if (args[i].StartsWith(DataDirOption + "=", StringComparison.Ordinal)) return args[i][(DataDirOption.Length + 1)..];
        }

        return null;
    }

    /// <summary>
    /// Creates the folder when missing and checks that a file can be written in it. Gives the reason when it
    /// cannot be used, else null.
    /// </summary>
    public static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, ".write-test-" + Environment.ProcessId);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }
}
