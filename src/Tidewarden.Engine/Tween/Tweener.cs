namespace Tidewarden.Engine.Tweening;

/// <summary>
/// Moves one value from where it is when the tween starts (after its delay) to an end value, through a getter
/// and a setter. The last frame sets the end value itself, not an interpolation that lands near it.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private bool _hasFrom;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        this.endValue = endValue;
    }

    public T startValue { get; private set; }
    public T endValue { get; }

    /// <summary>Starts from the given value instead of the current one, and shows it at once.</summary>
    public Tweener<T> From(T value)
    {
        startValue = value;
        _hasFrom = true;
        _setter(value);
        return this;
    }

    protected override void OnStart()
    {
        if (!_hasFrom) startValue = _getter();
    }

    protected override void Apply(float t)
    {
        var eased = Easing.Evaluate(ease, t);
        _setter(eased == 1f ? endValue : eased == 0f ? startValue : _lerp(startValue, endValue, eased));
    }
}
