using Microsoft.Data.Sqlite;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>
/// The changes of one frame as handed to the writer: copied texts and numbers, never live game objects.
/// <paramref name="ClearFirst"/>: the whole store was emptied before these changes; a null entry deletes its key.
/// </summary>
internal sealed record StoreFrame(bool ClearFirst, KeyValuePair<string, StoredEntry?>[] Changes, bool FoldJournal = false);

/// <summary>
/// The store's own thread: it owns the file's connection and commits the frames it is handed one after the other,
/// each in one transaction, so the main thread never waits on the disk. What the disk refuses is kept and goes
/// with the next frame's transaction (the frames in order, later values over earlier ones), so a kill always
/// leaves whole frames. A refusal is logged once, with the reason set in the store's condition.
/// </summary>
internal sealed class SqliteStoreWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly Queue<StoreFrame> _queue = new();
    private readonly Thread _thread;
    private readonly string _path;
    private readonly SqlitePreferenceStore.Durability _durability;
    private readonly StoreCondition _condition;
    private readonly bool _mayReopen;

    // Owned by the writer thread once it runs.
    private readonly Dictionary<string, StoredEntry?> _unwritten = new();
    private bool _clearUnwritten;
    private SqliteConnection? _connection;
    private bool _writable;

    // Guarded by _gate. Frames are counted from 1 in the order they were handed over.
    private bool _committing;
    private bool _stopping;
    private int _refusedCount;
    private long _handedOver;
    private long _taken;
    private long _committed;

    public SqliteStoreWriter(string path, SqlitePreferenceStore.Durability durability, SqliteConnection? connection, bool writable,
        StoreCondition condition, bool mayReopen)
    {
        _path = path;
        _durability = durability;
        _connection = connection;
        _writable = writable;
        _condition = condition;
        _mayReopen = mayReopen;
        _thread = new Thread(Run) { Name = "Save writer", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Whether nothing is queued or being committed, and the disk has taken everything handed over.</summary>
    public bool IsSaved
    {
        get
        {
            lock (_gate) return _queue.Count == 0 && !_committing && _refusedCount == 0;
        }
    }

    /// <summary>How many frames were handed over so far.</summary>
    public long HandedOver
    {
        get
        {
            lock (_gate) return _handedOver;
        }
    }

    /// <summary>Whether the frames up to the <paramref name="frame"/>th handed over are all on the disk.</summary>
    public bool IsCommitted(long frame)
    {
        lock (_gate) return _committed >= frame;
    }

    /// <summary>How many changed keys the disk has not taken so far.</summary>
    public int RefusedCount
    {
        get
        {
            lock (_gate) return _refusedCount;
        }
    }

    public void Enqueue(StoreFrame frame)
    {
        lock (_gate)
        {
            if (_stopping) throw new ObjectDisposedException(nameof(SqliteStoreWriter));
            _queue.Enqueue(frame);
            _handedOver++;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every frame handed over so far has been committed or refused.</summary>
    public void Drain()
    {
        lock (_gate)
            while (_queue.Count > 0 || _committing)
                Monitor.Wait(_gate);
    }

    /// <summary>Commits what is queued, tries once more what the disk refused, then ends the thread and closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_stopping) return;
            _queue.Enqueue(new StoreFrame(false, []));
            _handedOver++;
            _stopping = true;
            Monitor.PulseAll(_gate);
        }

        _thread.Join();
    }

    private void Run()
    {
        while (TakeNext() is { } frame)
        {
            try
            {
                Commit(frame);
            }
            catch (Exception e)
            {
                // Whatever it was, the frame's changes stay in memory and the thread goes on serving the game.
                Refused(SaveBlock.Unavailable, e);
            }

            lock (_gate)
            {
                _committing = false;
                _refusedCount = _unwritten.Count + (_clearUnwritten ? 1 : 0);
                // Nothing left unwritten: this frame and every one before it are on the disk.
                if (_refusedCount == 0) _committed = _taken;
                Monitor.PulseAll(_gate);
            }
        }

        _connection?.Dispose();
        _connection = null;
    }

    private StoreFrame? TakeNext()
    {
        lock (_gate)
        {
            while (_queue.Count == 0 && !_stopping) Monitor.Wait(_gate);
            if (_queue.Count == 0) return null;
            _committing = true;
            _taken++;
            return _queue.Dequeue();
        }
    }

    /// <summary>The frame together with everything refused before, in one transaction; on failure it all stays for the next try.</summary>
    private void Commit(StoreFrame frame)
    {
        if (frame.ClearFirst)
        {
            _unwritten.Clear();
            _clearUnwritten = true;
        }

        foreach (var (key, entry) in frame.Changes) _unwritten[key] = entry;
        if (_unwritten.Count > 0 || _clearUnwritten)
        {
            if (!EnsureWritable()) return;
            try
            {
                WriteUnwritten();
            }
            catch (SqliteException e)
            {
                Refused(StoreFailure.BlockOf(e, _path), e);
                return;
            }

            if (_condition.Block != SaveBlock.None) Log.Info($"The preference store {_path} saves again.");
            _condition.SetBlock(SaveBlock.None, "");
        }

        if (frame.FoldJournal && _writable) FoldJournal();
    }

    private void WriteUnwritten()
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
    }

    /// <summary>Folds the journal back into the main file, once everything is on the disk.</summary>
    private void FoldJournal()
    {
        try
        {
            SqliteStoreFile.Execute(_connection!, "PRAGMA wal_checkpoint(PASSIVE)");
        }
        catch (SqliteException e)
        {
            Log.Warning($"The preference store {_path} could not fold its journal: {e.Message}");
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
            var connection = SqliteStoreFile.OpenWritable(_path, _durability);
            _connection?.Dispose();
            _connection = connection;
            _writable = true;
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Refused(StoreFailure.BlockOf(e, _path), e);
            return false;
        }
    }

    // Said once when writes start failing, and again only when the reason changes.
    private void Refused(SaveBlock block, Exception e)
    {
        if (block == SaveBlock.None) block = SaveBlock.Unavailable;
        if (block != _condition.Block)
            Log.Error($"The preference store {_path} cannot save ({e.Message}); the changes are kept in memory and written once the disk takes them.");
        _condition.SetBlock(block, $"{_path}: {e.Message}");
    }

    /// <summary>The statements of one transaction.</summary>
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
