/*
 * Keeps saved values in one in-memory dictionary, with key sets beside it that tag some keys as
 * objects, string lists, integers or not to be synced. Derived classes supply the primitive reads
 * and writes plus Save and Load; the short getters here forward to them with false, zero or empty
 * text as the default. Dates travel through the long accessors as ticks, while objects are read
 * and written directly in the dictionary. UnboxObjects needs the dictionary and the object tags
 * filled first, as it walks the tags to turn text back into records.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Tidewarden.Engine;
using Tidewarden.Game.Shell.Events;

namespace Tidewarden.Game.Persistence.Storage;

/// <summary>
/// What every back end shares: the in-memory values, the type tags that let text formats restore 32-bit
/// integers and string lists, and the standard conversions of a typed read.
/// </summary>
public abstract class StorageBase : IStorageService
{
    public const string StorageKey = "__storage";
    public const string ObjectsKey = "__objects";

    protected Dictionary<string, object?> _storage = new();
    protected HashSet<string> _objects = new();
    protected HashSet<string> _dontSyncKeys = new();
    protected HashSet<string> _stringLists = new();
    protected HashSet<string> _ints = new();
    private readonly BetterEvent _savingEvent = new(10);
    private readonly BetterEvent _loadedEvent = new(10);

    public ISet<string> Objects => _objects;
    public ISet<string> DontSyncKeys => _dontSyncKeys;
    public ISet<string> StringLists => _stringLists;
    public ISet<string> Ints => _ints;
    public BetterEvent Saving => _savingEvent;
    public BetterEvent Loaded => _loadedEvent;

    public void SetDontSync(string key) => _dontSyncKeys.Add(key);
    public abstract bool HasKey(string key);

    public bool GetBool(string key) => GetBool(key, false);
    public abstract bool GetBool(string key, bool defaultValue);
    public abstract void SetBool(string key, bool value);

    public int GetInt(string key) => GetInt(key, 0);
    public abstract int GetInt(string key, int defaultValue);
    public abstract void SetInt(string key, int value);

    public long GetLong(string key) => GetLong(key, 0L);
    public abstract long GetLong(string key, long defaultValue);
    public abstract void SetLong(string key, long value);

    public float GetFloat(string key) => GetFloat(key, 0f);
    public abstract float GetFloat(string key, float defaultValue);
    public abstract void SetFloat(string key, float value);

    public string GetString(string key) => GetString(key, "");

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public abstract string? GetString(string key, string? defaultValue);

    public abstract void SetString(string key, string value);

    public abstract void SetStringList(string key, List<string> value);
    public abstract List<string>? GetStringList(string key);

    public void SetDate(string key, DateTime date) => SetLong(key, date.Ticks);

    /// <summary>
    /// A default of 0 ticks is DateTime.MinValue. The clamp keeps an out-of-range number from
    /// making the DateTime constructor throw: -5 also gives MinValue.
    /// </summary>
    public DateTime GetDate(string key) => new(Math.Clamp(GetLong(key), DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));

    public void SetObject(string key, object value)
    {
        // The tag goes in with the value because UnboxObjects visits tagged keys and no others.
        _objects.Add(key);
        _storage[key] = value;
    }

    public T? GetObject<T>(string key) => GetObject(key, default(T)!);

    /// <summary>
    /// A stored value that is already a T comes back as it is; otherwise StoredValue tries a
    /// conversion, so the text "12" read as int gives 12. A stored null or a failed conversion is
    /// logged and gives the default, while a missing key gives it silently.
    /// </summary>
    public T GetObject<T>(string key, T defaultValue)
    {
        if (!_storage.TryGetValue(key, out var stored)) return defaultValue;
        return StoredValue.TryConvert<T>(stored, out var converted, out var failure)
            ? converted
            : ReportInvalidCast(key, stored, typeof(T), failure, defaultValue);
    }

    /// <summary>A reference value stored as <typeparamref name="T"/>; any other kind gives nothing, unreported.</summary>
    public T? GetClassObject<T>(string key, T? defaultValue) where T : class
    {
        // The default covers a missing key and nothing else: a value of another type gives null
        // even when a default was passed.
        if (!_storage.TryGetValue(key, out var stored)) return defaultValue;
        return stored as T;
    }

    public virtual void DeleteKey(string key)
    {
        _storage.Remove(key);
        // A tag left without its value would make UnboxObjects warn about the key.
        _objects.Remove(key);
    }

    public virtual void Clear()
    {
        _storage.Clear();
        _objects.Clear();
        _dontSyncKeys.Clear();
        _stringLists.Clear();
        _ints.Clear();
    }

    public void Save() => Save(false);
    public void SaveImmiediate() => Save(true);
    public abstract void Save(bool immiediate);
    public abstract void Load(bool isCloudSync);

    /// <summary>Logs a typed read that could not be converted, with the call stack, and gives the default.</summary>
    protected static T ReportInvalidCast<T>(string key, object? stored, Type desired, string failure, T defaultValue)
    {
        Log.Error("Invalid cast for key: " + LogText.Cut(key) + " , result: " + LogText.Cut(StoredValue.TextOf(stored)) + " , Result Type: " +
                  StoredValue.TypeNameOf(stored) + " , Desired Type: " + desired + " " + LogText.Cut(failure));
        Log.Error(new StackTrace(1, false).ToString());
        return defaultValue;
    }

    /// <summary>Replaces every object-tagged string with the record it boxes, where it can be read.</summary>
    protected void UnboxObjects()
    {
        // Writing to _storage inside the loop is allowed because the loop enumerates _objects,
        // which stays unchanged. A value that is not text or cannot be unboxed stays as it was and
        // is logged.
        foreach (var key in _objects)
        {
            if (_storage.TryGetValue(key, out var value) && value is string text && ObjectBoxing.Unbox(text) is { } record)
                _storage[key] = record;
            else
                Log.Warning("There is no object at key:" + key + "\n");
        }
    }
}
