using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// Steers the boat from the controls: a drag beyond the dead zone, or a held arrow key, runs it at full
/// speed towards that side. A completed charge aims instead of steering.
/// </summary>
public sealed class PlayerAi : UnitAi
{
    /// <summary>Screen pixels of sideways drag that count as a direction.</summary>
    public float MoveInputThreshold = 0.1f;

    /// <summary>The keyboard and the gamepad, on the same path as the drag.</summary>
    public PlayerControls? keyControls;

    protected override void Tick()
    {
        if (GameFlowService.instance.IsGameplayControlEnabled()) MovePlayerShip();
    }

    public void MovePlayerShip()
    {
        var panel = InputPanel.instance;
        if (panel.IsChargedDone()) return;
        var side = panel.DragRangeValid() ? panel.delta.X : keyControls?.steer ?? 0f;
        var move = ((PlayerShip)self).playerMove;
        if (side > MoveInputThreshold) move.MoveRight();
        else if (side < -MoveInputThreshold) move.MoveLeft();
    }
}
