namespace Tidewarden.Game.Shell.Events;

/// <summary>
/// A list of callbacks. <see cref="Invoke"/> walks the live list by index, so a callback added during the
/// call runs in the same pass and a removal shifts the later ones down.
/// </summary>
public sealed class BetterEvent(int prealocate = 0)
{
    private readonly List<Action> _list = new(prealocate);

    public void Add(Action callback) => _list.Add(callback);

    public void Remove(Action callback) => _list.Remove(callback);

    public void Invoke()
    {
        for (var i = 0; i < _list.Count; i++) _list[i]();
    }
}

/// <summary><see cref="BetterEvent"/> with one argument.</summary>
public sealed class BetterEvent<T>(int prealocate = 0)
{
    private readonly List<Action<T>> _list = new(prealocate);

    public void Add(Action<T> callback) => _list.Add(callback);

    public void Remove(Action<T> callback) => _list.Remove(callback);

    public bool Contains(Action<T> callback) => _list.Contains(callback);

    public void Invoke(T arg)
    {
        for (var i = 0; i < _list.Count; i++) _list[i](arg);
    }
}
