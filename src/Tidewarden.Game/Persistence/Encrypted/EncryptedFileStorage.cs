using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Storage;

namespace Tidewarden.Game.Persistence.Encrypted;

/// <summary>
/// A dictionary back end: the whole store in memory, written out as two scrambled JSON copies in the data
/// folder, the local-only keys and the rest. Usable for persistence once <see cref="Init"/> has run.
/// </summary>
public class EncryptedFileStorage : StorageBase
{
    public const string StringListsKey = "__meta_string_lists";
    public const string IntsKey = "__ints";
    public const string localFileName = "localData.dat";
    public const string cloudFileName = "cloudData.dat";

    private static readonly HashSet<string> FrameMembers = [StorageKey, StringListsKey, ObjectsKey, IntsKey];

    private readonly IPersistentFiles? _files;
    private readonly ScrambleKey _key;
    private EncryptedSaveWorker? _saveWorker;
    private bool _isCloudSync;

    public EncryptedFileStorage(IPersistentFiles files, ScrambleKey key)
    {
        _files = files;
        _key = key;
    }

    protected EncryptedFileStorage(ScrambleKey key)
    {
        _key = key;
    }

    public string LocalFilePath { get; protected set; } = "";
    public string CloudFilePath { get; protected set; } = "";

    public EncryptedSaveWorker? saveWorker => _saveWorker;

    public void Init()
    {
        _saveWorker = CreateSaveWorker();
        SetFilePaths();
        Load(false);
    }

    protected virtual EncryptedSaveWorker CreateSaveWorker() =>
        new EncryptedFileSaveWorker(_storage, _dontSyncKeys, _stringLists, _objects, _ints, CopyPaths, _files!, _key);

    protected (string Local, string Cloud) CopyPaths() => (LocalFilePath, CloudFilePath);

    protected virtual void SetFilePaths()
    {
        LocalFilePath = localFileName;
        CloudFilePath = cloudFileName;
    }

    // ---- typed values, all in the dictionary ----

    public override bool HasKey(string key) => _storage.ContainsKey(key);
    public override bool GetBool(string key, bool defaultValue) => GetObject(key, defaultValue);
    public override void SetBool(string key, bool value) => _storage[key] = value;
    public override int GetInt(string key, int defaultValue) => GetObject(key, defaultValue);

    public override void SetInt(string key, int value)
    {
        _ints.Add(key);
        _storage[key] = value;
    }

    public override long GetLong(string key, long defaultValue) => GetObject(key, defaultValue);
    public override void SetLong(string key, long value) => _storage[key] = value;
    public override float GetFloat(string key, float defaultValue) => GetObject(key, defaultValue);
    public override void SetFloat(string key, float value) => _storage[key] = value;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public override string? GetString(string key, string? defaultValue) => GetObject(key, defaultValue);

    public override void SetString(string key, string value) => _storage[key] = value;

    public override void SetStringList(string key, List<string> value)
    {
        _stringLists.Add(key);
        _storage[key] = value;
    }

    public override List<string>? GetStringList(string key) => GetClassObject<List<string>>(key, null);

    public override void Clear()
    {
        base.Clear();
        DeleteLocal(LocalFilePath);
        DeleteLocal(CloudFilePath);
    }

    // ---- saving ----

    /// <summary>Writes both copies: blocking when asked, else on the save thread. A save under way is waited for first.</summary>
    public override void Save(bool immiediate)
    {
        Saving.Invoke();
        if (_saveWorker is null) return;
        WaitForWorker();
        if (immiediate) _saveWorker.RunBlocking();
        else _saveWorker.RunThreaded();
    }

    /// <summary>A frame routine: starts a save, then yields one frame at a time while it runs.</summary>
    public IEnumerator SaveWorkerRoutine(bool isBlocking)
    {
        if (_saveWorker is null) yield break;
        if (isBlocking) _saveWorker.RunBlocking();
        else _saveWorker.RunThreaded();
        while (_saveWorker.isRunning) yield return null;
    }

    public void WaitForWorker()
    {
        var wait = new SpinWait();
        while (_saveWorker is { isRunning: true }) wait.SpinOnce();
    }

    // ---- loading ----

    public override void Load(bool isCloudSync)
    {
        _isCloudSync = isCloudSync;
        if (isCloudSync) return;
        Log.Debug("!Instance._isCloudSync = " + isCloudSync);
        LoadBothCopies();
        FinishLoadProcess();
    }

