/*
 * Writes typed values straight through to the preference store and keeps only record objects in
 * memory. Save boxes those objects into text and writes them beside a list of their keys; Load,
 * run by the constructor, follows that list to bring them back. The key list and the boxed texts
 * therefore belong together: an object whose key is not listed is not restored.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Game.Persistence.Storage;

/// <summary>
/// The back end over the platform preference store: every typed value goes straight to the store, which
/// commits it in order; only record objects are held in memory until <see cref="Save(bool)"/>.
/// </summary>
public sealed class PrefsStorage : StorageBase
{
    private readonly IPreferenceStore _prefs;

    public PrefsStorage(IPreferenceStore prefs)
    {
        _prefs = prefs;
        Load(false);
    }

    public override bool HasKey(string key) => _prefs.HasKey(key);

    /// <summary>
    /// Booleans are kept as integers, and any stored number other than 0 reads as true.
    /// </summary>
    public override bool GetBool(string key, bool defaultValue) =>
        _prefs.HasKey(key) ? _prefs.GetInt(key, defaultValue ? 1 : 0) != 0 : defaultValue;

    public override void SetBool(string key, bool value) => _prefs.SetInt(key, value ? 1 : 0);

    public override int GetInt(string key, int defaultValue) => _prefs.GetInt(key, defaultValue);

    public override void SetInt(string key, int value)
    {
        _ints.Add(key);
        _prefs.SetInt(key, value);
    }

    public override float GetFloat(string key, float defaultValue) => _prefs.GetFloat(key, defaultValue);

    public override void SetFloat(string key, float value) => _prefs.SetFloat(key, value);

    /// <summary>
    /// Longs are kept as invariant-culture text, so the machine's locale does not matter.
    /// "9000000000" parses, while a text such as "12x" is reported together with the default.
    /// </summary>
    public override long GetLong(string key, long defaultValue)
    {
        if (!_prefs.HasKey(key)) return defaultValue;
        var text = _prefs.GetString(key);
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : ReportInvalidCast(key, text, typeof(long), "The text is not a 64-bit integer.", defaultValue);
    }

    public override void SetLong(string key, long value) =>
        _prefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The store is given "" in place of a null default, so the key check is what lets a missing
    /// key still return null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public override string? GetString(string key, string? defaultValue) =>
        _prefs.HasKey(key) ? _prefs.GetString(key, defaultValue ?? "") : defaultValue;

    public override void SetString(string key, string value) => _prefs.SetString(key, value);

    public override List<string>? GetStringList(string key)
    {
        if (!_prefs.HasKey(key)) return null;
        try
        {
            // Elements that are not strings are dropped, so ["a",1,"b"] gives a and b; JSON that
            // is not an array gives null.
            return PlainJson.Deserialize(_prefs.GetString(key, "[]")) is List<object?> elements
                ? elements.OfType<string>().ToList()
                : null;
        }
        catch (System.Text.Json.JsonException e)
        {
            return ReportInvalidCast<List<string>?>(key, _prefs.GetString(key), typeof(List<string>), e.Message, null);
        }
    }

    public override void SetStringList(string key, List<string> value)
    {
        _stringLists.Add(key);
        _prefs.SetString(key, PlainJson.Serialize(value));
    }

    public override void Clear()
    {
        base.Clear();
        _prefs.DeleteAll();
    }

    public override void Save(bool immiediate)
    {
        // Raised before the objects are read, so whatever a handler changes in them is still part
        // of this save.
        Saving.Invoke();
        _prefs.SetString(ObjectsKey, PlainJson.Serialize(_objects.ToList()));
        foreach (var key in _objects)
            if (ObjectBoxing.BoxObject(key, _storage, _objects) is string boxed)
                _prefs.SetString(key, boxed);
        _prefs.Flush();
    }

    /// <summary>
    /// Reads back the record objects a save wrote (their key list and boxed texts), so an object survives a
    /// restart, then unboxes them.
    /// </summary>
    public override void Load(bool isCloudSync)
    {
        foreach (var key in ReadObjectKeys())
        {
            _objects.Add(key);
            // The boxed text stands in for the object until UnboxObjects runs; a listed key with
            // no stored text stays tagged but gets no value here.
            if (_prefs.HasKey(key)) _storage[key] = _prefs.GetString(key);
        }

        UnboxObjects();
        // Raised last, so handlers run after the unboxing.
        Loaded.Invoke();
    }

    /// <summary>
    /// A missing, malformed or non-array key list yields no keys, so construction goes on without
    /// restored objects instead of throwing.
    /// </summary>
    private List<string> ReadObjectKeys()
    {
        if (!_prefs.HasKey(ObjectsKey)) return [];
        try
        {
            return PlainJson.Deserialize(_prefs.GetString(ObjectsKey)) is List<object?> keys ? keys.OfType<string>().ToList() : [];
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Warning("Unreadable object key list under " + ObjectsKey + ": " + e.Message);
            return [];
        }
    }
}
