/*
 * Lets the game store typed values without knowing which back end holds them. SaveLoadService
 * picks the implementation once and passes its records through GetString and SetString as JSON
 * text. The key sets note what kind of value a key holds, which plain JSON cannot tell on its own.
 */
using System.Diagnostics.CodeAnalysis;
using Tidewarden.Game.Shell.Events;

namespace Tidewarden.Game.Persistence.Storage;

/// <summary>The game's typed key-value store. Missing keys read as defaults; nothing throws to the caller.</summary>
public interface IStorageService
{
    ISet<string> Objects { get; }
    ISet<string> DontSyncKeys { get; }
    ISet<string> StringLists { get; }
    /// <summary>
    /// Generic JSON reads whole numbers back as 64-bit integers, so the tag is what marks a key as
    /// a 32-bit one.
    /// </summary>
    ISet<string> Ints { get; }
    BetterEvent Saving { get; }
    BetterEvent Loaded { get; }

    void SetDontSync(string key);
    bool HasKey(string key);

    bool GetBool(string key);
    bool GetBool(string key, bool defaultValue);
    void SetBool(string key, bool value);

    int GetInt(string key);
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);

    long GetLong(string key);
    long GetLong(string key, long defaultValue);
    void SetLong(string key, long value);

    float GetFloat(string key);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);

    string GetString(string key);

    /// <summary>
    /// A null default lets a caller tell a missing key from a stored empty text; LoadObject relies
    /// on this.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetString(string key, string? defaultValue);

    void SetString(string key, string value);

    void SetStringList(string key, List<string> value);
    List<string>? GetStringList(string key);

    void SetDate(string key, DateTime date);
    DateTime GetDate(string key);

    void SetObject(string key, object value);
    T? GetObject<T>(string key);
    T GetObject<T>(string key, T defaultValue);

    void DeleteKey(string key);
    void Clear();
    void SaveImmiediate();
    void Save();
    void Load(bool isCloudSync);
}
