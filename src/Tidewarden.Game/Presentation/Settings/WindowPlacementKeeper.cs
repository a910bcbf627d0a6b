using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;

namespace Tidewarden.Game.Presentation.Settings;

/// <summary>
/// Keeps the window's size, place and full-screen state in the device's settings record, so the next run
/// opens the window as this one left it. A change is kept once the window has stood still for a moment, not
/// at every step of a drag; the last one is written when the game closes.
/// </summary>
public sealed class WindowPlacementKeeper : Component, IClosingHandler
{
    public float settleSeconds = 0.5f;

    private WindowPlacement _seen;
    private float _stillFor;

    /// <summary>The placement the last run left in the store; unknown when none was kept there.</summary>
    public static WindowPlacement Saved() =>
        SaveLoadService.instance.LoadSettingsData(UxService.SettingsSlotId)?.windowPlacement ?? default;

    protected override void Update()
    {
        var now = scene.Window.Placement;
        if (now != _seen)
        {
            _seen = now;
            _stillFor = 0f;
            return;
        }

        _stillFor += Time.unscaledDeltaTime;
        if (_stillFor >= settleSeconds) Keep();
    }

    public void OnClosing()
    {
        if (Keep()) UxService.instance.FlushDirtyRecords();
    }

    /// <summary>Puts the placement last seen into the settings record when it differs; false when there was nothing to keep.</summary>
    private bool Keep()
    {
        if (!_seen.IsKnown || UxService.instance.settingsDataCache.cache is not { } settings || settings.windowPlacement == _seen) return false;
        settings.windowPlacement = _seen;
        UxService.instance.SaveSettingsData();
        return true;
    }
}
