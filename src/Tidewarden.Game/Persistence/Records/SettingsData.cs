using System.Text.Json.Serialization;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation;

namespace Tidewarden.Game.Persistence;

/// <summary>The device-wide settings record (slot id "u").</summary>
public sealed class SettingsData
{
    public bool sfxOn;
    public bool musicOn;
    public bool vibrateOn;
    public string languageStr = "";
    public bool langueHasSet;

    /// <summary>The language of <see cref="languageStr"/>; writing stores its code ("NONE" beyond the twelve).</summary>
    [JsonIgnore]
    public LocalizationService.Language language
    {
        get => LocalizationService.GetLanguageByString(languageStr);
        set => languageStr = LocalizationService.GetLanguageString(value);
    }

    public void Reset(SettingsConfig config)
    {
        sfxOn = config.sfxOn;
        musicOn = config.musicOn;
        vibrateOn = config.vibrateOn;
        language = config.languageDefault;
        langueHasSet = false;
    }
}
