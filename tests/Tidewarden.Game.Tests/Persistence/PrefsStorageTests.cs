using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Persistence.Storage;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Persistence;

public sealed class PrefsStorageTests : IDisposable
{
    private readonly LogGuard _log = new();
    private readonly MemoryPreferenceStore _prefs = new();

    [Fact]
    public void Typed_values_go_straight_to_the_preference_store()
    {
        var storage = new PrefsStorage(_prefs);
        storage.SetBool("flag", true);
        storage.SetInt("count", 3);
        storage.SetLong("ticks", 638_000_000_000_000_000L);
        storage.SetFloat("volume", 0.5f);
        storage.SetString("name", "Ruzu");
        storage.SetStringList("ids", ["a", "b"]);

        Assert.Equal(1, _prefs.GetInt("flag"));
        Assert.Equal("638000000000000000", _prefs.GetString("ticks"));
        Assert.Equal("[\"a\",\"b\"]", _prefs.GetString("ids"));
        Assert.Contains("count", storage.Ints);
        Assert.Contains("ids", storage.StringLists);

        var reopened = new PrefsStorage(_prefs);
        Assert.True(reopened.GetBool("flag"));
        Assert.Equal(3, reopened.GetInt("count"));
        Assert.Equal(638_000_000_000_000_000L, reopened.GetLong("ticks"));
        Assert.Equal(0.5f, reopened.GetFloat("volume"));
        Assert.Equal("Ruzu", reopened.GetString("name"));
        Assert.Equal(["a", "b"], reopened.GetStringList("ids"));
    }

    [Fact]
    public void A_string_list_keeps_only_the_string_elements_and_a_missing_one_is_nothing()
    {
        _prefs.SetString("mixed", "[1,\"a\"]");
        var storage = new PrefsStorage(_prefs);
        Assert.Equal(["a"], storage.GetStringList("mixed"));
        Assert.Null(storage.GetStringList("missing"));
    }

    [Fact]
    public void A_flag_stored_as_text_reads_as_its_default_not_as_false()
    {
        _prefs.SetString("flag", "yes");
        Assert.True(new PrefsStorage(_prefs).GetBool("flag", true));
    }

    [Fact]
    public void Delete_key_forgets_only_the_object_and_leaves_the_preference_entry()
    {
        var storage = new PrefsStorage(_prefs);
        storage.SetString("k", "v");
        storage.DeleteKey("k");
        Assert.True(storage.HasKey("k"));
    }

    [Fact]
    public void Clear_empties_the_tags_and_every_preference_entry()
    {
        var storage = new PrefsStorage(_prefs);
        storage.SetInt("count", 1);
        storage.SetStringList("ids", ["a"]);
        storage.SetDontSync("count");
        storage.SetObject("record", new GameData { gold = 3 });

        storage.Clear();

        Assert.Empty(_prefs.Values);
        Assert.Empty(storage.Ints);
        Assert.Empty(storage.StringLists);
        Assert.Empty(storage.DontSyncKeys);
        Assert.Empty(storage.Objects);
    }

    [Fact]
    public void A_long_that_is_not_a_number_is_reported_and_gives_the_default()
    {
        _prefs.SetString("ticks", "soon");
        _log.ExpectError("Invalid cast for key: ticks , result: soon , Result Type: System.String , Desired Type: System.Int64 The text is not a 64-bit integer.");
        using var capture = Log.Capture();

        Assert.Equal(9L, new PrefsStorage(_prefs).GetLong("ticks", 9L));

        _log.ExpectError(capture.Lines(LogLevel.Error).Last());
    }

    [Fact]
    public void Record_objects_saved_once_are_read_back_after_a_restart()
    {
        var storage = new PrefsStorage(_prefs);
        var saving = 0;
        storage.Saving.Add(() => saving++);
        storage.SetObject("record", new GameData { gold = 12, currentShipId = "ship2" });
        storage.Save();

        Assert.Equal(1, saving);
        Assert.Equal(1, _prefs.FlushCount);
        var loaded = 0;
        var reopened = new PrefsStorage(_prefs);
        reopened.Loaded.Add(() => loaded++);
        var record = reopened.GetObject<GameData>("record");
        Assert.NotNull(record);
        Assert.Equal(12, record.gold);
        Assert.Equal("ship2", record.currentShipId);
    }

    [Fact]
    public void Unboxing_warns_about_unknown_types_and_missing_objects_and_keeps_the_text()
    {
        var boxed = "{\"type\":\"Elsewhere.Exploit\",\"json\":\"{}\"}";
        _prefs.SetString(StorageBase.ObjectsKey, "[\"strange\",\"absent\"]");
        _prefs.SetString("strange", boxed);

        var storage = new PrefsStorage(_prefs);

        Assert.Equal(["Unknown type:Elsewhere.Exploit", "There is no object at key:strange\n", "There is no object at key:absent\n"],
            _log.Lines(LogLevel.Warning));
        Assert.Equal(boxed, storage.GetObject<string>("strange"));
    }

    [Fact]
    public void Boxing_gives_the_value_itself_for_untagged_keys_and_nothing_for_an_absent_object()
    {
        var storage = new Dictionary<string, object?> { ["plain"] = 5, ["record"] = new AccountData { slotId = "s1" } };
        var objects = new HashSet<string> { "record", "gone" };

        Assert.Equal(5, ObjectBoxing.BoxObject("plain", storage, objects));
        Assert.Null(ObjectBoxing.BoxObject("gone", storage, objects));
        var boxed = Assert.IsType<string>(ObjectBoxing.BoxObject("record", storage, objects));
        Assert.StartsWith($"{{\"type\":\"{typeof(AccountData).FullName}\",\"json\":\"{{\\u0022slotId\\u0022:\\u0022s1\\u0022", boxed);
        Assert.Equal("s1", Assert.IsType<AccountData>(ObjectBoxing.Unbox(boxed)).slotId);
    }

    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
    }
}
