using Microsoft.Data.Sqlite;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>
/// The preference store as one SQLite file in the data folder: one table of typed entries, WAL journal. Reads are
/// served from memory, so they always see the latest write. Writes are handed to the store's writer thread
/// (<see cref="SqliteStoreWriter"/>) and committed there in the order given: a write outside a batch as its own
/// transaction, the writes of a batch as one transaction together, so a killed process leaves all of them or
/// none, and the caller never waits on the disk. Closing the store commits everything handed over first.
/// A file that cannot be read is set aside beside the new one, never overwritten. A machine that refuses
/// writes (a full disk, a read-only folder or file, denied access) never costs a readable save: the store plays
/// with what it read, keeps every change in memory, and tries again at each write until the disk takes them.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string FileName = "preferences.db";

    /// <summary>How far a committed write is guaranteed. Both survive a killed process; Full also a power cut.</summary>
    public enum Durability { Full, Normal }

    private readonly Dictionary<string, StoredEntry> _entries;
    private readonly Dictionary<string, StoredEntry?> _unsent = new();
    private readonly SqliteStoreWriter _writer;
    private bool _clearUnsent;
    private int _batchDepth;
    private bool _disposed;

    private SqlitePreferenceStore(string path, Durability durability, SqliteConnection? connection, bool writable,
        Dictionary<string, StoredEntry> entries, StoreCondition condition, bool mayReopen)
    {
        FilePath = path;
        _entries = entries;
        Condition = condition;
        _writer = new SqliteStoreWriter(path, durability, connection, writable, condition, mayReopen);
        // A process ended from outside (a terminate signal) still commits what it handed over.
        AppDomain.CurrentDomain.ProcessExit += DrainAtExit;
    }

    public string FilePath { get; }

    public StoreCondition Condition { get; }

    /// <summary>Whether every change so far is on the disk.</summary>
    public bool IsSaved => _unsent.Count == 0 && !_clearUnsent && _writer.IsSaved;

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
        _unsent[key] = null;
        Send();
    }

    public void DeleteAll()
    {
        _entries.Clear();
        _unsent.Clear();
        _clearUnsent = true;
        Send();
    }

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (_batchDepth == 0) throw new InvalidOperationException("EndBatch without BeginBatch");
        _batchDepth--;
        Send();
    }

    /// <summary>Hands over what is unsent, then has the journal folded back into the main file once it is written.</summary>
    public void Flush() => Send(foldJournal: true);

    /// <summary>The frame the writes so far go in: the last one handed over, or the next while writes wait in a batch.</summary>
    public long WriteMark => _writer.HandedOver + (_unsent.Count > 0 || _clearUnsent ? 1 : 0);

    public bool IsCommitted(long mark) => _writer.IsCommitted(mark);

    /// <summary>
    /// Waits until everything written so far has been committed, or refused by the disk; the writes of a batch
    /// under way are not waited for, they go when it ends.
    /// </summary>
    public void DrainWrites()
    {
        Send();
        _writer.Drain();
    }

    /// <summary>Commits everything written (with a last try for anything the disk refused before), then closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _batchDepth = 0;
        Send();
        _writer.Dispose();
        _disposed = true;
        AppDomain.CurrentDomain.ProcessExit -= DrainAtExit;
        if (_writer.RefusedCount > 0) Log.Error($"The preference store {FilePath} closes with {_writer.RefusedCount} changes the disk did not take.");
    }

    private void DrainAtExit(object? sender, EventArgs e) => _writer.Drain();

    private T Read<T>(string key, EntryKind kind, T defaultValue) =>
        _entries.TryGetValue(key, out var entry) && entry.Kind == kind ? (T)entry.Value : defaultValue;

    private void Write(string key, StoredEntry entry)
    {
        _entries[key] = entry;
        _unsent[key] = entry;
        Send();
    }

    /// <summary>Outside a batch, the changes so far go to the writer as one frame, a copy it alone reads.</summary>
    private void Send(bool foldJournal = false)
    {
        if (_batchDepth > 0 || (_unsent.Count == 0 && !_clearUnsent && !foldJournal)) return;
        _writer.Enqueue(new StoreFrame(_clearUnsent, _unsent.ToArray(), foldJournal));
        _unsent.Clear();
        _clearUnsent = false;
    }
}
