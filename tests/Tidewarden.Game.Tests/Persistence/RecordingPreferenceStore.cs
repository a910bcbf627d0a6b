/*
 * Wraps another preference store, passes each call on to it, and logs the keys of string writes on
 * the way, so that a test can assert their order and their grouping into batches.
 */
using Tidewarden.Engine.Platform;

namespace Tidewarden.Game.Tests.Persistence;

/// <summary>
/// A preference store that remembers the keys of its string writes, in order, and which of them were written
/// together in one batch, over another store.
/// </summary>
public sealed class RecordingPreferenceStore(IPreferenceStore inner) : IPreferenceStore
{
    /// <summary>
    /// Null outside a batch, so SetString then logs the key in StringWrites alone.
    /// </summary>
    private List<string>? _batch;

    public List<string> StringWrites { get; } = [];

    public List<List<string>> Batches { get; } = [];

    public StoreCondition Condition => inner.Condition;

    public void BeginBatch()
    {
        _batch = [];
        inner.BeginBatch();
    }

    public void EndBatch()
    {
        // Needs a BeginBatch before it. The list is added when the batch ends, so a batch without
        // string writes still leaves an empty entry.
        Batches.Add(_batch!);
        _batch = null;
        inner.EndBatch();
    }

    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
    public void Flush() => inner.Flush();
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void SetString(string key, string value)
    {
        StringWrites.Add(key);
        _batch?.Add(key);
        inner.SetString(key, value);
    }

    /// <summary>
    /// Numbers pass through unrecorded.
    /// </summary>
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public void SetFloat(string key, float value) => inner.SetFloat(key, value);
}
