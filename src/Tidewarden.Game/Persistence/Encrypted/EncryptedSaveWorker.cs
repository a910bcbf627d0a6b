using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Storage;

namespace Tidewarden.Game.Persistence.Encrypted;

/// <summary>
/// Writes a dictionary store as its two copies: the local-only keys and the rest, each in a save frame with
/// the type tags. The split runs on the main thread; a threaded save then works only on what the split copied.
/// </summary>
public abstract class EncryptedSaveWorker
{
    private int _isRunning;
    private int _isSuccess;

    private readonly IReadOnlyDictionary<string, object?> _storage;
    private readonly ISet<string> _dontSyncKeys;
    private readonly ISet<string> _stringLists;
    private readonly ISet<string> _objects;
    private readonly ISet<string> _ints;
    private readonly Func<(string Local, string Cloud)> _paths;

    private Dictionary<string, object?> _cloudStorage = new();
    private Dictionary<string, object?> _localStorage = new();
    private readonly Dictionary<string, object?> _bufferDict = new();
    private List<string> _stringListsSnapshot = [];
    private List<string> _objectsSnapshot = [];
    private List<string> _intsSnapshot = [];
    private string _localPath = "";
    private string _cloudPath = "";
    private volatile string _cloudStorageEncrypted = "";

    protected EncryptedSaveWorker(IReadOnlyDictionary<string, object?> storage, ISet<string> dontSyncKeys, ISet<string> stringLists,
        ISet<string> objects, ISet<string> ints, Func<(string Local, string Cloud)> paths)
    {
        _storage = storage;
        _dontSyncKeys = dontSyncKeys;
        _stringLists = stringLists;
        _objects = objects;
        _ints = ints;
        _paths = paths;
    }

    /// <summary>A save is in progress. Shared with the save thread; every write is a full barrier.</summary>
    public bool isRunning
    {
        get => Volatile.Read(ref _isRunning) != 0;
        private set => Interlocked.Exchange(ref _isRunning, value ? 1 : 0);
    }

    /// <summary>The last save finished without failure. Shared with the save thread; every write is a full barrier.</summary>
    public bool isSuccess
    {
        get => Volatile.Read(ref _isSuccess) != 0;
        private set => Interlocked.Exchange(ref _isSuccess, value ? 1 : 0);
    }

    /// <summary>The text last written for the cloud copy.</summary>
    public string cloudStorageEncrypted
    {
        get => _cloudStorageEncrypted;
        private set => _cloudStorageEncrypted = value;
    }

    public void RunBlocking()
    {
        isRunning = true;
        try
        {
            SaveOnMainThread();
            EncryptAndWrite();
            Log.Debug("Succefully saved data to file: " + _localPath + " and to: " + _cloudPath);
            isSuccess = true;
        }
        catch (Exception e)
        {
            isSuccess = false;
            LogFailure(e);
        }
        finally
        {
            isRunning = false;
        }
    }

    public void RunThreaded()
    {
        isRunning = true;
        try
        {
            SaveOnMainThread();
            new Thread(ThreadedEncryptAndWrite) { IsBackground = true, Name = "Save worker" }.Start();
        }
        catch (Exception e)
        {
            isSuccess = false;
            isRunning = false;
            LogFailure(e);
        }
    }

    /// <summary>Everything the thread will need, copied now: the two halves, the paths and the tag lists.</summary>
    public void SaveOnMainThread()
    {
        (_localPath, _cloudPath) = _paths();
        _stringListsSnapshot = _stringLists.ToList();
        _objectsSnapshot = _objects.ToList();
        _intsSnapshot = _ints.ToList();
        SplitKeysAndBoxObjects();
    }

    public void ThreadedEncryptAndWrite()
    {
        try
        {
            EncryptAndWrite();
            isSuccess = true;
        }
        catch (Exception e)
        {
            LogFailure(e);
            isSuccess = false;
        }
        finally
        {
            isRunning = false;
        }
    }

    public void EncryptAndWrite()
    {
        WriteLocal();
        WriteCloud();
    }

    /// <summary>Each key with its boxed value goes to the local half when it is local-only, else to the cloud half.</summary>
    public void SplitKeysAndBoxObjects()
    {
        _localStorage = new Dictionary<string, object?>();
        _cloudStorage = new Dictionary<string, object?>();
        foreach (var key in _storage.Keys)
        {
            var value = ObjectBoxing.BoxObject(key, _storage, _objects);
            if (value is List<string> list) value = new List<string>(list);
            (_dontSyncKeys.Contains(key) ? _localStorage : _cloudStorage)[key] = value;
        }
    }

    public Dictionary<string, object?> DictionaryForSave(Dictionary<string, object?> storage)
    {
        _bufferDict.Clear();
        _bufferDict[StorageBase.StorageKey] = storage;
        _bufferDict[EncryptedFileStorage.StringListsKey] = _stringListsSnapshot;
        _bufferDict[StorageBase.ObjectsKey] = _objectsSnapshot;
        _bufferDict[EncryptedFileStorage.IntsKey] = _intsSnapshot;
        return _bufferDict;
    }

    public void WriteLocal() => WriteFrame(_localStorage, _localPath);

    public void WriteCloud() => cloudStorageEncrypted = WriteFrame(_cloudStorage, _cloudPath);

    /// <summary>Writes the frame of one half as the whole content of its copy; gives the text written.</summary>
    protected abstract string WriteFrame(Dictionary<string, object?> half, string path);

    private static void LogFailure(Exception e) =>
        Log.Error("Exception caught: " + e.Message + ", stack trace: " + e.StackTrace);
}

/// <summary>The file variant: scrambled frames written whole through the data folder's atomic writes.</summary>
public sealed class EncryptedFileSaveWorker(
    IReadOnlyDictionary<string, object?> storage, ISet<string> dontSyncKeys, ISet<string> stringLists, ISet<string> objects,
    ISet<string> ints, Func<(string Local, string Cloud)> paths, IPersistentFiles files, ScrambleKey key)
    : EncryptedSaveWorker(storage, dontSyncKeys, stringLists, objects, ints, paths)
{
    protected override string WriteFrame(Dictionary<string, object?> half, string path)
    {
        var text = MiscUtil.SerializeAndEncrypt(DictionaryForSave(half), key);
        files.WriteAllText(path, text);
        return text;
    }
}

/// <summary>The preference variant: plain JSON frames in two preference entries, the store flushed after each.</summary>
public sealed class EncryptedSavePrefsWorker(
    IReadOnlyDictionary<string, object?> storage, ISet<string> dontSyncKeys, ISet<string> stringLists, ISet<string> objects,
    ISet<string> ints, Func<(string Local, string Cloud)> paths, IPreferenceStore prefs)
    : EncryptedSaveWorker(storage, dontSyncKeys, stringLists, objects, ints, paths)
{
    protected override string WriteFrame(Dictionary<string, object?> half, string path)
    {
        var text = MiscUtil.JsonSerialize(DictionaryForSave(half));
        prefs.SetString(path, text);
        prefs.Flush();
        return text;
    }
}
