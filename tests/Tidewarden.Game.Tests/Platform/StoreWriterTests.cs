/*
 * Follows writes from SqlitePreferenceStore through its queue to the rows of the entries table.
 * Execute and ReadFile open connections of their own, so they work on the file and not on the
 * store's memory. WriteMark names a point in the stream of writes, and IsCommitted tells whether
 * the disk has reached it. A test has to call DrainWrites or close the store before it compares
 * the file with what was written. Each test gets its own folder and log guard, released in
 * Dispose.
 */
using Microsoft.Data.Sqlite;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Platform;

/// <summary>
/// The store hands its writes to a writer thread. These tests hold the file from a second connection (a write
/// lock, or triggers that refuse every row) to catch the writer between the game's write and the disk.
/// </summary>
public sealed class StoreWriterTests : IDisposable
{
    // Long enough for the writer to wait out a test's lock, never reached by a writer that works.
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

    private readonly TemporaryDataFolder _folder = new();
    private readonly LogGuard _log = new();

    private string DatabasePath => Path.Combine(_folder.DataPath, SqlitePreferenceStore.FileName);

    [Fact]
    public void Frames_reach_the_file_in_the_order_they_were_written()
    {
        var expected = new Dictionary<string, string>();
        using (var store = SqlitePreferenceStore.Open(_folder.DataPath))
        {
            for (var frame = 0; frame < 300; frame++)
            {
                store.BeginBatch();
                // True for frames 49, 99 and so on up to 299. The clearing comes first in its
                // batch, so the writes after it in the same frame must survive.
                if (frame % 50 == 49)
                {
                    store.DeleteAll();
                    expected.Clear();
                }

                Set(store, expected, "round", frame);
                Set(store, expected, "k" + frame % 7, frame);
                // Three steps further modulo 7 is never the key just set, though it may be one
                // that does not exist, which must do no harm.
                store.DeleteKey("k" + (frame + 3) % 7);
                expected.Remove("k" + (frame + 3) % 7);
                store.EndBatch();
            }
        }

        // The last frame, 299, clears everything, then sets round and k5 and deletes k1. The file
        // must therefore end with just round and k5, both 299; a write applied out of order would
        // leave more or older entries.
        Assert.Equal(expected.OrderBy(e => e.Key), ReadFile().OrderBy(e => e.Key));
    }

    [Fact]
    public void Writes_return_while_the_disk_is_held_and_reads_see_them_at_once()
    {
        using var store = SqlitePreferenceStore.Open(_folder.DataPath);
        store.SetString("gold", "5");
        store.SetString("mail", "unread");
        store.DrainWrites();
        var before = store.WriteMark;
        Assert.True(store.IsCommitted(before));

        long mark;
        using (var holder = HoldWriteLock())
        {
            store.BeginBatch();
            store.SetString("gold", "900");
            // Taken in the middle of the batch. The delete and EndBatch that follow leave
            // WriteMark unchanged, as asserted below, so one mark stands for the whole batch.
            mark = store.WriteMark;
            store.DeleteKey("mail");
            store.EndBatch();

            Assert.Equal(("900", false), (store.GetString("gold"), store.HasKey("mail")));
            Assert.False(store.IsSaved);
            Assert.False(store.IsCommitted(mark));
            Assert.Equal(mark, store.WriteMark);
            // Read through the connection that holds the lock: the file still has the old values
            // while the store already answers with the new ones.
            Assert.Equal(new Dictionary<string, string> { ["gold"] = "5", ["mail"] = "unread" }, ReadFile(holder));
        }

        // The lock went with the block above, so the writer can finish now. Draining inside the
        // block would wait for a lock this thread itself holds.
        store.DrainWrites();
        Assert.True(store.IsSaved);
        Assert.True(store.IsCommitted(mark));
        Assert.Equal(new Dictionary<string, string> { ["gold"] = "900" }, ReadFile());
    }

