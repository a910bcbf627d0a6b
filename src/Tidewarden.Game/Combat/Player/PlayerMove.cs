using System.Numerics;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// Moves the boat left and right at the surface, keeps it within the field's x range while it is steered,
/// rocks its hull, and sinks it when it is destroyed.
/// </summary>
public sealed class PlayerMove : UnitMove
{
    /// <summary>The x range, in world units, that the boat stays within.</summary>
    public float boundMin;

    public float boundMax;

    public HullRocking? floatingBehaviour;

    private bool _isSinking;
    private bool _sinkRotateXDir;
    private float _sinkRotateZFactor;
    private float _sinkRotateYFactor;
    private float _sinkSpeed;
    private float _sinkRotateXSpeed;

    public bool isSinking => _isSinking;

    private static CombatConfig.SinkParam sinkParam => ConfigService.instance.combatConfig.playerSinkParam;

    protected override void Tick()
    {
        if (_isSinking)
        {
            Sink();
            return;
        }

        if (!self.IsAlive()) return;
        floatingBehaviour?.Rock();
        if (!GameFlowService.instance.IsGameplayControlEnabled()) return;
        var p = transform.position;
        transform.position = p with { X = Math.Clamp(p.X, boundMin, boundMax) };
    }

    public override void ResetState()
    {
        base.ResetState();
        _isSinking = false;
    }

    public override void MoveLeft()
    {
        base.MoveLeft();
        LevelTutorialService.instance.ProgressTuto_MoveLeft();
    }

    public override void MoveRight()
    {
        base.MoveRight();
        LevelTutorialService.instance.ProgressTuto_MoveRight();
    }

    /// <summary>Starts going down, tumbling one of four ways at random.</summary>
    public void StartSink()
    {
        if (_isSinking) return;
        var p = sinkParam;
        var random = scene.Random;
        _isSinking = true;
        _sinkSpeed = 0f;
        _sinkRotateXSpeed = 0f;
        _sinkRotateXDir = random.Value < 0.5f;
        _sinkRotateZFactor = random.Value < 0.5f ? p.rotateZFactor : -p.rotateZFactor;
        _sinkRotateYFactor = random.Value < 0.5f ? p.rotateYFactor : -p.rotateYFactor;
        EnemyEffects.Spawn(p.effectId, transform.position);
    }

    /// <summary>One step down: faster and faster, turning over up to the top rate.</summary>
    public void Sink()
    {
        var p = sinkParam;
        var dt = GameTime.deltaTime;
        _sinkSpeed += p.acc * dt;
        _sinkRotateXSpeed = MathF.Min(p.rotateXSpeedMax, _sinkRotateXSpeed + p.rotateAcc * dt);
        transform.position -= new Vector3(0f, _sinkSpeed * dt, 0f);
        var turn = new Vector3((_sinkRotateXDir ? 1f : -1f) * _sinkRotateXSpeed * dt, _sinkRotateYFactor * dt, _sinkRotateZFactor * dt);
        transform.localRotation = Quaternion.Normalize(transform.localRotation * EulerAngles.ToQuaternion(turn));
    }
}
