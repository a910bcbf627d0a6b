using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Services;
using Tidewarden.Game.Shell.Startup;
using Tidewarden.Game.Shop;

namespace Tidewarden.Game.Persistence.Accounts;

/// <summary>
/// The one owner of the player's records at run time: the three account slots, the selected slot's records,
/// the device settings, the calendar measured from the slot's first launch, and the generic item operations.
/// Changes are batched through dirty flags and written once a frame.
/// </summary>
public sealed class UxService : Service<UxService>
{
    public const int SlotCount = 3;
    public const string SettingsSlotId = "u";

    /// <summary>The device's local clock; given before the service is added to the scene.</summary>
    public required ILocalClock clock;

    public List<IRuntimeDataCache<AccountData>> accountsDataCache = NewCaches<AccountData>(RecordCaches.Account);
    public List<IRuntimeDataCache<GameData>> gamesDataCache = NewCaches<GameData>(RecordCaches.Game);
    public IRuntimeDataCache<GameItemData> gameItemDataCache = RecordCaches.GameItem();
    public IRuntimeDataCache<SettingsData> settingsDataCache = RecordCaches.Settings();

    /// <summary>The selected slot, 1 to 3; 0 until one is selected.</summary>
    public int accountId;

    private bool _toSaveGameData;
    private bool _toSaveGameItemData;
    private bool _toSaveAccountData;
    private bool _toSaveSettingsData;
    private readonly HashSet<string> _expanding = new();
    private readonly PlayTimeMeter _playTime = new();

    public IRuntimeDataCache<AccountData> accountDataCache
    {
        get => accountsDataCache[accountId - 1];
        set => accountsDataCache[accountId - 1] = value;
    }

    public IRuntimeDataCache<GameData> gameDataCache
    {
        get => gamesDataCache[accountId - 1];
        set => gamesDataCache[accountId - 1] = value;
    }

    public DateTime now => clock.Now;

    private GameData game => gameDataCache.cache!;
    private GameItemData inventory => gameItemDataCache.cache!;

    public static string GetSlotId(int index) => "s" + index;

    // ---- accounts ----

    public void StartLogin()
    {
        Log.Debug("StartLogin");
        accountsDataCache = NewCaches<AccountData>(RecordCaches.Account);
        gamesDataCache = NewCaches<GameData>(RecordCaches.Game);
        ReloadAccounts();
        LoadSettingsAndStartMusic();
        ShowLoginWindow();
    }

    public void LoadSettingsAndStartMusic()
    {
        Log.Debug("LoadSettingsAndStartMusic");
        settingsDataCache = RecordCaches.Settings();
        InitDataCache(settingsDataCache, SettingsSlotId, true);
        var settings = settingsDataCache.cache!;
        MusicService.instance.IsEnabled = settings.musicOn;
        LocalizationService.instance.ApplySettings(settings);
    }

    /// <summary>The login window is opened once the slots are loaded.</summary>
    private static void ShowLoginWindow() => WindowService.instance.ShowLogin();

    /// <summary>
    /// Loads every slot's account and game records. Each inventory record is read too, so that one found
    /// unreadable is set aside now and the login window can say so, not later when its slot is chosen.
    /// </summary>
    public void ReloadAccounts()
    {
        for (var slot = 1; slot <= SlotCount; slot++)
        {
            InitDataCache(accountsDataCache[slot - 1], GetSlotId(slot), false);
            InitDataCache(gamesDataCache[slot - 1], GetSlotId(slot), false);
            SaveLoadService.instance.LoadGameItemData(GetSlotId(slot));
        }
    }

    public void SelectAccount(int index)
    {
        accountId = index;
        SyncSelectedDataCache();
        StartGameService.instance.LoginFinishStartGame();
    }

    public void SyncSelectedDataCache()
    {
        Log.Debug("!SyncSelectedDataCache " + accountId);
        var slotId = GetSlotId(accountId);
        if (accountDataCache.cache is null)
        {
            accountDataCache.Create();
            accountDataCache.cache!.slotId = slotId;
            accountDataCache.cache.firstLaunchDate = now;
        }

        accountDataCache.cache.lastLaunchDate = now;
        SaveAccountData();

        if (gameDataCache.cache is null)
        {
            gameDataCache.Create();
            SaveGameData();
        }

        gameItemDataCache = RecordCaches.GameItem();
        InitDataCache(gameItemDataCache, slotId, true);
    }

