using System.Diagnostics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Desktop.CHeap;

/// <summary>
/// Trims the C heap a moment after the scene changes: the port to a fight or back, or one fight to the next. A
/// change of scene frees one scene's meshes, buffers and textures and builds the next one's, and the runtime
/// compiles the code it meets for the first time; glibc keeps the freed pages, scattered over its arenas, so over
/// a long session the resident memory would creep up though nothing is in use. The trim waits until the new
/// scene has been drawn (its uploads done), a couple of milliseconds while the screen is still settling.
/// </summary>
public sealed class TrimAfterSceneChange : Component
{
    /// <summary>Real seconds after the change: the new scene's first frames, with their uploads, are behind it.</summary>
    public const float Delay = 1f;

    private GameFlowService.WindowState _state;
    // Only ever the level being played, so holding it keeps no finished level alive.
    private RuntimeLevel? _level;
    private float _dueIn = -1f;

    protected override void Update()
    {
        var state = GameFlowService.instance.windowState;
        var level = LevelService.instance.runtimeLevel;
        if (state != _state || level != _level)
        {
            _state = state;
            _level = level;
            _dueIn = Delay;
        }

        if (_dueIn < 0f) return;
        _dueIn -= Time.unscaledDeltaTime;
        if (_dueIn >= 0f) return;
        var clock = Stopwatch.StartNew();
        GlibcHeap.Trim();
        Log.Debug($"C heap trimmed after a change of scene ({state}, {level?.id ?? "no level"}): {clock.Elapsed.TotalMilliseconds:F1} ms.");
    }
}
