namespace Tidewarden.Platform;

/// <summary>
/// Earlier builds kept the data under ~/.local/share/tidewarden on every system. On Windows and macOS a save
/// found there, while the system's own folder has none, is moved there once, so an update never seems to lose
/// progress; when it cannot be moved, the run plays it where it is and says why.
/// </summary>
public static class EarlierDataFolder
{
    public static DataFolderChoice Adopt(DesktopMachine machine)
    {
        var target = DataFolder.SystemFolder(machine);
        if (machine.System == DesktopSystem.Linux) return new DataFolderChoice(target);
        var earlier = Location(machine);
        if (!File.Exists(Path.Combine(earlier, SqlitePreferenceStore.FileName)) || HoldsAnything(target))
            return new DataFolderChoice(target);
        try
        {
            if (Directory.Exists(target)) Directory.Delete(target);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            Directory.Move(earlier, target);
            return new DataFolderChoice(target, Moved: $"The save of an earlier version was moved from {earlier} to {target}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderChoice(earlier, NotMoved: $"The save stays in {earlier}: it could not be moved to {target} ({e.Message}).");
        }
    }

    /// <summary>Where earlier builds kept the data on this machine.</summary>
    public static string Location(DesktopMachine machine)
    {
        var root = machine.FirstRooted(machine.Value("XDG_DATA_HOME"))
            ?? machine.Combine(machine.Value("HOME") ?? machine.KnownFolder(Environment.SpecialFolder.UserProfile), ".local", "share");
        return machine.Combine(root, DataFolder.XdgFolderName);
    }

    private static bool HoldsAnything(string folder) => Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any();
}
