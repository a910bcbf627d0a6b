using Tidewarden.Game.Shell;

namespace Tidewarden.Game.Combat;

/// <summary>Runs an enemy's scripted events on its ai ticks; the set is rebuilt from the script at every reset.</summary>
public class EnemyAi : UnitAi
{
    /// <summary>The authored events, each of which gets one runtime instance.</summary>
    public List<LifeTimeEvent> events = [];

    private readonly List<LifeTimeEventInstance> _events = [];

    public IReadOnlyList<LifeTimeEventInstance> eventInstances => _events;

    public override void ResetState()
    {
        _events.Clear();
        var now = GameTime.time;
        foreach (var e in events)
        {
            var instance = new LifeTimeEventInstance(self, e);
            instance.Reset(now);
            _events.Add(instance);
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
