namespace Tidewarden.Game.Config;

/// <summary>The switches a new settings record starts with.</summary>
public sealed class SettingsConfig
{
    public Presentation.Localization.LocalizationService.Language languageDefault = Presentation.Localization.LocalizationService.Language.en_US;
    public bool sfxOn = true;
    public bool musicOn = true;
    public bool vibrateOn = true;
}
