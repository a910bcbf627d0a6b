using Tidewarden.Engine;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Shell.Pooling;

/// <summary>Hands out pooled copies by id and takes them back, keeping a bounded number of spares per pool.</summary>
public sealed class PoolingService : Service<PoolingService>
{
    public List<PoolingData> data = [];

    private readonly List<InstantiateData> _instantiateData = [];

    protected override void OnAwake()
    {
        foreach (var group in data) _instantiateData.AddRange(group.data);
    }

    public InstantiateData? GetInstantiateData(string id)
    {
        foreach (var pool in _instantiateData)
            if (pool.id == id) return pool;
        return null;
    }

    public GameObject? GetInstance(string id)
    {
        var pool = GetInstantiateData(id);
        if (pool is not null) return pool.Get();
        Log.Error("GetInstance null: " + id);
        return null;
    }

    /// <summary>Gives a copy back; an object already inactive (returned before) is ignored.</summary>
    public void Recycle(GameObject? go)
    {
        if (go is null || !go.activeInHierarchy) return;
        var pi = go.GetComponent<PoolingInstance>();
        if (pi is null)
        {
            Log.Error("Recycle PoolingInstance null!");
            return;
        }

        if (string.IsNullOrEmpty(pi.id))
        {
            Log.Error("Recycle id null!");
            return;
        }

        var pool = GetInstantiateData(pi.id);
        if (pool is null)
        {
            Log.Error("Recycle instantiateData null!");
            return;
        }

        pool.Recycle(pi);
    }
}
