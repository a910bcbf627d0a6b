using System.Numerics;

namespace Tidewarden.Engine.Input;

public enum PointerPhase { Down, Move, Up }

/// <summary>One pointer event in screen pixels (origin top left). The mouse stands for touch.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position);

public enum KeyPhase { Down, Up }

public readonly record struct KeyEvent(KeyPhase Phase, Key Key);

/// <summary>The device a player touched last, so hints can show that device's controls.</summary>
public enum InputDevice { Pointer, Keyboard, Gamepad }

/// <summary>
/// The input of one frame: the events in the order they happened, plus the current pointer and keys.
/// Hosts fill it before the frame; it is emptied when the frame ends.
/// </summary>
public sealed class InputFrame
{
    private readonly List<PointerEvent> _pointerEvents = new(16);
    private readonly List<KeyEvent> _keyEvents = new(16);
    private readonly HashSet<Key> _held = [];

    public IReadOnlyList<PointerEvent> pointerEvents => _pointerEvents;
    public IReadOnlyList<KeyEvent> keyEvents => _keyEvents;
    public Vector2 pointerPosition { get; private set; }
    public bool pointerDown { get; private set; }

    /// <summary>Wheel movement this frame, in notches (positive away from the player).</summary>
    public float wheelDelta { get; private set; }

    /// <summary>The gamepad's left stick, each axis −1..1 past its dead zone, +y down as on screen.</summary>
    public Vector2 leftStick { get; private set; }

    public InputDevice lastDevice { get; private set; } = InputDevice.Pointer;

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WentDown(Key key)
    {
        foreach (var e in _keyEvents)
            if (e.Phase == KeyPhase.Down && e.Key == key) return true;
        return false;
    }

    public void PushPointer(PointerPhase phase, Vector2 position)
    {
        // A move with the same position as before carries nothing.
        if (phase == PointerPhase.Move && position == pointerPosition) return;
        _pointerEvents.Add(new PointerEvent(phase, position));
        pointerPosition = position;
        lastDevice = InputDevice.Pointer;
        if (phase == PointerPhase.Down) pointerDown = true;
        else if (phase == PointerPhase.Up) pointerDown = false;
    }

    public void PushKey(KeyPhase phase, Key key)
    {
        if (phase == KeyPhase.Down && !_held.Add(key)) return;
        if (phase == KeyPhase.Up && !_held.Remove(key)) return;
        _keyEvents.Add(new KeyEvent(phase, key));
        lastDevice = key.IsGamepad() ? InputDevice.Gamepad : InputDevice.Keyboard;
    }

    /// <summary>The stick's state this frame; the host clears its dead zone. A stick pushed counts as the gamepad used.</summary>
    public void SetLeftStick(Vector2 value)
    {
        if (value != Vector2.Zero) lastDevice = InputDevice.Gamepad;
        leftStick = value;
    }

    public void PushWheel(float notches) => wheelDelta += notches;

    internal void EndFrame()
    {
        _pointerEvents.Clear();
        _keyEvents.Clear();
        wheelDelta = 0;
    }
}
