using System.Globalization;
using Microsoft.Data.Sqlite;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>A typed value of the store as it is kept in its file.</summary>
internal enum EntryKind { String = 0, Int = 1, Float = 2 }

internal readonly record struct StoredEntry(EntryKind Kind, object Value);

/// <summary>
/// The store's file on the disk: opening it for writing or, when the machine refuses writes, for reading only;
/// reading its entries; keeping out of the way what cannot be read.
/// </summary>
internal static class SqliteStoreFile
{
    public const string KeptTable = "kept_entries";

    /// <summary>Opens the file for reading and writing, creating it when missing; throws when it cannot.</summary>
    public static SqliteConnection OpenWritable(string path, SqlitePreferenceStore.Durability durability)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA busy_timeout = 5000");
            var journal = Scalar(connection, "PRAGMA journal_mode = WAL");
            if (!string.Equals(journal as string, "wal", StringComparison.OrdinalIgnoreCase))
                throw new SqliteException("the WAL journal could not be enabled", 8);
            Execute(connection, "PRAGMA synchronous = " + (durability == SqlitePreferenceStore.Durability.Full ? "FULL" : "NORMAL"));
            Execute(connection, "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            Execute(connection, $"CREATE TABLE IF NOT EXISTS {KeptTable} (key TEXT NOT NULL, kind, value, kept_at TEXT NOT NULL)");
            CheckIntegrity(connection);
            ProbeWrite(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens an existing file for reading only: plainly, or, in a folder where SQLite cannot even make its
    /// shared-memory file, as an unchanging file. Null when there is no file or it cannot be read this way.
    /// </summary>
    public static SqliteConnection? OpenReadOnly(string path)
    {
        if (!File.Exists(path)) return null;
        foreach (var source in new[] { path, new Uri(path).AbsoluteUri + "?immutable=1" })
        {
            var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly));
            try
            {
                connection.Open();
                CheckIntegrity(connection);
                return connection;
            }
            catch (SqliteException)
            {
                connection.Dispose();
            }
        }

        return null;
    }

    /// <summary>
    /// Every readable entry. A row without a readable value (no value, an unknown kind) reads as missing: it is
    /// moved to the kept table when the file can be written, reported once and named in the condition.
    /// </summary>
    public static Dictionary<string, StoredEntry> ReadEntries(SqliteConnection connection, bool writable, StoreCondition condition)
    {
        var entries = new Dictionary<string, StoredEntry>();
        // A file made on a disk that filled up before its table was written holds nothing yet.
        if (Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'entries'") is 0L) return entries;
        var unreadable = new List<(string Key, string Why)>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT key, kind, value FROM entries";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                if (ReadValue(reader) is { } entry) entries[key] = entry;
                else unreadable.Add((key, reader.IsDBNull(2) ? "it holds no value" : $"its kind {reader.GetValue(1)} is unknown"));
            }
        }

        foreach (var (key, why) in unreadable)
        {
            var where = writable ? MoveToKept(connection, key) : connection.DataSource;
            condition.AddKeptAside(key, where);
            Log.Warning($"The entry {LogText.Cut(key)} of {connection.DataSource} cannot be read ({why}); it reads as missing and is kept in {where}.");
        }

        return entries;
    }

    /// <summary>The entries of a damaged file that can still be read, or null when it cannot be read at all.</summary>
    public static Dictionary<string, StoredEntry>? TryReadEntries(string path)
    {
        using var connection = OpenReadOnly(path);
        if (connection is null) return null;
        try
        {
            return ReadEntries(connection, writable: false, new StoreCondition());
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Renames the file and its journal out of the way; gives the new name.</summary>
    public static string SetAside(string path) => MoveAside(path, ["", "-wal", "-shm"]);

    /// <summary>
    /// A journal without its database cannot be replayed, and SQLite would drop it on the next open: it is
    /// kept aside instead, and reported.
    /// </summary>
    public static void KeepOrphanJournal(string path, StoreCondition condition)
    {
        var journal = path + "-wal";
        if (File.Exists(path) || !File.Exists(journal) || new FileInfo(journal).Length == 0) return;
        try
        {
            var aside = MoveAside(journal, [""]);
            condition.AddKeptAside("", aside);
            Log.Warning($"The journal {journal} was found without its database; it is kept as {aside} and the game starts with an empty store.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The journal {journal} was found without its database and cannot be moved aside ({e.Message}).");
        }
    }

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static StoredEntry? ReadValue(SqliteDataReader reader)
    {
        if (reader.IsDBNull(1) || reader.IsDBNull(2)) return null;
        return reader.GetInt64(1) switch
        {
            (long)EntryKind.String => new StoredEntry(EntryKind.String, reader.GetString(2)),
            (long)EntryKind.Int => new StoredEntry(EntryKind.Int, (int)Math.Clamp(reader.GetInt64(2), int.MinValue, int.MaxValue)),
            (long)EntryKind.Float => new StoredEntry(EntryKind.Float, (float)reader.GetDouble(2)),
            _ => null,
        };
    }

    private static string MoveToKept(SqliteConnection connection, string key)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"INSERT INTO {KeptTable} (key, kind, value, kept_at) SELECT key, kind, value, $at FROM entries WHERE key = $key; " +
                              "DELETE FROM entries WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$at", DateTime.Now.ToString("O", CultureInfo.InvariantCulture));
        command.ExecuteNonQuery();
        transaction.Commit();
        return $"{connection.DataSource} (table {KeptTable})";
    }

    private static string MoveAside(string path, string[] suffixes)
    {
        var aside = path + ".kept-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        foreach (var suffix in suffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (check != "ok") throw new SqliteException("integrity check failed: " + check, 11);
    }

    // A committed write that changes nothing proves the disk takes writes (a full one refuses it) before the game
    // relies on it; a write rolled back would never reach the disk.
    private static void ProbeWrite(SqliteConnection connection)
    {
        var version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        Execute(connection, "PRAGMA user_version = " + version.ToString(CultureInfo.InvariantCulture));
    }

    private static string ConnectionString(string source, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = source, Mode = mode, Pooling = false }.ToString();

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
