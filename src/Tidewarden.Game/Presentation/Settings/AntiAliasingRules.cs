using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Presentation.Settings;

/// <summary>
/// Whether the window is multisampled. The player's choice wins; without one, a software renderer (which pays
/// for every sample on the processor) goes without and any other renderer with. The window chooses when it opens,
/// before it can ask the driver, so the default reads the renderer the last run met; on the very first start,
/// with none known, it opens without.
/// </summary>
public static class AntiAliasingRules
{
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software"];

    public static bool IsSoftwareRenderer(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Without a choice: on for a known renderer that is not a software one.</summary>
    public static bool DefaultFor(string renderer) => renderer.Length > 0 && !IsSoftwareRenderer(renderer);

    /// <summary>What the store says the window about to open goes with; off when nothing was kept.</summary>
    public static bool Saved() => SaveLoadService.instance.LoadSettingsData(UxService.SettingsSlotId) is { } settings && IsOn(settings);

    /// <summary>What the record says the next window opens with.</summary>
    public static bool IsOn(SettingsData settings) =>
        settings.antiAliasingHasSet ? settings.antiAliasingOn : DefaultFor(settings.rendererName);
}
