namespace Tidewarden.Engine.Tweening;

/// <summary>
/// How a tween reads and writes its value: through the caller's getter and setter, or through a property of a
/// transform read by shared delegates, so a transform tween captures nothing.
/// </summary>
internal readonly struct ValueAccess<T>
{
    private readonly Func<T>? _getter;
    private readonly Action<T>? _setter;
    private readonly Transform? _transform;
    private readonly Func<Transform, T>? _read;
    private readonly Action<Transform, T>? _write;

    public ValueAccess(Func<T> getter, Action<T> setter)
    {
        _getter = getter;
        _setter = setter;
    }

    public ValueAccess(Transform transform, Func<Transform, T> read, Action<Transform, T> write)
    {
        _transform = transform;
        _read = read;
        _write = write;
    }

    public T Get() => _transform is not null ? _read!(_transform) : _getter!();

    public void Set(T value)
    {
        if (_transform is not null) _write!(_transform, value);
        else _setter!(value);
    }
}
