using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence;
using Tidewarden.Platform;

namespace Tidewarden.Bench;

/// <summary>The repository's content folder, found upwards from the working folder or the bench's binaries.</summary>
internal static class BenchContent
{
    public static string Root()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "content", StorageSettings.File))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/ not found above " + Environment.CurrentDirectory + " or " + AppContext.BaseDirectory);
    }

    /// <summary>A machine for a headless game: saves in memory and files in the given folder, a seeded random source.</summary>
    public static PlatformServices HeadlessPlatform(string dataFolder, int seed) =>
        new(new MemoryPreferenceStore(), new PersistentFiles(dataFolder), new SystemLocalClock(), new FixedSystemInfo(),
            new LoggingVibration(), new LocalAdsProvider(AdResult.Completed), null,
            new SeededRandom(seed), Root());
}
