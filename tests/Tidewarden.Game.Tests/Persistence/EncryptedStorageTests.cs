using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Encrypted;
using Tidewarden.Game.Persistence.Storage;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Persistence;

public sealed class EncryptedStorageTests : IDisposable
{
    private readonly TemporaryDataFolder _folder = new();
    private readonly LogGuard _log = new();

    /// <summary>
    /// Decodes one file without the storage class. A loaded storage merges both copies, which would
    /// hide the copy a key came from.
    /// </summary>
    private Dictionary<string, object?> ReadCopy(string fileName) =>
        (Dictionary<string, object?>)MiscUtil.DeserializeAndDecrypt(File.ReadAllText(Path.Combine(_folder.DataPath, fileName)), StorageTestSupport.Key)!;

    [Fact]
    public void Local_only_keys_go_to_the_local_copy_and_both_copies_carry_the_same_tags()
    {
        var storage = StorageTestSupport.FileStorage(_folder);
        storage.SetInt("a", 1);
        storage.SetDontSync("a");
        storage.SetStringList("b", ["x"]);
        storage.SaveImmiediate();

        var local = ReadCopy(EncryptedFileStorage.localFileName);
        var cloud = ReadCopy(EncryptedFileStorage.cloudFileName);
        Assert.Equal(["a"], ((Dictionary<string, object?>)local[StorageBase.StorageKey]!).Keys);
        Assert.Equal(["b"], ((Dictionary<string, object?>)cloud[StorageBase.StorageKey]!).Keys);
        foreach (var tag in new[] { EncryptedFileStorage.StringListsKey, StorageBase.ObjectsKey, EncryptedFileStorage.IntsKey })
            Assert.Equal(Assert.IsType<List<object?>>(local[tag]), Assert.IsType<List<object?>>(cloud[tag]));
        Assert.True(storage.saveWorker!.isSuccess);
        Assert.False(storage.saveWorker.isRunning);
        Assert.Contains("Succefully saved data to file: localData.dat and to: cloudData.dat", _log.Lines(LogLevel.Debug));
    }

    [Fact]
    public void Saved_values_read_back_as_their_own_types_and_local_keys_stay_local()
    {
        var storage = StorageTestSupport.FileStorage(_folder);
        storage.SetInt("int", 7);
        storage.SetLong("long", 7_000_000_000L);
        storage.SetFloat("float", 1.25f);
        storage.SetBool("flag", true);
        storage.SetString("text", "héllo 🐟");
        storage.SetStringList("list", ["a", "b"]);
        storage.SetDontSync("text");
        storage.SaveImmiediate();

        // A second storage on the same folder starts from the files alone, so nothing is answered
        // from the first one's memory.
        var loaded = StorageTestSupport.FileStorage(_folder);

        Assert.Equal(7, loaded.GetObject<object>("int"));
        // IsType is exact, so an int or a double would fail here. 7,000,000,000 lies above the
        // largest int, 2,147,483,647.
        Assert.Equal(7_000_000_000L, Assert.IsType<long>(loaded.GetObject<object>("long")));
        Assert.Equal(1.25f, loaded.GetFloat("float"));
        Assert.True(loaded.GetBool("flag"));
        Assert.Equal("héllo 🐟", loaded.GetString("text"));
        Assert.Equal(["a", "b"], Assert.IsType<List<string>>(loaded.GetStringList("list")));
        // The mark has to survive the restart: without it the next save would put the text into
        // the cloud copy.
        Assert.Contains("text", loaded.DontSyncKeys);
    }

    [Fact]
    public void A_key_in_both_copies_takes_the_cloud_value()
    {
        // The files are written directly because a save puts a key into one copy or the other,
        // never giving this overlap.
        var files = new PersistentFiles(_folder.DataPath);
        files.WriteAllText(EncryptedFileStorage.localFileName, Frame("{\"k\":\"local\"}"));
        files.WriteAllText(EncryptedFileStorage.cloudFileName, Frame("{\"k\":\"cloud\"}"));

        Assert.Equal("cloud", StorageTestSupport.FileStorage(_folder).GetString("k"));
    }

    [Fact]
    public void An_unreadable_copy_is_reported_and_the_load_finishes_with_the_other_copy()
    {
        var files = new PersistentFiles(_folder.DataPath);
        files.WriteAllText(EncryptedFileStorage.localFileName, "this is not scrambled json");
        files.WriteAllText(EncryptedFileStorage.cloudFileName, Frame("{\"k\":\"cloud\"}"));
        // Announced before the load that logs it, so the guard's Verify in Dispose finds the error
        // expected.
        _log.ExpectError("Error deserializing prefs, probably empty");
        // Init is held back so that the callback is registered before the load it has to count.
        var storage = StorageTestSupport.FileStorage(_folder, init: false);
        var loaded = 0;
        storage.Loaded.Add(() => loaded++);

        storage.Init();

        // The callback runs once for the whole load: not once per copy, and not skipped because
        // one copy failed.
        Assert.Equal(1, loaded);
        Assert.Equal("cloud", storage.GetString("k"));
        Assert.Single(_log.Lines(LogLevel.Warning), w => w.StartsWith("Error when deserializing: "));
    }

