using Tidewarden.Engine;

namespace Tidewarden.Game.Scene;

/// <summary>The object templates of the scene by id; pools and spawners name them.</summary>
public sealed class ScenePrefabs
{
    private readonly Dictionary<string, Prefab> _byId = [];

    public void Add(string id, Prefab prefab)
    {
        if (!_byId.TryAdd(id, prefab)) throw new InvalidOperationException($"Template '{id}' is registered twice.");
    }

    public bool Contains(string id) => _byId.ContainsKey(id);

    public Prefab Get(string id) => _byId[id];
}
