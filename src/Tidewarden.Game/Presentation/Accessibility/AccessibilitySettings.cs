using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Presentation.Accessibility;

/// <summary>The interface size and the calmer effects, as the device's settings record holds them; the defaults before it is loaded.</summary>
public static class AccessibilitySettings
{
    private static SettingsData? record => UxService.instance?.settingsDataCache.cache;

    public static int interfaceScalePercent => InterfaceScaleRules.Chosen(record?.interfaceScale ?? 0);

    public static bool reduceFlashes => record?.reduceFlashes ?? false;
}
