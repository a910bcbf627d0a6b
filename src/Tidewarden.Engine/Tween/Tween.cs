namespace Tidewarden.Engine.Tweening;

/// <summary>How a tween with several loops plays each further loop.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Odd loops run back from the end value to the start value.</summary>
    Yoyo,
}

/// <summary>
/// Something that plays over time: a value tween, a punch or shake, or a sequence of them. A tween is made by
/// the scene's <see cref="TweenRunner"/>, starts at once (after its delay) and is removed when it completes or is
/// killed; a reference kept afterwards stays harmless (<see cref="IsActive"/> is false and Kill does nothing).
/// A tween whose target object is destroyed stops without completing. Options are set with the fluent
/// extensions of <see cref="TweenOptions"/>.
/// </summary>
public abstract class Tween
{
    // Frame times are summed in double and the end is reached within a microsecond, so ten frames of 0.1 s
    // finish a 1 s tween on the tenth frame.
    private const double Tolerance = 1e-6;

    private double _position;
    private int _loop;
    private bool _started;
    private bool _completed;
    private bool _active = true;
    private bool _paused;

    internal Sequence? owner;
    internal Action? onComplete;
    internal Action? onUpdate;
    internal bool unscaled;
    internal Func<float>? timeSource;

    protected Tween(float duration)
    {
        this.duration = MathF.Max(0f, duration);
    }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float duration { get; protected set; }

    public float delay { get; internal set; }

    /// <summary>Number of loops; −1 loops for ever.</summary>
    public int loops { get; internal set; } = 1;

    public LoopType loopType { get; internal set; }

    /// <summary>The curve of a value tween; out-quad unless set.</summary>
    public Ease ease { get; internal set; } = Ease.OutQuad;

    /// <summary>The object the tween animates, used by <see cref="TweenRunner.Kill(object, bool)"/> and to stop
    /// the tween when that object is destroyed.</summary>
    public object? target { get; internal set; }

    /// <summary>Delay plus every loop; infinity for endless loops.</summary>
    public double fullDuration => loops < 0 ? double.PositiveInfinity : delay + (double)duration * loops;

    /// <summary>Seconds played so far, the delay included.</summary>
    public double elapsed => _position;

    internal bool started => _started;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive() => _active;

    public bool IsPlaying() => _active && !_paused;

    public bool IsComplete() => _completed;

    public void Pause() => _paused = true;

    public void Play() => _paused = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!_active) return;
        if (owner is not null)
        {
            Log.Warning("A tween inside a sequence is played by its sequence; kill the sequence instead.");
            return;
        }

        // Inactive before jumping to the end, so a callback that kills again does not recurse.
        _active = false;
        if (complete) GotoEnd();
        OnDeactivated();
    }

    /// <summary>Jumps to the end value, fires the completion and removes the tween.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Captures what the tween starts from, once, when its delay is over.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Shows the state at progress t of one loop, 0 to 1 (already reversed for a yoyo loop).</summary>
    protected abstract void Apply(float t);

    /// <summary>Called when a restarting loop begins again after the end of the previous one.</summary>
    protected virtual void OnLoopRestart()
    {
    }

    internal void Advance(float delta)
    {
        if (!_active || _paused) return;
        Goto(_position + MathF.Max(0f, delta));
    }

    /// <summary>Shows the state at a position in seconds from creation; the position may also move back.</summary>
    internal void Goto(double position)
    {
        var full = fullDuration;
        position = Math.Clamp(position, 0.0, full);
        if (full - position < Tolerance) position = full;
        _position = position;

        var local = position - delay;
        if (local < -Tolerance)
        {
            if (_started) Apply(0f);
            _completed = false;
            return;
        }

        if (!_started)
        {
            _started = true;
            OnStart();
        }

        var (loop, fraction) = LoopAt(Math.Max(0.0, local));
        for (; _loop < loop; _loop++)
        {
            // Finish the loop being left before the next one begins, so a sequence fires all its callbacks.
            Apply(IsReversed(_loop) ? 0f : 1f);
            if (loopType == LoopType.Restart) OnLoopRestart();
        }

        _loop = loop;
        Apply(IsReversed(loop) ? 1f - fraction : fraction);
        Notify(onUpdate, "update");

        if (position < full)
        {
            _completed = false;
            return;
        }

        if (_completed) return;
        _completed = true;
        Notify(onComplete, "completion");
    }

    /// <summary>Puts the tween back before its start, as a restarting sequence needs of its items.</summary>
    internal void Rewind()
    {
        if (_started) Apply(0f);
        _position = 0;
        _loop = 0;
        _completed = false;
    }

    internal void Deactivate()
    {
        _active = false;
        OnDeactivated();
    }

    protected virtual void OnDeactivated()
    {
    }

    private (int loop, float fraction) LoopAt(double local)
    {
        if (duration <= 0f) return (Math.Max(0, loops - 1), 1f);
        var cycles = local / duration;
        var loop = (int)Math.Floor(cycles);
        if (loops >= 0 && loop >= loops) return (loops - 1, 1f);
        return (loop, (float)(cycles - loop));
    }

    private bool IsReversed(int loop) => loopType == LoopType.Yoyo && loop % 2 == 1;

    private void GotoEnd()
    {
        if (loops >= 0)
        {
            Goto(fullDuration);
            return;
        }

        if (!_started)
        {
            _started = true;
            OnStart();
        }

        Apply(1f);
        _completed = true;
        Notify(onComplete, "completion");
    }

    private static void Notify(Action? callback, string what)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"A tween's {what} callback failed: {e}");
        }
    }
}
