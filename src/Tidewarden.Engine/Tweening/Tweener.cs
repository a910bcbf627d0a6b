namespace Tidewarden.Engine.Tweening;

/// <summary>
/// A handle to a tween of one value from where it is when the tween starts (after its delay) to an end value.
/// Like every tween handle it stays harmless once its tween is gone.
/// </summary>
public readonly struct Tweener<T> : ITween where T : struct
{
    private readonly ValueTweener<T>? _core;
    private readonly int _version;

    internal Tweener(ValueTweener<T> core)
    {
        _core = core;
        _version = core.version;
    }

    TweenCore? ITween.Live => Live;

    private ValueTweener<T>? Live => _core is not null && _core.version == _version ? _core : null;

    public T startValue => Live?.startValue ?? default;

    public T endValue => Live?.endValue ?? default;

    /// <summary>Starts from the given value instead of the current one, and shows it at once.</summary>
    public Tweener<T> From(T value)
    {
        Live?.From(value);
        return this;
    }

    public static implicit operator Tween(Tweener<T> tweener) => new(tweener.Live);
}
