using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Settings;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Presentation.Accessibility;

/// <summary>
/// The interface size (each choice takes effect at once; where the window is too small for it, a line says how
/// large the largest panels could be drawn) and the switch that calms explosions, flashes and shaking.
/// </summary>
public sealed class AccessibilityPopup : PopupBehaviour
{
    /// <summary>One button per choice of <see cref="InterfaceScaleRules.ChoicesPercent"/>, in that order.</summary>
    public Button[] scaleButtons = [];
    public Label scaleNote = null!;
    public StandardOption option_reduceFlashes = null!;

    private (int wanted, int fallback) _noted = (-1, -1);

    private static SettingsData? settings => UxService.instance.settingsDataCache.cache;

    public override void Show()
    {
        base.Show();
        _noted = (-1, -1);
        LoadOptions();
    }

    public void LoadOptions()
    {
        var chosen = AccessibilitySettings.interfaceScalePercent;
        var texts = LocalizationService.instance;
        for (var i = 0; i < scaleButtons.Length; i++)
        {
            var percent = InterfaceScaleRules.ChoicesPercent[i];
            var selected = percent == chosen;
            scaleButtons[i].GetComponent<Image>()!.color = selected ? UiPalette.Primary : UiPalette.Secondary;
            var caption = UiFactory.CaptionOf(scaleButtons[i]);
            caption.text = texts.GetLocalizedTextFormatted(LocCodes.UI_ScalePercent, percent);
            caption.color = selected ? UiPalette.PrimaryText : UiPalette.Text;
        }

        option_reduceFlashes.Show(AccessibilitySettings.reduceFlashes);
    }

    public void OnClickScale(int percent)
    {
        UiSounds.Play(UiSounds.Tap);
        if (settings is not { } record) return;
        record.interfaceScale = InterfaceScaleRules.Chosen(percent);
        UxService.instance.SaveSettingsData();
        LoadOptions();
    }

    public void OnClickReduceFlashes()
    {
        UiSounds.Play(UiSounds.Tap);
        if (settings is not { } record) return;
        record.reduceFlashes = !record.reduceFlashes;
        UxService.instance.SaveSettingsData();
        LoadOptions();
    }

    /// <summary>The fits follow a choice in their own step, so the note may follow a frame later.</summary>
    protected override void Update()
    {
        if (!isShown) return;
        var fallback = InterfaceScaleFit.SmallestFallback(scene) is { } smallest ? (int)MathF.Round(smallest * 100f) : 0;
        var wanted = AccessibilitySettings.interfaceScalePercent;
        if ((wanted, fallback) == _noted) return;
        _noted = (wanted, fallback);
        scaleNote.gameObject.SetActive(fallback > 0);
        if (fallback > 0) scaleNote.text = LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.UI_ScaleLimited, wanted, fallback);
    }
}
