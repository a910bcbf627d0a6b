namespace Tidewarden.Engine.Tweening;

internal interface ITweenPool
{
    void Return(TweenCore core);
}

/// <summary>The spare cores of one kind of tween, so a warm runner starts tweens without allocating.</summary>
internal sealed class TweenPool<TCore> : ITweenPool where TCore : TweenCore, new()
{
    private readonly Stack<TCore> _free = new();

    public TCore Take()
    {
        var core = _free.Count > 0 ? _free.Pop() : new TCore();
        core.pool = this;
        return core;
    }

    public void Return(TweenCore core) => _free.Push((TCore)core);
}
