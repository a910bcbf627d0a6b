/*
 * Exercises UxService, which keeps the player's records in caches, changes them there and has
 * changes such as counters written to storage when a frame ends. The constructor builds a scene
 * over an in-memory store behind a recording one, with a small item catalogue and level formula of
 * its own, and selects slot 1, so a test starts with stored records and an empty write log. Tests
 * change records through UxService or directly in the caches, move the fixed clock, and call Step
 * when they need changes stored. They then compare the caches, the raw store and what
 * SaveLoadService loads.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shop;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Persistence;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the
/// services are reached through static instances.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class UxServiceTests : IDisposable
{
    private static readonly DateTime Start = new(2025, 3, 14, 10, 0, 0);

    private readonly LogGuard _log = new();
    private readonly TemporaryDataFolder _data = new();
    /// <summary>
    /// The store beneath the recorder. Tests read, damage or delete records here directly, without
    /// adding to the recorded writes.
    /// </summary>
    private readonly MemoryPreferenceStore _memory = new();
    private readonly RecordingPreferenceStore _prefs;
    private readonly FixedLocalClock _clock = new(Start);
    private readonly PersistenceScene _game;

    public UxServiceTests()
    {
        _prefs = new RecordingPreferenceStore(_memory);
        _game = new PersistenceScene(_prefs, _data, _clock, InlineContent);
        Ux.SelectAccount(1);
        // Flushes the new slot's records now, so that clearing the log afterwards keeps these
        // writes out of what a test counts.
        _game.Step();
        _prefs.StringWrites.Clear();
    }

    /// <summary>
    /// These look the record up on each access, so they follow the cache when a login or a
    /// selection replaces its content. They need a selected slot.
    /// </summary>
    private UxService Ux => _game.Ux;
    private GameData Game => Ux.gameDataCache.cache!;
    private GameItemData Inventory => Ux.gameItemDataCache.cache!;

    /// <summary>
    /// The items are listed out of order on purpose of the weights: Sort puts them by sortWeight1,
    /// then sortWeight2, as Hidden, Purse, Bolt, CardA, Token1, Token2. It has to run after the
    /// list is assigned.
    /// </summary>
    private static void InlineContent(GameContent content)
    {
        var items = content.config.itemConfig;
        items.list =
        [
            Prototype("Bolt", 2, 0), Prototype("Purse", 1, 5), Prototype("Hidden", 1, 1, invHide: true),
            Prototype("CardA", 3, 0, usage: ItemPrototype.Usage.Cab), Prototype("Token1", 4, 0), Prototype("Token2", 4, 1),
        ];
        items.Sort();
        items.complexItemList = [new ComplexItemPrototype { complexId = "openChestGold", list = [new Item(1, "Bolt"), new Item(1, "Purse")] }];
        var player = content.config.combatConfig.playerParam;
        player.maxLevel = 3;
        // A straight line of 100x + 100 with x one below the level: level 1 needs 100, level 2
        // needs 200 and level 3, the last, 300.
        player.expByLevel = new Formula { Pow1Weight = 100, Pow0Weight = 100 };
    }

    private static ItemPrototype Prototype(string id, int sort1, int sort2, bool invHide = false, ItemPrototype.Usage usage = ItemPrototype.Usage.None) =>
        new() { id = id, sortWeight1 = sort1, sortWeight2 = sort2, invHide = invHide, usage = usage };

    /// <summary>
    /// Exactly zero removes the entry, from either side. A negative rest stays: -5 + 2 leaves an
    /// entry of -3.
    /// </summary>
    [Theory]
    [InlineData(-5, 5, null)]
    [InlineData(3, -3, null)]
    [InlineData(-5, 2, -3)]
    [InlineData(4, 0, 4)]
    [InlineData(1, 6, 7)]
    public void An_inventory_entry_that_lands_on_exactly_zero_is_removed(int held, int delta, int? left)
    {
        // Placed straight into the record, so that an entry can start out negative.
        Inventory.items.Add(new Item(held, "Bolt"));
        Ux.AddItem("Bolt", delta);
        Assert.Equal(left, Inventory.items.SingleOrDefault(i => i.id == "Bolt")?.n);
    }

    [Fact]
    public void A_new_id_is_appended_only_when_it_has_a_prototype()
    {
        // Announced to the guard, so that Verify in Dispose accepts this error.
        _log.ExpectError("Nothing has no item prototype!");
        Ux.AddItem("Purse", 2);
        Ux.AddItem("Nothing", 2);
        Assert.Equal([("Purse", 2)], Inventory.items.Select(i => (i.id, i.n)));
    }

    [Theory]
    [InlineData("Gold", 25)]
    [InlineData("Diamond", -4)]
    [InlineData("PlayerLevel", 2)]
    [InlineData("TalentPoint", 3)]
    public void Counters_change_in_the_game_record_and_reach_storage_at_the_frame_end(string id, int delta)
    {
        var before = Ux.GetItemAmount(id);
        Ux.AddItem(id, delta);
        Assert.Equal(before + delta, Ux.GetItemAmount(id));

        _game.Step();

        // Loads from storage and not from the cache, so this fails if the frame did not write the
        // counter.
        var stored = SaveLoadService.instance.LoadGameData("s1")!;
        Assert.Equal(before + delta, id switch
        {
            "Gold" => stored.gold,
            "Diamond" => stored.diamond,
            "PlayerLevel" => stored.playerLevel,
            _ => stored.talentPoint,
        });
        // A counter lives in the game record and must not leave an inventory entry as well.
        Assert.Empty(Inventory.items);
    }

    [Fact]
    public void Free_always_counts_one_and_adding_it_or_an_ad_changes_nothing()
    {
        Ux.AddItem("Free", 3);
        Ux.AddItem("Ad", 1);
        Assert.Equal(1, Ux.GetItemAmount("Free"));
        Assert.Empty(Inventory.items);
        Assert.Contains("AddItem id==ad, Ad is not played this way", _log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Tokens_become_the_current_event_token()
    {
        // Three calendar days after the start, at 01:00, the current event token is Token2, so the
        // id "tokens" is stored under that name.
        _clock.Now = Start.Date.AddDays(3).AddHours(1);
        Ux.AddItem("tokens", 4);
        Assert.Equal([("Token2", 4)], Inventory.items.Select(i => (i.id, i.n)));
    }

    [Fact]
    public void A_complex_item_adds_what_it_splits_into_and_is_never_stored_itself()
    {
        Ux.AddItem("openChestGold", 30);
        Assert.DoesNotContain(Inventory.items, i => i.id == "openChestGold");
        Assert.Equal(30, Inventory.items.Sum(i => i.n));
        // The split of the 30 between Bolt and Purse may vary, but the sum is exact and each gets
        // at least 10.
        Assert.All(Inventory.items, i => Assert.True(i.n >= 10, $"{i.id} got {i.n}, below its quota"));
    }

    [Fact]
    public void A_complex_item_that_contains_itself_is_refused_instead_of_running_forever()
    {
        // loopA leads to loopB, which leads back to loopA. The second visit to loopA is the one
        // refused, with an error in the log.
        ConfigService.instance.itemConfig.complexItemList.Add(new ComplexItemPrototype { complexId = "loopA", list = [new Item(1, "loopB")] });
        ConfigService.instance.itemConfig.complexItemList.Add(new ComplexItemPrototype { complexId = "loopB", list = [new Item(1, "loopA"), new Item(1, "Bolt")] });
        _log.ExpectError("loopA is a complex item that contains itself; it is not added again.");

        Ux.AddItem("loopA", 20);

        Assert.DoesNotContain(Inventory.items, i => i.id.StartsWith("loop"));
    }

    [Fact]
    public void Experience_gains_one_level_per_call_and_is_capped_at_the_last_level()
    {
        Assert.Equal(100, Ux.GetExpTop(1));
        Assert.Equal(200, Ux.GetExpTop(2));
        // 600 points pass the 100 of level 1, and the call stops after that one level with 600 -
        // 100 = 500 left over.
        Ux.AddExp(100 + 200 + 300);
        Assert.Equal((2, 500), (Game.playerLevel, Game.exp));
        // Adding nothing still settles a level that is due: 500 - 200 = 300 at level 3.
        Ux.AddExp(0);
        Assert.Equal((3, 300), (Game.playerLevel, Game.exp));
        // Level 3 is maxLevel, so experience stays at its top of 300 and the 1000 is dropped.
        Ux.AddExp(1000);
        Assert.Equal((3, 300), (Game.playerLevel, Game.exp));
        Ux.AddItem("Exp", 5);
        Assert.Equal(300, Ux.GetItemAmount("Exp"));
    }

    [Fact]
    public void A_level_reached_by_experience_from_outside_a_round_pays_its_reward_and_talent_point()
    {
        // With a minimum of 2, the step from level 1 to 2 pays 200 gold but no talent point, and
        // the step from 2 to 3 pays both. At the last level further experience pays nothing.
        var param = ConfigService.instance.combatConfig.playerParam;
        (param.minLevelFromToGainTalentPoint, param.levelUpBaseReward) = (2, new Item(200, "Gold"));
        var (gold, points) = (Game.gold, Game.talentPoint);
        Ux.AddItem("Exp", 100);
        Assert.Equal((2, gold + 200, points), (Game.playerLevel, Game.gold, Game.talentPoint));
        Ux.AddItem("Exp", 200);
        Assert.Equal((3, gold + 400, points + 1), (Game.playerLevel, Game.gold, Game.talentPoint));
        Ux.AddItem("Exp", 5);
        Assert.Equal((3, gold + 400, points + 1), (Game.playerLevel, Game.gold, Game.talentPoint));
    }

    [Fact]
    public void Experience_below_the_top_stays_at_the_level()
    {
        Ux.AddExp(99);
        Assert.Equal((1, 99), (Game.playerLevel, Game.exp));
        // 99 + 1 reaches the top of 100 exactly, which is enough for the level and leaves 0.
        Ux.AddExp(1);
        Assert.Equal((2, 0), (Game.playerLevel, Game.exp));
    }

    [Fact]
    public void Sorting_walks_the_catalogue_and_drops_what_it_cannot_list()
    {
        // Dropped are Purse at 0, CardA at -1, Unknown for want of a prototype, and the second
        // Bolt entry: the first one's 2 stays and the 9 is not added to it.
        Inventory.items =
        [
            new Item(2, "Bolt"), new Item(1, "Token1"), new Item(0, "Purse"), new Item(5, "Unknown"),
            new Item(3, "Hidden"), new Item(9, "Bolt"), new Item(-1, "CardA"),
        ];

        Ux.SortItems();

        Assert.Equal([("Hidden", 3), ("Bolt", 2), ("Token1", 1)], Inventory.items.Select(i => (i.id, i.n)));
        // Hidden keeps its place in the record, but its invHide leaves it out of the list for
        // display.
        Assert.Equal(["Bolt", "Token1"], Ux.GetInventoryItems().Select(i => i.id));
    }

    [Fact]
    public void A_vip_card_restarts_the_period_from_now()
    {
        Ux.AddRestTimeVip(10, 0, 0, 0);
        _clock.Advance(TimeSpan.FromHours(1));
        // The second card replaces what is left of the first: 30 days remain, not 39 days and 23
        // hours.
        Ux.AddRestTimeVip(30, 0, 0, 0);
        Assert.Equal(TimeSpan.FromDays(30), Ux.GetRestTimeVip());
    }

    [Fact]
    public void Records_changed_in_a_frame_are_written_once_in_the_order_inventory_game_account_settings()
    {
        // Asked for in an order other than the one expected, with gold changed twice, to show that
        // the frame end sets the order and writes each record once.
        Ux.SaveSettingsData();
        Ux.SaveAccountData();
        Ux.AddItem("Gold", 1);
        Ux.AddItem("Gold", 1);
        Ux.AddItem("Bolt", 1);

        _game.Step();
        Assert.Equal(["WPH_s1_GameItemData", "WPH_s1_GameData", "WPH_s1_AccountData", "WPH_u_SettingsData"], _prefs.StringWrites);

        // Nothing changed since the last frame, so the count stays at 4.
        _game.Step();
        Assert.Equal(4, _prefs.StringWrites.Count);
    }

    [Fact]
    public void Selecting_a_fresh_slot_creates_and_stamps_its_records()
    {
        _clock.Now = Start.AddDays(2);
        Ux.SelectAccount(2);

        Assert.Equal("s2", Ux.accountDataCache.cache!.slotId);
        Assert.Equal(Start.AddDays(2), Ux.GetFirstLaunchDate());
        Assert.Equal(Start.AddDays(2), Ux.GetLastLaunchDate());
        // Selecting stores the inventory record at once, while the game record waits for the end
        // of the frame.
        Assert.NotNull(SaveLoadService.instance.LoadGameItemData("s2"));
        Assert.Null(SaveLoadService.instance.LoadGameData("s2"));
        _game.Step();
        Assert.NotNull(SaveLoadService.instance.LoadGameData("s2"));
        Assert.Equal("s2", SaveLoadService.instance.LoadAccountData("s2")!.slotId);
    }

    [Fact]
    public void Selecting_again_keeps_the_first_launch_and_moves_the_last_launch()
    {
        // 30 hours after 10:00 is 16:00 on the next day, hence 1 played day and 30 played hours.
        _clock.Advance(TimeSpan.FromHours(30));
        Ux.StartLogin();
        Ux.SelectAccount(1);
        Assert.Equal(Start, Ux.GetFirstLaunchDate());
        Assert.Equal(Start.AddHours(30), Ux.GetLastLaunchDate());
        Assert.Equal(1, Ux.GetPlayedDays());
        Assert.Equal(30, Ux.GetPlayedHours());
    }

    [Fact]
    public void Clearing_a_slot_empties_its_caches_and_blanks_its_three_records()
    {
        Ux.SelectAccount(2);
        _game.Step();

        Ux.ClearAccount(2);

        Assert.Null(Ux.accountsDataCache[1].cache);
        Assert.Null(Ux.gamesDataCache[1].cache);
        // A key that was gone would answer "missing", so this shows the records blanked with their
        // keys kept.
        Assert.Equal(["", "", ""], new[] { "AccountData", "GameData", "GameItemData" }.Select(r => _memory.GetString("WPH_s2_" + r, "missing")));
        Assert.Contains("ClearAccount 2", _log.Lines(LogLevel.Warning));
        Assert.NotNull(Ux.accountsDataCache[0].cache);
    }

    [Fact]
    public void Login_loads_the_slots_in_use_and_creates_the_settings_at_once()
    {
        Ux.SelectAccount(3);
        _game.Step();
        // Removed behind the service's back, so that StartLogin has to create the settings again.
        // No Step follows, which shows that it writes them itself.
        _memory.DeleteKey("WPH_u_SettingsData");

        Ux.StartLogin();

        Assert.Equal([true, false, true], Ux.accountsDataCache.Select(c => c.cache is not null));
        Assert.Equal([true, false, true], Ux.gamesDataCache.Select(c => c.cache is not null));
        Assert.True(_memory.HasKey("WPH_u_SettingsData"));
        Assert.Equal("en", Ux.settingsDataCache.cache!.languageStr);
    }

    [Fact]
    public void An_unreadable_record_is_set_aside_under_a_backup_key_and_in_a_file_before_a_fresh_one_replaces_it()
    {
        const string damaged = "{\"exp\":12,\"playerLevel\":";
        _memory.SetString("WPH_s2_GameData", damaged);
        // The ticks of this moment end up in the backup key and the file name. The clock stands
        // still from here, so the test can build both names itself.
        _clock.Now = Start.AddMinutes(5);

        Ux.StartLogin();
        // Comes after the login has set the damaged text aside; the fresh record it creates starts
        // at level 1.
        Ux.SelectAccount(2);

        var backupKey = "WPH_s2_GameData_unreadable_" + Start.AddMinutes(5).Ticks;
        Assert.Equal(damaged, _memory.GetString(backupKey));
        var file = Path.Combine(_data.DataPath, "WPH_s2_GameData.kept-" + Start.AddMinutes(5).Ticks + ".json");
        Assert.Equal(damaged, File.ReadAllText(file));
        Assert.Contains($"The record at WPH_s2_GameData could not be read; its text is kept at {backupKey} and in {file}", _log.Lines(LogLevel.Warning));
        Assert.Equal([new KeptAside("WPH_s2_GameData", file)], SaveLoadService.instance.condition.KeptAside);
        Assert.Equal(1, Ux.gameDataCache.cache!.playerLevel);
    }

    [Fact]
    public void Day_counters_reset_when_the_raw_played_day_changes()
    {
        // The counters start above zero, so the first sync has something to reset, and it stamps
        // the records with day 0.
        var level = new LevelItem { id = "cp1" };
        level.saveData.lastPlayedCount = 2;
        Game.lastPlayedCount = 3;
        Inventory.lastRaidedCount = 4;

        Ux.SyncLevelPlayedCount(level);
        Ux.CheckRaidCount();
        Assert.Equal((0, 0, 0), (level.saveData.lastRawPlayedDays, Game.lastRawPlayedDays, Inventory.lastRawRaidedDays));
        Assert.Equal((0, 0, 0), (level.saveData.lastPlayedCount, Game.lastPlayedCount, Inventory.lastRaidedCount));

        // Same day, so the counters set again here must survive a second sync.
        level.saveData.lastPlayedCount = 2;
        Game.lastPlayedCount = 3;
        Inventory.lastRaidedCount = 4;
        Ux.SyncLevelPlayedCount(level);
        Ux.CheckRaidCount();
        Assert.Equal((2, 3, 4), (level.saveData.lastPlayedCount, Game.lastPlayedCount, Inventory.lastRaidedCount));

        // 00:01 on the next date is just 14 hours after the start, so the day turns at midnight
        // and not after 24 hours. With a null level the game's own counter is still reset.
        _clock.Now = Start.Date.AddDays(1).AddMinutes(1);
        Ux.SyncLevelPlayedCount(null);
        Ux.CheckRaidCount();
        Assert.Equal((0, 0, 1), (Game.lastPlayedCount, Inventory.lastRaidedCount, Inventory.lastRawRaidedDays));
    }

    [Fact]
    public void A_shop_refresh_empties_the_four_period_records_only()
    {
        // The login has brought the records to the current period already.
        Assert.Equal(0, Inventory.shopRefreshCount);
        foreach (var cache in new[] { Inventory.paymentSc, Inventory.merchantSc, Inventory.vipSc, Inventory.normalSc, Inventory.matSc, Inventory.sumSc })
            cache.Add("c", 1);

        Assert.False(Ux.CheckShopCache());
        // 18:00 lies in the next shop period, so the check refreshes once and returns true;
        // repeated at the same time, it returns false.
        _clock.Now = Start.AddHours(8);
        Assert.True(Ux.CheckShopCache());

        Assert.Equal(1, Inventory.shopRefreshCount);
        // The payment record and the sum over all shops keep their entry; the four between them
        // are emptied.
        Assert.Equal([1, 0, 0, 0, 0, 1],
            new[] { Inventory.paymentSc, Inventory.merchantSc, Inventory.vipSc, Inventory.normalSc, Inventory.matSc, Inventory.sumSc }.Select(c => c.Slots.Count));
        Assert.False(Ux.CheckShopCache());
    }

    [Fact]
    public void A_purchase_counts_in_its_shop_and_in_all_shops_and_marks_post_buy_siblings()
    {
        var bought = Slot("vipA", disablePostBuyRefresh: true);
        // The empty slot at index 0 puts the three commodities at index 1, the number given to
        // CommodityPopupData below.
        ConfigService.instance.shopsConfig.vip.commodityCfgs =
        [
            new ShopSlot(),
            new ShopSlot { items = [bought, Slot("vipB", disablePostBuyRefresh: true), Slot("vipC", disablePostBuyRefresh: false)] },
        ];
        var data = new CommodityPopupData(bought, ShopService.ShopCategory.Vip, 1);

        Ux.UpdateShopCache(data, "vipA", 2);
        // 99 is no named category; such a purchase is counted in the normal shop.
        Ux.UpdateShopCache(new CommodityPopupData(Slot("n1", false), (ShopService.ShopCategory)99, 0), "n1", 1);

        Assert.Equal([("vipA", 2)], Inventory.sumSc.Slots.Take(1).Select(s => (s.id, s.n)));
        // vipA has its 2 bought plus 1 from the marking, which covers the bought item too. vipB
        // gets that 1 alone, and vipC has no flag and no entry.
        Assert.Equal([("vipA", 3), ("vipB", 1)], Inventory.vipSc.Slots.Select(s => (s.id, s.n)));
        Assert.Equal([("n1", 1)], Inventory.normalSc.Slots.Select(s => (s.id, s.n)));

        Ux.RemoveShopCache(ShopService.ShopCategory.Vip, "vipA");
        Assert.Equal(["vipB"], Inventory.vipSc.Slots.Select(s => s.id));
        Assert.Equal(["n1"], Inventory.sumSc.Slots.Select(s => s.id));
    }

    private static CommoditySlotData Slot(string id, bool disablePostBuyRefresh) =>
        new() { commodity = new ItemPrototype { id = id }, disablePostBuyRefresh = disablePostBuyRefresh };

    public void Dispose()
    {
        // Closed before Verify, so that what the scene logs while closing is checked as well.
        _game.Dispose();
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }
}
