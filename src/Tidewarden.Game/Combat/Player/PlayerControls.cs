using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Presentation.Models;
using Tidewarden.Game.Shell.Controls;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// The keyboard and the gamepad beside the touch, on the same operations as the gestures, through the player's
/// bindings: steer left and right (the arrow keys and the left stick too), drop a bomb, hold to charge a tracing
/// salvo or a direct one, each fired on letting go; the direct salvo goes where the stick points, straight down
/// without it. The controls act on the touches' rule: not while the fight is held or covered. With no finger
/// to sit under, the charge indicator rides beside the hull, on the side with more room.
/// </summary>
public sealed class PlayerControls : Component, IKeyHandler
{
    /// <summary>The aim of a direct salvo, in screen pixels with +y up: as long as the longest aim, straight down unless the stick leans.</summary>
    public float keyAimLength = 450f;

    /// <summary>How far the stick must lean (after its dead zone) to aim instead of leaving the aim straight down.</summary>
    public float stickAimThreshold = 0.2f;

    /// <summary>Screen pixels between the hull's end and the charged ring.</summary>
    public float indicatorGap = 16f;

    private Key _chargeKey = Key.None;
    private ControlAction _chargeAction;

    private static ControlBindings bindings => ControlBindingService.instance.bindings;

    private static bool accepted => GameFlowService.instance.IsPlayerInputAccepted();

    /// <summary>−1 while only the left side is held, +1 while only the right is, the stick's lean otherwise; 0 while the controls are off.</summary>
    public float steer
    {
        get
        {
            if (!accepted) return 0f;
            var input = scene.Input;
            var side = (Held(input, ControlAction.SteerRight, Key.Right) ? 1f : 0f) - (Held(input, ControlAction.SteerLeft, Key.Left) ? 1f : 0f);
            return side != 0f ? side : input.leftStick.X;
        }
    }

    private static bool Held(InputFrame input, ControlAction action, Key arrow) =>
        input.IsHeld(arrow) || input.IsHeld(bindings.Of(action, ControlDevice.Keyboard)) || input.IsHeld(bindings.Of(action, ControlDevice.Gamepad));

    public void OnKey(KeyEvent keyEvent)
    {
        var key = keyEvent.Key;
        if (keyEvent.Phase == KeyPhase.Up)
        {
            if (key == _chargeKey) Release();
            return;
        }

        var action = bindings.ActionOf(key);
        if (action == ControlAction.Bomb && accepted) CombatService.instance.playerShip?.playerAttack.TryUseBomb();
        else if (action is ControlAction.TracingSalvo or ControlAction.DirectSalvo) StartCharge(key, action.Value);
    }

    protected override void Update()
    {
        if (_chargeKey == Key.None) return;
        var view = InputPanel.instance.longPressController.view;
        view.PlaceAt(BesideBoat());
        if (_chargeAction == ControlAction.DirectSalvo && InputPanel.instance.longPressController.chargedDone) view.ShowDirectional(Aim());
    }

    private void StartCharge(Key key, ControlAction action)
    {
        if (_chargeKey != Key.None || !accepted) return;
        _chargeKey = key;
        _chargeAction = action;
        InputPanel.instance.longPressController.OnPress(BesideBoat());
    }

    private void Release()
    {
        var action = _chargeAction;
        _chargeKey = Key.None;
        // Let go while the controls are off: nothing fires and no charge is left behind.
        if (!accepted)
        {
            InputPanel.instance.Cancel();
            return;
        }

        InputPanel.instance.longPressController.OnRelease(action == ControlAction.DirectSalvo ? Aim() : Vector2.Zero, tapDropsBomb: false);
    }

    /// <summary>
    /// The direct salvo's aim: along the stick while it leans, straight down otherwise. A stick leaning upwards
    /// aims level to its side, since torpedoes run under water.
    /// </summary>
    public Vector2 Aim()
    {
        var stick = scene.Input.leftStick;
        var aim = new Vector2(stick.X, MathF.Min(0f, -stick.Y));
        return aim.Length() < stickAimThreshold ? new Vector2(0f, -keyAimLength) : Vector2.Normalize(aim) * keyAimLength;
    }

    /// <summary>At the waterline, the indicator's rings (the direct salvo's aim ring too) clear of the bow or the stern.</summary>
    public Vector2 BesideBoat()
    {
        var size = scene.ScreenSize;
        if (CombatService.instance.playerShip is not { } ship || scene.activeCamera is not { } camera) return size * 0.5f;
        var at = ship.transform.position;
        var centre = camera.WorldToScreenPoint(at, size);
        var end = camera.WorldToScreenPoint(at + new Vector3(BoatModel.Length * 0.5f, 0f, 0f), size);
        var reach = MathF.Abs(end.X - centre.X) +
            InputPanel.instance.longPressController.view.RadiusOnScreen(_chargeAction == ControlAction.DirectSalvo && _chargeKey != Key.None) + indicatorGap;
        var side = centre.X > size.X * 0.5f ? -1f : 1f;
        return new Vector2(centre.X + side * reach, centre.Y);
    }
}
