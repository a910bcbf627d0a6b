using Tidewarden.Game.Config;

namespace Tidewarden.Game.Presentation.Audio;

/// <summary>Short and long vibrations, obeying the settings' vibration switch.</summary>
public static class Vibration
{
    public const long ShortMilliseconds = 25;

    /// <summary>The settings' switch; before the record is loaded, the value a new record would start with.</summary>
    public static bool IsEnabled() =>
        AudioSettings.loaded?.vibrateOn ?? ConfigService.instance?.settingsConfig.vibrateOn ?? true;

    /// <summary>A 25 ms buzz that cuts off any vibration in progress: an enemy or the player dying.</summary>
    public static void VibrateShort()
    {
        if (!IsEnabled() || ViewShake.instance is not { } device) return;
        device.Cancel();
        device.Vibrate(ShortMilliseconds);
    }

    public static void VibrateLong()
    {
        if (!IsEnabled() || ViewShake.instance is not { } device) return;
        device.VibrateDefault();
    }
}
