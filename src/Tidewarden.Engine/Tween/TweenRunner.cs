using System.Numerics;

namespace Tidewarden.Engine.Tweening;

/// <summary>
/// Makes and advances the scene's tweens. The scene advances it once a frame after the physics steps: a tween
/// made before then plays that frame's time at once; one made from a tween callback starts on the next frame.
/// Each tween advances on the engine's scaled time, its unscaled time, or a time source of its own.
/// Advancing allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    private readonly Scene _scene;
    private readonly List<Tween> _tweens = [];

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
        Add(new Tweener<float>(getter, setter, endValue, duration, TweenValues.Float));

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new Tweener<Vector2>(getter, setter, endValue, duration, TweenValues.Vector2));

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new Tweener<Vector3>(getter, setter, endValue, duration, TweenValues.Vector3));

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new Tweener<Color>(getter, setter, endValue, duration, TweenValues.Color));

    /// <summary>Turns along the shorter way between the two rotations.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Add(new Tweener<Quaternion>(getter, setter, endValue, duration, TweenValues.Quaternion));

    /// <summary>A springy hit on a vector that ends exactly where it started (see <c>PunchScale</c>).</summary>
    public Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Add(OffsetPathTweener.Punch(getter, setter, punch, duration, vibrato, elasticity));

    /// <summary>A random rattle of a vector, drawn from the scene's random source, ending exactly where it started.</summary>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Add(OffsetPathTweener.Shake(getter, setter, duration, strength, vibrato, randomness, fadeOut, _scene.Random));

    /// <summary>An empty sequence, playing once the frame comes; fill it before then.</summary>
    public Sequence Sequence() => Add(new Sequence());

    /// <summary>Calls back after a delay (a tween of nothing).</summary>
    public Sequence DelayedCall(float seconds, Action callback) =>
        Sequence().AppendInterval(seconds).AppendCallback(callback);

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

    private static float ReadTimeSource(Tween t)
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

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive() && t.owner is null) _tweens[kept++] = t;
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }
}
