/*
 * Opens SqlitePreferenceStore on full, read-only and immutable storage and on database files with
 * damaged contents, then checks what can be read, what Condition reports and what ends up on disk.
 * Most tests prepare a save, spoil the disk or the file, and open the store again under
 * Log.Capture. Writes are handed to a writer, so DrainWrites or closing the store has to come
 * before an assert on their outcome. Expected errors are passed to the shared LogGuard, which
 * Dispose verifies after each test.
 */
using Microsoft.Data.Sqlite;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Platform;

/// <summary>
/// The store on real disks that refuse writes: a readable save is always played as it is, never set aside, and
/// what could not be written reaches the disk once it takes writes again.
/// </summary>
public sealed class StoreOnUnluckyMachineTests : IDisposable
{
    private const string GameKey = "WPH_s1_GameData";
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test has a guard of its
    /// own.
    /// </summary>
    private readonly LogGuard _log = new();

    [SkippableFact]
    public void A_full_disk_keeps_the_save_in_play_and_writes_it_once_there_is_room()
    {
        using var disk = UnluckyDisk.Mount();
        // The store is closed before the disk is filled, so the save with 5 gold is already in the
        // file when the room runs out.
        using (var store = SqlitePreferenceStore.Open(disk.DataPath)) store.SetString(GameKey, "{\"gold\":5}");
        disk.Fill();

        using var log = Log.Capture();
        using (var store = SqlitePreferenceStore.Open(disk.DataPath))
        {
            Assert.Equal("{\"gold\":5}", store.GetString(GameKey));
            Assert.Equal(SaveBlock.DiskFull, store.Condition.Block);
            store.SetString(GameKey, "{\"gold\":900}");
            store.SetInt("wins", 1);
            // Without this wait the next asserts could run before the writer has tried the disk,
            // and would see writes that are pending rather than refused.
            store.DrainWrites();
            Assert.Equal(SaveBlock.DiskFull, store.Condition.Block);
            Assert.False(store.IsSaved);
            Assert.Equal("{\"gold\":900}", store.GetString(GameKey));

            disk.Free();
            // A further write follows the freed room. The drain must then carry not only wins = 2
            // but also the 900 gold that was refused earlier.
            store.SetInt("wins", 2);
            store.DrainWrites();
            Assert.True(store.IsSaved);
            Assert.Equal(SaveBlock.None, store.Condition.Block);
        }

        // Files set aside carry ".kept-" in their name. None may appear, since a full disk does
        // not make the save unreadable.
        Assert.Empty(Directory.GetFiles(disk.DataPath, "*.kept-*"));
        // The blocked opening and the two refused writes together give one error line, not one for
        // each attempt.
        _log.ExpectError(Assert.Single(log.Lines(LogLevel.Error)));
        using var reopened = SqlitePreferenceStore.Open(disk.DataPath);
        Assert.Equal(("{\"gold\":900}", 2), (reopened.GetString(GameKey), reopened.GetInt("wins")));
    }

    [SkippableFact]
    public void A_disk_already_full_at_the_first_start_plays_a_new_game_and_saves_it_once_there_is_room()
    {
        using var disk = UnluckyDisk.Mount();
        // The disk fills before a store was ever opened on it, so here there is no earlier save to
        // read.
        disk.Fill();

        using var log = Log.Capture();
        using (var store = SqlitePreferenceStore.Open(disk.DataPath))
        {
            Assert.Equal(SaveBlock.DiskFull, store.Condition.Block);
            store.SetString(GameKey, "{\"gold\":7}");
            disk.Free();
            store.SetInt("wins", 1);
            store.DrainWrites();
            // Only wins was set after the room came back, yet IsSaved must cover the 7 gold set
            // while the disk was full. The reopened store below confirms both.
            Assert.True(store.IsSaved);
        }

        _log.ExpectError(Assert.Single(log.Lines(LogLevel.Error)));
        using var reopened = SqlitePreferenceStore.Open(disk.DataPath);
        Assert.Equal(("{\"gold\":7}", 1), (reopened.GetString(GameKey), reopened.GetInt("wins")));
    }

