namespace Tidewarden.Game.Combat.Events;

/// <summary>
/// An enemy's authored script: the <see cref="events"/> that each get their own runtime instance, and the
/// <see cref="chain"/> events that are reached only as someone's next event.
/// </summary>
public sealed class LifeTimeEventScript
{
    public List<LifeTimeEvent> events = [];
    public List<LifeTimeEvent> chain = [];

    /// <summary>
    /// Links every <see cref="LifeTimeEvent.next"/> to the event of that name. Returns the first name that no
    /// event of the script carries, or null when every reference is known.
    /// </summary>
    public string? Link()
    {
        foreach (var e in AllEvents())
        {
            e.nextEvent = null;
            if (e.next.Length == 0) continue;
            e.nextEvent = Find(e.next);
            if (e.nextEvent is null) return e.next;
        }

        return null;
    }

    public LifeTimeEvent? Find(string eventName)
    {
        foreach (var e in AllEvents())
            if (e.name == eventName) return e;
        return null;
    }

    public IEnumerable<LifeTimeEvent> AllEvents() => events.Concat(chain);
}
