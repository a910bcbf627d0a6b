using Tidewarden.Engine;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Bench.Combat;

/// <summary>
/// Keeps a wave of the asked number of living enemies on the field. Each comes through the level's own "ene"
/// event, so the pool, the set-up at the wave's enemy level and the entry from the side are the game's; one that
/// is destroyed or leaves through the far side is replaced by the next event of a shuffled round of kinds,
/// heights and sides.
/// </summary>
internal sealed class WaveKeeper : Component
{
    private static readonly float[] Heights = [-3f, -4f, -5f, -6f, -7f, -8f];

    public int target;

    private Enemy?[] _slots = [];
    private LevelEvent[] _events = [];
    private int _next;
    private long _replaced;

    /// <summary>Enemies that went (destroyed or out through the far side) and were replaced.</summary>
    public long replaced => _replaced;

    public int living
    {
        get
        {
            var count = 0;
            foreach (var enemy in _slots)
                if (enemy is not null && Living(enemy)) count++;
            return count;
        }
    }

    /// <summary>Room for <paramref name="capacity"/> enemies, spawned from the given kinds in turn.</summary>
    public void Setup(IReadOnlyList<string> kinds, int capacity)
    {
        _slots = new Enemy?[capacity];
        var events = new List<LevelEvent>();
        foreach (var kind in kinds)
        foreach (var height in Heights)
        foreach (var right in (ReadOnlySpan<bool>)[false, true])
        foreach (var fromNear in (ReadOnlySpan<bool>)[false, true])
            events.Add(new LevelEvent(LevelEvents.Enemy, 0f) { floatParam = [height], stringParam = [kind], boolParam = [right, fromNear] });
        _events = [.. events];
        for (var i = _events.Length - 1; i > 0; i--)
        {
            var j = scene.Random.Range(0, i + 1);
            (_events[i], _events[j]) = (_events[j], _events[i]);
        }
    }

    protected override void Update()
    {
        // Gone ones are let go first, so a copy handed out again by its pool is never held by two slots.
        for (var i = 0; i < _slots.Length; i++)
        {
            if (_slots[i] is not { } enemy || Living(enemy) && i < target) continue;
            if (i < target) _replaced++;
            _slots[i] = null;
        }

        for (var i = 0; i < target && i < _slots.Length; i++) _slots[i] ??= Spawn();
    }

    private Enemy? Spawn()
    {
        var e = _events[_next];
        _next = (_next + 1) % _events.Length;
        var pool = PoolingService.instance.GetInstantiateData(e.stringParam![0]);
        if (pool is null) return null;
        var before = pool.activeInstances.Count;
        LevelService.instance.DispatchLevelEvent(e);
        return pool.activeInstances.Count > before ? pool.activeInstances[^1].GetComponent<Enemy>() : null;
    }

    private static bool Living(Enemy enemy) => enemy.gameObject.activeInHierarchy && enemy.IsAlive();
}
