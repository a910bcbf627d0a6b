using System.Collections;
using System.Reflection;
using System.Text.Json;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Persistence.Storage;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Tests.Persistence;

public sealed class RecordRoundTripTests
{
    /// <summary>
    /// The 250 milliseconds make a time cut to whole seconds show up as a difference.
    /// </summary>
    private static readonly DateTime Now = new(2025, 3, 14, 9, 30, 15, 250);

    /// <summary>
    /// The property builds new records on each read, so nothing a test does to one can reach
    /// another read.
    /// </summary>
    public static TheoryData<object> FilledRecords => new() { Settings(), Account(), Game(), Inventory() };

    [Theory]
    [MemberData(nameof(FilledRecords))]
    public void A_record_reads_back_equal_field_for_field(object record)
    {
        var text = RecordJson.Serialize(record);
        // The runtime type is passed because the theory sees the record only as object.
        Assert.True(RecordJson.TryDeserialize(text, record.GetType(), out var read));
        AssertFieldsEqual(record, read, record.GetType().Name);
    }

    [Theory]
    [MemberData(nameof(FilledRecords))]
    public void Every_field_is_stored_by_name_in_declared_order(object record)
    {
        using var document = JsonDocument.Parse(RecordJson.Serialize(record));
        var members = document.RootElement.EnumerateObject().Select(p => p.Name);
        // Names are compared as a sequence, so a missing, extra, renamed or moved member fails.
        // Properties such as the language of SettingsData are not fields and must not appear in
        // the text.
        Assert.Equal(record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name), members);
    }

    /// <summary>The generated writers must keep the saved form exactly as the general serialiser writes and reads it.</summary>
    [Theory]
    [MemberData(nameof(FilledRecords))]
    public void A_record_is_written_as_the_general_serialiser_writes_it(object record) =>
        Assert.Equal(JsonSerializer.Serialize(record, record.GetType(), new JsonSerializerOptions { IncludeFields = true }), RecordJson.Serialize(record));

    [Fact]
    public void No_record_is_the_empty_text_and_the_empty_text_is_no_record()
    {
        // Null and the empty text stand for each other. Reading the empty text succeeds with a
        // null record, so a caller has to check the record as well as the result; false is kept
        // for text that cannot be read.
        Assert.Equal("", RecordJson.Serialize(null));
        Assert.True(RecordJson.TryDeserialize<GameData>("", out var record));
        Assert.Null(record);
    }

    /// <summary>
    /// The cases are a cut-off object, a root that is an array, a value of the wrong kind and text
    /// that is not JSON. Each must give false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"gold\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"gold\":\"many\"}")]
    [InlineData("not json")]
    public void Text_that_is_not_the_record_is_refused(string text) =>
        Assert.False(RecordJson.TryDeserialize<GameData>(text, out _));

    [Fact]
    public void A_new_game_record_has_one_ship_per_configured_ship_and_only_the_default_unlocked()
    {
        var config = new ConfigService();
        // The default is the second of three ships, so code that simply unlocks the first one
        // would fail.
        config.combatConfig.playerParam.defaultShipId = "ship2";
        config.talentConfig.initialPoints = 3;
        config.factoryConfig.ships = [new ShipPrototype { id = "ship1" }, new ShipPrototype { id = "ship2" }, new ShipPrototype { id = "ship3" }];
        var game = new GameData();

        game.Reset(Now, config);

        Assert.Equal(["ship1", "ship2", "ship3"], game.shipItems.Select(s => s.id));
        Assert.Equal([false, true, false], game.shipItems.Select(s => s.saveData.unlocked));
        // The day stamps start at -1 because 0 is a real raw day, the day of the first launch. The
        // talent points come from the configuration, not from a constant.
        Assert.Equal(("ship2", 3, 1, -1, -1), (game.currentShipId, game.talentPoint, game.playerLevel, game.lastRawPlayedDays, game.dailyRawDays));
        Assert.Equal(Now, game.idleClaimedDate);
        Assert.Null(game.missionMl);
    }

    [Fact]
    public void A_new_inventory_has_no_vip_time_left_and_its_day_stamps_say_never()
    {
        // As in the game record, -1 keeps "not yet" apart from the real day or count 0.
        var inventory = new GameItemData();
        inventory.Reset(Now);
        Assert.Equal(TimeSpan.Zero, PlayCalendar.RestTimeVip(inventory.vipEndDate, Now));
        Assert.Equal([-1, -1, -1, -1, -1, -1],
            new[] { inventory.shopRefreshCount, inventory.rd_pay, inventory.rd_clover, inventory.rd_clover_ad, inventory.lastRawRaidedDays, inventory.lastRaidedCount });
    }

    [Theory]
    [InlineData("de", LocalizationService.Language.DE)]
    [InlineData("zhs", LocalizationService.Language.ZHS)]
    [InlineData("xx", LocalizationService.Language.None)]
    [InlineData("", LocalizationService.Language.None)]
    public void The_language_is_read_from_its_code(string code, LocalizationService.Language expected) =>
        Assert.Equal(expected, new SettingsData { languageStr = code }.language);

    [Fact]
    public void A_language_beyond_the_twelve_is_written_as_none()
    {
        // Language is a view over languageStr: the setter stores a code, and a value it has no
        // code for is stored as NONE. The code need not match the enum name, as JA is stored as
        // "jp", so existing saves depend on these texts.
        var settings = new SettingsData { language = (LocalizationService.Language)13 };
        Assert.Equal("NONE", settings.languageStr);
        settings.language = LocalizationService.Language.JA;
        Assert.Equal("jp", settings.languageStr);
    }

    [Fact]
    public void An_account_saved_before_played_time_was_kept_reads_as_never_played()
    {
        Assert.True(RecordJson.TryDeserialize<AccountData>($"{{\"slotId\":\"s1\",\"loginId\":\"wph\",\"flDate\":{Now.Ticks},\"llDate\":{Now.Ticks}}}",
            out var account));
        Assert.Equal(("s1", 0d, TimeSpan.Zero), (account!.slotId, account.playedSeconds, account.playedTime));
    }

    [Fact]
    public void A_level_is_passed_by_its_score_not_its_stars() =>
        Assert.False(new LevelItem { saveData = new LevelSaveData { highScore = 0, highStar = 3 } }.saveData.isPassed);

    private static SettingsData Settings() => new()
    {
        sfxOn = true, musicOn = false, vibrateOn = true, languageStr = "zht", langueHasSet = true,
        windowX = -1600, windowY = 40, windowWidth = 1440, windowHeight = 810, fullScreen = true,
    };

    private static AccountData Account() => new()
    {
        slotId = "s2", loginId = "wph", flDate = Now.Ticks, llDate = Now.AddDays(3).Ticks, playedSeconds = 754.25,
    };

    /// <summary>
    /// A negative gold checks that the sign survives, and a null missionDl beside a filled
    /// missionMl covers both an absent and a present nested record. The lists hold records that
    /// contain lists themselves, so the comparison has to go several levels down.
    /// </summary>
    private static GameData Game() => new()
    {
        exp = 17, playerLevel = 4, gold = -3, diamond = 250,
        levels = [new LevelItem { id = "cp1", saveData = new LevelSaveData { highScore = 900, highStar = 2, unlocked = true, lastRawPlayedDays = 5, lastPlayedCount = 2 } }],
        lastRawPlayedDays = 5, lastPlayedCount = 3, buyPlayChanceCount = 1, resetTalentCount = 2, restockCount = 4, talentPoint = 6,
        talentItems = [new TalentItem { id = "tt_AP", saveData = new TalentSaveData { level = 3 } }],
        shipItems = [new ShipItem { id = "ship1", saveData = new ShipSaveData { unlocked = true, level = 7, unlockedAbilities = ["sab1", "sab2"] } }],
        missionsDoneMl = ["ml1", "ml2"], dailyRawDays = 5, dlDone = 2,
        missionMl = new MissionItem { id = "ml3", saveData = new MissionSaveData { crt = 1, total = 5 } },
        missionDl = null,
        icDate = Now.AddHours(-2).Ticks, currentShipId = "ship1",
        rawLastPlayedDays_Clover = 1, rawLastPlayedDays_Salary = 2, rawLastPlayedDays_freeDiamond = 3, rawLastPlayedDays_shark = 4,
        fishingItem = new FishingItem { saveData = new FishingSaveData { hasRft = true, flStartDate = Now.Ticks, rftIndex = 3, boatLevel = 2, unlockedAbilities = ["fab1"] } },
    };

    /// <summary>
    /// The six shop caches carry different n values, so two swapped caches are noticed even where
    /// the ids match: paymentSc and sumSc both use "iap1" but hold 1 and 15.
    /// </summary>
    private static GameItemData Inventory() => new()
    {
        items = [new Item(5, "Purse"), new Item(-2, "Token1")],
        mails = [new MailItem
        {
            id = "m7",
            saveData = new MailItem.MailSaveData
            {
                mailData = new MailData { titleKey = "mail_t", contentKey = "mail_c", rewards = [new Item(100, "Gold")], date = Now.Ticks },
                hasSent = true, hasRead = true, hasClaimed = false, hasTrashed = true,
            },
        }],
        shopRefreshCount = 12,
        paymentSc = Cache("iap1", 1), merchantSc = Cache("ex1", 2), vipSc = Cache("vip1", 3),
        normalSc = Cache("n1", 4), matSc = Cache("mat1", 5), sumSc = Cache("iap1", 15),
        rd_pay = 1, rd_clover = 2, rd_clover_ad = 3, lastRawRaidedDays = 4, lastRaidedCount = 5,
        veDate = Now.AddDays(30).Ticks,
    };

    private static ShopCache Cache(string id, int n) => new() { Slots = [new ShopSlotCache { id = id, n = n }] };

    /// <summary>Compares every public field, through nested records and lists.</summary>
    private static void AssertFieldsEqual(object? expected, object? actual, string path)
    {
        // Two nulls are equal and end the walk here. A null on one side only fails, so a null list
        // is not taken for an empty one.
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, path + " differs in presence");
            return;
        }

        var type = expected.GetType();
        Assert.Equal(type, actual.GetType());
        // A string is not a primitive type in .NET, so it is named separately; otherwise it would
        // fall through to the field walk.
        if (type.IsPrimitive || expected is string)
        {
            Assert.True(Equals(expected, actual), $"{path}: expected {expected}, found {actual}");
            return;
        }

        // Arrays and List both implement IList. The lengths are compared first, so the loop cannot
        // run past the end of the actual list. The path grows with each step, as in
        // GameData.levels[0], and names the place of a mismatch.
        if (expected is IList expectedList)
        {
            var actualList = (IList)actual;
            Assert.True(expectedList.Count == actualList.Count, path + " differs in length");
            for (var i = 0; i < expectedList.Count; i++) AssertFieldsEqual(expectedList[i], actualList[i], $"{path}[{i}]");
            return;
        }

        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
        // A type without public instance fields, such as DateTime, would otherwise pass with
        // nothing compared.
        Assert.NotEmpty(fields);
        foreach (var field in fields) AssertFieldsEqual(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name);
    }
}
