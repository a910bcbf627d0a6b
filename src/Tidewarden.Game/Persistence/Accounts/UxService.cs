using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Services;
using Tidewarden.Game.Shop;

namespace Tidewarden.Game.Persistence.Accounts;

/// <summary>
/// The one owner of the player's records at run time: the three account slots, the selected slot's records,
/// the device settings, the calendar measured from the slot's first launch, and the generic item operations.
/// Each part's work is done by a class of its own behind this one; changes are batched through dirty flags
/// and written once a frame, and once more when the game closes.
/// </summary>
public sealed class UxService : Service<UxService>, IClosingHandler
{
    public const int SlotCount = 3;
    public const string SettingsSlotId = "u";

    /// <summary>The device's local clock; given before the service is added to the scene.</summary>
    public required ILocalClock clock;

    public List<IRuntimeDataCache<AccountData>> accountsDataCache = AccountSlots.NewCaches<AccountData>(RecordCaches.Account);
    public List<IRuntimeDataCache<GameData>> gamesDataCache = AccountSlots.NewCaches<GameData>(RecordCaches.Game);
    public IRuntimeDataCache<GameItemData> gameItemDataCache = RecordCaches.GameItem();
    public IRuntimeDataCache<SettingsData> settingsDataCache = RecordCaches.Settings();

    /// <summary>The selected slot, 1 to 3; 0 until one is selected.</summary>
    public int accountId;

    private bool _toSaveGameData;
    private bool _toSaveGameItemData;
    private bool _toSaveAccountData;
    private bool _toSaveSettingsData;
    private readonly PlayTimeMeter _playTime = new();
    private readonly AccountSlots _slots;
    private readonly AccountItems _items;
    private readonly DayCounters _dayCounters;
    private readonly ShopRecords _shopRecords;

    public UxService()
    {
        _slots = new AccountSlots(this);
        _items = new AccountItems(this);
        _dayCounters = new DayCounters(this);
        _shopRecords = new ShopRecords(this);
    }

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

    internal GameData game => gameDataCache.cache!;
    internal GameItemData inventory => gameItemDataCache.cache!;

    public static string GetSlotId(int index) => "s" + index;

    // ---- accounts ----

    public void StartLogin() => _slots.StartLogin();
    public void LoadSettingsAndStartMusic() => _slots.LoadSettingsAndStartMusic();
    public void ReloadAccounts() => _slots.ReloadAccounts();
    public void SelectAccount(int index) => _slots.SelectAccount(index);
    public void SyncSelectedDataCache() => _slots.SyncSelectedDataCache();
    public void ClearAccount(int pAccountId) => _slots.ClearAccount(pAccountId);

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

    /// <summary>A change flagged in the frame the window closes in is written too, before the store closes.</summary>
    public void OnClosing() => FlushDirtyRecords();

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

    public void AddRestTimeVip(int d, int h, int m, int s)
    {
        inventory.vipEndDate = PlayCalendar.VipEndDate(now, new TimeSpan(d, h, m, s));
        SaveGameItemData();
    }

    // ---- items and experience ----

    public int GetItemAmount(string id) => _items.GetItemAmount(id);
    public void AddItem(Item item) => AddItem(item.id, item.n);
    public void AddItem(string id, int amountDelta) => _items.AddItem(id, amountDelta);
    public void AddExp(int amount) => _items.AddExp(amount);
    public int GetExpTop() => _items.GetExpTop();
    public int GetExpTop(int lv) => AccountItems.GetExpTop(lv);
    public List<Item> GetAllItems() => _items.GetAllItems();
    public List<Item> GetInventoryItems() => _items.GetInventoryItems();
    public void SortItems() => _items.SortItems();
    public void LogItems() => _items.LogItems();

    // ---- day-based counters ----

    public void SyncLevelPlayedCount(LevelItem? crtLevelItem) => _dayCounters.SyncLevelPlayedCount(crtLevelItem);
    public void CheckRaidCount() => _dayCounters.CheckRaidCount();

    // ---- shop purchase records ----

    public bool CheckShopCache() => _shopRecords.CheckShopCache();
    public void UpdateShopCache(CommodityPopupData data, string id, int amount) => _shopRecords.UpdateShopCache(data, id, amount);
    public void RemoveShopCache(ShopService.ShopCategory shopCategory, string id) => _shopRecords.RemoveShopCache(shopCategory, id);
}