    [SkippableFact]
    public void A_read_only_folder_is_read_as_it_is_and_left_untouched()
    {
        using var disk = UnluckyDisk.Mount();
        using (var store = SqlitePreferenceStore.Open(disk.DataPath)) store.SetString(GameKey, "{\"gold\":5}");
        // Taken after the store has closed, so that whatever closing does to the files is already
        // part of it.
        var before = FolderSnapshot(disk.DataPath);
        disk.RemountReadOnly();

        using var log = Log.Capture();
        using (var store = SqlitePreferenceStore.Open(disk.DataPath))
        {
            Assert.Equal("{\"gold\":5}", store.GetString(GameKey));
            Assert.Equal(SaveBlock.ReadOnly, store.Condition.Block);
            Assert.Contains(disk.DataPath, store.Condition.Detail);
            store.SetString(GameKey, "{\"gold\":6}");
            Assert.Equal("{\"gold\":6}", store.GetString(GameKey));
        }

        Assert.Equal(before, FolderSnapshot(disk.DataPath));
        // The number of errors is left open here. Each one that was logged is handed to the guard,
        // so that Verify accepts it.
        foreach (var error in log.Lines(LogLevel.Error)) _log.ExpectError(error);
    }

    [SkippableFact]
    public void An_immutable_save_file_is_read_and_reported_as_not_writable()
    {
        using var folder = new TemporaryDataFolder();
        var file = Path.Combine(folder.DataPath, SqlitePreferenceStore.FileName);
        using (var store = SqlitePreferenceStore.Open(folder.DataPath)) store.SetString(GameKey, "{\"gold\":5}");
        UnluckyDisk.MakeImmutable(file);
        // The file must become mutable again even when an assert fails, or the temporary folder,
        // disposed after this block, could not delete it.
        try
        {
            using var log = Log.Capture();
            using (var store = SqlitePreferenceStore.Open(folder.DataPath))
            {
                Assert.Equal("{\"gold\":5}", store.GetString(GameKey));
                Assert.NotEqual(SaveBlock.None, store.Condition.Block);
                Assert.Empty(store.Condition.KeptAside);
            }

            Assert.Empty(Directory.GetFiles(folder.DataPath, "*.kept-*"));
            foreach (var error in log.Lines(LogLevel.Error)) _log.ExpectError(error);
        }
        finally
        {
            UnluckyDisk.MakeMutable(file);
        }
    }

