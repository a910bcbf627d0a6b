namespace Tidewarden.Engine.Tweening;

/// <summary>How a tween with several loops plays each further loop.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Odd loops run back from the end value to the start value.</summary>
    Yoyo,
}

/// <summary>
/// A handle to something that plays over time: a value tween, a punch or shake, or a sequence of them. A tween is
/// made by the scene's <see cref="TweenRunner"/>, starts at once (after its delay) and is removed when it
/// completes or is killed. The runner then reuses what played it for later tweens, so a handle kept afterwards
/// reaches nothing: it reads as inactive, and killing it or setting options on it does nothing. A tween whose
/// target object is destroyed stops without completing. Options are set with the fluent extensions of
/// <see cref="TweenOptions"/>, and <see cref="TweenHandles"/> gives every handle its state and controls.
/// </summary>
public readonly struct Tween : ITween
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore? core)
    {
        _core = core;
        _version = core?.version ?? 0;
    }

    TweenCore? ITween.Live => _core is not null && _core.version == _version ? _core : null;
}

/// <summary>What every tween handle is: <see cref="Tween"/>, <see cref="Tweener{T}"/> or <see cref="Sequence"/>.</summary>
public interface ITween
{
    /// <summary>The core of the handle's own tween, or null once that tween is gone.</summary>
    internal TweenCore? Live { get; }
}

/// <summary>The state and controls every tween handle has.</summary>
public static class TweenHandles
{
    extension<T>(T tween) where T : struct, ITween
    {
        /// <summary>Seconds of one loop, without the delay.</summary>
        public float duration => tween.Live?.duration ?? 0f;

        public float delay => tween.Live?.delay ?? 0f;

        /// <summary>Number of loops; −1 loops for ever.</summary>
        public int loops => tween.Live?.loops ?? 0;

        public LoopType loopType => tween.Live?.loopType ?? LoopType.Restart;

        /// <summary>The curve of a value tween; out-quad unless set.</summary>
        public Ease ease => tween.Live?.ease ?? Ease.OutQuad;

        /// <summary>The object the tween animates, used by <see cref="TweenRunner.Kill(object, bool)"/> and to stop
        /// the tween when that object is destroyed.</summary>
        public object? target => tween.Live?.target;

        /// <summary>Delay plus every loop; infinity for endless loops.</summary>
        public double fullDuration => tween.Live?.fullDuration ?? 0.0;

        /// <summary>Seconds played so far, the delay included.</summary>
        public double elapsed => tween.Live?.elapsed ?? 0.0;

        /// <summary>True until the tween completes or is killed.</summary>
        public bool IsActive() => tween.Live?.IsActive() ?? false;

        public bool IsPlaying() => tween.Live?.IsPlaying() ?? false;

        /// <summary>True from the frame the tween completes until the runner removes it.</summary>
        public bool IsComplete() => tween.Live?.IsComplete() ?? false;

        public void Pause() => tween.Live?.Pause();

        public void Play() => tween.Live?.Play();

        /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
        public void Kill(bool complete = false) => tween.Live?.Kill(complete);

        /// <summary>Jumps to the end value, fires the completion and removes the tween.</summary>
        public void Complete() => tween.Live?.Kill(complete: true);
    }
}
