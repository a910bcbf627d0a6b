using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Startup;

namespace Tidewarden.Game.Persistence.Accounts;

/// <summary>
/// The three account slots and the device settings: loading them for the login window, selecting a slot (its
/// records made on first use) and clearing one. The records themselves stay with the account service.
/// </summary>
internal sealed class AccountSlots(UxService ux)
{
    public void StartLogin()
    {
        Log.Debug("StartLogin");
        ux.accountsDataCache = NewCaches<AccountData>(RecordCaches.Account);
        ux.gamesDataCache = NewCaches<GameData>(RecordCaches.Game);
        ReloadAccounts();
        LoadSettingsAndStartMusic();
        ShowLoginWindow();
    }

    public void LoadSettingsAndStartMusic()
    {
        Log.Debug("LoadSettingsAndStartMusic");
        ux.settingsDataCache = RecordCaches.Settings();
        UxService.InitDataCache(ux.settingsDataCache, UxService.SettingsSlotId, true);
        var settings = ux.settingsDataCache.cache!;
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
        for (var slot = 1; slot <= UxService.SlotCount; slot++)
        {
            UxService.InitDataCache(ux.accountsDataCache[slot - 1], UxService.GetSlotId(slot), false);
            UxService.InitDataCache(ux.gamesDataCache[slot - 1], UxService.GetSlotId(slot), false);
            SaveLoadService.instance.LoadGameItemData(UxService.GetSlotId(slot));
        }
    }

    public void SelectAccount(int index)
    {
        ux.accountId = index;
        SyncSelectedDataCache();
        StartGameService.instance.LoginFinishStartGame();
    }

    public void SyncSelectedDataCache()
    {
        Log.Debug("!SyncSelectedDataCache " + ux.accountId);
        var slotId = UxService.GetSlotId(ux.accountId);
        var accountDataCache = ux.accountDataCache;
        if (accountDataCache.cache is null)
        {
            accountDataCache.Create();
            accountDataCache.cache!.slotId = slotId;
            accountDataCache.cache.firstLaunchDate = ux.now;
        }

        accountDataCache.cache.lastLaunchDate = ux.now;
        ux.SaveAccountData();

        if (ux.gameDataCache.cache is null)
        {
            ux.gameDataCache.Create();
            ux.SaveGameData();
        }

        ux.gameItemDataCache = RecordCaches.GameItem();
        UxService.InitDataCache(ux.gameItemDataCache, slotId, true);
    }

    public void ClearAccount(int pAccountId)
    {
        Log.Warning("ClearAccount " + pAccountId);
        var slotId = UxService.GetSlotId(pAccountId);
        var store = SaveLoadService.instance;
        store.SaveAccountData(slotId, null);
        store.SaveGameData(slotId, null);
        store.SaveGameItemData(slotId, null);

        ux.accountsDataCache[pAccountId - 1] = RecordCaches.Account();
        ux.gamesDataCache[pAccountId - 1] = RecordCaches.Game();
        UxService.InitDataCache(ux.accountsDataCache[pAccountId - 1], slotId, false);
        UxService.InitDataCache(ux.gamesDataCache[pAccountId - 1], slotId, false);
    }

    public static List<IRuntimeDataCache<T>> NewCaches<T>(Func<IRuntimeDataCache<T>> create) where T : class =>
        [create(), create(), create()];
}