    [Fact]
    public void Reloading_and_saving_again_does_not_nest_the_frame_inside_itself()
    {
        var storage = StorageTestSupport.FileStorage(_folder);
        storage.SetString("k", "v");
        storage.SaveImmiediate();
        var firstSize = new FileInfo(Path.Combine(_folder.DataPath, EncryptedFileStorage.cloudFileName)).Length;

        // Each round loads the files and saves at once. If the frame's own entries were loaded as
        // ordinary keys, they would be saved again under __storage and the file would grow with
        // each restart.
        for (var restart = 0; restart < 3; restart++) StorageTestSupport.FileStorage(_folder).SaveImmiediate();

        var cloud = ReadCopy(EncryptedFileStorage.cloudFileName);
        Assert.Equal(["k"], ((Dictionary<string, object?>)cloud[StorageBase.StorageKey]!).Keys);
        Assert.Equal(firstSize, new FileInfo(Path.Combine(_folder.DataPath, EncryptedFileStorage.cloudFileName)).Length);
    }

    [Fact]
    public void A_flat_object_without_a_frame_is_read_as_keys()
    {
        // There is no __storage entry here, so the top-level object itself is taken as the keys.
        // The text is still scrambled like any saved copy.
        new PersistentFiles(_folder.DataPath).WriteAllText(EncryptedFileStorage.cloudFileName,
            MiscUtil.XOREncryptOrDecrypt("{\"gold\":5}", StorageTestSupport.Key.Effective));
        Assert.Equal(5, StorageTestSupport.FileStorage(_folder).GetInt("gold"));
    }

    [Fact]
    public void An_int_tag_on_a_value_beyond_32_bits_is_reported_and_the_value_kept()
    {
        // The tag claims an int, but 5,000,000,000 does not fit into 32 bits. The value is kept as
        // a long and not cut down, and the mismatch is only a warning.
        new PersistentFiles(_folder.DataPath).WriteAllText(EncryptedFileStorage.cloudFileName,
            Frame("{\"big\":5000000000}", ints: "[\"big\"]"));
        var storage = StorageTestSupport.FileStorage(_folder);
        Assert.Equal(5_000_000_000L, storage.GetLong("big"));
        Assert.Single(_log.Lines(LogLevel.Warning), w => w.StartsWith("The value at big is not a 32-bit integer"));
    }

    [Fact]
    public void A_threaded_save_ends_only_once_both_copies_are_written()
    {
        var storage = StorageTestSupport.FileStorage(_folder);
        storage.SetString("k", new string('x', 200_000));
        // The caller drives the save: MoveNext is called until it gives false, and only then are
        // the files and the worker's flags examined.
        var routine = storage.SaveWorkerRoutine(isBlocking: false);

        // The worker thread may finish at any moment, so only the end state is certain.
        while (routine.MoveNext())
        {
        }

        Assert.False(storage.saveWorker!.isRunning);
        Assert.True(storage.saveWorker.isSuccess);
        // The file must equal the text the worker prepared, so a write that was cut short or still
        // under way would fail.
        Assert.Equal(storage.saveWorker.cloudStorageEncrypted, File.ReadAllText(Path.Combine(_folder.DataPath, EncryptedFileStorage.cloudFileName)));
        Assert.Equal(new string('x', 200_000), StorageTestSupport.FileStorage(_folder).GetString("k"));
    }

    [Fact]
    public void A_failed_write_is_reported_and_counts_as_no_success()
    {
        // The folder "missing" is not created, so opening a file in it for writing fails.
        var storage = new EncryptedFileStorage(new PersistentFiles(Path.Combine(_folder.DataPath, "missing")), StorageTestSupport.Key);
        storage.Init();
        // Opened after Init, so the single error found below can only come from the save.
        using var capture = Log.Capture();

        storage.SaveImmiediate();

        // The save does not throw to its caller. A failed write shows in isSuccess and in the log.
        Assert.False(storage.saveWorker!.isSuccess);
        var error = Assert.Single(capture.Lines(LogLevel.Error));
        Assert.StartsWith("Exception caught: Could not find a part of the path", error);
        Assert.Contains(", stack trace: ", error);
        // The message holds a path and a stack trace that vary between machines, so the captured
        // text itself is handed to the guard.
        _log.ExpectError(error);
    }