    private void LoadBothCopies()
    {
        // What the local copy holds is local-only; the mark itself is not part of the frame.
        foreach (var key in LoadLocal(LocalFilePath)) _dontSyncKeys.Add(key);
        LoadLocal(CloudFilePath);
    }

    /// <summary>Reads one copy when it exists; gives the keys its frame held.</summary>
    protected virtual IReadOnlyCollection<string> LoadLocal(string filePath)
    {
        if (_files is null || !_files.Exists(filePath)) return [];
        Log.Debug("Load Local file: " + filePath);
        string text;
        try
        {
            text = _files.ReadAllText(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Load Local file: " + filePath + " cannot be read: " + e.Message);
            return [];
        }

        return HandleLoad(text, false);
    }

    protected virtual void DeleteLocal(string filePath)
    {
        if (_files is null || filePath.Length == 0) return;
        try
        {
            _files.Delete(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Cannot delete " + filePath + ": " + e.Message);
        }
    }

    protected virtual Dictionary<string, object?>? GetDictionary(string data) =>
        MiscUtil.DeserializeAndDecrypt(data, _key) as Dictionary<string, object?>;

    /// <summary>
    /// Takes the values of one copy's text into the store; gives the keys of its frame. A flat object of keys
    /// is taken as it is; the frame's own members are never stored as keys, so a copy does not nest the
    /// previous one inside itself on every save.
    /// </summary>
    public IReadOnlyCollection<string> HandleLoad(string text, bool isLoadRemote)
    {
        Dictionary<string, object?>? data;
        try
        {
            data = GetDictionary(text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException)
        {
            data = null;
        }

        if (data is null)
        {
            Log.Error("Error deserializing prefs, probably empty");
            return [];
        }

        if (isLoadRemote && !_isCloudSync) return [];
        var keys = new List<string>();
        foreach (var (key, value) in data)
        {
            if (FrameMembers.Contains(key)) continue;
            _storage[key] = value;
            keys.Add(key);
        }

        if (data.GetValueOrDefault(StorageKey) is Dictionary<string, object?> framed)
            foreach (var (key, value) in framed)
            {
                _storage[key] = value;
                keys.Add(key);
            }

        ReplaceTags(_stringLists, data.GetValueOrDefault(StringListsKey));
        ReplaceTags(_objects, data.GetValueOrDefault(ObjectsKey));
        ReplaceTags(_ints, data.GetValueOrDefault(IntsKey));
        Log.Debug("Succefully loaded data");
        return keys;
    }

    private static void ReplaceTags(HashSet<string> tags, object? member)
    {
        if (member is not List<object?> elements) return;
        tags.Clear();
        foreach (var element in elements)
            if (element is not null) tags.Add(Convert.ToString(element, System.Globalization.CultureInfo.InvariantCulture) ?? "");
    }

    /// <summary>Restores what text could not tell apart: string lists and 32-bit integers; then unboxes records.</summary>
    public void FinishLoadProcess()
    {
        Log.Debug("Finishing Load Process");
        foreach (var key in _stringLists)
        {
            if (!_storage.TryGetValue(key, out var value)) continue;
            if (value is List<object?> elements) _storage[key] = elements.OfType<string>().ToList();
            else if (value is not List<string>) Log.Warning("The value at " + key + " is not a list of strings; it is left as it is.");
        }

        foreach (var key in _ints)
        {
            if (!_storage.TryGetValue(key, out var value)) continue;
            if (StoredValue.TryConvert<int>(value, out var whole, out var failure)) _storage[key] = whole;
            else Log.Warning("The value at " + key + " is not a 32-bit integer (" + failure + "); it is left as it is.");
        }

        UnboxObjects();
        Loaded.Invoke();
        if (_isCloudSync) Save();
    }

    /// <summary>The cloud text is taken only on the first device (an empty cloud copy); otherwise nothing changes.</summary>
    public void HandleCloudLoaded(string data)
    {
        var firstDevice = IsFirstDevice(data);
        Log.Debug("is first device: " + firstDevice);
        if (!firstDevice) return;
        Log.Debug("Cloud save loaded: " + data);
        LoadBothCopies();
        HandleLoad(data, true);
        FinishLoadProcess();
        Save();
        Log.Debug("After load and sync first device");
        _isCloudSync = false;
    }

    public static bool IsFirstDevice(string data) => string.IsNullOrEmpty(data);
}
