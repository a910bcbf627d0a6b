using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI;
using Tidewarden.Game.Progression;

namespace Tidewarden.Game.Combat;

/// <summary>
/// A simple player for running the campaign unattended. It looks at the field the way a player sees it and
/// answers only with keys and taps pushed into the frame's input, so every rule of the controls still applies:
/// it steers under the nearest enemy (or away from an enemy shot about to reach the boat), drops a bomb once it
/// is over it, keeps a tracing salvo charging on J and lets go when the charge is full, and picks the first card
/// when a combat ability is offered. With the field empty it tries each control in turn, which also walks it
/// through the tutorial's tips.
/// </summary>
public sealed class AutoplayPilot
{
    /// <summary>Field units of sideways distance inside which the boat counts as under its target.</summary>
    public float bombReach = 0.9f;

    /// <summary>Field units of distance the boat stops steering within.</summary>
    public float steerDeadZone = 0.25f;

    /// <summary>Enemy shots this close sideways and this far below the boat are steered away from.</summary>
    public float dodgeReach = 1.8f;

    public float dodgeDepth = 5f;

    /// <summary>Seconds of game time between two tries of a control while the field is empty.</summary>
    public float idleActionInterval = 0.8f;

    private static readonly Key[] IdleCycle = [Key.Left, Key.Right, Key.Space, Key.Space, Key.Space, Key.J, Key.K];

    private Key _steering = Key.None;
    private Key _charging = Key.None;
    private bool _spaceHeld;
    private Vector2? _releasePointerAt;
    private int _idleStep;
    private float _idleTimer;

    /// <summary>Decides this frame's input; called once before each frame with the frame's input.</summary>
    public void Poll(InputFrame input, float frameSeconds)
    {
        if (_releasePointerAt is { } at)
        {
            input.PushPointer(PointerPhase.Up, at);
            _releasePointerAt = null;
            return;
        }

        if (_spaceHeld)
        {
            input.PushKey(KeyPhase.Up, Key.Space);
            _spaceHeld = false;
        }

        if (CombatAbilitySelectionBehaviour.current is { isShown: true } picker)
        {
            ReleaseAll(input);
            Pick(picker, input);
            return;
        }

        var ship = CombatService.instance?.playerShip;
        if (ship is null || !ship.IsAlive() || LevelService.instance?.runtimeLevel is not { levelEnd: false })
        {
            ReleaseAll(input);
            return;
        }

        var boatX = ship.fieldPosition.X;
        if (NearestEnemyX(boatX) is { } targetX) Fight(input, boatX, targetX);
        else Idle(input, frameSeconds);
    }

    private void Fight(InputFrame input, float boatX, float targetX)
    {
        var dx = targetX - boatX;
        var dodge = IncomingShotSide(CombatService.instance.playerShip!.fieldPosition);
        if (dodge != 0f) Steer(input, dodge > 0f ? Key.Left : Key.Right);
        else Steer(input, MathF.Abs(dx) <= steerDeadZone ? Key.None : dx > 0f ? Key.Right : Key.Left);
        if (MathF.Abs(dx) <= bombReach && CombatService.instance.playerShip!.playerAttack.bombCount > 0) TapKey(input, Key.Space);
        KeepCharging(input, Key.J);
    }

    private void Idle(InputFrame input, float frameSeconds)
    {
        _idleTimer += frameSeconds;
        if (_charging != Key.None)
        {
            KeepCharging(input, _charging);
            return;
        }

        if (_idleTimer < idleActionInterval) return;
        _idleTimer = 0f;
        var key = IdleCycle[_idleStep];
        _idleStep = (_idleStep + 1) % IdleCycle.Length;
        switch (key)
        {
            case Key.Left or Key.Right:
                Steer(input, _steering == key ? Key.None : key);
                break;
            case Key.Space:
                Steer(input, Key.None);
                TapKey(input, Key.Space);
                break;
            default:
                Steer(input, Key.None);
                KeepCharging(input, key);
                break;
        }
    }

    /// <summary>Holds the charge key and lets go once the charge indicator is full.</summary>
    private void KeepCharging(InputFrame input, Key key)
    {
        if (_charging == Key.None)
        {
            _charging = key;
            input.PushKey(KeyPhase.Down, key);
            return;
        }

        if (!InputPanel.instance.longPressController.chargedDone && InputPanel.instance.longPressController.isCharging) return;
        input.PushKey(KeyPhase.Up, _charging);
        _charging = Key.None;
    }

    private void Steer(InputFrame input, Key key)
    {
        if (_steering == key) return;
        if (_steering != Key.None) input.PushKey(KeyPhase.Up, _steering);
        if (key != Key.None) input.PushKey(KeyPhase.Down, key);
        _steering = key;
    }

    private void TapKey(InputFrame input, Key key)
    {
        input.PushKey(KeyPhase.Down, key);
        _spaceHeld = true;
    }

    private void ReleaseAll(InputFrame input)
    {
        Steer(input, Key.None);
        if (_charging == Key.None) return;
        input.PushKey(KeyPhase.Up, _charging);
        _charging = Key.None;
    }

    /// <summary>The first card, then the confirm button once it shows; then it waits for the picker to close.</summary>
    private void Pick(CombatAbilitySelectionBehaviour picker, InputFrame input)
    {
        var target = picker.selectedId is null ? picker.cards[0].root
            : picker.btnConfirm.activeInHierarchy ? picker.btnConfirm.GetComponent<RectTransform>() : null;
        if (target is null) return;
        var at = target.GetScreenRect().center;
        input.PushPointer(PointerPhase.Down, at);
        _releasePointerAt = at;
    }

    /// <summary>The side (−1 left, +1 right) of the nearest enemy shot about to reach the boat, or 0 when none is.</summary>
    private float IncomingShotSide(Vector3 boat)
    {
        var nearest = float.MaxValue;
        var side = 0f;
        foreach (var unit in CombatService.instance.units)
        {
            if (unit.selfFlag != UnitCollision.CollisionFlag.EnemyProjectile || !unit.IsAlive()) continue;
            var p = unit.fieldPosition;
            var dx = p.X - boat.X;
            if (MathF.Abs(dx) > dodgeReach || p.Y > boat.Y || p.Y < boat.Y - dodgeDepth || MathF.Abs(dx) >= nearest) continue;
            nearest = MathF.Abs(dx);
            side = dx >= 0f ? 1f : -1f;
        }

        return side;
    }

    /// <summary>The x of the live enemy nearest the boat inside the field, if any.</summary>
    private static float? NearestEnemyX(float boatX)
    {
        var field = Config.ConfigService.instance.combatConfig.levelFieldParam;
        float? best = null;
        foreach (var unit in CombatService.instance.units)
        {
            if (!unit.isEnemy || !unit.IsAlive()) continue;
            var x = unit.fieldPosition.X;
            if (x < field.boundLeft || x > field.boundRight) continue;
            if (best is null || MathF.Abs(x - boatX) < MathF.Abs(best.Value - boatX)) best = x;
        }

        return best;
    }
}
