using System.Runtime;

namespace Tidewarden.Desktop.Startup;

/// <summary>
/// The data folder's start-up cache (<c>cache/</c>): what one start makes and the next finds ready, the icon
/// atlas and the runtime's profile of the methods a start compiles. Nothing in it is progress: the folder may be
/// deleted at any time, and a start that finds a file stale or damaged makes it again.
/// </summary>
public static class StartupCache
{
    public const string FolderName = "cache";
    public const string JitProfileName = "startup.jitprofile";
    public const string WindowModeName = "window-mode";

    private const string AntiAliasingOn = "anti-aliasing on";

    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>
    /// Whether the last start opened its window with anti-aliasing, so this one can open its window while the
    /// game is still loading; the settings decide once they are read, and a window opened otherwise is made again.
    /// No file, or one that says anything else, is a window without it, as a first start opens.
    /// </summary>
    public static bool LastAntiAliasing(string dataFolder)
    {
        try
        {
            return File.ReadAllText(Path.Combine(FolderIn(dataFolder), WindowModeName)).Trim() == AntiAliasingOn;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Keeps how this start's window was opened for the next; a folder that refuses it only costs that start's head start.</summary>
    public static void KeepAntiAliasing(string dataFolder, bool on)
    {
        try
        {
            Directory.CreateDirectory(FolderIn(dataFolder));
            File.WriteAllText(Path.Combine(FolderIn(dataFolder), WindowModeName), on ? AntiAliasingOn : "anti-aliasing off");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Tidewarden.Engine.Log.Debug($"The window's mode is not kept for the next start: {e.Message}");
        }
    }

    /// <summary>
    /// Lets the runtime compile the methods the last start needed on other cores, ahead of the main thread, from
    /// the profile it wrote then; this start's profile replaces it when the process ends. The runtime checks the
    /// profile against the program it runs and passes over what no longer matches. A folder that cannot be made
    /// only means starting without it.
    /// </summary>
    public static void StartJitProfile(string dataFolder)
    {
        var folder = FolderIn(dataFolder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(JitProfileName);
    }
}
