namespace Tidewarden.Engine.Tweening;

/// <summary>
/// Moves one value from where it is when the tween starts (after its delay) to an end value. The last frame
/// sets the end value itself, not an interpolation that lands near it.
/// </summary>
internal sealed class ValueTweener<T> : TweenCore where T : struct
{
    private ValueAccess<T> _access;
    private Func<T, T, float, T>? _lerp;
    private bool _hasFrom;

    internal T startValue;
    internal T endValue;

    internal void Setup(ValueAccess<T> access, T end, float length, Func<T, T, float, T> lerp)
    {
        Begin(length);
        _access = access;
        _lerp = lerp;
        _hasFrom = false;
        startValue = default;
        endValue = end;
    }

    internal void From(T value)
    {
        startValue = value;
        _hasFrom = true;
        _access.Set(value);
    }

    protected override void OnStart()
    {
        if (!_hasFrom) startValue = _access.Get();
    }

    protected override void Apply(float t)
    {
        var eased = Easing.Evaluate(ease, t);
        _access.Set(eased == 1f ? endValue : eased == 0f ? startValue : _lerp!(startValue, endValue, eased));
    }

    protected override void OnRetire()
    {
        _access = default;
        _lerp = null;
    }
}
