using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Weapons;
using Tidewarden.Game.Config;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// The charge of a long press and what a release does: a tap drops a bomb, a completed charge fires a tracing
/// salvo, or a direct salvo when the charged finger is dragged far enough downwards. Moving the boat before
/// the charge completes cancels it. The charge counts game time, so it stands still while paused.
/// </summary>
public sealed class LongPressController : Component
{
    public enum ReleaseAction { None, Bomb, TorTrace, TorDirectional }

    public ControllerViewBehaviour view = null!;
    public TouchViewBehaviour touchViewBehaviour = null!;

    /// <summary>Charge the salvo in steps: each whole step of the charge time is one more torpedo volley.</summary>
    public bool useDivCharge;

    public float divChargeMax = 1f;

    private float _chargeTime = 0.6f;
    private float _chargeTimer;

    public bool chargedDone { get; private set; }
    public bool isCharging { get; private set; }
    public float chargeTime => _chargeTime;
    public float chargeTimer => _chargeTimer;

    /// <summary>The configured time, shortened by the combat ability's percentage.</summary>
    public void SetChargeTime()
    {
        _chargeTime = ConfigService.instance.inputConfig.chargeTime;
        var reduce = CombatService.instance.playerAttri.cabModifier.torChargeTimeReduceAdd;
        if (reduce > 0) _chargeTime *= 1f - reduce / 100f;
    }

    protected override void Update()
    {
        if (!isCharging) return;
        _chargeTimer += GameTime.deltaTime;
        view.UpdateCharged(_chargeTime > 0f ? Math.Clamp(_chargeTimer / _chargeTime, 0f, 1f) : 1f);
        if (_chargeTimer < _chargeTime) return;
        chargedDone = true;
        isCharging = false;
    }

    /// <summary>A press at a screen point: a fresh charge starts there.</summary>
    public void OnPress(Vector2 screenPoint)
    {
        CancelCharge();
        isCharging = true;
        view.PlaceAt(screenPoint);
        touchViewBehaviour.Anchor(screenPoint);
    }

    /// <summary>The indicator stays under the finger.</summary>
    public void FollowPointer(Vector2 screenPoint) => view.PlaceAt(screenPoint);

    /// <summary>A drag beyond the dead zone: it cancels a charge under way, or aims a completed one.</summary>
    public void OnMoved(Vector2 delta)
    {
        if (!chargedDone)
        {
            CancelCharge();
            return;
        }

        if (delta.Length() > InputPanel.instance.noDirectionalTorpedoMagnitude)
        {
            touchViewBehaviour.Show(delta);
            if (delta.Y <= 0f) view.ShowDirectional(delta);
            else view.ShowIcon(true, false);
            return;
        }

        touchViewBehaviour.Hide();
        view.ShowIcon(true, false);
    }

    public void OnStopMove()
    {
        view.HideDirectional();
        touchViewBehaviour.Hide();
    }

    /// <summary>
    /// Lets go with the given aim (screen pixels, +y up). A short release fires nothing, except that from the
    /// pointer it is a tap that drops a bomb.
    /// </summary>
    public void OnRelease(Vector2 aim, bool tapDropsBomb)
    {
        var charged = chargedDone;
        var amount = (int)MathF.Floor(divChargeMax);
        if (useDivCharge && _chargeTime > 0f)
        {
            var steps = _chargeTimer / _chargeTime * divChargeMax;
            charged = steps >= 1f;
            amount = (int)MathF.Floor(steps);
        }

        var panel = InputPanel.instance;
        var action = DecideRelease(charged, aim, panel.ignoreDeltaMagnitude, panel.noDirectionalTorpedoMagnitude);
        if (action == ReleaseAction.Bomb && !tapDropsBomb) action = ReleaseAction.None;
        if (CombatService.instance.playerShip is { } ship) Fire(ship.playerAttack, action, aim, amount);
        CancelCharge();
    }

    private static void Fire(PlayerAttack attack, ReleaseAction action, Vector2 aim, int amount)
    {
        switch (action)
        {
            case ReleaseAction.Bomb:
                attack.TryUseBomb();
                break;
            case ReleaseAction.TorTrace:
                attack.TryUseTorTrace(amount);
                break;
            case ReleaseAction.TorDirectional:
                attack.TryUseTorDirectional(new Vector3(aim.X, aim.Y, 0f), amount);
                break;
        }
    }

    /// <summary>What a release does, from whether the charge completed and the drag since the press.</summary>
    public static ReleaseAction DecideRelease(bool charged, Vector2 delta, float deadZone, float directionalMagnitude)
    {
        var length = delta.Length();
        if (charged) return length > directionalMagnitude && delta.Y <= 0f ? ReleaseAction.TorDirectional : ReleaseAction.TorTrace;
        return length <= deadZone ? ReleaseAction.Bomb : ReleaseAction.None;
    }

    public void CancelCharge()
    {
        _chargeTimer = 0f;
        chargedDone = false;
        isCharging = false;
        view.UpdateCharged(0f);
        view.HideDirectional();
        touchViewBehaviour.Hide();
    }
}
