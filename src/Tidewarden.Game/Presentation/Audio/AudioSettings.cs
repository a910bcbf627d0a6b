using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Presentation.Audio;

/// <summary>The device settings record once the account service has loaded it; null before.</summary>
internal static class AudioSettings
{
    public static SettingsData? loaded => UxService.instance?.settingsDataCache.cache;
}
