using Tidewarden.Game.Persistence;

namespace Tidewarden.Game.Presentation;

/// <summary>The device settings record once the account service has loaded it; null before.</summary>
internal static class AudioSettings
{
    public static SettingsData? loaded => UxService.instance?.settingsDataCache.cache;
}
