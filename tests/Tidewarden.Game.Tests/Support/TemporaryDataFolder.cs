using Tidewarden.Engine.Platform;

namespace Tidewarden.Game.Tests.Support;

/// <summary>The persistent data folder of one test: a fresh temporary directory, deleted on dispose.</summary>
public sealed class TemporaryDataFolder : IPersistentFiles, IDisposable
{
    public TemporaryDataFolder()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "tidewarden-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
    }

    public string DataPath { get; }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public string ReadAllText(string fileName) => File.ReadAllText(PathOf(fileName));

    public void WriteAllText(string fileName, string text)
    {
        var temporary = PathOf(fileName) + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, PathOf(fileName), overwrite: true);
    }

    public void Delete(string fileName) => File.Delete(PathOf(fileName));

    public void Dispose()
    {
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }

    private string PathOf(string fileName) => Path.Combine(DataPath, fileName);
}
