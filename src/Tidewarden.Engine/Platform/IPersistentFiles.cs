namespace Tidewarden.Engine.Platform;

/// <summary>Whole-file text access inside the application's persistent data folder.</summary>
public interface IPersistentFiles
{
    string DataPath { get; }
    bool Exists(string fileName);
    string ReadAllText(string fileName);

    /// <summary>Writes the whole file so that a crash leaves either the old or the new text.</summary>
    void WriteAllText(string fileName, string text);

    void Delete(string fileName);
}