    [Fact]
    public void A_write_the_disk_refuses_is_reported_once_kept_in_memory_and_written_once_the_disk_takes_it()
    {
        using var log = Log.Capture();
        using (var store = SqlitePreferenceStore.Open(_folder.DataPath))
        {
            store.SetString("gold", "5");
            store.DrainWrites();
            // Inserts and updates are both refused, so the write fails whichever way the store
            // changes a row. The text given to RAISE comes back in Condition.Detail.
            Execute("CREATE TRIGGER refuse_insert BEFORE INSERT ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END; " +
                    "CREATE TRIGGER refuse_update BEFORE UPDATE ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END");

            store.SetString("gold", "900");
            var refusedMark = store.WriteMark;
            store.SetString("wins", "1");
            store.DrainWrites();

            Assert.False(store.IsCommitted(refusedMark));
            Assert.Equal(SaveBlock.Unavailable, store.Condition.Block);
            Assert.Contains("refused", store.Condition.Detail);
            Assert.False(store.IsSaved);
            Assert.Equal("900", store.GetString("gold"));
            // Two writes were refused, but the store reports its blocked state once.
            var error = Assert.Single(log.Lines(LogLevel.Error));
            Assert.StartsWith($"The preference store {DatabasePath} cannot save (", error);
            _log.ExpectError(error);

            Execute("DROP TRIGGER refuse_insert; DROP TRIGGER refuse_update");
            // Only wins is written after the triggers are gone, yet the refused 900 gold must
            // reach the file with it, and the old mark must then count as committed.
            store.SetString("wins", "2");
            store.DrainWrites();

            Assert.Equal(SaveBlock.None, store.Condition.Block);
            Assert.True(store.IsSaved);
            Assert.True(store.IsCommitted(refusedMark));
        }

        Assert.Equal(new Dictionary<string, string> { ["gold"] = "900", ["wins"] = "2" }, ReadFile());
    }

    [Fact]
    public void Closing_while_the_disk_is_held_waits_for_it_and_commits_every_queued_frame()
    {
        var store = SqlitePreferenceStore.Open(_folder.DataPath);
        Task closing;
        using (HoldWriteLock())
        {
            for (var frame = 1; frame <= 20; frame++)
            {
                store.BeginBatch();
                store.SetString("round", frame.ToString());
                store.SetString("frame" + frame, "whole");
                store.EndBatch();
            }

            // Dispose waits for the queued frames, and these wait for the lock this thread holds
            // until the block ends. Called directly here it would hold up its own release, so it
            // runs on another thread.
            closing = Task.Run(store.Dispose);
        }

        Assert.True(closing.Wait(HangLimit), "closing the store hangs");
        var file = ReadFile();
        Assert.Equal("20", file["round"]);
        // Twenty frame keys plus the one round key, which each frame overwrote. A lost frame would
        // leave fewer.
        Assert.Equal(21, file.Count);
    }

    [Fact]
    public void A_store_the_disk_refuses_still_closes_and_says_what_it_could_not_keep()
    {
        using var log = Log.Capture();
        var store = SqlitePreferenceStore.Open(_folder.DataPath);
        // The table is empty and both keys are new, so refusing inserts is enough.
        Execute("CREATE TRIGGER refuse_insert BEFORE INSERT ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END");
        store.SetString("gold", "900");
        store.SetString("wins", "1");

        Assert.True(Task.Run(store.Dispose).Wait(HangLimit), "closing the store hangs");
        // Closing a second time is allowed and must add no line: the count of two errors is taken
        // after it.
        store.Dispose();

        var errors = log.Lines(LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        // The 2 stands for gold and wins, both still unwritten at closing. The first error is the
        // report that the store cannot save.
        Assert.Equal($"The preference store {DatabasePath} closes with 2 changes the disk did not take.", errors[1]);
        foreach (var error in errors) _log.ExpectError(error);
        Assert.Empty(ReadFile());
    }

    /// <summary>
    /// Makes the same change in the store and in the expected dictionary, so that the two cannot
    /// drift apart.
    /// </summary>
    private static void Set(SqlitePreferenceStore store, Dictionary<string, string> expected, string key, int value)
    {
        store.SetString(key, value.ToString());
        expected[key] = value.ToString();
    }

    private SqliteConnection HoldWriteLock() => DatabaseHold.HoldWriteLock(DatabasePath);

    private void Execute(string sql)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private Dictionary<string, string> ReadFile()
    {
        using var connection = Connect();
        return ReadFile(connection);
    }

    /// <summary>
    /// Takes the connection as an argument so that a test can also read through the one that holds
    /// the write lock. GetString throws on NULL, so it suits only tables whose values are all text.
    /// </summary>
    private static Dictionary<string, string> ReadFile(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM entries";
        using var reader = command.ExecuteReader();
        var entries = new Dictionary<string, string>();
        while (reader.Read()) entries[reader.GetString(0)] = reader.GetString(1);
        return entries;
    }

    private SqliteConnection Connect() => DatabaseHold.Connect(DatabasePath);

    public void Dispose()
    {
        // Verify has to run while the guard is still active, and the folder goes last, after the
        // test has closed its store.
        _log.Verify();
        _log.Dispose();
        _folder.Dispose();
    }
}
