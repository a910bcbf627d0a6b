using Tidewarden.Engine;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Settings.Bindings;
using Tidewarden.Game.Shell.Controls;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// How to play in the confirmation box, for the device used last; while the box is up, touching another device
/// turns the text to that device's controls.
/// </summary>
public sealed class HowToPlayBox : Component
{
    private InputDevice _shownFor;
    private string? _shownText;

    private static ConfirmBoxPopup box => WindowService.instance.confirmBoxPopup;

    public void Open()
    {
        var texts = LocalizationService.instance;
        _shownFor = scene.Input.lastDevice;
        _shownText = Text(_shownFor);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.HtpTitle),
            content = _shownText,
            btnClose = true,
            btnBgClose = true,
        });
    }

    protected override void Update()
    {
        // Only while the box still shows this text: the box may since have been closed or reused.
        if (_shownText is null || !box.isShown || box.data.content != _shownText) return;
        var device = scene.Input.lastDevice;
        if (device == _shownFor) return;
        _shownFor = device;
        _shownText = Text(device);
        box.Setup(box.data with { content = _shownText });
    }

    private static string Text(InputDevice device) => HowToPlayText.For(device, ControlBindingService.instance.bindings);
}
