using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Accounts;

namespace Tidewarden.Game.Presentation.Settings;

/// <summary>
/// Keeps the name of the renderer this window draws with in the settings record, so the next start can choose
/// its anti-aliasing default before it opens a window.
/// </summary>
public sealed class RendererNameKeeper : Component
{
    protected override void Update()
    {
        var renderer = scene.Window.Renderer;
        if (renderer.Length == 0 || UxService.instance.settingsDataCache.cache is not { } settings || settings.rendererName == renderer) return;
        settings.rendererName = renderer;
        UxService.instance.SaveSettingsData();
    }
}