    [Fact]
    public void Clear_forgets_everything_and_deletes_both_copies()
    {
        var storage = StorageTestSupport.FileStorage(_folder);
        storage.SetInt("a", 1);
        storage.SetDontSync("a");
        storage.SaveImmiediate();

        storage.Clear();

        // Clear empties the memory and the disk in one call, with no save after it. A file left
        // behind would bring the key back at the next load.
        Assert.False(storage.HasKey("a"));
        Assert.Empty(storage.Ints);
        Assert.Empty(storage.DontSyncKeys);
        Assert.Empty(Directory.GetFiles(_folder.DataPath));
    }

    [Fact]
    public void The_cloud_text_changes_nothing_unless_it_is_empty()
    {
        var storage = StorageTestSupport.FileStorage(_folder);
        storage.SetString("k", "v");
        storage.HandleCloudLoaded("{\"k\":\"remote\"}");
        Assert.Equal("v", storage.GetString("k"));
        Assert.Contains("is first device: False", _log.Lines(LogLevel.Debug));
        Assert.False(File.Exists(Path.Combine(_folder.DataPath, EncryptedFileStorage.cloudFileName)));
    }

    [Fact]
    public void The_preference_variant_keeps_plain_frames_in_two_entries()
    {
        var prefs = new MemoryPreferenceStore();
        var storage = new EncryptedPrefsStorage(prefs, StorageTestSupport.Key);
        storage.Init();
        storage.SetInt("a", 3);
        storage.SaveImmiediate();

        // The entry can be read as plain JSON, unlike the file copies, although this storage is
        // given a key as well.
        Assert.StartsWith("{\"__storage\":{\"a\":3}", prefs.GetString(EncryptedFileStorage.cloudFileName));
        // One save flushes the store twice, with two entries to write.
        Assert.Equal(2, prefs.FlushCount);
        var reloaded = new EncryptedPrefsStorage(prefs, StorageTestSupport.Key);
        reloaded.Init();
        Assert.Equal(3, reloaded.GetInt("a"));
    }

    [Fact]
    public void Scrambling_twice_gives_the_text_back_at_the_same_length()
    {
        const string text = "{\"k\":\"ünïcode 鍵 🐟\"}";
        // XOR with the same key undoes itself, so one method scrambles and restores. It replaces
        // characters one for one, which keeps the length equal even for the emoji's two chars.
        var scrambled = MiscUtil.XOREncryptOrDecrypt(text, StorageTestSupport.Key.Effective);
        Assert.NotEqual(text, scrambled);
        Assert.Equal(text.Length, scrambled.Length);
        Assert.Equal(text, MiscUtil.XOREncryptOrDecrypt(scrambled, StorageTestSupport.Key.Effective));
        Assert.Equal(8, StorageTestSupport.Key.Effective.Length);
        // The effective key is the key XORed with the mask. The mask has three characters and
        // repeats over the key's eight, so positions 0 and 3 both meet its first character.
        Assert.Equal((char)('T' ^ 's'), StorageTestSupport.Key.Effective[0]);
        Assert.Equal((char)('r' ^ 's'), StorageTestSupport.Key.Effective[3]);
    }

    /// <summary>
    /// The third input is not ASCII, so its hash depends on the encoding: UTF-8 turns the one
    /// letter into two bytes.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("é", "66ddcd97cfdeabb2f6fb8a999b4bc76f")]
    public void Md5_sum_is_lower_case_hex_of_the_utf8_bytes(string text, string expected) =>
        Assert.Equal(expected, MiscUtil.Md5Sum(text));

    /// <summary>
    /// Each case breaks one rule: a key of five characters, a mask of two, and a key of eight whose
    /// last character is not ASCII. Problem answers with something other than null when the
    /// material is refused.
    /// </summary>
    [Theory]
    [InlineData("short", "sQ7")]
    [InlineData("Tw4rd3n!", "sQ")]
    [InlineData("Tw4rd3n鍵", "sQ7")]
    public void Scrambling_material_must_be_eight_and_three_ascii_characters(string key, string mask) =>
        Assert.NotNull(ScrambleKey.Problem(key, mask));

    /// <summary>
    /// Builds a scrambled copy by hand. Both arguments are pasted in as raw JSON, so they must be a
    /// valid object and a valid array; doubled braces in the interpolated string stand for single
    /// ones.
    /// </summary>
    private static string Frame(string storage, string ints = "[]") => MiscUtil.XOREncryptOrDecrypt(
        $"{{\"__storage\":{storage},\"__meta_string_lists\":[],\"__objects\":[],\"__ints\":{ints}}}", StorageTestSupport.Key.Effective);

    public void Dispose()
    {
        // Verify comes first, while the guard is still in place, and the folder goes last, once
        // the test is done with its files.
        _log.Verify();
        _log.Dispose();
        _folder.Dispose();
    }
}
