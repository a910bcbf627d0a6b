namespace Tidewarden.Platform;

/// <summary>
/// One running copy per data folder. The lock is the operating system's own on a file in the folder, held
/// for the whole run, so a copy that is killed releases it with its process and never blocks the next start.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "tidewarden.lock";

    private readonly FileStream? _file;

    private SaveLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>, creating the folder when missing. Null when another running
    /// copy holds it. A folder where no lock file can be made or opened gets an empty lock: nothing can be
    /// written there, so nothing can be overwritten.
    /// </summary>
    public static SaveLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveLock(null);
        }

        foreach (var access in new[] { FileAccess.ReadWrite, FileAccess.Read })
        {
            try
            {
                return new SaveLock(new FileStream(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None));
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                return null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A read-only folder or file: try to lock it for reading; failing that, no lock can be had.
            }
        }

        return new SaveLock(null);
    }

    // The system's "in use by another process": a sharing violation (Windows) or a lock held on it (Unix).
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021) or 11 or 35;

    public void Dispose() => _file?.Dispose();
}
