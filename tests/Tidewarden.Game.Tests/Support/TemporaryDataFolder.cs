using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Support;

/// <summary>The persistent data folder of one test: a fresh temporary directory, deleted on dispose.</summary>
public sealed class TemporaryDataFolder : IDisposable
{
    public TemporaryDataFolder()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "tidewarden-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        Files = new PersistentFiles(DataPath);
    }

    public string DataPath { get; }

    /// <summary>The desktop's own file back end, writing inside this folder.</summary>
    public PersistentFiles Files { get; }

    public void Dispose()
    {
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }
}
