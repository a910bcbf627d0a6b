using System.Numerics;

namespace Tidewarden.Engine.Tweening;

/// <summary>
/// Makes and advances the scene's tweens. The scene advances it once a frame after the physics steps: a tween
/// made before then plays that frame's time at once; one made from a tween callback starts on the next frame.
/// Each tween advances on the engine's scaled time, its unscaled time, or a time source of its own.
/// Advancing allocates nothing, and once warm neither does starting a tween: what played a finished tween is
/// kept for the next one of its kind.
/// </summary>
public sealed class TweenRunner
{
    private readonly Scene _scene;
    private readonly List<TweenCore> _tweens = [];
    private readonly TweenPool<ValueTweener<float>> _floats = new();
    private readonly TweenPool<ValueTweener<Vector2>> _vector2s = new();
    private readonly TweenPool<ValueTweener<Vector3>> _vector3s = new();
    private readonly TweenPool<ValueTweener<Color>> _colors = new();
    private readonly TweenPool<ValueTweener<Quaternion>> _rotations = new();
    private readonly TweenPool<OffsetPathTweener> _paths = new();
    private readonly TweenPool<SequenceCore> _sequences = new();

    internal TweenRunner(Scene scene)
    {
        _scene = scene;
    }

    /// <summary>Tweens playing on their own (not inside a sequence).</summary>
    public int activeCount
    {
        get
        {
            var count = 0;
            foreach (var t in _tweens)
                if (t.IsActive() && t.owner is null) count++;
            return count;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(_floats, new ValueAccess<float>(getter, setter), endValue, duration, TweenValues.Float);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(_vector2s, new ValueAccess<Vector2>(getter, setter), endValue, duration, TweenValues.Vector2);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(new ValueAccess<Vector3>(getter, setter), endValue, duration);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Start(_colors, new ValueAccess<Color>(getter, setter), endValue, duration, TweenValues.Color);

    /// <summary>Turns along the shorter way between the two rotations.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        To(new ValueAccess<Quaternion>(getter, setter), endValue, duration);

    /// <summary>A springy hit on a vector that ends exactly where it started (see <c>PunchScale</c>).</summary>
    public Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Punch(new ValueAccess<Vector3>(getter, setter), punch, duration, vibrato, elasticity);

    /// <summary>A random rattle of a vector, drawn from the scene's random source, ending exactly where it started.</summary>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(new ValueAccess<Vector3>(getter, setter), duration, strength, vibrato, randomness, fadeOut);

    /// <summary>An empty sequence, playing once the frame comes; fill it before then.</summary>
    public Sequence Sequence()
    {
        var core = _sequences.Take();
        core.Setup();
        return new Sequence(Add(core));
    }

    /// <summary>Calls back after a delay (a tween of nothing).</summary>
    public Sequence DelayedCall(float seconds, Action callback) =>
        Sequence().AppendInterval(seconds).AppendCallback(callback);

    internal Tweener<Vector3> To(ValueAccess<Vector3> access, Vector3 endValue, float duration) =>
        Start(_vector3s, access, endValue, duration, TweenValues.Vector3);

    internal Tweener<Quaternion> To(ValueAccess<Quaternion> access, Quaternion endValue, float duration) =>
        Start(_rotations, access, endValue, duration, TweenValues.Quaternion);

    internal Tween Punch(ValueAccess<Vector3> access, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var core = _paths.Take();
        core.SetupPunch(access, punch, duration, vibrato, elasticity);
        return new Tween(Add(core));
    }

    internal Tween Shake(ValueAccess<Vector3> access, float duration, Vector3 strength, int vibrato, float randomness,
        bool fadeOut)
    {
        var core = _paths.Take();
        core.SetupShake(access, duration, strength, vibrato, randomness, fadeOut, _scene.Random);
        return new Tween(Add(core));
    }

    /// <summary>
    /// Stops every tween of the target; with <paramref name="complete"/> each first jumps to its end. A tween
    /// inside a sequence goes with its sequence, so give the sequence the target to reach it this way.
    /// </summary>
    /// <returns>How many tweens were stopped.</returns>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive() || t.owner is not null || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            killed++;
        }

        return killed;
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (_tweens[i].owner is null) _tweens[i].Kill(complete);
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
            if (t.IsActive() && t.owner is null && ReferenceEquals(t.target, target)) return true;
        return false;
    }

    internal void Advance(EngineTime time)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive() || t.owner is not null) continue;
            if (TweenTargets.IsGone(t.target))
            {
                t.Deactivate();
                continue;
            }

            var delta = t.timeSource is not null ? ReadTimeSource(t) : t.unscaled ? time.unscaledDeltaTime : time.deltaTime;
            try
            {
                t.Advance(delta);
            }
            catch (Exception e)
            {
                Log.Error($"A tween of '{t.target ?? "no target"}' failed and was stopped: {e}");
                t.Deactivate();
                continue;
            }

            if (t.IsComplete()) t.Deactivate();
        }

        RemoveFinished();
    }

    private static float ReadTimeSource(TweenCore t)
    {
        try
        {
            return t.timeSource!();
        }
        catch (Exception e)
        {
            Log.Error($"A tween's time source failed; it waits this frame: {e}");
            return 0f;
        }
    }

    /// <summary>
    /// Drops the tweens that are gone and those a sequence has taken over. A finished tween's core goes back to
    /// its pool (a sequence's items with it); one taken over belongs to its sequence.
    /// </summary>
    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.owner is not null) continue;
            if (t.IsActive()) _tweens[kept++] = t;
            else t.Retire();
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private Tweener<T> Start<T>(TweenPool<ValueTweener<T>> pool, ValueAccess<T> access, T endValue, float duration,
        Func<T, T, float, T> lerp) where T : struct
    {
        var core = pool.Take();
        core.Setup(access, endValue, duration, lerp);
        return new Tweener<T>(Add(core));
    }

    private T Add<T>(T core) where T : TweenCore
    {
        _tweens.Add(core);
        return core;
    }
}