    [Fact]
    public void Entries_without_a_readable_value_read_as_missing_and_are_kept_in_their_own_table()
    {
        using var folder = new TemporaryDataFolder();
        using (var store = SqlitePreferenceStore.Open(folder.DataPath)) store.SetString("WPH_s3_GameData", "{\"gold\":1}");
        using (var raw = new SqliteConnection("Data Source=" + Path.Combine(folder.DataPath, SqlitePreferenceStore.FileName)))
        {
            raw.Open();
            using var insert = raw.CreateCommand();
            // Two rows are put in behind the closed store's back: one without a value, and one
            // with text under kind 9. The store has to treat both as missing while it still reads
            // the good row for s3.
            insert.CommandText = "INSERT INTO entries (key, kind, value) VALUES ('WPH_s1_GameData', 0, NULL), ('WPH_s2_GameData', 9, 'odd text')";
            insert.ExecuteNonQuery();
        }

        using var log = Log.Capture();
        using (var store = SqlitePreferenceStore.Open(folder.DataPath))
        {
            Assert.False(store.HasKey("WPH_s1_GameData"));
            Assert.False(store.HasKey("WPH_s2_GameData"));
            Assert.Equal("{\"gold\":1}", store.GetString("WPH_s3_GameData"));
            // Sorted first, so the test does not depend on the order in which the store reports
            // the entries.
            Assert.Equal(["WPH_s1_GameData", "WPH_s2_GameData"], store.Condition.KeptAside.Select(k => k.Key).Order());
        }

        var warnings = log.Lines(LogLevel.Warning).ToList();
        Assert.Equal(2, warnings.Count);

        using (var raw = new SqliteConnection("Data Source=" + Path.Combine(folder.DataPath, SqlitePreferenceStore.FileName)))
        {
            raw.Open();
            using var kept = raw.CreateCommand();
            // In SQL, joining text with NULL gives NULL, so ifnull is needed to get a readable
            // line for the first row. Key, kind and value must have been moved over unchanged.
            kept.CommandText = "SELECT key || ':' || kind || ':' || ifnull(value, 'NULL') FROM kept_entries ORDER BY key";
            using var reader = kept.ExecuteReader();
            var rows = new List<string>();
            while (reader.Read()) rows.Add(reader.GetString(0));
            Assert.Equal(["WPH_s1_GameData:0:NULL", "WPH_s2_GameData:9:odd text"], rows);
        }

        // The odd rows left the entries table during the previous opening, so a further opening
        // has nothing to set aside or report.
        using var again = SqlitePreferenceStore.Open(folder.DataPath);
        Assert.Empty(again.Condition.KeptAside);
    }

    [Fact]
    public void A_journal_without_its_database_is_kept_aside_and_reported()
    {
        using var folder = new TemporaryDataFolder();
        var journal = Path.Combine(folder.DataPath, SqlitePreferenceStore.FileName + "-wal");
        // The cast wraps at 256, so the bytes run from 0 to 255 sixteen times. A shortened or
        // altered copy would fail the comparison.
        var bytes = Enumerable.Range(0, 4096).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(journal, bytes);

        using var log = Log.Capture();
        using var store = SqlitePreferenceStore.Open(folder.DataPath);

        var kept = Assert.Single(store.Condition.KeptAside);
        Assert.Equal("", kept.Key);
        // Where is the path of the kept file, and its content must be the journal byte for byte.
        Assert.Equal(bytes, File.ReadAllBytes(kept.Where));
        Assert.Single(log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_writes_of_a_batch_reach_the_file_together_when_it_ends()
    {
        using var folder = new TemporaryDataFolder();
        using var store = SqlitePreferenceStore.Open(folder.DataPath);
        // A separate connection sees only what is committed to the file, not the store's memory.
        // Without pooling, disposing it really closes the file before the folder is removed.
        using var reader = new SqliteConnection($"Data Source={store.FilePath};Mode=ReadOnly;Pooling=False");
        reader.Open();

        store.BeginBatch();
        store.SetString("WPH_s1_GameData", "won");
        store.SetString("WPH_s1_GameItemData", "mail");
        // Both writes have been made but the batch is still open, so none of them may show. A
        // first write that was committed alone would give 1.
        Assert.Equal(0, CountOnDisk(reader));
        store.EndBatch();
        store.DrainWrites();

        Assert.Equal(2, CountOnDisk(reader));
    }

    private static long CountOnDisk(SqliteConnection reader)
    {
        using var count = reader.CreateCommand();
        count.CommandText = "SELECT count(*) FROM entries WHERE key LIKE 'WPH_s1_%'";
        // SQLite returns count(*) as a boxed long, so the cast has to be to long; unboxing it to
        // int would throw.
        return (long)count.ExecuteScalar()!;
    }

    /// <summary>
    /// One line per file with name, length and last write time. The names are sorted because
    /// GetFiles promises no order, and the time gives away a rewrite that keeps the length.
    /// </summary>
    private static string FolderSnapshot(string folder) =>
        string.Join("\n", Directory.GetFiles(folder).Order().Select(f => $"{Path.GetFileName(f)} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f).Ticks}"));

    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
    }
}
