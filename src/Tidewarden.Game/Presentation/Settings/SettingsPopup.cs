using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Presentation.Settings;

/// <summary>
/// The settings: sound, music, screen shake and anti-aliasing switches (the last for the next start, since the
/// window is multisampled or not from its opening), every language the game ships, the controls (the bindings list), the credits, and from
/// the port the way back to the login window. It shows and changes the device's settings record.
/// </summary>
public sealed class SettingsPopup : PopupBehaviour
{
    public StandardOption option_sfx = null!;
    public StandardOption option_music = null!;
    public StandardOption option_vibrate = null!;
    public StandardOption option_antiAliasing = null!;
    public LanguageOption[] languageOptions = [];

    /// <summary>The looks of the language in use and of the others.</summary>
    public Color spOn = UiPalette.Primary;
    public Color spOff = UiPalette.Secondary;

    /// <summary>The version line, localised by its code so it follows a language change too.</summary>
    public Label versionTxt = null!;
    public Button btnExit = null!;

    /// <summary>The list of every action's key and pad button.</summary>
    public Bindings.BindingsPopup bindingsPopup = null!;

    /// <summary>The interface size and the calmer effects, a popup of their own over this one.</summary>
    public Accessibility.AccessibilityPopup accessibility = null!;

    private static SettingsData? settings => UxService.instance.settingsDataCache.cache;

    public void Setup(bool hasExit)
    {
        LoadOptions();
        btnExit.gameObject.SetActive(hasExit);
    }

    public void LoadOptions()
    {
        if (settings is not { } record) return;
        option_sfx.Show(record.sfxOn);
        option_music.Show(record.musicOn);
        option_vibrate.Show(record.vibrateOn);
        option_antiAliasing.Show(AntiAliasingRules.IsOn(record));
        foreach (var option in languageOptions) option.Show(record.language == option.language, spOn, spOff);
    }

    public void SaveOptions() => UxService.instance.SaveSettingsData();

    public void OnClickSfx() => Flip(record => record.sfxOn = !record.sfxOn);

    public void OnClickMusic() => Flip(record =>
    {
        record.musicOn = !record.musicOn;
        MusicService.instance.IsEnabled = record.musicOn;
    });

    public void OnClickVibrate() => Flip(record => record.vibrateOn = !record.vibrateOn);

    /// <summary>The switch shows what the next start opens with, so the first flip turns the renderer's default round.</summary>
    public void OnClickAntiAliasing() => Flip(record =>
    {
        record.antiAliasingOn = !AntiAliasingRules.IsOn(record);
        record.antiAliasingHasSet = true;
    });

    /// <summary>The language becomes current and is kept in the record; the language in use may be chosen again.</summary>
    public void SetLangueCommon(Language langue)
    {
        UiSounds.Play(UiSounds.Tap);
        LocalizationService.instance.SetLanguage(langue);
        SyncUi();
        SaveOptions();
        LoadOptions();
    }

    /// <summary>Every fully shown window of the scene fills itself again, so texts set by code follow the language.</summary>
    public void SyncUi()
    {
        foreach (var window in WindowBehaviour.instances.ToArray())
            if (window.scene == scene) window.ReOpen();
        Port.Missions.MissionService.instance.SyncUi();
    }

    public void OnClickAccessibility()
    {
        UiSounds.Play(UiSounds.Tap);
        accessibility.Show();
    }

    public void OnClickCredits()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        var texts = LocalizationService.instance;
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.Credits),
            content = texts.GetLocalizedText(LocCodes.CreditContent),
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.OkLower),
            btnBgClose = true,
        });
    }

    public void OnClickControls()
    {
        UiSounds.Play(UiSounds.Tap);
        bindingsPopup.Setup();
        bindingsPopup.Show();
    }

    /// <summary>Leaves the slot: everything of the port goes and the login window offers the slots again.</summary>
    public void OnClickExit()
    {
        OnClickBtnClose();
        var windows = WindowService.instance;
        windows.HideAllWindows();
        windows.HideMainButtons();
        MainHudBehaviour.instance.Hide();
        Port.Missions.MissionPanelBehaviour.instance.Hide();
        windows.ShowLogin();
    }

    private void Flip(Action<SettingsData> change)
    {
        UiSounds.Play(UiSounds.Tap);
        if (settings is not { } record) return;
        change(record);
        SaveOptions();
        LoadOptions();
    }
}
