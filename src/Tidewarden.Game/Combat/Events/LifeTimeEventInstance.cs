using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Events;

/// <summary>
/// One enemy's runtime copy of an authored event: it waits for its moment, acts (once, or every ai tick for its
/// duration), then follows the event's next one, whose delay counts from that moment.
/// </summary>
public sealed class LifeTimeEventInstance
{
    public LifeTimeEvent lifeTimeEvent;
    public readonly Unit host;

    private float _timeToTrigger = -1f;
    private bool _triggered;
    private bool _ended;
    private float _lastEventMoment;
    private float _durationTimer;

    public LifeTimeEventInstance(Unit pHost, LifeTimeEvent e)
    {
        host = pHost;
        lifeTimeEvent = e;
    }

    /// <summary>Game time at which it fires; −1 for an event that waits to be forced.</summary>
    public float timeToTrigger => _timeToTrigger;

    public bool triggered => _triggered;

    public bool ended => _ended;

    /// <summary>Starts over on the given event, as a fresh instance would, waiting from this moment.</summary>
    public void Begin(LifeTimeEvent e, float moment)
    {
        lifeTimeEvent = e;
        _durationTimer = 0f;
        Reset(moment);
    }

    public void Reset(float moment)
    {
        _lastEventMoment = moment;
        Reset();
    }

    public void Reset()
    {
        _triggered = false;
        if (lifeTimeEvent.type == LifeTimeEvent.LifeTimeEventType.Delay)
        {
            _ended = false;
            var extra = lifeTimeEvent.timeAddRandomRange > 0f ? random.Range(0f, lifeTimeEvent.timeAddRandomRange) : 0f;
            _timeToTrigger = _lastEventMoment + lifeTimeEvent.time + extra;
        }
        else
        {
            _ended = true;
            _timeToTrigger = -1f;
        }
    }

    /// <summary>Every ai tick: keeps acting while its duration lasts, or fires once its moment has passed.</summary>
    public void TryTrigger()
    {
        if (_triggered)
        {
            if (_durationTimer > 0f) Tick(false);
            return;
        }

        if (_timeToTrigger > 0f && GameTime.time >= _timeToTrigger) Trigger();
    }

    /// <summary>Fires at once, unless it is already acting or done.</summary>
    public void ForceTrigger()
    {
        if (_triggered) return;
        Reset();
        Trigger();
    }

    public void Trigger()
    {
        _triggered = true;
        _durationTimer = Math.Max(lifeTimeEvent.duration, 0f);
        Tick(true);
    }

    public void Tick(bool isFirst)
    {
        // A dead host neither acts nor lets the duration run.
        if (!host.IsAlive()) return;
        if (isFirst) PlaySound();
        Act(isFirst);
        _durationTimer -= GameTime.deltaTime;
        if (_durationTimer < 0f) OnEnd();
    }

    public void OnEnd()
    {
        _ended = true;
        _durationTimer = 0f;
        if (lifeTimeEvent.nextEvent is null) return;
        lifeTimeEvent = lifeTimeEvent.nextEvent;
        _lastEventMoment = GameTime.time;
        Reset();
    }

    public void PlaySound()
    {
        if (lifeTimeEvent.paramString1.Length > 0) SoundService.instance?.Play(lifeTimeEvent.paramString1);
    }

    private void Act(bool isFirst)
    {
        switch (lifeTimeEvent.lifeTimeEventFunction)
        {
            case LifeTimeEvent.LifeTimeEventFunction.Acc:
                if (host.move is not null) host.move.Speed += lifeTimeEvent.paramFloat1 * GameTime.deltaTime;
                break;
            case LifeTimeEvent.LifeTimeEventFunction.Attack:
                host.attack?.Attack();
                break;
            case LifeTimeEvent.LifeTimeEventFunction.SpecialModuleToggle:
                host.ToggleSpecialModule(lifeTimeEvent.paramBool1);
                break;
            case LifeTimeEvent.LifeTimeEventFunction.DieUnsilent:
                host.death?.Die(false);
                break;
            case LifeTimeEvent.LifeTimeEventFunction.TurnBack:
                if (isFirst && host.move is EnemyMove enemyMove) enemyMove.TurnBack(lifeTimeEvent.paramFloat1);
                break;
        }
    }

    private IRandomSource random => host.scene.Random;
}
