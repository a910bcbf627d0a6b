using Tidewarden.Engine;

namespace Tidewarden.Game.Shell.Pooling;

/// <summary>
/// One pool: copies of <see cref="source"/> made under <see cref="parent"/>, of which up to <see cref="count"/>
/// (active and spare together) are kept; copies returned beyond that are destroyed.
/// </summary>
public sealed class InstantiateData
{
    public string id = "";
    public Prefab source = null!;
    public int count;

    /// <summary>Where copies are made; they are siblings of one another there.</summary>
    public Transform parent = null!;

    public readonly List<GameObject> activeInstances = [];
    public readonly List<GameObject> inactiveInstances = [];

    /// <summary>
    /// The oldest spare when there is one, else a new copy. Reusing a spare only once <see cref="count"/> copies
    /// were active made a fight that stays below the count create and destroy a copy on every take.
    /// </summary>
    public GameObject Get()
    {
        if (inactiveInstances.Count > 0)
        {
            var spare = inactiveInstances[0];
            inactiveInstances.RemoveAt(0);
            activeInstances.Add(spare);
            spare.SetActive(true);
            return spare;
        }

        var copy = Create();
        copy.SetActive(true);
        activeInstances.Add(copy);
        return copy;
    }

    public GameObject Create()
    {
        var copy = parent.gameObject.scene.Instantiate(source, parent, $"{source.Name}-{activeInstances.Count}");
        copy.AddComponent<PoolingInstance>().id = id;
        return copy;
    }

    public void Recycle(PoolingInstance? pi)
    {
        if (pi is null)
        {
            Log.Error("Recycle PoolingInstance null!");
            return;
        }

        var go = pi.gameObject;
        if (go is null || go.destroyed)
        {
            Log.Error("Recycle null!");
            return;
        }

        if (!activeInstances.Contains(go))
        {
            Log.Warning("Recycle not in list! id = " + pi.id);
            return;
        }

        // The returning copy is counted once, as the spare it becomes: counted as still active too, a pool of one
        // destroyed every copy it was given back.
        if (activeInstances.Count - 1 + inactiveInstances.Count < count)
        {
            inactiveInstances.Add(go);
            activeInstances.Remove(go);
            go.SetActive(false);
            return;
        }

        activeInstances.Remove(go);
        go.scene.Destroy(go);
    }

    public void LogList()
    {
        foreach (var go in activeInstances) Log.Debug(go.name);
        foreach (var go in inactiveInstances) Log.Debug(go.name);
    }
}
