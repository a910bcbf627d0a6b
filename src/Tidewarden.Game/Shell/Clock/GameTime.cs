using Tidewarden.Engine;

namespace Tidewarden.Game.Shell.Clock;

/// <summary>
/// The game's clock: engine time at a scale that the paused state sets. It is folded in lazily, on each
/// reading and before each change of scale, so a new scale never rewrites game time already past.
/// </summary>
public static class GameTime
{
    private static EngineTime? _source;
    private static float _timeScale = 1f;
    private static float _timeValidated;
    private static float _timeCached;

    /// <summary>Runs the clock on a scene's engine time, starting from zero at scale 1.</summary>
    public static void Attach(EngineTime source)
    {
        _source = source;
        _timeScale = 1f;
        _timeValidated = 0f;
        _timeCached = source.time;
    }

    /// <summary>Stops reading the given engine time, if it is the one in use.</summary>
    public static void Detach(EngineTime source)
    {
        if (ReferenceEquals(_source, source)) _source = null;
    }

    public static bool IsRunningOn(EngineTime source) => ReferenceEquals(_source, source);

    public static float time
    {
        get
        {
            ValidateTime();
            return _timeValidated;
        }
    }

    public static float deltaTime => (_source?.deltaTime ?? 0f) * _timeScale;

    public static float timeScale
    {
        get => _timeScale;
        set
        {
            ValidateTime();
            _timeScale = Math.Max(0f, value);
        }
    }

    private static void ValidateTime()
    {
        if (_source is null) return;
        var t = _source.time;
        _timeValidated += (t - _timeCached) * _timeScale;
        _timeCached = t;
    }
}