    public void ClearAccount(int pAccountId)
    {
        Log.Warning("ClearAccount " + pAccountId);
        var slotId = GetSlotId(pAccountId);
        var store = SaveLoadService.instance;
        store.SaveAccountData(slotId, null);
        store.SaveGameData(slotId, null);
        store.SaveGameItemData(slotId, null);

        accountsDataCache[pAccountId - 1] = RecordCaches.Account();
        gamesDataCache[pAccountId - 1] = RecordCaches.Game();
        InitDataCache(accountsDataCache[pAccountId - 1], slotId, false);
        InitDataCache(gamesDataCache[pAccountId - 1], slotId, false);
    }

    /// <summary>Set the id and load; only when asked, create a missing record and save it at once.</summary>
    public static void InitDataCache<T>(IRuntimeDataCache<T> c, string id, bool create) where T : class
    {
        c.SetId(id);
        c.Load();
        if (c.cache is not null || !create) return;
        c.Create();
        c.Save();
    }

    public void SaveGameData() => _toSaveGameData = true;
    public void SaveGameItemData() => _toSaveGameItemData = true;
    public void SaveAccountData() => _toSaveAccountData = true;
    public void SaveSettingsData() => _toSaveSettingsData = true;

    protected override void Update()
    {
        CountPlayedTime();
        FlushDirtyRecords();
    }

    /// <summary>A slot is played from its selection until the login window is back; closed time never counts.</summary>
    private void CountPlayedTime()
    {
        var account = accountId > 0 ? accountDataCache.cache : null;
        if (account is null)
        {
            _playTime.Stop();
            return;
        }

        var playing = GameFlowService.instance?.windowState is not (null or GameFlowService.WindowState.None);
        if (playing ? _playTime.Add(account, Time.unscaledDeltaTime) : _playTime.Stop()) SaveAccountData();
    }

    /// <summary>
    /// Writes each flagged record once, in the order inventory, game, account, settings, as one batch: a frame's
    /// changes reach the disk together or not at all, so a win is never kept without its pay.
    /// </summary>
    public void FlushDirtyRecords()
    {
        if (!(_toSaveGameItemData || _toSaveGameData || _toSaveAccountData || _toSaveSettingsData)) return;
        var store = SaveLoadService.instance;
        store.BeginWrites();
        if (_toSaveGameItemData) gameItemDataCache.Save();
        if (_toSaveGameData) gameDataCache.Save();
        if (_toSaveAccountData) accountDataCache.Save();
        if (_toSaveSettingsData) settingsDataCache.Save();
        _toSaveGameItemData = _toSaveGameData = _toSaveAccountData = _toSaveSettingsData = false;
        store.CommitWrites();
    }

    // ---- calendar ----

    public DateTime GetFirstLaunchDate() => accountDataCache.cache!.firstLaunchDate;
    public DateTime GetLastLaunchDate() => accountDataCache.cache!.lastLaunchDate;
    public DateTime GetRawFirstLaunchDate() => PlayCalendar.RawFirstLaunchDate(GetFirstLaunchDate());
    public TimeSpan GetPlayedTimeSpan() => PlayCalendar.PlayedTimeSpan(GetFirstLaunchDate(), now);
    public TimeSpan GetRawPlayedTimeSpan() => PlayCalendar.RawPlayedTimeSpan(GetFirstLaunchDate(), now);
    public int GetPlayedHours() => PlayCalendar.PlayedHours(GetFirstLaunchDate(), now);
    public int GetPlayedDays() => PlayCalendar.PlayedDays(GetFirstLaunchDate(), now);
    public int GetRawPlayedDays() => PlayCalendar.RawPlayedDays(GetFirstLaunchDate(), now);
    public int GetShopRefreshCount() => PlayCalendar.ShopRefreshCount(GetFirstLaunchDate(), now);
    public TimeSpan GetShopRefreshTimer() => PlayCalendar.ShopRefreshTimer(GetFirstLaunchDate(), now);
    public int GetEventCount() => PlayCalendar.EventCountOf(GetRawPlayedDays());
    public int GetEventIndex() => PlayCalendar.EventIndexOf(GetEventCount());
    public string GetEventTokenId() => PlayCalendar.EventTokenIdOf(GetEventCount());
    public TimeSpan GetEventTimer(int count) => PlayCalendar.EventTimer(GetFirstLaunchDate(), now, count);
    public int GetDayIndexOfWeek() => PlayCalendar.DayIndexOfWeek(now);
    public TimeSpan GetRestTimeVip() => PlayCalendar.RestTimeVip(inventory.vipEndDate, now);

