namespace Tidewarden.Engine.Physics;

/// <summary>
/// The live trigger volumes of a scene. Each physics step finds the pairs that start to overlap and reports
/// each to every live component of both objects (two volumes on one object never touch each other). Ray
/// casts see the volumes where their transforms are at the time of the cast. A step allocates nothing once
/// its buffers have grown to the field.
/// </summary>
public sealed class PhysicsWorld(Scene scene)
{
    private static readonly Comparison<RaycastHit> ByDistance = static (x, y) => x.distance.CompareTo(y.distance);

    private readonly List<Collider> _colliders = [];
    private readonly BroadPhaseGrid _grid = new();
    private readonly ContactTracker _contacts = new();
    private readonly List<IndexPair> _candidates = [];
    private WorldShape[] _shapes = new WorldShape[64];
    private Bounds[] _bounds = new Bounds[64];
    private long _lastRegistration;

    public Scene Scene { get; } = scene;

    /// <summary>How many volumes are live.</summary>
    public int count => _colliders.Count;

    internal void Add(Collider collider)
    {
        if (collider.worldSlot >= 0) return;
        collider.worldSlot = _colliders.Count;
        collider.registration = ++_lastRegistration;
        _colliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        var slot = collider.worldSlot;
        if (slot < 0 || slot >= _colliders.Count || _colliders[slot] != collider) return;
        var last = _colliders[^1];
        _colliders[slot] = last;
        last.worldSlot = slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.worldSlot = -1;
    }

    internal void Step()
    {
        var volumes = _colliders.Count;
        if (_shapes.Length < volumes)
        {
            var capacity = Math.Max(volumes, _shapes.Length * 2);
            Array.Resize(ref _shapes, capacity);
            Array.Resize(ref _bounds, capacity);
        }

        for (var i = 0; i < volumes; i++)
        {
            _shapes[i] = _colliders[i].ComputeWorldShape();
            _bounds[i] = _shapes[i].bounds;
        }

        _grid.FindCandidates(_bounds.AsSpan(0, volumes), _candidates);
        _contacts.BeginStep();
        foreach (var (first, second) in _candidates)
        {
            var a = _colliders[first];
            var b = _colliders[second];
            if (a.gameObject == b.gameObject || !ShapeOverlap.Test(_shapes[first], _shapes[second])) continue;
            _contacts.Touching(a, b);
        }

        _contacts.EndStep();
    }

    /// <summary>The nearest live volume along the ray within maxDistance.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var found = false;
        foreach (var collider in _colliders)
        {
            if (!collider.Raycast(ray, maxDistance, out var candidate)) continue;
            if (found && candidate.distance >= hit.distance) continue;
            hit = candidate;
            found = true;
        }

        return found;
    }

    /// <summary>Replaces the results with every live volume along the ray within maxDistance, nearest first.</summary>
    public int RaycastAll(Ray ray, float maxDistance, List<RaycastHit> results)
    {
        results.Clear();
        foreach (var collider in _colliders)
            if (collider.Raycast(ray, maxDistance, out var hit)) results.Add(hit);
        results.Sort(ByDistance);
        return results.Count;
    }
}
