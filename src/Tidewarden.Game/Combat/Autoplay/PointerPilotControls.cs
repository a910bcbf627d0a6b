using System.Numerics;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Combat.Player;

namespace Tidewarden.Game.Combat.Autoplay;

/// <summary>
/// The pilot with one finger on the combat screen: a press dragged sideways steers, a press let go at once drops a
/// bomb, a press held still until the ring is full and let go fires a tracing salvo, or a direct one when the
/// charged finger is first pulled down. One finger does one thing at a time: getting out of a shot's way comes
/// first, then a charge under way is held to the end, then a wanted side, a bomb and a new charge, in that order.
/// </summary>
public sealed class PointerPilotControls : IPilotControls
{
    /// <summary>Screen pixels a steering finger is held to the side of its press, well past the dead zone.</summary>
    public float steerReach = 90f;

    /// <summary>Screen pixels a charged finger is pulled down to aim a direct salvo straight down.</summary>
    public float aimDepth = 160f;

    /// <summary>Where on the screen (as fractions of its size) a press may start, in order of preference.</summary>
    private static readonly Vector2[] PressSpots = [new(0.5f, 0.62f), new(0.35f, 0.62f), new(0.65f, 0.62f), new(0.5f, 0.8f)];

    private enum Gesture { Up, Steering, Charging, Tapping, Aiming }

    private Gesture _gesture;
    private Vector2 _pressedAt;
    private Vector2 _at;
    private int _steerSide;
    private bool _bombWanted;

    public void Apply(InputFrame input, PilotIntent intent)
    {
        _bombWanted |= intent.Bomb;
        var charge = InputPanel.instance.longPressController;
        switch (_gesture)
        {
            case Gesture.Tapping or Gesture.Aiming:
                Release(input);
                return;
            case Gesture.Charging when charge.chargedDone && intent.Salvo == PilotSalvo.Direct:
                MoveTo(input, _pressedAt + new Vector2(0f, aimDepth));
                _gesture = Gesture.Aiming;
                return;
            case Gesture.Charging when charge.chargedDone || !charge.isCharging:
                Release(input);
                return;
            case Gesture.Charging when !intent.Dodge && intent.Salvo != PilotSalvo.None:
                return;
        }

        if (intent.Steer != 0) Steer(input, intent.Steer);
        else if (_bombWanted) Begin(input, Gesture.Tapping);
        else if (intent.Salvo != PilotSalvo.None) Begin(input, Gesture.Charging);
        else if (_gesture != Gesture.Up) Release(input);
    }

    public bool LetGo(InputFrame input)
    {
        _bombWanted = false;
        if (_gesture == Gesture.Up) return false;
        Release(input);
        return true;
    }

    private void Steer(InputFrame input, int side)
    {
        switch (_gesture)
        {
            case Gesture.Up:
                // The press on its own frame; the finger moves off on the next, which also ends the charge it starts.
                Press(input);
                _gesture = Gesture.Steering;
                _steerSide = 0;
                return;
            case Gesture.Steering when _steerSide == side:
                return;
            default:
                MoveTo(input, _pressedAt + new Vector2(side * steerReach, 0f));
                _gesture = Gesture.Steering;
                _steerSide = side;
                return;
        }
    }

    /// <summary>
    /// Starts a press for the gesture, once the finger is free: a charge not yet full is let go where it was
    /// pressed (that is the tap), a steering finger lifts first.
    /// </summary>
    private void Begin(InputFrame input, Gesture gesture)
    {
        if (_gesture == gesture) return;
        if (_gesture != Gesture.Up)
        {
            Release(input);
            return;
        }

        Press(input);
        _gesture = gesture;
    }

    private void Press(InputFrame input)
    {
        _pressedAt = FreeSpot();
        _at = _pressedAt;
        input.PushPointer(PointerPhase.Down, _at);
    }

    private void MoveTo(InputFrame input, Vector2 to)
    {
        _at = to;
        input.PushPointer(PointerPhase.Move, to);
    }

    private void Release(InputFrame input)
    {
        var isTap = _gesture == Gesture.Tapping || (_gesture == Gesture.Charging && !InputPanel.instance.longPressController.chargedDone);
        if (isTap) _bombWanted = false;
        input.PushPointer(PointerPhase.Up, _at);
        _gesture = Gesture.Up;
    }

    /// <summary>The first press spot with no interface control over it, so the press reaches the combat screen.</summary>
    private static Vector2 FreeSpot()
    {
        var scene = InputPanel.instance.scene;
        foreach (var spot in PressSpots)
        {
            var at = spot * scene.ScreenSize;
            if (scene.Ui.HitTest(at) is null) return at;
        }

        return PressSpots[0] * scene.ScreenSize;
    }
}
