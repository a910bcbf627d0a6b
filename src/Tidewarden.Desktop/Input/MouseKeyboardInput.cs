using Raylib_cs;
using Tidewarden.Engine.Input;

namespace Tidewarden.Desktop.Input;

/// <summary>The mouse stands for touch: the left button presses, drags and lifts one pointer. Keys go through <see cref="KeyMap"/>.</summary>
public sealed class MouseKeyboardInput
{
    public void Poll(InputFrame input)
    {
        var position = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PushPointer(PointerPhase.Down, position);
        else if (Raylib.IsMouseButtonDown(MouseButton.Left)) input.PushPointer(PointerPhase.Move, position);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PushPointer(PointerPhase.Up, position);

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.PushWheel(wheel);

        foreach (var (raylibKey, key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyPressed(raylibKey)) input.PushKey(KeyPhase.Down, key);
            if (Raylib.IsKeyReleased(raylibKey)) input.PushKey(KeyPhase.Up, key);
        }
    }
}
