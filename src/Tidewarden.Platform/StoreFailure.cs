using Microsoft.Data.Sqlite;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>
/// Tells a machine that cannot write (a full disk, a read-only folder, denied access) from a file that cannot
/// be read. Only the second is ever set aside: a readable save on an unlucky machine is played as it is.
/// </summary>
public static class StoreFailure
{
    private const int SqliteFull = 13;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteReadOnly = 8;

    // errno on Linux and macOS, and the Windows codes that .NET folds into HResult.
    private static readonly int[] DiskFullCodes = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];
    private const int ReadOnlyFileSystem = 30;

    /// <summary>Why the machine refuses writes, or None when the failure is the file's own.</summary>
    public static SaveBlock BlockOf(Exception failure, string path)
    {
        switch (failure)
        {
            case UnauthorizedAccessException:
                return SaveBlock.Denied;
            case IOException io:
                return DiskFullCodes.Contains(io.HResult) ? SaveBlock.DiskFull
                    : io.HResult == ReadOnlyFileSystem ? SaveBlock.ReadOnly
                    : SaveBlock.Unavailable;
            case SqliteException { SqliteErrorCode: SqliteFull }:
                return SaveBlock.DiskFull;
            case SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase }:
                return SaveBlock.None;
            case SqliteException sqlite:
                // SQLite says read-only both for a folder or file the system protects and for a file written by a
                // newer SQLite; the system itself tells which.
                var machine = MachineRefusal(path);
                return machine != SaveBlock.None ? machine
                    : sqlite.SqliteErrorCode == SqliteReadOnly ? SaveBlock.None
                    : SaveBlock.Unavailable;
            default:
                return SaveBlock.None;
        }
    }

    /// <summary>Whether the system lets the store file be opened for writing and its folder take one more byte.</summary>
    public static SaveBlock MachineRefusal(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            }

            var probe = Path.Combine(Path.GetDirectoryName(path)!, ".write-test-" + Environment.ProcessId);
            try
            {
                using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 0);
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }
            finally
            {
                File.Delete(probe);
            }

            return SaveBlock.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var block = BlockOf(e, path);
            return block == SaveBlock.None ? SaveBlock.Unavailable : block;
        }
    }
}
