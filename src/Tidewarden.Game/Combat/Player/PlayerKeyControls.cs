using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Presentation.Models;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// The desktop's keys beside the mouse, on the same operations as the touch gestures: ←/→ or A/D steer,
/// Space drops a bomb, holding J charges a tracing salvo and holding K a direct salvo aimed straight down,
/// each fired on letting go. The keys act on the touches' rule: not while the fight is held or covered. With
/// no finger to sit under, the charge indicator rides beside the hull, on the side with more room.
/// </summary>
public sealed class PlayerKeyControls : Component, IKeyHandler
{
    /// <summary>The aim of K's salvo, in screen pixels with +y up: straight down, as long as the longest aim.</summary>
    public float keyAimLength = 450f;

    private bool _left;
    private bool _right;
    private Key _chargeKey = Key.None;

    /// <summary>−1 while only a left key is held, +1 while only a right key is, else 0; 0 while the controls are off.</summary>
    public float steer => accepted ? (_right ? 1f : 0f) - (_left ? 1f : 0f) : 0f;

    private static bool accepted => GameFlowService.instance.IsPlayerInputAccepted();

    private Vector2 downAim => new(0f, -keyAimLength);

    public void OnKey(KeyEvent keyEvent)
    {
        var down = keyEvent.Phase == KeyPhase.Down;
        switch (keyEvent.Key)
        {
            case Key.Left or Key.A:
                _left = down;
                break;
            case Key.Right or Key.D:
                _right = down;
                break;
            case Key.Space when down && accepted:
                CombatService.instance.playerShip?.playerAttack.TryUseBomb();
                break;
            case Key.J or Key.K when down:
                StartCharge(keyEvent.Key);
                break;
            case Key.J or Key.K when keyEvent.Key == _chargeKey:
                Release();
                break;
        }
    }

    /// <summary>Screen pixels between the hull's end and the charged ring.</summary>
    public float indicatorGap = 16f;

    protected override void Update()
    {
        if (_chargeKey == Key.None) return;
        var view = InputPanel.instance.longPressController.view;
        view.PlaceAt(BesideBoat());
        if (_chargeKey == Key.K && InputPanel.instance.longPressController.chargedDone && !view.directionalShown)
            view.ShowDirectional(downAim);
    }

    private void StartCharge(Key key)
    {
        if (_chargeKey != Key.None || !accepted) return;
        _chargeKey = key;
        InputPanel.instance.longPressController.OnPress(BesideBoat());
    }

    private void Release()
    {
        var key = _chargeKey;
        _chargeKey = Key.None;
        // Let go while the controls are off: nothing fires and no charge is left behind.
        if (!accepted)
        {
            InputPanel.instance.Cancel();
            return;
        }

        InputPanel.instance.longPressController.OnRelease(key == Key.K ? downAim : Vector2.Zero, tapDropsBomb: false);
    }

    /// <summary>At the waterline, the indicator's rings (K's aim ring too) clear of the bow or the stern.</summary>
    public Vector2 BesideBoat()
    {
        var size = scene.ScreenSize;
        if (CombatService.instance.playerShip is not { } ship || scene.activeCamera is not { } camera) return size * 0.5f;
        var at = ship.transform.position;
        var centre = camera.WorldToScreenPoint(at, size);
        var end = camera.WorldToScreenPoint(at + new Vector3(BoatModel.Length * 0.5f, 0f, 0f), size);
        var reach = MathF.Abs(end.X - centre.X) + InputPanel.instance.longPressController.view.RadiusOnScreen(_chargeKey == Key.K) + indicatorGap;
        var side = centre.X > size.X * 0.5f ? -1f : 1f;
        return new Vector2(centre.X + side * reach, centre.Y);
    }
}
