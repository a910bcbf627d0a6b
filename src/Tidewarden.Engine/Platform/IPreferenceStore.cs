namespace Tidewarden.Engine.Platform;

/// <summary>
/// The device's typed key-value store. A value read with another type than it was written with reads as
/// the given default. A write is durable when it returns, unless it is made inside a batch: the writes of a
/// batch reach the disk together when it ends, or none of them do.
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

    /// <summary>Whether progress reaches the disk, and what was found unreadable at start.</summary>
    StoreCondition Condition => new();
}
