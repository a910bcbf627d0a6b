namespace Tidewarden.Engine.Input;

/// <summary>
/// The keys the game knows; hosts map their own key codes onto these. A gamepad's buttons are keys too
/// (named by their place on an Xbox-style pad), so bindings, handlers and tests treat both devices alike.
/// </summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Left, Right, Up, Down,
    Space, Enter, Escape, Backspace, Tab,
    LeftShift, RightShift, LeftControl, RightControl,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    PadA, PadB, PadX, PadY,
    PadUp, PadDown, PadLeft, PadRight,
    PadLeftBumper, PadRightBumper, PadLeftTrigger, PadRightTrigger,
    PadStart, PadSelect, PadLeftStick, PadRightStick,
}

public static class KeyDevices
{
    public static bool IsGamepad(this Key key) => key >= Key.PadA;
}
