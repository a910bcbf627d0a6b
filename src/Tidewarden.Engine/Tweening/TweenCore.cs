namespace Tidewarden.Engine.Tweening;

/// <summary>
/// The timeline behind a tween handle: position, loops, options and callbacks. The runner takes one from a pool
/// of its kind for every new tween and gives it back once the tween is gone; <see cref="version"/> changes each
/// time, so a handle of an earlier tween no longer reaches it.
/// </summary>
internal abstract class TweenCore
{
    // Frame times are summed in double and the end is reached within a microsecond, so ten frames of 0.1 s
    // finish a 1 s tween on the tenth frame.
    private const double Tolerance = 1e-6;

    private double _position;
    private int _loop;
    private bool _started;
    private bool _completed;
    private bool _active;
    private bool _paused;

    internal int version;
    internal ITweenPool? pool;
    internal bool pooled;
    internal SequenceCore? owner;
    internal Action? onComplete;
    internal Action? onUpdate;
    internal bool unscaled;
    internal Func<float>? timeSource;

    /// <summary>Seconds of one loop, without the delay.</summary>
    internal float duration;
    internal float delay;
    internal int loops;
    internal LoopType loopType;
    internal Ease ease;
    internal object? target;

    internal double fullDuration => loops < 0 ? double.PositiveInfinity : delay + (double)duration * loops;

    internal double elapsed => _position;

    internal bool started => _started;

    internal bool IsActive() => _active;

    internal bool IsPlaying() => _active && !_paused;

    internal bool IsComplete() => _completed;

    internal void Pause() => _paused = true;

    internal void Play() => _paused = false;

    /// <summary>Makes the core a fresh tween of this length, with every option at its default.</summary>
    protected void Begin(float length)
    {
        _position = 0;
        _loop = 0;
        _started = false;
        _completed = false;
        _active = true;
        _paused = false;
        pooled = false;
        owner = null;
        onComplete = null;
        onUpdate = null;
        unscaled = false;
        timeSource = null;
        duration = MathF.Max(0f, length);
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Ease.OutQuad;
        target = null;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    internal void Kill(bool complete)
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

    /// <summary>
    /// Gives the core back to its pool once its tween is gone: what it held is let go, and handles to it go stale.
    /// </summary>
    internal void Retire()
    {
        if (pooled) return;
        pooled = true;
        _active = false;
        version++;
        owner = null;
        onComplete = null;
        onUpdate = null;
        timeSource = null;
        target = null;
        OnRetire();
        pool?.Return(this);
    }

    /// <summary>Lets go of what this kind of tween holds (delegates, objects, items).</summary>
    protected abstract void OnRetire();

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
