using Microsoft.Data.Sqlite;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>
/// The preference store as one SQLite file in the data folder: one table of typed entries, WAL journal. A write
/// outside a batch is its own transaction, the writes of a batch one transaction together, so a killed
/// process leaves all of them or none. Reads are served from memory.
/// A file that cannot be read is set aside beside the new one, never overwritten. A machine that refuses
/// writes (a full disk, a read-only folder or file, denied access) never costs a readable save: the store plays
/// with what it read, keeps every change in memory, and tries again at each write until the disk takes them.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "preferences.db";

    /// <summary>How far a returned write is guaranteed. Both survive a killed process; Full also a power cut.</summary>
    public enum Durability { Full, Normal }

    private readonly Durability _durability;
    private readonly Dictionary<string, StoredEntry> _entries;
    private readonly Dictionary<string, StoredEntry?> _unwritten = new();
    private readonly bool _mayReopen;
    private bool _clearUnwritten;
    private SqliteConnection? _connection;
    private bool _writable;
    private int _batchDepth;

    private SqlitePreferenceStore(string path, Durability durability, SqliteConnection? connection, bool writable,
        Dictionary<string, StoredEntry> entries, StoreCondition condition, bool mayReopen)
    {
        FilePath = path;
        _durability = durability;
        _connection = connection;
        _writable = writable;
        _entries = entries;
        Condition = condition;
        _mayReopen = mayReopen;
    }

    public string FilePath { get; }

    public StoreCondition Condition { get; }

    /// <summary>Whether every change so far is on the disk.</summary>
    public bool IsSaved => _unwritten.Count == 0 && !_clearUnwritten;

    /// <summary>
    /// Opens the store of <paramref name="folder"/>, creating it when missing. An unreadable file is moved aside
    /// and replaced by an empty store; a file this SQLite can only read is moved aside and its entries carried
    /// into a new file. When the machine refuses writes the file is read as it is and left untouched.
    /// </summary>
    public static SqlitePreferenceStore Open(string folder, Durability durability = Durability.Full)
    {
        var path = Path.Combine(folder, FileName);
        var condition = new StoreCondition();
        SqliteStoreFile.KeepOrphanJournal(path, condition);
        try
        {
            var connection = SqliteStoreFile.OpenWritable(path, durability);
            return new SqlitePreferenceStore(path, durability, connection, true,
                SqliteStoreFile.ReadEntries(connection, writable: true, condition), condition, mayReopen: true);
        }
        catch (Exception problem) when (problem is SqliteException or IOException or UnauthorizedAccessException)
        {
            var block = StoreFailure.BlockOf(problem, path);
            return block == SaveBlock.None
                ? Replace(path, durability, problem, condition)
                : OpenRefused(path, durability, block, problem, condition);
        }
    }

    /// <summary>The machine refuses writes: play with what can be read, write nothing until it takes writes.</summary>
    private static SqlitePreferenceStore OpenRefused(string path, Durability durability, SaveBlock block, Exception problem,
        StoreCondition condition)
    {
        var reader = SqliteStoreFile.OpenReadOnly(path);
        var entries = reader is null ? new Dictionary<string, StoredEntry>() : SqliteStoreFile.ReadEntries(reader, writable: false, condition);
        // Without the file's entries in memory, writing later would mix a fresh game into the save on disk.
        var mayReopen = reader is not null || !File.Exists(path);
        condition.SetBlock(block, $"{path}: {problem.Message}");
        Log.Error(reader is null && File.Exists(path)
            ? $"The preference store {path} can be neither written nor read ({problem.Message}); it is left as it is and nothing is saved this session."
            : $"The preference store {path} cannot be written ({problem.Message}); the game plays with its {entries.Count} entries and keeps trying to save.");
        return new SqlitePreferenceStore(path, durability, reader, false, entries, condition, mayReopen);
    }

    /// <summary>The file itself is at fault: it is kept aside and a new one takes what could still be read.</summary>
    private static SqlitePreferenceStore Replace(string path, Durability durability, Exception problem, StoreCondition condition)
    {
        var carried = SqliteStoreFile.TryReadEntries(path);
        string aside;
        try
        {
            aside = SqliteStoreFile.SetAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return OpenRefused(path, durability, StoreFailure.BlockOf(e, path), problem, condition);
        }

        condition.AddKeptAside("", aside);
        Log.Error(carried is null
            ? $"The preference store {path} cannot be read ({problem.Message}); it is kept as {aside} and the game starts with an empty store."
            : $"The preference store {path} cannot be written ({problem.Message}); it is kept as {aside} and its {carried.Count} entries continue in a new store.");
        var store = new SqlitePreferenceStore(path, durability, SqliteStoreFile.OpenWritable(path, durability), true, [], condition, true);
        store.BeginBatch();
        foreach (var (key, entry) in carried ?? []) store.Write(key, entry);
        store.EndBatch();
        return store;
    }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => Read(key, EntryKind.String, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Read(key, EntryKind.Int, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, EntryKind.Float, defaultValue);

    public void SetString(string key, string value) => Write(key, new StoredEntry(EntryKind.String, value));

    public void SetInt(string key, int value) => Write(key, new StoredEntry(EntryKind.Int, value));

    public void SetFloat(string key, float value) => Write(key, new StoredEntry(EntryKind.Float, value));

    public void DeleteKey(string key)
    {
        _entries.Remove(key);
        _unwritten[key] = null;
        WriteThrough();
    }

    public void DeleteAll()
    {
        _entries.Clear();
        _unwritten.Clear();
        _clearUnwritten = true;
        WriteThrough();
    }

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (_batchDepth == 0) throw new InvalidOperationException("EndBatch without BeginBatch");
        _batchDepth--;
        WriteThrough();
    }

    /// <summary>Writes what is still unwritten, then folds the journal back into the main file.</summary>
    public void Flush()
    {
        WriteThrough();
        if (!_writable || !IsSaved) return;
        try
        {
            SqliteStoreFile.Execute(_connection!, "PRAGMA wal_checkpoint(PASSIVE)");
        }
        catch (SqliteException e)
        {
            Log.Warning($"The preference store {FilePath} could not fold its journal: {e.Message}");
        }
    }

    /// <summary>A last try for anything the disk refused before, then the file is closed.</summary>
    public void Dispose()
    {
        _batchDepth = 0;
        WriteThrough();
        if (!IsSaved) Log.Error($"The preference store {FilePath} closes with {_unwritten.Count} changes the disk did not take.");
        _connection?.Dispose();
        _connection = null;
    }

    private T Read<T>(string key, EntryKind kind, T defaultValue) =>
        _entries.TryGetValue(key, out var entry) && entry.Kind == kind ? (T)entry.Value : defaultValue;

    private void Write(string key, StoredEntry entry)
    {
        _entries[key] = entry;
        _unwritten[key] = entry;
        WriteThrough();
    }

    /// <summary>Everything unwritten in one transaction; on failure it all stays unwritten for the next try.</summary>
    private void WriteThrough()
    {
        if (_batchDepth > 0 || IsSaved || !EnsureWritable()) return;
        try
        {
            using var transaction = _connection!.BeginTransaction();
            using var statements = new EntryStatements(_connection, transaction);
            if (_clearUnwritten) statements.DeleteAll();
            foreach (var (key, entry) in _unwritten)
            {
                if (entry is { } value) statements.Upsert(key, value);
                else statements.Delete(key);
            }

            transaction.Commit();
            _unwritten.Clear();
            _clearUnwritten = false;
            if (Condition.Block != SaveBlock.None) Log.Info($"The preference store {FilePath} saves again.");
            Condition.SetBlock(SaveBlock.None, "");
        }
        catch (SqliteException e)
        {
            Refused(StoreFailure.BlockOf(e, FilePath), e);
        }
    }

    /// <summary>
    /// A store opened for reading only tries to reopen its file for writing whenever it has something to write
    /// (at most once a frame: the game's records are written in one batch a frame).
    /// </summary>
    private bool EnsureWritable()
    {
        if (_writable) return true;
        if (!_mayReopen) return false;
        try
        {
            var connection = SqliteStoreFile.OpenWritable(FilePath, _durability);
            _connection?.Dispose();
            _connection = connection;
            _writable = true;
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Refused(StoreFailure.BlockOf(e, FilePath), e);
            return false;
        }
    }

    // Said once when writes start failing, and again only when the reason changes.
    private void Refused(SaveBlock block, Exception e)
    {
        if (block == SaveBlock.None) block = SaveBlock.Unavailable;
        if (block != Condition.Block)
            Log.Error($"The preference store {FilePath} cannot save ({e.Message}); the changes are kept in memory and written once the disk takes them.");
        Condition.SetBlock(block, $"{FilePath}: {e.Message}");
    }

    /// <summary>The statements of one write-through, bound to its transaction.</summary>
    private sealed class EntryStatements : IDisposable
    {
        private readonly SqliteCommand _upsert;
        private readonly SqliteCommand _delete;
        private readonly SqliteConnection _connection;
        private readonly SqliteTransaction _transaction;

        public EntryStatements(SqliteConnection connection, SqliteTransaction transaction)
        {
            _connection = connection;
            _transaction = transaction;
            _upsert = Command("INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value) " +
                              "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
            _upsert.Parameters.Add("$key", SqliteType.Text);
            _upsert.Parameters.Add("$kind", SqliteType.Integer);
            _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
            _delete = Command("DELETE FROM entries WHERE key = $key");
            _delete.Parameters.Add("$key", SqliteType.Text);
        }

        public void Upsert(string key, StoredEntry entry)
        {
            _upsert.Parameters[0].Value = key;
            _upsert.Parameters[1].Value = (int)entry.Kind;
            _upsert.Parameters[2].Value = entry.Kind == EntryKind.Float ? (double)(float)entry.Value : entry.Value;
            _upsert.ExecuteNonQuery();
        }

        public void Delete(string key)
        {
            _delete.Parameters[0].Value = key;
            _delete.ExecuteNonQuery();
        }

        public void DeleteAll()
        {
            using var command = Command("DELETE FROM entries");
            command.ExecuteNonQuery();
        }

        public void Dispose()
        {
            _upsert.Dispose();
            _delete.Dispose();
        }

        private SqliteCommand Command(string sql)
        {
            var command = _connection.CreateCommand();
            command.CommandText = sql;
            command.Transaction = _transaction;
            return command;
        }
    }
}
