using Tidewarden.Engine;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Bench.Combat;

/// <summary>
/// Counts the copies the scene's pools make while a fight runs, per pool, with the bytes their building takes, and
/// how many returned copies they destroyed. A pool makes a copy only when it holds no spare, so copies made while
/// none is destroyed are a pool growing to a new peak, and copies made and destroyed alike are churn past its
/// count; these bytes are the pools' own, told apart from what the rest of the frame allocates.
/// </summary>
internal sealed class PoolCopies
{
    private readonly Dictionary<string, Counter> _counters = [];
    private readonly Dictionary<string, int> _heldAtClear = [];

    /// <summary>Wraps the template of every authored pool so that each copy it makes is counted.</summary>
    public PoolCopies(PoolList pools)
    {
        foreach (var group in pools.groups)
        foreach (var entry in group.pools)
        {
            var pool = PoolingService.instance.GetInstantiateData(entry.id)!;
            var counter = _counters[entry.id] = new Counter();
            var inner = pool.source;
            pool.source = new Prefab(inner.Name, go =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                inner.BuildInto(go);
                counter.buildBytes += GC.GetAllocatedBytesForCurrentThread() - before;
                counter.made++;
            });
        }
    }

    /// <summary>Copies made since the last <see cref="Clear"/>, all pools together.</summary>
    public long made => _counters.Values.Sum(c => c.made);

    /// <summary>Returned copies the pools destroyed since the last <see cref="Clear"/>, all pools together.</summary>
    public long destroyed => _counters.Keys.Sum(id => _counters[id].made - (Held(id) - _heldAtClear.GetValueOrDefault(id)));

    public void Clear()
    {
        foreach (var (id, counter) in _counters)
        {
            counter.Clear();
            _heldAtClear[id] = Held(id);
        }
    }

    private static int Held(string id)
    {
        var pool = PoolingService.instance.GetInstantiateData(id)!;
        return pool.activeInstances.Count + pool.inactiveInstances.Count;
    }

    /// <summary>The pools that made copies since the last <see cref="Clear"/>, most first.</summary>
    public IEnumerable<(string id, long made)> Busiest() =>
        _counters.Where(c => c.Value.made > 0).OrderByDescending(c => c.Value.made).Select(c => (c.Key, c.Value.made));

    /// <summary>
    /// Bytes the pools spent on the copies they made: the building counted as it happened, plus for each copy what
    /// its pool spends around the building (the object, its transform, its name and pool mark) and on destroying a
    /// copy, measured on one more copy of the same pool.
    /// </summary>
    public double Bytes(Tidewarden.Engine.Scene scene)
    {
        double total = 0;
        foreach (var (id, counter) in _counters)
        {
            if (counter.made == 0) continue;
            var built = counter.buildBytes;
            var made = counter.made;
            var pool = PoolingService.instance.GetInstantiateData(id)!;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var extra = pool.Create();
            scene.Destroy(extra);
            var around = GC.GetAllocatedBytesForCurrentThread() - before - (counter.buildBytes - built);
            counter.made = made;
            counter.buildBytes = built;
            total += built + made * (double)around;
        }

        return total;
    }

    private sealed class Counter
    {
        public long made;
        public long buildBytes;

        public void Clear()
        {
            made = 0;
            buildBytes = 0;
        }
    }
}
