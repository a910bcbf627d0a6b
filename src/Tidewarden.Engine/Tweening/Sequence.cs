namespace Tidewarden.Engine.Tweening;

/// <summary>
/// A handle to tweens and callbacks placed on one timeline: <see cref="Append"/> puts an item after everything
/// appended so far, <see cref="Join"/> starts it with the last appended one, <see cref="Insert"/> places it at a
/// time. Items start from the values they find when the play head reaches them, so appended moves chain, and
/// callbacks and completions come in time order however long a frame is. The sequence plays its items on linear
/// time; ease the items themselves. Only a fresh tween can be added, and only before the sequence starts.
/// </summary>
public readonly struct Sequence : ITween
{
    private readonly SequenceCore? _core;
    private readonly int _version;

    internal Sequence(SequenceCore core)
    {
        _core = core;
        _version = core.version;
    }

    TweenCore? ITween.Live => Live;

    private SequenceCore? Live => _core is not null && _core.version == _version ? _core : null;

    /// <summary>Puts the tween at the current end of the sequence.</summary>
    public Sequence Append(Tween tween)
    {
        Live?.Append(Core(tween));
        return this;
    }

    /// <summary>Starts the tween together with the last appended item.</summary>
    public Sequence Join(Tween tween)
    {
        Live?.Join(Core(tween));
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        Live?.Insert(at, Core(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        Live?.AppendCallback(callback);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        Live?.InsertCallback(at, callback);
        return this;
    }

    public static implicit operator Tween(Sequence sequence) => new(sequence.Live);

    // Read through the constraint, so the handle is not boxed.
    private static TweenCore? Core<T>(T tween) where T : struct, ITween => tween.Live;
}
