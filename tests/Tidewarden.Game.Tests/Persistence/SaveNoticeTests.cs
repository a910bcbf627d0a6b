/*
 * Checks how stored records are read when a scene starts, what the login window then reports, and
 * how changes go back to storage. Tests that need earlier records put them into a store before
 * they build a PersistenceScene over it, since the scene loads them as it is built. They then step
 * frames and look at the caches of UxService, the login window or the store. The services and the
 * window are reached through static instances, so a scene has to be built before they are used.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Persistence;

/// <summary>What the login window tells about the save, and the records as they are read back at start.</summary>
[Collection(SceneCollection.Name)]
public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// Enough frames for the login window to have put up its notice or its tip before a test looks
    /// at it.
    /// </summary>
    private const int LoginFrames = 120;
    private readonly LogGuard _log = new();
    private readonly TemporaryDataFolder _data = new();
    private readonly FixedLocalClock _clock = new(new DateTime(2025, 3, 14, 20, 0, 0));

    [SkippableFact]
    public void A_read_only_save_is_played_as_it_is_and_the_login_says_in_the_players_language_that_progress_is_not_kept()
    {
        using var disk = UnluckyDisk.Mount();
        var german = new FixedSystemInfo("de");
        using (var store = SqlitePreferenceStore.Open(disk.DataPath))
        using (var game = new PersistenceScene(store, _data, _clock, system: german))
        {
            game.Ux.SelectAccount(1);
            game.Ux.AddItem("Gold", 120);
            game.Step();
        }

        // The first session had to write its gold while the disk still took writes; from here on
        // the save can be read but not changed.
        disk.RemountReadOnly();
        using var log = Log.Capture();
        using (var store = SqlitePreferenceStore.Open(disk.DataPath))
        using (var game = new PersistenceScene(store, _data, _clock, system: german))
        {
            game.Step(LoginFrames);
            var login = LoginWindowBehaviour.instance;
            Assert.Equal(120, game.Ux.gamesDataCache[0].cache!.gold);
            Assert.True(login.saveNotice.activeSelf);
            Assert.Equal(LocalizationService.instance.GetLocalizedText(LocCodes.SaveReadOnly), login.saveNoticeText.text);
            Assert.StartsWith("Der Fortschritt kann nicht gespeichert werden", login.saveNoticeText.text);
            Assert.False(login.tip.activeSelf);
        }

        // Runs after the second scene has closed, so errors logged while closing are included.
        // Each is handed to the guard as expected, or Verify would fail the test.
        foreach (var error in log.Lines(LogLevel.Error)) _log.ExpectError(error);
    }

    [Fact]
    public void A_record_set_aside_at_start_is_told_once_with_its_slot_and_where_the_kept_copy_is()
    {
        var memory = new MemoryPreferenceStore();
        // JSON cut off in the middle, so it cannot be parsed; the kept copy must hold this exact
        // text.
        memory.SetString("WPH_s2_GameItemData", "{\"items\":[{\"n\":1,");
        using var game = new PersistenceScene(memory, _data, _clock);
        game.Step(LoginFrames);

        var login = LoginWindowBehaviour.instance;
        var kept = Assert.Single(SaveLoadService.instance.condition.KeptAside);
        Assert.Equal("{\"items\":[{\"n\":1,", File.ReadAllText(kept.Where));
        Assert.True(login.saveNotice.activeSelf);
        Assert.Equal(LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.SaveKeptSlot, 2, kept.Where), login.saveNoticeText.text);

        // A second login in the same session shows the tip instead of the notice, because the
        // record set aside has been reported already.
        game.Ux.StartLogin();
        game.Step(LoginFrames);
        Assert.False(login.saveNotice.activeSelf);
        Assert.True(login.tip.activeSelf);
    }

    [Fact]
    public void Values_out_of_range_are_clamped_when_loaded_with_one_warning()
    {
        var memory = new MemoryPreferenceStore();
        memory.SetString("WPH_s1_AccountData", "{\"slotId\":\"s1\"}");
        // Gold, level, experience, stars, reset count and two talent levels lie outside their
        // ranges, while diamond 3 and level 4 of tt_Retired are expected back unchanged.
        memory.SetString("WPH_s1_GameData",
            "{\"gold\":-5,\"diamond\":3,\"playerLevel\":0,\"exp\":-1,\"levels\":[{\"id\":\"cp1\",\"saveData\":{\"highScore\":40,\"highStar\":7}}]," +
            "\"resetTalentCount\":-2,\"talentItems\":[{\"id\":\"tt_Expand\",\"saveData\":{\"level\":9}}," +
            "{\"id\":\"tt_HullEnh\",\"saveData\":{\"level\":-1}},{\"id\":\"tt_Retired\",\"saveData\":{\"level\":4}}]}");
        using var game = new PersistenceScene(memory, _data, _clock);

        var record = game.Ux.gamesDataCache[0].cache!;
        Assert.Equal((0, 3, 1, 0, 3), (record.gold, record.diamond, record.playerLevel, record.exp, record.levels[0].saveData.highStar));
        // Assert.Single also fails on a second warning for the slot, so the corrections have to
        // share one line.
        var warning = Assert.Single(_log.Lines(LogLevel.Warning), l => l.StartsWith("The game record of slot s1"));
        Assert.Contains("gold -5 → 0", warning);
        Assert.Contains("cp1.highStar 7 → 3", warning);
        // A level past the talent's last would refund points never spent; a talent no longer configured keeps its level.
        Assert.Equal((2, 0, 4, 0), (record.talentItems[0].saveData.level, record.talentItems[1].saveData.level,
            record.talentItems[2].saveData.level, record.resetTalentCount));
        Assert.Contains("tt_Expand.level 9 → 2", warning);
    }

    /// <summary>
    /// 2147483640 + 100 lies 93 past int.MaxValue and would wrap to a negative number in plain int
    /// arithmetic; the counter has to stay at the end instead. 1 + 2 = 3 shows that a sum within
    /// the range is left alone.
    /// </summary>
    [Theory]
    [InlineData("Gold", 2147483640, 100, int.MaxValue)]
    [InlineData("Diamond", 5, int.MaxValue, int.MaxValue)]
    [InlineData("Gold", -2147483640, -100, int.MinValue)]
    [InlineData("TalentPoint", 1, 2, 3)]
    public void Adding_to_a_counter_stops_at_the_end_of_its_range(string id, int start, int delta, int expected)
    {
        using var game = new PersistenceScene(new MemoryPreferenceStore(), _data, _clock);
        game.Ux.SelectAccount(1);
        // Brings the counter to start by adding the difference from what the new account holds.
        game.Ux.AddItem(id, start - game.Ux.GetItemAmount(id));

        game.Ux.AddItem(id, delta);

        Assert.Equal(expected, game.Ux.GetItemAmount(id));
    }

    [Fact]
    public void Mail_ids_stay_unique_across_a_restart()
    {
        var ids = new List<string>();
        var held = new List<int>();
        for (var run = 0; run < 2; run++)
        {
            using var store = SqlitePreferenceStore.Open(_data.DataPath);
            using var game = new PersistenceScene(store, _data, _clock);
            game.Ux.SelectAccount(1);
            // Counted before this run adds its own mail, so the second count is the first plus the
            // one mail of run one.
            held.Add(MailService.instance.FetchMails().Count);
            ids.Add(MailService.instance.AddMailLevelPassed("cp1", [new Item(5, "Gold")]).id);
            game.Step();
        }

        // Numbered on from the new account's default mails; the second run writes no defaults again.
        Assert.Equal(held[0] + 1, held[1]);
        Assert.Equal(["m" + (held[0] + 1), "m" + (held[0] + 2)], ids);
        // The next number is one above the highest, not above the last: 7, 2 and an id without a
        // number give 8.
        Assert.Equal("m8", MailService.NextId([new MailItem { id = "m7" }, new MailItem { id = "m2" }, new MailItem { id = "odd" }]));
    }

    [Fact]
    public void A_frame_writes_every_record_it_changed_in_one_batch()
    {
        var store = new RecordingPreferenceStore(new MemoryPreferenceStore());
        using var game = new PersistenceScene(store, _data, _clock);
        game.Ux.SelectAccount(1);
        game.Step();
        // Drops the batches of the account's creation, so the assertion sees the next frame alone.
        store.Batches.Clear();

        game.Ux.AddItem("Gold", 10);
        // The mail is what brings the inventory record, GameItemData, into the batch; the gold
        // above changes GameData.
        MailService.instance.AddMailLevelPassed("cp1", [new Item(5, "Diamond")]);
        game.Ux.SaveAccountData();
        game.Step();

        Assert.Equal([["WPH_s1_GameItemData", "WPH_s1_GameData", "WPH_s1_AccountData"]], store.Batches);
    }

    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }
}
