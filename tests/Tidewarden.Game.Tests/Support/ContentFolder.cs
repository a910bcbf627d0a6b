namespace Tidewarden.Game.Tests.Support;

/// <summary>The shipped content folder of the repository, found upwards from the test binaries.</summary>
public static class ContentFolder
{
    public static string Shipped { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "config"))) return candidate;
        }

        throw new DirectoryNotFoundException("No content/config folder above " + AppContext.BaseDirectory);
    }
}
