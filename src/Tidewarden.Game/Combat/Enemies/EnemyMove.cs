using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Config;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// An enemy's travel: it starts just outside the field, optionally glides in at an angle from in front of or
/// behind the play plane, crosses at its speed with an optional bob, leaves silently beyond the far bound,
/// and sinks tumbling when destroyed.
/// </summary>
public class EnemyMove : UnitMove
{
    /// <summary>How far below its start a sinking wreck goes before it counts as gone, when no kill zone took it.</summary>
    public const float SunkDepth = 30f;

    public float _sizeFactor = 1f;
    public bool hasFloat;
    public float floatFreq = 1f;
    public float floatAmplitude = 1f;
    public float _floatOffsetTime;
    public bool goingRight;
    public bool _spawnFromNear;
    public bool _spawnFromFar;
    public float _spawnHeight;
    public float _showUpTime;
    public float _showUpTimer;
    public float _showUpSpeed;
    public bool _isSinking;
    public bool _sinkRotateXDir;
    public float _sinkRotateZFactor;
    public float _sinkRotateYFactor;
    public float _sinkSpeed;
    public float _sinkRotateXSpeed;
    public bool _simpleSpawn;
    public bool _disableAlignDir;

    private Vector3 _sinkAngles;
    private float _sinkStartY;
    private float _turnTimer;
    private float _turnDuration;
    private float _turnFromYaw;
    private float _turnToYaw;

    protected static CombatConfig.LevelFieldParam fieldParam => ConfigService.instance.combatConfig.levelFieldParam;

    /// <summary>The enemy's length on the field.</summary>
    protected float length => fieldParam.sizeLengthFactor * _sizeFactor;

    public void SetSpawnPosition(float sizeFactor, bool goRight, float spawnHeight, bool spawnFromNear, bool spawnFromFar)
    {
        _simpleSpawn = false;
        _spawnHeight = spawnHeight;
        goingRight = goRight;
        _spawnFromNear = spawnFromNear;
        _sizeFactor = sizeFactor;
        _spawnFromFar = spawnFromFar;
    }

    /// <summary>Position and direction are the caller's.</summary>
    public void SetSimpleSpawn() => _simpleSpawn = true;

    public override void ResetState()
    {
        _isSinking = false;
        transform.localRotation = Euler(0f, 90f, 0f);
        _disableAlignDir = false;
        _turnTimer = 0f;
        if (_simpleSpawn) return;
        if (modelTransform != transform) modelTransform.localRotation = Euler(0f, goingRight ? 0f : 180f, 0f);
        if (hasFloat) _floatOffsetTime = self.scene.Random.Range(0f, 3f);
        dir = goingRight ? Vector3.UnitX : -Vector3.UnitX;
        _showUpTimer = 0f;
        var f = fieldParam;
        var depth = f.z;
        if ((_spawnFromNear || _spawnFromFar) && Speed > 0f)
        {
            _showUpTime = _showUpTimer = f.ShowUpDistX / Speed;
            _showUpSpeed = f.ShowUpDistZ * 2f / _showUpTime;
            depth = _spawnFromNear ? f.z - f.ShowUpDistZ : f.z + f.ShowUpDistZ;
        }

        transform.position = new Vector3(goingRight ? f.boundLeft - length : f.boundRight + length, _spawnHeight, depth);
    }

    protected override void Tick()
    {
        if (_isSinking)
        {
            Sink();
            return;
        }

        TurnStep();
        Move();
        CheckDieBound();
    }

    public override void Move()
    {
        if (!self.IsAlive()) return;
        if (_showUpTimer > 0f) ShowUp();
        else BasicMove();
    }

    public override void AlignDir(Vector3 d)
    {
        if (!_disableAlignDir) base.AlignDir(d);
    }

    /// <summary>Pulls the enemy into the play plane while it crosses.</summary>
    public virtual void BasicMove()
    {
        var p = transform.position;
        transform.position = p with { Z = p.Z * 0.95f };
        shipFloat();
        Translate(dir);
    }

    /// <summary>Enters at an angle that flattens as the show-up timer runs down.</summary>
    public virtual void ShowUp()
    {
        _showUpTimer = Math.Max(0f, _showUpTimer - GameTime.deltaTime);
        var s = _showUpTime > 0f ? _showUpSpeed * (_showUpTimer / _showUpTime) : 0f;
        shipFloat();
        var v = _spawnFromNear ? dir with { Z = dir.Z + s } : dir with { Z = dir.Z - s };
        Translate(Vector3.Normalize(v));
    }

