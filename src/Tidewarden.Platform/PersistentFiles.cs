using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>
/// Whole-file text in the data folder. A write goes to a temporary file that is flushed to the disk and then
/// renamed over the old file, so a crash at any moment leaves either the old text or the new one.
/// </summary>
public sealed class PersistentFiles(string dataPath) : IPersistentFiles
{
    public string DataPath { get; } = dataPath;

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public string ReadAllText(string fileName) => File.ReadAllText(PathOf(fileName));

    public void WriteAllText(string fileName, string text)
    {
        var target = PathOf(fileName);
        var temporary = target + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, target, overwrite: true);
        SyncDirectory();
    }

    public void Delete(string fileName) => File.Delete(PathOf(fileName));

    /// <summary>Only a file name inside the data folder is accepted, never a path that leaves it.</summary>
    private string PathOf(string fileName)
    {
        if (fileName.Length == 0 || Path.GetFileName(fileName) != fileName || fileName is "." or "..")
            throw new ArgumentException("Not a plain file name: " + fileName, nameof(fileName));
        return Path.Combine(DataPath, fileName);
    }

    // The rename itself is durable only once the folder's entry is on the disk.
    private void SyncDirectory()
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            using var directory = new FileStream(DataPath, FileMode.Open, FileAccess.Read);
            directory.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Some file systems refuse to open or sync a directory; the rename is still atomic there.
        }
    }
}
