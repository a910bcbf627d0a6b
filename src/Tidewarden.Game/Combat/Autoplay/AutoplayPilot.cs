using System.Numerics;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Bosses;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Progression.Abilities;

namespace Tidewarden.Game.Combat.Autoplay;

/// <summary>
/// A simple player for running the campaign unattended. It looks at the field the way a player sees it and
/// answers only with input pushed into the frame, through the keys or the pointer as chosen, so every rule of
/// the controls still applies: it steers under the nearest enemy (or away from an enemy shot about to reach the
/// boat), drops a bomb once it is over it, keeps a tracing salvo charging, and taps the first card and then the
/// confirm button when a combat ability is offered. With the field empty it tries each control in turn, which
/// also walks it through the tutorial's tips.
/// </summary>
public sealed class AutoplayPilot(PilotControls controls = PilotControls.Keys) : IAutoplay
{
    /// <summary>Field units of sideways distance inside which the boat counts as under its target.</summary>
    public float bombReach = 0.9f;

    /// <summary>Field units of distance the boat stops steering within.</summary>
    public float steerDeadZone = 0.25f;

    /// <summary>Enemy shots this close sideways and this far below the boat are steered away from.</summary>
    public float dodgeReach = 1.8f;

    public float dodgeDepth = 5f;

    /// <summary>Field units past a beam's burning range the boat keeps away from it.</summary>
    public float beamMargin = 0.4f;

    /// <summary>Seconds of game time each try of a control lasts while the field is empty.</summary>
    public float idleActionInterval = 0.8f;

    private static readonly PilotIntent[] IdleCycle =
    [
        new(-1, false, false, PilotSalvo.None), new(1, false, false, PilotSalvo.None),
        new(0, false, true, PilotSalvo.None), new(0, false, true, PilotSalvo.None), new(0, false, true, PilotSalvo.None),
        new(0, false, false, PilotSalvo.Tracing), new(0, false, false, PilotSalvo.Direct),
    ];

    private readonly IPilotControls _controls = controls == PilotControls.Pointer ? new PointerPilotControls() : new KeyPilotControls();
    private readonly ControlTapper _taps = new();
    private PilotIntent _idleAction;
    private int _idleStep;
    private float _idleTimer;

    /// <summary>Plays the frame: the picker when it is up, else the fight; with neither it lets go of what it holds.</summary>
    public bool Poll(InputFrame input, float frameSeconds)
    {
        if (_taps.Update(input, frameSeconds)) return true;
        if (CombatAbilitySelectionBehaviour.current is { isShown: true } picker)
        {
            if (!_controls.LetGo(input)) _taps.TryTap(input, PickTarget(picker));
            return true;
        }

        if (!IsFighting()) return _controls.LetGo(input);
        _controls.Apply(input, Decide(frameSeconds));
        return true;
    }

    private static bool IsFighting() =>
        CombatService.instance?.playerShip is { } ship && ship.IsAlive() && LevelService.instance?.runtimeLevel is { levelEnd: false };

    private PilotIntent Decide(float frameSeconds)
    {
        var ship = CombatService.instance.playerShip!;
        var boat = ship.fieldPosition;
        if (NearestEnemyX(boat.X) is not { } targetX) return Idle(frameSeconds);
        var dx = targetX - boat.X;
        var dodge = IncomingShotSide(boat);
        var steer = dodge != 0f ? (dodge > 0f ? -1 : 1) : MathF.Abs(dx) <= steerDeadZone ? 0 : MathF.Sign(dx);
        var bomb = MathF.Abs(dx) <= bombReach && ship.playerAttack.bombCount > 0;
        return new PilotIntent(steer, dodge != 0f, bomb, PilotSalvo.Tracing);
    }

    /// <summary>Each control of the cycle in turn; a salvo's turn lasts until its charge is over, a bomb's turn drops one.</summary>
    private PilotIntent Idle(float frameSeconds)
    {
        _idleTimer += frameSeconds;
        var charge = InputPanel.instance.longPressController;
        var salvoUnderWay = _idleAction.Salvo != PilotSalvo.None && (charge.isCharging || charge.chargedDone);
        if (_idleTimer < idleActionInterval || salvoUnderWay) return _idleAction with { Bomb = false };
        _idleTimer = 0f;
        _idleAction = IdleCycle[_idleStep];
        _idleStep = (_idleStep + 1) % IdleCycle.Length;
        return _idleAction;
    }

    /// <summary>The first card, then the confirm button once it shows.</summary>
    private static RectTransform? PickTarget(CombatAbilitySelectionBehaviour picker) =>
        picker.selectedId is null ? picker.cards[0].root : picker.btnConfirm.GetComponent<RectTransform>();

    /// <summary>
    /// The side (−1 left, +1 right) of the nearest threat about to reach the boat, or 0 when none is: an enemy shot
    /// close below, or a burning beam the boat stands in.
    /// </summary>
    private float IncomingShotSide(Vector3 boat)
    {
        var nearest = float.MaxValue;
        var side = 0f;
        foreach (var unit in CombatService.instance.units)
        {
            if (!unit.IsAlive()) continue;
            var p = unit.fieldPosition;
            if (unit.selfFlag == UnitCollision.CollisionFlag.EnemyProjectile)
            {
                if (p.Y > boat.Y || p.Y < boat.Y - dodgeDepth) continue;
                Consider(p.X - boat.X, dodgeReach);
            }
            else if (BurningBeam(unit) is var (x, range))
            {
                Consider(x - boat.X, range + beamMargin);
            }
        }

        return side;

        void Consider(float dx, float reach)
        {
            if (MathF.Abs(dx) > reach || MathF.Abs(dx) >= nearest) return;
            nearest = MathF.Abs(dx);
            side = dx >= 0f ? 1f : -1f;
        }
    }

    /// <summary>Where across a unit's beam burns and how far to each side it burns, if it does.</summary>
    private static (float x, float range)? BurningBeam(Unit unit) => unit.attack switch
    {
        LaserLauncherAttack { isFiring: true } launcher => (launcher.muzzlePosition.X, launcher.range),
        BossAttack { _laserTimer: > 0f, activeLaser: { } beam } boss => (beam.transform.position.X, boss.range),
        _ => null,
    };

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
