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

    public static string FolderIn(string dataFolder) => Path.Combine(dataFolder, FolderName);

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
