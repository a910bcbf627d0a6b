using Tidewarden.Engine;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// The boat's destruction: the screen blinks, the boat goes down in an explosion, the controls let go, and
/// after the game flow's delay the revive is offered.
/// </summary>
public sealed class PlayerDeath : UnitDeath
{
    public ScreenBlinkBehaviour? blinkCanvasGroup;
    public string explosionId = "";

    /// <summary>Seconds the combat camera shakes at the destruction; 0 for none.</summary>
    public float shakeTime = 0.6f;

    public override void ResetState()
    {
        base.ResetState();
        blinkCanvasGroup?.StopBlink();
    }

    public override void DieUnsilent()
    {
        Vibration.VibrateShort();
        PlayerDead();
        if (shakeTime > 0f) CameraControllerBehaviour.instance?.ShakeCombatCam(shakeTime);
    }

    public override void DieSilent()
    {
        Log.Warning("PlayerDeath DieSilent");
        PlayerDead();
    }

    public void PlayerDead()
    {
        blinkCanvasGroup?.StartBlink();
        ((PlayerShip)self).playerMove.StartSink();
        // Effects whose pool the scene lacks are left out, as for the enemies.
        EnemyEffects.Spawn(explosionId, transform.position);
        InputPanel.instance?.Cancel();
        GameFlowService.instance.EnqueueEvent(GameFlowService.GameFlowEvent.OnPlayerDead, false);
    }
}
