/*
 * Holds all preferences in one dictionary of boxed values, so a key has one value of one type at a
 * time and a later write of another type replaces it. The typed getters share Read, while Flush
 * writes nothing and only raises the count that a test can check.
 */
using Tidewarden.Engine.Platform;

namespace Tidewarden.Game.Tests.Support;

/// <summary>A preference store in memory with the typed reads of the real one: another type reads as the default.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> _values = [];

    public int FlushCount { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Flush() => FlushCount++;

    public string GetString(string key, string defaultValue = "") => Read(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Read(key, defaultValue);

    public void SetString(string key, string value) => _values[key] = value;

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetFloat(string key, float value) => _values[key] = value;

    /// <summary>
    /// The boxed type must match exactly: after SetInt("a", 3), GetFloat("a", 1f) gives 1f, because
    /// a boxed int is not converted.
    /// </summary>
    private T Read<T>(string key, T defaultValue) => _values.TryGetValue(key, out var v) && v is T t ? t : defaultValue;
}
