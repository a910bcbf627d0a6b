using Tidewarden.Game.Persistence;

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
}
