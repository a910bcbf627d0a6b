/*
 * Turns input enum values into on-screen text. Of returns finished text from the enum member's own
 * name, a fixed string or a lookup of the code LocalizedCode gives, while CodeOf returns only the
 * code and leaves the lookup to its caller. Nothing is cached, so a string from Of stays in the
 * language current at the call and must be asked for again after a change.
 */
using Tidewarden.Engine.Input;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Controls;

namespace Tidewarden.Game.Presentation.Settings.Bindings;

/// <summary>
/// What a key, a pad button and an action are called on screen: letters, digits and function keys as printed
/// on the key, the pad's buttons as printed on an Xbox-style pad, the rest in the current language.
/// </summary>
public static class KeyNames
{
    /// <summary>
    /// The ranges need the letters, function keys and digits to stay consecutive in the Key enum:
    /// Digit7 minus Digit0 gives 7. PadX loses its first three characters and becomes X.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z or >= Key.F1 and <= Key.F12 => key.ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(),
        Key.PadA or Key.PadB or Key.PadX or Key.PadY => key.ToString()[3..],
        Key.PadLeftBumper => "LB",
        Key.PadRightBumper => "RB",
        Key.PadLeftTrigger => "LT",
        Key.PadRightTrigger => "RT",
        Key.PadStart => "Start",
        Key.PadSelect => "Back",
        Key.PadLeftStick => "L3",
        Key.PadRightStick => "R3",
        Key.Escape => "Esc",
        _ => LocalizedCode(key) is { } code ? LocalizationService.instance.GetLocalizedText(code) : key.ToString(),
    };

    /// <summary>
    /// Null means the key has no translated name, and Of then falls back to the enum member's name.
    /// </summary>
    private static string? LocalizedCode(Key key) => key switch
    {
        Key.Space => LocCodes.Key_Space,
        Key.Enter => LocCodes.Key_Enter,
        Key.Backspace => LocCodes.Key_Backspace,
        Key.Tab => LocCodes.Key_Tab,
        Key.LeftShift => LocCodes.Key_LeftShift,
        Key.RightShift => LocCodes.Key_RightShift,
        Key.LeftControl => LocCodes.Key_LeftControl,
        Key.RightControl => LocCodes.Key_RightControl,
        Key.Up => LocCodes.Key_Up,
        Key.Down => LocCodes.Key_Down,
        Key.PadUp => LocCodes.Key_PadUp,
        Key.PadDown => LocCodes.Key_PadDown,
        Key.PadLeft => LocCodes.Key_PadLeft,
        Key.PadRight => LocCodes.Key_PadRight,
        _ => null,
    };

    /// <summary>
    /// FullScreen takes the default arm, so any action without an arm of its own gets the
    /// full-screen code.
    /// </summary>
    public static string CodeOf(ControlAction action) => action switch
    {
        ControlAction.SteerLeft => LocCodes.Action_SteerLeft,
        ControlAction.SteerRight => LocCodes.Action_SteerRight,
        ControlAction.Bomb => LocCodes.Action_Bomb,
        ControlAction.TracingSalvo => LocCodes.Action_TracingSalvo,
        ControlAction.DirectSalvo => LocCodes.Action_DirectSalvo,
        ControlAction.Pause => LocCodes.Action_Pause,
        _ => LocCodes.Action_FullScreen,
    };
}
