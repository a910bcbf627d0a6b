namespace Tidewarden.Engine.Platform;

/// <summary>
/// The device's typed key-value store. A value read with another type than it was written with reads as
/// the given default, and a read always sees the last write. Writes reach the disk in the order they were made,
/// each on its own or, inside a batch, all the writes of the batch together when it ends, or none of them; a store
/// may commit them after the write has returned (<see cref="WriteMark"/> tells when).
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    void Flush();
    string GetString(string key, string defaultValue = "");
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    void SetString(string key, string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);

    void BeginBatch()
    {
    }

    void EndBatch()
    {
    }

    /// <summary>A mark of everything written so far (a batch under way included), to ask <see cref="IsCommitted"/> about.</summary>
    long WriteMark => 0;

    /// <summary>Whether everything written up to <paramref name="mark"/> is committed to the disk.</summary>
    bool IsCommitted(long mark) => true;

    /// <summary>Whether progress reaches the disk, and what was found unreadable at start.</summary>
    StoreCondition Condition => new();
}
