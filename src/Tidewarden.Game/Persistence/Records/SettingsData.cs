using System.Text.Json.Serialization;
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Persistence.Records;

/// <summary>The device-wide settings record (slot id "u").</summary>
public sealed class SettingsData
{
    public bool sfxOn;
    public bool musicOn;
    public bool vibrateOn;
    public string languageStr = "";
    public bool langueHasSet;

    // The window of this machine as the last run left it; a width of 0 means none was kept.
    public int windowX;
    public int windowY;
    public int windowWidth;
    public int windowHeight;
    public bool fullScreen;

    // Multisampling, as the player chose it (the renderer's default until then), and the renderer the last run
    // drew with, which the default of the next window is chosen by.
    public bool antiAliasingOn;
    public bool antiAliasingHasSet;
    public string rendererName = "";

    // The player's key and pad button of each action; none kept means the defaults.
    public List<ControlBindingData> controls = [];
    // The interface's size in percent (0 in records from before the choice: the default) and the calmer effects.
    public int interfaceScale;
    public bool reduceFlashes;

    /// <summary>The language of <see cref="languageStr"/>; writing stores its code ("NONE" beyond the twelve).</summary>
    [JsonIgnore]
    public LocalizationService.Language language
    {
        get => LocalizationService.GetLanguageByString(languageStr);
        set => languageStr = LocalizationService.GetLanguageString(value);
    }

    [JsonIgnore]
    public WindowPlacement windowPlacement
    {
        get => new(windowX, windowY, windowWidth, windowHeight, fullScreen);
        set => (windowX, windowY, windowWidth, windowHeight, fullScreen) = (value.X, value.Y, value.Width, value.Height, value.FullScreen);
    }

    public void Reset(SettingsConfig config)
    {
        sfxOn = config.sfxOn;
        musicOn = config.musicOn;
        vibrateOn = config.vibrateOn;
        language = config.languageDefault;
        langueHasSet = false;
        windowPlacement = default;
        antiAliasingOn = false;
        antiAliasingHasSet = false;
        rendererName = "";
        controls = [];
        interfaceScale = Presentation.Accessibility.InterfaceScaleRules.DefaultPercent;
        reduceFlashes = false;
    }
}
