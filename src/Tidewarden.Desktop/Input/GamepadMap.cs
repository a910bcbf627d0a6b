using System.Numerics;
using Raylib_cs;
using Tidewarden.Engine.Input;

namespace Tidewarden.Desktop.Input;

/// <summary>
/// Raylib's gamepad buttons as the game's pad keys (named by their place on an Xbox-style pad), the triggers as
/// buttons once pulled far enough, and the left stick's radial dead zone.
/// </summary>
public static class GamepadMap
{
    /// <summary>
    /// The buttons read as buttons. The triggers are left out: some drivers report their button only at a full
    /// pull, so they are read from their axes (<see cref="Triggers"/>).
    /// </summary>
    public static readonly IReadOnlyList<(GamepadButton raylib, Key key)> Buttons =
    [
        (GamepadButton.RightFaceDown, Key.PadA), (GamepadButton.RightFaceRight, Key.PadB),
        (GamepadButton.RightFaceLeft, Key.PadX), (GamepadButton.RightFaceUp, Key.PadY),
        (GamepadButton.LeftFaceUp, Key.PadUp), (GamepadButton.LeftFaceDown, Key.PadDown),
        (GamepadButton.LeftFaceLeft, Key.PadLeft), (GamepadButton.LeftFaceRight, Key.PadRight),
        (GamepadButton.LeftTrigger1, Key.PadLeftBumper), (GamepadButton.RightTrigger1, Key.PadRightBumper),
        (GamepadButton.MiddleRight, Key.PadStart), (GamepadButton.MiddleLeft, Key.PadSelect),
        (GamepadButton.LeftThumb, Key.PadLeftStick), (GamepadButton.RightThumb, Key.PadRightStick),
    ];

    public static readonly IReadOnlyList<(GamepadAxis raylib, Key key)> Triggers =
    [
        (GamepadAxis.LeftTrigger, Key.PadLeftTrigger), (GamepadAxis.RightTrigger, Key.PadRightTrigger),
    ];

    /// <summary>How far the left stick must lean before it counts, as a share of its full travel.</summary>
    public const float StickDeadZone = 0.25f;

    /// <summary>
    /// Whether a trigger axis is pulled far enough to count as pressed. Drivers report a trigger either from −1
    /// (let go) to 1 or from 0 to 1; past 0.5 is at least half way on both, and a trigger at rest is below it on both.
    /// </summary>
    public static bool TriggerHeld(float axis) => axis > 0.5f;

    /// <summary>
    /// The stick past a round dead zone, rescaled so the first tilt beyond it starts from 0 and a full tilt
    /// reaches 1, in the direction the stick leans (a square stick's corners are brought back to length 1).
    /// </summary>
    public static Vector2 Stick(Vector2 raw)
    {
        var length = raw.Length();
        if (length <= StickDeadZone || !float.IsFinite(length)) return Vector2.Zero;
        var scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return raw / length * scaled;
    }
}
