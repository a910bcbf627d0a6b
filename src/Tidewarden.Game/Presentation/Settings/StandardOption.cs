using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Settings;

/// <summary>An on/off switch of the settings: a lit track with its knob to the right and "On" while on, dark with the knob left and "Off" while off.</summary>
public sealed class StandardOption : Component
{
    public Button button = null!;
    public Label caption = null!;
    public Image track = null!;
    public RectTransform knob = null!;
    public Label state = null!;

    /// <summary>How far the knob sits from the track's middle.</summary>
    public float knobTravel;

    public bool isOn { get; private set; }

    public void Show(bool on)
    {
        isOn = on;
        track.color = on ? UiPalette.Success : UiPalette.Inset;
        knob.anchoredPosition = knob.anchoredPosition with { X = on ? knobTravel : -knobTravel };
        state.GetComponent<LocalizeLabel>()!.SetLocalizedText(on ? LocCodes.UI_On : LocCodes.UI_Off);
        state.color = on ? UiPalette.Text : UiPalette.MutedText;
        caption.color = on ? UiPalette.Text : UiPalette.MutedText;
    }
}