    /// <summary>The VIP period restarts from now: time left is not carried over.</summary>
    public void AddRestTimeVip(int d, int h, int m, int s)
    {
        inventory.vipEndDate = now + new TimeSpan(d, h, m, s);
        SaveGameItemData();
    }

    // ---- items and experience ----

    public int GetItemAmount(string id) => id switch
    {
        "Gold" => game.gold,
        "Diamond" => game.diamond,
        "Exp" => game.exp,
        "PlayerLevel" => game.playerLevel,
        "TalentPoint" => game.talentPoint,
        "Free" => 1,
        "Ad" => CanPlayAd() ? 1 : 0,
        _ => Inventory.AmountOf(inventory.items, id),
    };

    /// <summary>Whether a rewarded ad can be played now; the ad service answers this once it is in the scene.</summary>
    private static bool CanPlayAd() => false;

    public void AddItem(Item item) => AddItem(item.id, item.n);

    /// <summary>
    /// Adds to a currency or counter of the game record, to the experience, or to the inventory, expanding a
    /// complex id into the items it stands for. Amounts may go negative; affordability is the caller's concern.
    /// </summary>
    public void AddItem(string id, int amountDelta)
    {
        var prototype = ItemService.instance.GetPrototype(id, false);
        var isInventoryItem = false;
        var countersChanged = false;
        switch (id)
        {
            case "Free":
                break;
            case "Ad":
                Log.Warning("AddItem id==ad, Ad is not played this way");
                break;
            case "Gold":
                game.gold = MathGame.AddSaturated(game.gold, amountDelta);
                countersChanged = true;
                break;
            case "Diamond":
                game.diamond = MathGame.AddSaturated(game.diamond, amountDelta);
                countersChanged = true;
                break;
            case "PlayerLevel":
                game.playerLevel = MathGame.AddSaturated(game.playerLevel, amountDelta);
                countersChanged = true;
                break;
            case "TalentPoint":
                game.talentPoint = MathGame.AddSaturated(game.talentPoint, amountDelta);
                countersChanged = true;
                break;
            case "Exp":
                AddExp(amountDelta);
                break;
            default:
                isInventoryItem = true;
                break;
        }

        var expanded = ConfigService.instance.itemConfig.ParseComplexItem(id, amountDelta, GetEventTokenId(), scene.Random);
        if (expanded.Count > 0)
        {
            AddExpanded(id, expanded);
            return;
        }

        if (isInventoryItem && !Inventory.Add(inventory.items, id, amountDelta, prototype is not null)) return;
        if (prototype?.usage == ItemPrototype.Usage.Cab) RefreshCombatAbilityPool();
        if (countersChanged)
        {
            // The counters live in the game record: without its flag a gold gain would never be written.
            SaveGameData();
            RefreshPortHud();
        }

        SaveGameItemData();
    }

    // A complex item whose spread names itself, directly or through another, would never end.
    private void AddExpanded(string id, List<Item> parts)
    {
        if (!_expanding.Add(id))
        {
            Log.Error(id + " is a complex item that contains itself; it is not added again.");
            return;
        }

        try
        {
            foreach (var part in parts) AddItem(part.id, part.n);
        }
        finally
        {
            _expanding.Remove(id);
        }
    }

    /// <summary>At most one level per call; at the last level the experience stays at that level's top.</summary>
    public void AddExp(int amount)
    {
        PlayerExperience.Add(game, amount, GetExpTop(), ConfigService.instance.combatConfig.playerParam.maxLevel);
        SaveGameData();
        RefreshPortHud();
    }

