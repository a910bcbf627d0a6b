using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;

namespace Tidewarden.Game.Persistence.Records;

/// <summary>Holds one record in memory and moves it to and from storage.</summary>
public interface IRuntimeDataCache<T> where T : class
{
    void Create();
    void Save();
    void Load();
    void SetId(string id);
    T? cache { get; set; }
}

/// <summary>
/// The cache of one record kind, stored under its record name in the slot it is given; what a fresh record
/// holds, and what a loaded one is checked for, come with the kind (<see cref="RecordCaches"/>).
/// </summary>
public sealed class RecordCache<T>(string recordName, Func<T> createReset, Action<T, string>? checkLoaded = null)
    : IRuntimeDataCache<T> where T : class
{
    private string _saveid = "";

    // Built once a slot, so a save writes under it without making the key again.
    private string _key = SaveLoadService.GetSimpleKey("", recordName);

    public T? cache { get; set; }

    public void SetId(string id)
    {
        _saveid = id;
        _key = SaveLoadService.GetSimpleKey(id, recordName);
    }

    public void Load()
    {
        cache = SaveLoadService.instance.LoadRecord<T>(_saveid, recordName);
        if (cache is not null) checkLoaded?.Invoke(cache, _saveid);
    }

    public void Save() => SaveLoadService.instance.SaveRecordAt(_key, cache);

    public void Create() => cache = createReset();
}

/// <summary>The caches of the four record kinds.</summary>
public static class RecordCaches
{
    public static RecordCache<SettingsData> Settings() => new(StorageKey.SettingsData, () =>
    {
        var record = new SettingsData();
        record.Reset(ConfigService.instance.settingsConfig);
        return record;
    }, (record, slotId) =>
    {
        RecordLimits.Clamp(record, slotId);
        Shell.Controls.ControlBindingRecordCheck.Repair(record);
    });

    public static RecordCache<AccountData> Account() => new(StorageKey.AccountData, () =>
    {
        var record = new AccountData();
        record.Reset(UxService.instance.now);
        return record;
    });

    public static RecordCache<GameData> Game() => new(StorageKey.GameData, () =>
        {
            var record = new GameData();
            record.Reset(UxService.instance.now, ConfigService.instance);
            return record;
        },
        (record, slotId) =>
        {
            var config = ConfigService.instance;
            Progression.Ships.ShipRecords.Repair(record, slotId, config.factoryConfig.ships, config.combatConfig.playerParam.defaultShipId);
            RecordLimits.Clamp(record, slotId, config.combatConfig.playerParam.maxLevel,
                id => config.talentConfig.list.Find(t => t.id == id)?.GetMaxLevel(), config.fishingConfig.boatLevelData.maxLevel,
                id => config.factoryConfig.ships.Find(s => s.id == id)?.levelMax);
            Port.Missions.MissionRecordCheck.Repair(record, slotId, config.missionConfig);
        });

    public static RecordCache<GameItemData> GameItem() => new(StorageKey.GameItemData, () =>
        {
            var record = new GameItemData();
            record.Reset(UxService.instance.now);
            return record;
        },
        (record, slotId) =>
        {
            Port.Mail.MailIds.RepairRepeated(record.mails, slotId);
            Shop.ShopRecordCheck.DropUnknown(record, slotId, ConfigService.instance.itemConfig.commodityList.Select(c => c.id).ToHashSet());
        });
}
