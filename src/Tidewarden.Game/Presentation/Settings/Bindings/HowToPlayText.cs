using Tidewarden.Engine.Input;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Controls;

namespace Tidewarden.Game.Presentation.Settings.Bindings;

/// <summary>How to play for the device the player used last: the gestures for touch and mouse, the bound keys or pad buttons otherwise.</summary>
public static class HowToPlayText
{
    public static string For(InputDevice device, ControlBindings bindings)
    {
        var texts = LocalizationService.instance;
        if (device == InputDevice.Pointer) return texts.GetLocalizedText(LocCodes.HtpContent);
        var column = device == InputDevice.Gamepad ? ControlDevice.Gamepad : ControlDevice.Keyboard;
        var names = ControlBindings.Actions.Select(action => (object)KeyNames.Of(bindings.Of(action, column))).ToArray();
        return texts.GetLocalizedTextFormatted(column == ControlDevice.Gamepad ? LocCodes.HtpPad : LocCodes.HtpKeys, names);
    }
}
