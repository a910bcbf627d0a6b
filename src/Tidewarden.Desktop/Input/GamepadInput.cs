using System.Numerics;
using Raylib_cs;
using Tidewarden.Engine.Input;

namespace Tidewarden.Desktop.Input;

/// <summary>
/// The first gamepad Raylib reports: its buttons and triggers as pad key presses and releases, its left stick
/// past the dead zone. When the pad goes away, whatever it held is let go, so no button stays stuck down.
/// </summary>
internal sealed class GamepadInput
{
    private const int MaxPads = 4;
    private readonly HashSet<Key> _held = [];

    public void Poll(InputFrame input)
    {
        var pad = FirstPad();
        foreach (var (raylib, key) in GamepadMap.Buttons) Set(input, key, pad >= 0 && Raylib.IsGamepadButtonDown(pad, raylib));
        foreach (var (raylib, key) in GamepadMap.Triggers)
            Set(input, key, pad >= 0 && GamepadMap.TriggerHeld(Raylib.GetGamepadAxisMovement(pad, raylib)));
        input.SetLeftStick(pad < 0
            ? Vector2.Zero
            : GamepadMap.Stick(new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY))));
    }

    private static int FirstPad()
    {
        for (var pad = 0; pad < MaxPads; pad++)
            if (Raylib.IsGamepadAvailable(pad)) return pad;
        return -1;
    }

    private void Set(InputFrame input, Key key, bool down)
    {
        if (down && _held.Add(key)) input.PushKey(KeyPhase.Down, key);
        else if (!down && _held.Remove(key)) input.PushKey(KeyPhase.Up, key);
    }
}
