using Tidewarden.Engine;

namespace Tidewarden.Game.Persistence.Storage;

/// <summary>Turns record objects into the text of an <see cref="ObjectEntry"/> and back.</summary>
public static class ObjectBoxing
{
    /// <summary>
    /// The value to write for a key: the stored value itself for untagged keys, the boxed text for object keys,
    /// nothing for an object key without a value or one that cannot be boxed.
    /// </summary>
    public static object? BoxObject(string key, IReadOnlyDictionary<string, object?> storage, ISet<string> objects)
    {
        if (!objects.Contains(key)) return storage.GetValueOrDefault(key);
        if (!storage.TryGetValue(key, out var value) || value is null) return null;
        try
        {
            if (value is string alreadyBoxed) return alreadyBoxed;
            var entry = new ObjectEntry { type = RecordTypes.NameOf(value.GetType()), json = RecordJson.Serialize(value) };
            return RecordJson.Serialize(entry);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            return null;
        }
    }

    /// <summary>The record boxed in <paramref name="text"/>, or nothing when it cannot be read.</summary>
    public static object? Unbox(string text)
    {
        if (!RecordJson.TryDeserialize<ObjectEntry>(text, out var entry) || entry is null) return null;
        var type = RecordTypes.Resolve(entry.type);
        if (type is null)
        {
            Log.Warning("Unknown type:" + entry.type);
            return null;
        }

        return RecordJson.TryDeserialize(entry.json, type, out var record) ? record : null;
    }
}
