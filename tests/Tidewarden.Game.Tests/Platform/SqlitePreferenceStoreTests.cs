/*
 * Checks that SqlitePreferenceStore keeps typed entries across reopening and still yields a usable
 * store when its file is damaged or read-only. The tests follow one pattern: write, dispose the
 * store, perhaps alter the file, then open the same folder again and compare. The damage tests
 * also expect the old file to be kept under another name and one error to be logged, which they
 * hand to the log guard for Dispose to verify.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Platform;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();
    private readonly LogGuard _log = new();

    private string DatabasePath => Path.Combine(_folder.DataPath, SqlitePreferenceStore.FileName);

    /// <summary>
    /// A key holds one value of one type. Writing name2 as a string replaces the integer, and
    /// reading a key as another type gives the caller's default rather than a conversion, so
    /// GetInt("name", 7) is 7.
    /// </summary>
    [Fact]
    public void Typed_entries_survive_reopening_and_another_type_reads_as_the_default()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.DataPath))
        {
            store.SetString("name", "Ruzu");
            store.SetInt("gold", -42);
            store.SetFloat("volume", 0.1f);
            store.SetInt("name2", 1);
            store.SetString("name2", "replaced");
        }

        using var reopened = SqlitePreferenceStore.Open(_folder.DataPath);
        Assert.Equal("Ruzu", reopened.GetString("name"));
        Assert.Equal(-42, reopened.GetInt("gold"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal("replaced", reopened.GetString("name2"));
        Assert.Equal(7, reopened.GetInt("name", 7));
        Assert.Equal(2.5f, reopened.GetFloat("gold", 2.5f));
        Assert.Equal("none", reopened.GetString("volume", "none"));
        Assert.Equal("fallback", reopened.GetString("missing", "fallback"));
    }

    /// <summary>
    /// Results are checked after reopening, since a deletion made only in memory would pass within
    /// the same session.
    /// </summary>
    [Fact]
    public void Delete_and_delete_all_reach_the_file()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.DataPath))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.DeleteKey("a");
            Assert.False(store.HasKey("a"));
            Assert.True(store.HasKey("b"));
        }

        using (var reopened = SqlitePreferenceStore.Open(_folder.DataPath))
        {
            Assert.False(reopened.HasKey("a"));
            Assert.Equal(2, reopened.GetInt("b"));
            reopened.DeleteAll();
            reopened.Flush();
        }

        using var emptied = SqlitePreferenceStore.Open(_folder.DataPath);
        Assert.False(emptied.HasKey("b"));
    }

    /// <summary>
    /// The texts hold quotes, SQL and characters outside ASCII, and serve as both key and value.
    /// The second entry shows that the table survived the first write.
    /// </summary>
    [Theory]
    [InlineData("'); DROP TABLE entries; --")]
    [InlineData("key with \"quotes\" and 'apostrophes'")]
    [InlineData("ключ 鍵 🐟")]
    [InlineData("")]
    public void Keys_and_values_are_data_never_sql(string text)
    {
        using (var store = SqlitePreferenceStore.Open(_folder.DataPath))
        {
            store.SetString(text, text);
            store.SetString("other", "kept");
        }

        using var reopened = SqlitePreferenceStore.Open(_folder.DataPath);
        Assert.Equal(text, reopened.GetString(text, "missing"));
        Assert.Equal("kept", reopened.GetString("other"));
    }

    [Fact]
    public void Uses_the_wal_journal()
    {
        using var store = SqlitePreferenceStore.Open(_folder.DataPath);
        store.SetInt("a", 1);
        // SQLite keeps the -wal file beside the database while a connection is open and normally
        // removes it when the last one closes, so the check must run before the store is disposed.
        Assert.True(File.Exists(DatabasePath + "-wal"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    public void An_unreadable_file_is_kept_beside_a_new_empty_store(string damage)
    {
        // 400 entries of over 200 characters spread the database over many pages, so that cutting
        // it in half loses real content. The store is closed before its bytes are read.
        using (var store = SqlitePreferenceStore.Open(_folder.DataPath))
            for (var i = 0; i < 400; i++) store.SetString("key" + i, new string('x', 200) + i);

        var original = File.ReadAllBytes(DatabasePath);
        // The garbage has no SQLite header at all. The truncated copy keeps a valid header, and
        // the extra 100 bytes make the cut fall inside a page.
        var damaged = damage == "garbage"
            ? Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray()
            : original[..(original.Length / 2 + 100)];
        File.WriteAllBytes(DatabasePath, damaged);
        // A leftover write-ahead log could let SQLite restore pages from before the damage.
        // File.Delete does nothing if the file is absent.
        File.Delete(DatabasePath + "-wal");
        File.Delete(DatabasePath + "-shm");

        using var log = Log.Capture();
        using var reopened = SqlitePreferenceStore.Open(_folder.DataPath);

        // The kept database may have -wal and -shm companions under the same prefix; they are
        // filtered out so that Single finds the database itself.
        var kept = Directory.GetFiles(_folder.DataPath, SqlitePreferenceStore.FileName + ".kept-*").Single(f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        var error = Assert.Single(log.Lines(LogLevel.Error));
        Assert.StartsWith($"The preference store {DatabasePath} cannot be read (", error);
        Assert.EndsWith($"); it is kept as {kept} and the game starts with an empty store.", error);
        Assert.False(reopened.HasKey("key1"));
        reopened.SetInt("fresh", 1);
        Assert.Equal(1, reopened.GetInt("fresh"));
        // The message contains the generated name of the kept file, so it can be announced only
        // now; the guard compares when Dispose calls Verify.
        _log.ExpectError(error);
    }

    [Fact]
    public void A_file_that_only_opens_read_only_is_kept_and_its_entries_continue_in_a_new_store()
    {
        using (var store = SqlitePreferenceStore.Open(_folder.DataPath))
        {
            store.SetString("WPH_s1_GameData", "{\"gold\":5}");
            store.SetInt("count", 3);
        }

        // A write version above 2 in the header makes SQLite open the file read-only, whoever runs the test.
        var bytes = File.ReadAllBytes(DatabasePath);
        // Offset 18 of the header is the write version. The read version in the next byte stays as
        // it was, so the entries can still be read and copied.
        bytes[18] = 3;
        File.WriteAllBytes(DatabasePath, bytes);

        using var log = Log.Capture();
        using (var reopened = SqlitePreferenceStore.Open(_folder.DataPath))
        {
            Assert.Equal("{\"gold\":5}", reopened.GetString("WPH_s1_GameData"));
            reopened.SetInt("count", 4);
        }

        var error = Assert.Single(log.Lines(LogLevel.Error));
        Assert.Contains("cannot be written", error);
        Assert.EndsWith("and its 2 entries continue in a new store.", error);
        _log.ExpectError(error);
        Assert.Single(Directory.GetFiles(_folder.DataPath, SqlitePreferenceStore.FileName + ".kept-*"), f => !f.Contains("-wal") && !f.Contains("-shm"));
        // Opening a third time shows that the 4 went into a writable file and did not merely
        // replace the 3 in memory.
        using var third = SqlitePreferenceStore.Open(_folder.DataPath);
        Assert.Equal(4, third.GetInt("count"));
    }

    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _folder.Dispose();
    }
}
