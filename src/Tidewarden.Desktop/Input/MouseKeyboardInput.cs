using Raylib_cs;
using Tidewarden.Engine.Input;

namespace Tidewarden.Desktop.Input;

/// <summary>
/// The mouse stands for touch: the left button presses, drags and lifts one pointer. Keys go through
/// <see cref="KeyMap"/>. Raylib reads buttons and keys as a state once a frame, so a press released before
/// the next frame (a quick touchpad tap) leaves no trace there; such clicks come from the raw device events,
/// such keys from Raylib's queue of pressed keys, and both reach the frame as a press and a release.
/// </summary>
internal sealed class MouseKeyboardInput(RawClickWatch rawClicks)
{
    public void Poll(InputFrame input)
    {
        var position = Raylib.GetMousePosition();
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (pressed) input.PushPointer(PointerPhase.Down, position);
        else if (held) input.PushPointer(PointerPhase.Move, position);
        if (released) input.PushPointer(PointerPhase.Up, position);

        var clicks = rawClicks.TakeClicks();
        if (!pressed && !released && !held && Raylib.IsCursorOnScreen())
        {
            for (var i = 0; i < clicks; i++)
            {
                input.PushPointer(PointerPhase.Down, position);
                input.PushPointer(PointerPhase.Up, position);
            }
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.PushWheel(wheel);

        foreach (var (raylibKey, key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(raylibKey)) input.PushKey(KeyPhase.Down, key);
            if (Raylib.IsKeyReleased(raylibKey)) input.PushKey(KeyPhase.Up, key);
        }

        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var raylibKey = (KeyboardKey)code;
            if (Raylib.IsKeyPressed(raylibKey) || Raylib.IsKeyDown(raylibKey) || KeyMap.Of(raylibKey) is not { } key) continue;
            input.PushKey(KeyPhase.Down, key);
            input.PushKey(KeyPhase.Up, key);
        }
    }
}
