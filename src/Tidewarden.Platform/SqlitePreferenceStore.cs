using System.Globalization;
using Microsoft.Data.Sqlite;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>
/// The preference store as one SQLite file in the data folder: one table of typed entries, WAL journal, every
/// write its own transaction, so a write that has returned is on the disk. Reads are served from memory.
/// A file that cannot be read, or only read, is set aside beside the new one, never overwritten.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "preferences.db";

    /// <summary>How far a returned write is guaranteed. Both survive a killed process; Full also a power cut.</summary>
    public enum Durability { Full, Normal }

    private enum Kind { String = 0, Int = 1, Float = 2 }

    private readonly Dictionary<string, (Kind Kind, object Value)> _entries = new();
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;

    private SqlitePreferenceStore(SqliteConnection connection, IEnumerable<KeyValuePair<string, (Kind, object)>> entries)
    {
        _connection = connection;
        _upsert = Command("INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value) " +
                          "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsertValue = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _delete = Command("DELETE FROM entries WHERE key = $key");
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        foreach (var (key, entry) in entries) _entries[key] = entry;
    }

    public string FilePath => _connection.DataSource;

    /// <summary>
    /// Opens the store of <paramref name="folder"/>, creating it when missing. An unreadable file is moved
    /// aside and replaced by an empty store; a read-only one is moved aside and its entries carried into a new
    /// file. Either is reported as an error. Throws only when no store file can be made in the folder at all.
    /// </summary>
    public static SqlitePreferenceStore Open(string folder, Durability durability = Durability.Full)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return OpenFile(path, durability, []);
        }
        catch (SqliteException problem)
        {
            var carried = TryReadEntries(path);
            var aside = SetAside(path);
            Log.Error(carried is null
                ? $"The preference store {path} cannot be read ({problem.Message}); it is kept as {aside} and the game starts with an empty store."
                : $"The preference store {path} cannot be written ({problem.Message}); it is kept as {aside} and its {carried.Count} entries continue in a new store.");
            return OpenFile(path, durability, carried ?? []);
        }
    }

    private static SqlitePreferenceStore OpenFile(string path, Durability durability,
        List<KeyValuePair<string, (Kind, object)>> seed)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA busy_timeout = 5000");
            var journal = Scalar(connection, "PRAGMA journal_mode = WAL");
            if (!string.Equals(journal as string, "wal", StringComparison.OrdinalIgnoreCase))
                throw new SqliteException("the WAL journal could not be enabled", 8);
            Execute(connection, "PRAGMA synchronous = " + (durability == Durability.Full ? "FULL" : "NORMAL"));
            Execute(connection, "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (check != "ok") throw new SqliteException("integrity check failed: " + check, 11);
            var entries = ReadEntries(connection);
            ProbeWrite(connection);
            var store = new SqlitePreferenceStore(connection, entries);
            foreach (var (key, (kind, value)) in seed) store.Write(key, kind, value);
            return store;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => Read(key, Kind.String, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Read(key, Kind.Int, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, Kind.Float, defaultValue);

    public void SetString(string key, string value) => Write(key, Kind.String, value);

    public void SetInt(string key, int value) => Write(key, Kind.Int, value);

    public void SetFloat(string key, float value) => Write(key, Kind.Float, value);

    public void DeleteKey(string key)
    {
        _entries.Remove(key);
        _deleteKey.Value = key;
        Run(_delete, key);
    }

    public void DeleteAll()
    {
        _entries.Clear();
        using var command = Command("DELETE FROM entries");
        Run(command, "every key");
    }

    /// <summary>Every write is already on the disk; this folds the journal back into the main file.</summary>
    public void Flush()
    {
        using var command = Command("PRAGMA wal_checkpoint(PASSIVE)");
        Run(command, "the checkpoint");
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private T Read<T>(string key, Kind kind, T defaultValue) =>
        _entries.TryGetValue(key, out var entry) && entry.Kind == kind ? (T)entry.Value : defaultValue;

    private void Write(string key, Kind kind, object value)
    {
        _entries[key] = (kind, value);
        _upsertKey.Value = key;
        _upsertKind.Value = (int)kind;
        _upsertValue.Value = kind == Kind.Float ? (double)(float)value : value;
        Run(_upsert, key);
    }

    // A failed write keeps the value for this session and says so; the game goes on.
    private void Run(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Log.Error($"The preference store {FilePath} could not write {what}: {e.Message}");
        }
    }

    private SqliteCommand Command(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) =>
        new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString();

    private static List<KeyValuePair<string, (Kind, object)>> ReadEntries(SqliteConnection connection)
    {
        var entries = new List<KeyValuePair<string, (Kind, object)>>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = (Kind)reader.GetInt32(1);
            object? value = kind switch
            {
                Kind.String => reader.GetString(2),
                Kind.Int => reader.GetInt32(2),
                Kind.Float => (float)reader.GetDouble(2),
                _ => null,
            };
            if (value is not null) entries.Add(new(key, (kind, value)));
        }

        return entries;
    }

    /// <summary>The entries of a file that can still be read, or null when it cannot be read at all.</summary>
    private static List<KeyValuePair<string, (Kind, object)>>? TryReadEntries(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
            connection.Open();
            if (Scalar(connection, "PRAGMA quick_check") as string != "ok") return null;
            return ReadEntries(connection);
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException or FormatException)
        {
            return null;
        }
    }

    // Writing a row and rolling it back proves the file takes writes before the game relies on it.
    private static void ProbeWrite(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "INSERT OR REPLACE INTO entries (key, kind, value) VALUES ('', 0, '')";
        command.ExecuteNonQuery();
        transaction.Rollback();
    }

    /// <summary>Renames the file and its journal out of the way; gives the new name.</summary>
    private static string SetAside(string path)
    {
        var aside = path + ".kept-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