    public int GetExpTop() => GetExpTop(game.playerLevel);

    public int GetExpTop(int lv) => ConfigService.instance.combatConfig.playerParam.expByLevel.GetIntValue(lv - 1);

    /// <summary>The inventory list itself, not a copy.</summary>
    public List<Item> GetAllItems() => inventory.items;

    public List<Item> GetInventoryItems()
    {
        var shown = new List<Item>();
        var items = ItemService.instance;
        foreach (var item in inventory.items)
            if (items.GetPrototype(item.id, false) is not { invHide: true }) shown.Add(item);
        return shown;
    }

    /// <summary>Replaces the inventory by its catalogue-ordered form; raises no flag.</summary>
    public void SortItems() =>
        inventory.items = Inventory.SortByCatalogue(inventory.items, ConfigService.instance.itemConfig.list);

    public void LogItems()
    {
        Log.Debug("--LogItems--");
        foreach (var item in inventory.items) Log.Debug(item.id + " " + item.n);
    }

    /// <summary>The port's top bar re-reads the currencies and the experience.</summary>
    private static void RefreshPortHud() => MainHudBehaviour.instance?.Refresh();

    /// <summary>A new unlock card puts its ability in the pool at once.</summary>
    private static void RefreshCombatAbilityPool() => Progression.Abilities.CombatAbilityService.current?.RefreshTotalPool();

    /// <summary>Every inventory and shop grid on screen (a later window) is refreshed here.</summary>
    private static void RefreshInventoryViews()
    {
    }

    // ---- day-based counters ----

    public void SyncLevelPlayedCount(LevelItem? crtLevelItem)
    {
        var day = GetRawPlayedDays();
        if (crtLevelItem is not null)
        {
            if (crtLevelItem.saveData.lastRawPlayedDays != day) crtLevelItem.saveData.lastPlayedCount = 0;
            crtLevelItem.saveData.lastRawPlayedDays = day;
        }

        if (game.lastRawPlayedDays != day) game.lastPlayedCount = 0;
        game.lastRawPlayedDays = day;
        SaveGameData();
    }

    public void CheckRaidCount()
    {
        var day = GetRawPlayedDays();
        if (inventory.lastRawRaidedDays == day) return;
        inventory.lastRaidedCount = 0;
        inventory.lastRawRaidedDays = day;
        SaveGameItemData();
    }

    // ---- shop purchase records ----

    /// <summary>Empties the four resettable purchase records when a new refresh period has begun.</summary>
    public bool CheckShopCache()
    {
        var n = GetShopRefreshCount();
        if (n == inventory.shopRefreshCount) return false;
        inventory.merchantSc = new ShopCache();
        inventory.vipSc = new ShopCache();
        inventory.normalSc = new ShopCache();
        inventory.matSc = new ShopCache();
        inventory.shopRefreshCount = n;
        return true;
    }

    public void UpdateShopCache(CommodityPopupData data, string id, int amount)
    {
        inventory.sumSc.Add(id, amount);
        var categoryCache = ShopService.CacheOf(inventory, data.shopCategory);
        categoryCache.Add(id, amount);
        if (data.commodity.disablePostBuyRefresh)
        {
            var slots = ShopService.instance.GetShopCfg(data.shopCategory).commodityCfgs;
            if (data.indexOfList >= 0 && data.indexOfList < slots.Count)
                foreach (var sibling in slots[data.indexOfList].items)
                    if (sibling.disablePostBuyRefresh) categoryCache.Add(sibling.commodity.id, 1);
        }

        RefreshInventoryViews();
        SaveGameItemData();
    }

    public void RemoveShopCache(ShopService.ShopCategory shopCategory, string id)
    {
        inventory.sumSc.Clear(id);
        ShopService.CacheOf(inventory, shopCategory).Clear(id);
        RefreshInventoryViews();
        SaveGameItemData();
    }

    private static List<IRuntimeDataCache<T>> NewCaches<T>(Func<IRuntimeDataCache<T>> create) where T : class =>
        [create(), create(), create()];
}
