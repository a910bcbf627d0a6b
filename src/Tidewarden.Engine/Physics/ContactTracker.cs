namespace Tidewarden.Engine.Physics;

/// <summary>
/// Remembers which pairs of volumes touched on the last step and reports the pairs that start touching.
/// Pairs are keyed by registration serials, so a volume that left the world (disabled, deactivated,
/// destroyed, recycled) has dropped its pairs when it comes back.
/// </summary>
internal sealed class ContactTracker
{
    private readonly record struct PairKey(long low, long high);

    /// <summary>A pair that started touching this step, the earlier-created volume first.</summary>
    private readonly record struct Enter(Collider first, Collider second, long firstRegistration, long secondRegistration)
    {
        public bool stillLive => first.live && second.live &&
                                 first.registration == firstRegistration && second.registration == secondRegistration;
    }

    // Enters are reported in the creation order of the volumes, whatever the order the grid found them in.
    private static readonly Comparison<Enter> ByCreation = static (x, y) =>
    {
        var order = x.first.creationIndex.CompareTo(y.first.creationIndex);
        return order != 0 ? order : x.second.creationIndex.CompareTo(y.second.creationIndex);
    };

    private HashSet<PairKey> _previous = [];
    private HashSet<PairKey> _current = [];
    private readonly List<Enter> _enters = [];

    public void BeginStep()
    {
        _current.Clear();
        _enters.Clear();
    }

    public void Touching(Collider a, Collider b)
    {
        var key = a.registration < b.registration
            ? new PairKey(a.registration, b.registration)
            : new PairKey(b.registration, a.registration);
        if (!_current.Add(key) || _previous.Contains(key)) return;
        _enters.Add(a.creationIndex <= b.creationIndex
            ? new Enter(a, b, a.registration, b.registration)
            : new Enter(b, a, b.registration, a.registration));
    }

    /// <summary>
    /// Makes this step's pairs the remembered ones, then tells both objects of every new pair. A callback may
    /// switch off, recycle or destroy objects: a pair stops being reported the moment either volume leaves.
    /// </summary>
    public void EndStep()
    {
        (_previous, _current) = (_current, _previous);
        _enters.Sort(ByCreation);
        for (var i = 0; i < _enters.Count; i++)
        {
            var enter = _enters[i];
            Report(enter.first.gameObject, enter.second, enter);
            Report(enter.second.gameObject, enter.first, enter);
        }

        _enters.Clear();
    }

    private static void Report(GameObject receiver, Collider other, in Enter enter)
    {
        var components = receiver.components;
        for (var i = 0; i < components.Count && enter.stillLive; i++)
        {
            var c = components[i];
            if (!c.live) continue;
            // A failing handler is logged and skipped: the step's other contacts are already remembered as
            // touching, so letting it escape would lose them for good.
            try
            {
                c.OnTriggerEnter(other);
            }
            catch (Exception e)
            {
                Log.Error($"The contact handler {c.GetType().Name} of '{receiver.name}' failed on touching '{other.name}': {e}");
            }
        }
    }
}
