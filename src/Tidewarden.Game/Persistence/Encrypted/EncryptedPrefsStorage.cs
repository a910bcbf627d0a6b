using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Game.Persistence.Encrypted;

/// <summary>The dictionary back end whose two copies are plain JSON preference entries, saved blocking.</summary>
public sealed class EncryptedPrefsStorage(IPreferenceStore prefs, ScrambleKey key) : EncryptedFileStorage(key)
{
    protected override EncryptedSaveWorker CreateSaveWorker() =>
        new EncryptedSavePrefsWorker(_storage, _dontSyncKeys, _stringLists, _objects, _ints, CopyPaths, prefs);

    protected override IReadOnlyCollection<string> LoadLocal(string name)
    {
        if (!prefs.HasKey(name)) return [];
        var text = prefs.GetString(name);
        if (text.Length == 0) return [];
        Log.Debug("Load prefs: " + name);
        return HandleLoad(text, false);
    }

    protected override Dictionary<string, object?>? GetDictionary(string data) =>
        MiscUtil.JsonDeserialize(data) as Dictionary<string, object?>;

    protected override void DeleteLocal(string name) => prefs.DeleteKey(name);

    /// <summary>The preference store is not shared with another thread: both copies are written here and now.</summary>
    public override void Save(bool immiediate)
    {
        Saving.Invoke();
        saveWorker?.RunBlocking();
    }
}
