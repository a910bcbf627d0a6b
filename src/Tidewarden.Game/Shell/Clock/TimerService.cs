/*
 * Elapsed time is summed lazily: pausing, resuming and reading each fold in the time since the
 * last stamp, so no per-frame update is needed.
 */
using Tidewarden.Engine;

namespace Tidewarden.Game.Shell.Clock;

/// <summary>A stopwatch on engine time (scaled or real) that can be paused and resumed.</summary>
public sealed class TimerService : Component
{
    public bool useUnscaledTime;

    private float _timeSaved;
    private float _timeStampCache;
    private bool _paused;

    public float TimeStamp => useUnscaledTime ? Time.unscaledTime : Time.time;

    public void Restart()
    {
        _timeSaved = 0f;
        _timeStampCache = TimeStamp;
        _paused = false;
    }

    public void Pause()
    {
        // Banks the running stretch while the flag still lets it count.
        Validate();
        _paused = true;
    }

    public void Resume()
    {
        // Still paused here, so this only moves the stamp past the pause; clearing the flag first
        // would count the pause as elapsed.
        Validate();
        _paused = false;
    }

    public float GetTime()
    {
        Validate();
        return _timeSaved;
    }

    private void Validate()
    {
        var now = TimeStamp;
        if (!_paused) _timeSaved += now - _timeStampCache;
        _timeStampCache = now;
    }
}
