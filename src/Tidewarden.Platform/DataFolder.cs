namespace Tidewarden.Platform;

/// <summary>
/// Where the player's data lives: --data-dir when given, else $XDG_DATA_HOME/tidewarden, else
/// ~/.local/share/tidewarden.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "tidewarden";
    public const string DataDirOption = "--data-dir";

    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        if (DataDirFrom(args) is { } explicitDir) return Path.GetFullPath(explicitDir);
        var xdg = environment("XDG_DATA_HOME");
        // XDG asks for a relative XDG_DATA_HOME to be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    public static string Resolve(IReadOnlyList<string> args) => Resolve(args, Environment.GetEnvironmentVariable);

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