    public void shipFloat()
    {
        if (!hasFloat) return;
        var rise = GameTime.deltaTime * floatAmplitude * MathF.Sin(GameTime.time * floatFreq - _floatOffsetTime);
        transform.position += new Vector3(0f, rise, 0f);
    }

    /// <summary>Beyond the far bound the enemy leaves without a fight: no loot, no score.</summary>
    public void CheckDieBound()
    {
        var x = transform.position.X;
        var f = fieldParam;
        var margin = 0.9f * length;
        if ((goingRight && x > f.boundRight + margin) || (!goingRight && x < f.boundLeft - margin))
            self.death?.Die(true);
    }

    /// <summary>
    /// Turns the model round over <paramref name="duration"/> seconds. The travel side flips at once but the
    /// enemy keeps its old heading until the turn is done.
    /// </summary>
    public virtual void TurnBack(float duration)
    {
        _disableAlignDir = true;
        var model = modelTransform;
        _turnFromYaw = YawOf(model.localRotation);
        _turnToYaw = goingRight ? 180f : 0f;
        goingRight = !goingRight;
        _turnDuration = Math.Max(0f, duration);
        _turnTimer = _turnDuration;
        if (_turnDuration <= 0f) EndTurn();
    }

    public void Teleport(bool pGoingRight, Vector3 targetPos)
    {
        transform.position = targetPos;
        goingRight = pGoingRight;
        _disableAlignDir = false;
        dir = goingRight ? Vector3.UnitX : -Vector3.UnitX;
    }

    public void StartSink()
    {
        var p = ConfigService.instance.combatConfig.enemySinkParam;
        var random = self.scene.Random;
        _isSinking = true;
        _sinkSpeed = 0f;
        _sinkRotateXSpeed = 0f;
        _sinkRotateXDir = random.Value < 0.5f;
        _sinkRotateZFactor = random.Range(-p.rotateZFactor, p.rotateZFactor);
        _sinkRotateYFactor = random.Range(-p.rotateYFactor, p.rotateYFactor);
        _sinkAngles = Vector3.Zero;
        _sinkStartY = transform.position.Y;
        EnemyEffects.Spawn(p.effectId, transform.position);
    }

    /// <summary>
    /// Straight down, tumbling. A wreck that no kill zone takes is handed back once it is far below where it
    /// sank, so a field without a kill zone beneath never keeps wrecks for ever.
    /// </summary>
    public void Sink()
    {
        var p = ConfigService.instance.combatConfig.enemySinkParam;
        var dt = GameTime.deltaTime;
        _sinkSpeed += p.acc * dt;
        _sinkRotateXSpeed = Math.Min(p.rotateXSpeedMax, _sinkRotateXSpeed + p.rotateAcc * dt);
        transform.position -= new Vector3(0f, _sinkSpeed * dt, 0f);
        _sinkAngles += new Vector3((_sinkRotateXDir ? 1f : -1f) * _sinkRotateXSpeed * dt, _sinkRotateYFactor * dt, _sinkRotateZFactor * dt);
        transform.localRotation = Euler(_sinkAngles.X, 90f + _sinkAngles.Y, _sinkAngles.Z);
        if (transform.position.Y < _sinkStartY - SunkDepth) self.Recycle();
    }

    public bool isSinking => _isSinking;

    protected Tidewarden.Engine.Transform modelTransform => rotateAlignMove?.model ?? rotateAlignMove?.transform ?? transform;

    private void TurnStep()
    {
        if (_turnTimer <= 0f) return;
        _turnTimer -= GameTime.deltaTime;
        var t = _turnDuration > 0f ? 1f - Math.Max(0f, _turnTimer) / _turnDuration : 1f;
        modelTransform.localRotation = Euler(0f, _turnFromYaw + (_turnToYaw - _turnFromYaw) * t, 0f);
        if (_turnTimer <= 0f) EndTurn();
    }

    private void EndTurn()
    {
        _turnTimer = 0f;
        modelTransform.localRotation = Euler(0f, _turnToYaw, 0f);
        dir = goingRight ? Vector3.UnitX : -Vector3.UnitX;
        _disableAlignDir = false;
        OnTurnEnded();
    }

    /// <summary>The model has finished turning round.</summary>
    protected virtual void OnTurnEnded()
    {
    }

    protected static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180f, x * MathF.PI / 180f, z * MathF.PI / 180f);

    private static float YawOf(Quaternion q)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, q);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
