namespace Tidewarden.Engine.Tweening;

/// <summary>
/// The fluent options of every tween; each returns the handle itself so calls chain. On a handle whose tween is
/// gone they do nothing.
/// </summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : struct, ITween
    {
        if (tween.Live is { } core) core.ease = ease;
        return tween;
    }

    /// <summary>Waits this many seconds before starting (and before reading the start value).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : struct, ITween
    {
        if (tween.Live is { } core) core.delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (−1 for ever).</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : struct, ITween
    {
        if (tween.Live is not { } core) return tween;
        core.loops = count < 0 ? -1 : Math.Max(1, count);
        core.loopType = type;
        return tween;
    }

    /// <summary>Plays on real frame time, unaffected by the engine's time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : struct, ITween
    {
        if (tween.Live is { } core) core.unscaled = unscaled;
        return tween;
    }

    /// <summary>
    /// Plays on the frame time a clock of the caller's gives (for example a game clock that pauses), read once a
    /// frame; it replaces the engine's scaled or unscaled time.
    /// </summary>
    public static T SetTimeSource<T>(this T tween, Func<float> deltaProvider) where T : struct, ITween
    {
        if (tween.Live is { } core) core.timeSource = deltaProvider;
        return tween;
    }

    /// <summary>Links the tween to an object, to kill it with that object's tweens and stop it when it is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : struct, ITween
    {
        if (tween.Live is { } core) core.target = target;
        return tween;
    }

    /// <summary>Called once, after the end value is set.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : struct, ITween
    {
        if (tween.Live is { } core) core.onComplete = callback;
        return tween;
    }

    /// <summary>Called every frame the tween plays, after its value is set.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : struct, ITween
    {
        if (tween.Live is { } core) core.onUpdate = callback;
        return tween;
    }
}
