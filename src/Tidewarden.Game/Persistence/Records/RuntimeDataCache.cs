namespace Tidewarden.Game.Persistence;

/// <summary>Holds one record in memory and moves it to and from storage.</summary>
public interface IRuntimeDataCache<T> where T : class
{
    void Create();
    void Save();
    void Load();
    void SetId(string id);
    T? cache { get; set; }
}

/// <summary>The cache of one record kind; subclasses say how that kind is reset, loaded and saved.</summary>
public abstract class RuntimeDataCache<T> : IRuntimeDataCache<T> where T : class
{
    protected T? _cache;
    protected string _saveid = "";

    public T? cache
    {
        get => _cache;
        set => _cache = value;
    }

    public void SetId(string id) => _saveid = id;

    public void Load() => _cache = LoadRecord(SaveLoadService.instance, _saveid);

    public void Save() => SaveRecord(SaveLoadService.instance, _saveid, _cache);

    public void Create() => _cache = CreateReset();

    protected abstract T? LoadRecord(SaveLoadService store, string slotId);

    protected abstract void SaveRecord(SaveLoadService store, string slotId, T? record);

    protected abstract T CreateReset();
}

public sealed class SettingsDataCache : RuntimeDataCache<SettingsData>
{
    protected override SettingsData? LoadRecord(SaveLoadService store, string slotId) => store.LoadSettingsData(slotId);

    protected override void SaveRecord(SaveLoadService store, string slotId, SettingsData? record) =>
        store.SaveSettingsData(slotId, record);

    protected override SettingsData CreateReset()
    {
        var record = new SettingsData();
        record.Reset(Config.ConfigService.instance.settingsConfig);
        return record;
    }
}

public sealed class AccountDataCache : RuntimeDataCache<AccountData>
{
    protected override AccountData? LoadRecord(SaveLoadService store, string slotId) => store.LoadAccountData(slotId);

    protected override void SaveRecord(SaveLoadService store, string slotId, AccountData? record) =>
        store.SaveAccountData(slotId, record);

    protected override AccountData CreateReset()
    {
        var record = new AccountData();
        record.Reset(UxService.instance.now);
        return record;
    }
}

public sealed class GameDataCache : RuntimeDataCache<GameData>
{
    protected override GameData? LoadRecord(SaveLoadService store, string slotId)
    {
        var record = store.LoadGameData(slotId);
        if (record is not null) RecordLimits.Clamp(record, slotId, Config.ConfigService.instance.combatConfig.playerParam.maxLevel);
        return record;
    }

    protected override void SaveRecord(SaveLoadService store, string slotId, GameData? record) =>
        store.SaveGameData(slotId, record);

    protected override GameData CreateReset()
    {
        var record = new GameData();
        record.Reset(UxService.instance.now, Config.ConfigService.instance);
        return record;
    }
}

public sealed class GameItemDataCache : RuntimeDataCache<GameItemData>
{
    protected override GameItemData? LoadRecord(SaveLoadService store, string slotId) => store.LoadGameItemData(slotId);

    protected override void SaveRecord(SaveLoadService store, string slotId, GameItemData? record) =>
        store.SaveGameItemData(slotId, record);

    protected override GameItemData CreateReset()
    {
        var record = new GameItemData();
        record.Reset(UxService.instance.now);
        return record;
    }
}
