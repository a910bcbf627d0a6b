namespace Tidewarden.Engine.UI.Events;

/// <summary>
/// A list of callbacks raised by a control. Listeners run in the order added; one added while the event is
/// being raised waits for the next raise, one removed meanwhile is skipped. A listener that throws is
/// logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke() => _listeners.Raise(static listener => listener());
}

/// <summary>A list of callbacks that take the control's new value.</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value) => _listeners.Raise(value, static (listener, v) => listener(v));
}

internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate?> _items = [];
    private int _raising;
    private bool _hasHoles;

    public void Add(TDelegate listener) => _items.Add(listener);

    public void Remove(TDelegate listener)
    {
        var index = _items.IndexOf(listener);
        if (index < 0) return;
        if (_raising > 0)
        {
            _items[index] = null;
            _hasHoles = true;
        }
        else _items.RemoveAt(index);
    }

    public void Clear()
    {
        if (_raising == 0)
        {
            _items.Clear();
            return;
        }

        for (var i = 0; i < _items.Count; i++) _items[i] = null;
        _hasHoles = true;
    }

    public void Raise(Action<TDelegate> call) => Raise(call, static (listener, c) => c(listener));

    public void Raise<TArg>(TArg arg, Action<TDelegate, TArg> call)
    {
        var end = _items.Count;
        _raising++;
        try
        {
            for (var i = 0; i < end && i < _items.Count; i++)
            {
                var listener = _items[i];
                if (listener is null) continue;
                try
                {
                    call(listener, arg);
                }
                catch (Exception e)
                {
                    Log.Error($"Interface event listener failed: {e}");
                }
            }
        }
        finally
        {
            _raising--;
        }

        if (_raising == 0 && _hasHoles)
        {
            _items.RemoveAll(static item => item is null);
            _hasHoles = false;
        }
    }
}
