using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Events;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// Runs an enemy's scripted events on its ai ticks; the set is rebuilt from the script at every reset, into the
/// instances of the last one where they still belong to this unit, so a pooled enemy's respawn allocates none.
/// </summary>
public class EnemyAi : UnitAi
{
    /// <summary>The authored events, each of which gets one runtime instance.</summary>
    public List<LifeTimeEvent> events = [];

    private readonly List<LifeTimeEventInstance> _events = [];

    public IReadOnlyList<LifeTimeEventInstance> eventInstances => _events;

    public override void ResetState()
    {
        var now = GameTime.time;
        if (_events.Count > events.Count) _events.RemoveRange(events.Count, _events.Count - events.Count);
        for (var i = 0; i < events.Count; i++)
        {
            if (i == _events.Count) _events.Add(new LifeTimeEventInstance(self, events[i]));
            else if (_events[i].host != self) _events[i] = new LifeTimeEventInstance(self, events[i]);
            _events[i].Begin(events[i], now);
        }
    }

    protected override void Tick() => UpdateEvents();

    public void UpdateEvents()
    {
        foreach (var e in _events) e.TryTrigger();
    }

    public void ForceTriggerEvent(int i)
    {
        if (i >= 0 && i < _events.Count) _events[i].ForceTrigger();
    }
}
