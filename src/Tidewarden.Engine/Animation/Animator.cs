namespace Tidewarden.Engine.Animation;

/// <summary>
/// A small state machine of clips driven by named triggers, advanced by the scene after the tweens.
/// <list type="bullet">
/// <item>The first state added is the default and is entered at once.</item>
/// <item><see cref="SetTrigger"/> raises a trigger that stays raised until a transition consumes it or
/// <see cref="ResetTrigger"/> lowers it. At the start of each frame the first transition (in the order added)
/// leaving the current state, or leaving "*" (any state), whose trigger is raised is taken: the trigger is
/// consumed, the new state starts at time 0 and the whole frame's time then plays in it. One transition a frame.</item>
/// <item>A non-looping clip stops at its end; if its state has an exit transition, that is taken on the frame
/// the end is reached, after the end's events, and the rest of that frame's time is dropped.</item>
/// <item>Each event fires exactly once each time the play head crosses it, in time order, several in one long
/// frame if need be; an event at 0 fires on the first frame of the state, one at the clip's length on the frame
/// the end is reached. Looping clips fire their events again every cycle.</item>
/// <item>The clip's sampler runs once a frame with the new normalised time, before that frame's events.</item>
/// </list>
/// The scene transition, for example: state "Idle" → trigger "Transit" → state "Transit" (a 1.2 s clip with an
/// event at 0.6 s when the screen is covered and one at 1.2 s) → exit to "Idle".
/// </summary>
public sealed class Animator : Component, IFrameAnimated
{
    private readonly Dictionary<string, AnimationClip> _states = [];
    private readonly List<Transition> _transitions = [];
    private readonly Dictionary<string, string> _exits = [];
    private readonly HashSet<string> _triggers = [];
    // Frame times are summed in double and compared with a small tolerance, so twelve frames of 0.1 s reach
    // an event at 1.2 s on the twelfth frame rather than on a thirteenth.
    private const double Tolerance = 1e-5;

    private AnimationClip? _clip;
    private double _time;
    private bool _atEntry;
    private bool _exitTaken;
    private int _entries;

    /// <summary>Plays on real frame time, unaffected by the engine's time scale (interface animations).</summary>
    public bool useUnscaledTime;

    /// <summary>Multiplies the frame time the clips play with.</summary>
    public float speed = 1f;

    public const string AnyState = "*";

    /// <summary>The state playing now; empty until a state is added.</summary>
    public string currentState { get; private set; } = "";

    /// <summary>How far through its clip the current state is, 0 to 1 (a looping clip wraps back to 0).</summary>
    public float normalizedTime => _clip is null || _clip.length <= 0f ? 1f : (float)Math.Min(1.0, _time / _clip.length);

    public Animator AddState(string state, AnimationClip clip)
    {
        if (!_states.TryAdd(state, clip))
        {
            Log.Warning($"Animator '{NameForLog}': state '{state}' is already defined.");
            return this;
        }

        if (_clip is null) Enter(state);
        return this;
    }

    /// <summary>Takes the trigger from <paramref name="fromState"/> (or "*" for any state) to <paramref name="toState"/>.</summary>
    public Animator AddTransition(string fromState, string trigger, string toState)
    {
        _transitions.Add(new Transition(fromState, trigger, toState));
        return this;
    }

    /// <summary>Moves from <paramref name="fromState"/> to <paramref name="toState"/> when its non-looping clip ends.</summary>
    public Animator AddExitTransition(string fromState, string toState)
    {
        _exits[fromState] = toState;
        return this;
    }

    public void SetTrigger(string trigger) => _triggers.Add(trigger);

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    /// <summary>Jumps to a state at once; it starts at time 0 on the next frame.</summary>
    public void Play(string state)
    {
        if (!_states.ContainsKey(state))
        {
            Log.Warning($"Animator '{NameForLog}': there is no state '{state}' to play.");
            return;
        }

        Enter(state);
    }

    void IFrameAnimated.Animate(EngineTime time)
    {
        if (_clip is null) return;
        TakeTriggeredTransition();
        var delta = (useUnscaledTime ? time.unscaledDeltaTime : time.deltaTime) * speed;
        Advance(MathF.Max(0f, delta));
    }

    private void TakeTriggeredTransition()
    {
        foreach (var transition in _transitions)
        {
            if (transition.from != AnyState && transition.from != currentState) continue;
            if (!_triggers.Remove(transition.trigger)) continue;
            if (_states.ContainsKey(transition.to)) Enter(transition.to);
            else Log.Warning($"Animator '{NameForLog}': transition on '{transition.trigger}' leads to unknown state '{transition.to}'.");
            return;
        }
    }

    private void Advance(float delta)
    {
        var clip = _clip!;
        var entry = _entries;
        var from = _time;
        var to = _time + delta;
        var includeFrom = _atEntry;
        _atEntry = false;

        if (clip.loop && clip.length > 0f)
        {
            while (to >= clip.length - Tolerance)
            {
                FireEvents(clip, from, clip.length, includeFrom, entry);
                if (entry != _entries) return;
                to = Math.Max(0.0, to - clip.length);
                from = 0f;
                includeFrom = true;
            }

            _time = to;
            Sample(clip);
            FireEvents(clip, from, to, includeFrom, entry);
            return;
        }

        var reachedEnd = to >= clip.length - Tolerance;
        _time = reachedEnd ? clip.length : to;
        Sample(clip);
        FireEvents(clip, from, _time, includeFrom, entry);
        if (!reachedEnd || entry != _entries || _exitTaken) return;
        _exitTaken = true;
        if (_exits.TryGetValue(currentState, out var next)) Play(next);
    }

    private void Sample(AnimationClip clip)
    {
        if (clip.sampler is null) return;
        try
        {
            clip.sampler(normalizedTime);
        }
        catch (Exception e)
        {
            Log.Error($"Animator '{NameForLog}': clip '{clip.name}' failed to sample: {e}");
        }
    }

    /// <summary>Fires the events in (from, to], or up to to when the state has just been entered.</summary>
    private void FireEvents(AnimationClip clip, double from, double to, bool includeFrom, int entry)
    {
        var events = clip.events;
        var lower = includeFrom ? double.NegativeInfinity : from + Tolerance;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.time > to + Tolerance) break;
            if (e.time <= lower) continue;
            try
            {
                e.callback();
            }
            catch (Exception ex)
            {
                Log.Error($"Animator '{NameForLog}': event at {e.time} s of clip '{clip.name}' failed: {ex}");
            }

            // A callback that switched state ends this clip's events.
            if (entry != _entries) return;
        }
    }

    private void Enter(string state)
    {
        currentState = state;
        _clip = _states[state];
        _time = 0f;
        _atEntry = true;
        _exitTaken = false;
        _entries++;
    }

    private string NameForLog => gameObject is null ? "(unattached)" : name;

    private readonly record struct Transition(string from, string trigger, string to);
}
