using System.Collections;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Encrypted;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Persistence.Storage;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Persistence;

/// <summary>
/// The persistence front: builds the one storage back end and reads and writes the four record kinds as
/// plain-record JSON under their keys.
/// </summary>
public sealed class SaveLoadService : Service<SaveLoadService>
{
    public enum StorageType { Prefs = 0, EncryptedPrefs = 1, EncryptedFile = 2 }

    public const string UnreadableSuffix = "_unreadable_";

    /// <summary>The machine the store lives on; given before the service is added to the scene.</summary>
    public required PlatformServices platform;

    /// <summary>The authored storage settings: the back end and the scrambling material.</summary>
    public required StorageSettings settings;

    public StorageType storageType;

    public IStorageService storageService = null!;

    private IEnumerator? _saveRoutine;
    private bool _savePending;
    private StoreCondition _condition = new();

    /// <summary>Whether progress reaches the disk, and what was found unreadable and kept aside since the start.</summary>
    public StoreCondition condition => _condition;

    /// <summary>
    /// Builds the back end. A dictionary back end is initialised at once (its copies loaded), otherwise it
    /// would keep the records in memory only and lose them at exit.
    /// </summary>
    protected override void OnAwake()
    {
        _condition = platform.Preferences.Condition;
        storageType = settings.storageType;
        storageService = storageType switch
        {
            StorageType.EncryptedPrefs => new EncryptedPrefsStorage(platform.Preferences, settings.ScrambleKey),
            StorageType.EncryptedFile => new EncryptedFileStorage(platform.Files, settings.ScrambleKey),
            _ => new PrefsStorage(platform.Preferences),
        };
        if (storageService is EncryptedFileStorage dictionary) dictionary.Init();
    }

    /// <summary>The record writes of one frame reach the preference store's disk together, or none of them.</summary>
    public void BeginWrites() => platform.Preferences.BeginBatch();

    /// <summary>
    /// Called once a frame after records were written. The preference store commits the batch on its own
    /// writer thread; a dictionary back end writes its copies now, on the save thread, or right after the save
    /// under way when there is one.
    /// </summary>
    public void CommitWrites()
    {
        platform.Preferences.EndBatch();
        if (storageService is not EncryptedFileStorage) return;
        if (_saveRoutine is null) StartSave();
        else _savePending = true;
    }

    /// <summary>A mark of the records written so far, to ask <see cref="IsWritten"/> about.</summary>
    public long WriteMark => platform.Preferences.WriteMark;

    /// <summary>
    /// Whether the records written up to <paramref name="mark"/> are on the disk: committed by the preference store
    /// and, with a dictionary back end, in copies whose last save, started since, has ended well.
    /// </summary>
    public bool IsWritten(long mark) =>
        platform.Preferences.IsCommitted(mark) &&
        (storageService is not EncryptedFileStorage dictionary ||
         (_saveRoutine is null && !_savePending && dictionary.saveWorker?.isSuccess != false));

    protected override void Update()
    {
        if (_saveRoutine is null || _saveRoutine.MoveNext()) return;
        _saveRoutine = null;
        if (!_savePending) return;
        _savePending = false;
        StartSave();
    }

    private void StartSave()
    {
        var dictionary = (EncryptedFileStorage)storageService;
        dictionary.Saving.Invoke();
        _saveRoutine = dictionary.SaveWorkerRoutine(isBlocking: storageType == StorageType.EncryptedPrefs);
        if (!_saveRoutine.MoveNext()) _saveRoutine = null;
    }

    /// <summary>At the end of the scene nothing written may stay in memory: the last save is finished here.</summary>
    protected override void OnDestroyed()
    {
        if (storageService is not EncryptedFileStorage dictionary) return;
        dictionary.WaitForWorker();
        if (_savePending) dictionary.SaveImmiediate();
        _saveRoutine = null;
        _savePending = false;
    }

    public static string GetSimpleKey(string prefix1, string prefix2) =>
        StorageKey.SavePrefix + "_" + prefix1 + "_" + prefix2;

    /// <summary>
    /// The record stored at <paramref name="key"/>. A text that cannot be read is first set aside under a backup
    /// key, so the fresh record the caller may create never destroys a save silently.
    /// </summary>
    public T? LoadObject<T>(string key, T? defaultValue) where T : class
    {
        var text = storageService.GetString(key, null);
        if (text is null) return defaultValue;
        if (RecordJson.TryDeserialize<T>(text, out var record)) return record;
        SetAsideUnreadable(key, text);
        return null;
    }

    private void SetAsideUnreadable(string key, string text)
    {
        var stamp = platform.Clock.Now.Ticks;
        var backupKey = key + UnreadableSuffix + stamp;
        storageService.SetString(backupKey, text);
        storageService.SetString(key, "");
        var file = KeepAsFile(key, stamp, text);
        _condition.AddKeptAside(key, file ?? "the save, under the key " + backupKey);
        Log.Warning("The record at " + key + " could not be read; its text is kept at " + backupKey + (file is null ? "" : " and in " + file));
    }

    /// <summary>A copy the player can find and send: a file beside the save. Null when the folder takes no file.</summary>
    private string? KeepAsFile(string key, long stamp, string text)
    {
        var name = $"{key}.kept-{stamp}.json";
        try
        {
            platform.Files.WriteAllText(name, text);
            return Path.Combine(platform.Files.DataPath, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The record of kind <typeparamref name="T"/> stored for a slot under its record name, or none.</summary>
    public T? LoadRecord<T>(string slotId, string recordName) where T : class =>
        LoadObject<T>(GetSimpleKey(slotId, recordName), null);

    public SettingsData? LoadSettingsData(string slotId) => LoadRecord<SettingsData>(slotId, StorageKey.SettingsData);

    public AccountData? LoadAccountData(string slotId) => LoadRecord<AccountData>(slotId, StorageKey.AccountData);

    public GameData? LoadGameData(string slotId) => LoadRecord<GameData>(slotId, StorageKey.GameData);

    public GameItemData? LoadGameItemData(string slotId) => LoadRecord<GameItemData>(slotId, StorageKey.GameItemData);

    public void SaveSettingsData(string slotId, SettingsData? data) => SaveRecord(slotId, StorageKey.SettingsData, data);

    public void SaveAccountData(string slotId, AccountData? data) => SaveRecord(slotId, StorageKey.AccountData, data);

    public void SaveGameData(string slotId, GameData? data) => SaveRecord(slotId, StorageKey.GameData, data);

    public void SaveGameItemData(string slotId, GameItemData? data) => SaveRecord(slotId, StorageKey.GameItemData, data);

    /// <summary>Saving no record stores the empty text, which reads back as no record.</summary>
    public void SaveRecord(string slotId, string recordName, object? data) => SaveRecordAt(GetSimpleKey(slotId, recordName), data);

    /// <summary>Saves under a key already built by <see cref="GetSimpleKey"/>.</summary>
    public void SaveRecordAt(string key, object? data) => storageService.SetString(key, RecordJson.Serialize(data));
}
