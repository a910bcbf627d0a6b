using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Config;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// A torpedo's flight. It speeds up to its top speed, holds its course for a moment after launch (sinking
/// away from the tube when dropped), then a tracing torpedo turns towards its target at a rate that grows with
/// its speed. A direct one may weave across its course. It expires silently when its life runs out.
/// Its speed also scales the step of <see cref="UnitMove.Translate"/>, so it covers speed² units a second.
/// </summary>
public sealed class TorpedoMove : UnitMove
{
    /// <summary>Depth lost per depth fix: the torpedo is pulled into the play plane.</summary>
    private const float DepthKeep = 0.95f;

    /// <summary>Turning rate in radians per second at top speed.</summary>
    public float angularSpeed = 10f;

    public float acc = 10f;
    public float speedMax = 4f;
    public float startSpeed;

    /// <summary>Seconds after launch without steering.</summary>
    public float nonRotateTime = 0.25f;

    /// <summary>When above 0, steering stops after this many seconds.</summary>
    public float stopRotateTime;

    public bool useWave;

    /// <summary>Slowing of the sinking after a drop launch, per second.</summary>
    public float dropDec = 2f;

    public float lifeTime = 9f;
    public SearchTargetType searchTargetType;

    private Unit? _target;
    private Vector3 _primeDir;
    private float _rotateTimer;
    private bool _drop;
    private float _waveStartTime;
    private readonly float _waveAmplitude = 1.8f;
    private readonly float _waveFreq = 7f;
    private float _waveOffset;
    private Vector3 _wavePerpendicularDir;
    private float _dropSpeed;
    private float _lifeTimer;

    public Unit? target => _target;

    public Vector3 primeDir => _primeDir;

    public bool isDropping => _drop;

    /// <summary>The weave's phase in radians.</summary>
    public float waveOffset => _waveOffset;

    public Vector3 wavePerpendicularDir => _wavePerpendicularDir;

    private Torpedo torpedo => (Torpedo)self;

    public float GetCurrentAngularSpeed() => speedMax > 0f ? angularSpeed * Speed / speedMax : 0f;

    /// <summary>
    /// The launch direction in the play plane, and the weave axis square to it. The axis is kept whether or not
    /// this launch weaves, so that a launch that switches the weave on never weaves along a stale axis.
    /// </summary>
    public void SetPrimeDir(Vector3 pDir)
    {
        _primeDir = pDir;
        _wavePerpendicularDir = Turning.NormalizedOr(Vector3.Cross(pDir, -Vector3.UnitZ), Vector3.Zero);
    }

    public void SetDrop(float dropStartSpeed, float pNoRotateTime)
    {
        _dropSpeed = dropStartSpeed;
        _drop = true;
        nonRotateTime = pNoRotateTime;
    }

    /// <summary>Starts the weave now at a phase given in turns; like the axis, it is kept for a weave switched on later.</summary>
    public void SetWave(float turnOffset)
    {
        _waveStartTime = GameTime.time;
        _waveOffset = turnOffset * 2f * MathF.PI;
    }

    /// <summary>Keeps a live target; otherwise takes the nearest of the sought kind, or none.</summary>
    public void SearchTarget()
    {
        if (_target is not null && _target.IsAlive()) return;
        var combat = CombatService.instance;
        _target = TargetSearch.Find(searchTargetType, combat.units, combat.playerShip, transform.position, fieldParam);
    }

    /// <summary>Every launch starts afresh: speed, life, steering and target, and a direct torpedo's aim.</summary>
    public override void ResetState()
    {
        _rotateTimer = 0f;
        Speed = startSpeed;
        _lifeTimer = lifeTime;
        _drop = false;
        _target = null;
        if (torpedo.torType == Torpedo.TorType.Trace)
        {
            useWave = false;
            SearchTarget();
        }
        else AimAtBoat();
    }

    protected override void Tick()
    {
        var dt = GameTime.deltaTime;
        _lifeTimer -= dt;
        if (_lifeTimer < 0f)
        {
            Expire();
            return;
        }

        // The step that crosses the top speed may overshoot it; the next one settles on it.
        if (Speed < speedMax) Speed += acc * dt;
        else Speed = speedMax;

        _rotateTimer += dt;
        if (nonRotateTime > 0f && _rotateTimer < nonRotateTime)
        {
            Drop(dt);
            FixDepth();
        }
        else if (stopRotateTime > 0f && _rotateTimer > stopRotateTime) FixDepth();
        else Rotate(dt);

        dir = Turning.NormalizedOr(dir, _primeDir) * Speed;
        Move();
    }

    public override void Move()
    {
        Translate(dir);
        if (!useWave) return;
        var t = GameTime.time - _waveStartTime;
        var w = MathF.Sin(t * _waveFreq + _waveOffset) * _waveAmplitude * GameTime.deltaTime;
        if (t < 1f) w *= t;
        transform.position += _wavePerpendicularDir * w;
    }

    private void Expire()
    {
        if (self.death is not null) self.death.Die(true);
        else self.Recycle();
    }

    private void Drop(float dt)
    {
        if (!_drop) return;
        _dropSpeed = MathF.Max(0f, _dropSpeed - dt * dropDec);
        transform.position -= new Vector3(0f, _dropSpeed * dt, 0f);
    }

    private void FixDepth()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, p.Z * DepthKeep);
    }

    private void Rotate(float dt)
    {
        if (_target is null || !_target.IsAlive())
        {
            FixDepth();
            return;
        }

        dir = Turning.RotateTowards(dir, _target.fieldPosition - transform.position, GetCurrentAngularSpeed() * dt);
    }

    private void AimAtBoat()
    {
        var boat = CombatService.instance.playerShip;
        if (torpedo.directAimType == Torpedo.DirectAimType.None || boat is null) return;
        var p = boat.fieldPosition;
        var t = transform.position;
        var offset = torpedo.directAimOffset;
        switch (torpedo.directAimType)
        {
            case Torpedo.DirectAimType.PlayerLimitAngularDelta:
                dir = Turning.RotateTowards(Vector3.UnitY, p - t, offset * MathF.PI / 180f);
                break;
            case Torpedo.DirectAimType.PlayerWithFixedOffset:
                dir = p + offset * (p.X - t.X < 0f ? Vector3.UnitX : -Vector3.UnitX) - t;
                break;
            case Torpedo.DirectAimType.PlayerWithRandomOffset:
                dir = p + offset * (scene.Random.Value < 0.5f ? Vector3.UnitX : -Vector3.UnitX) - t;
                break;
        }
    }

    private static CombatConfig.LevelFieldParam fieldParam => ConfigService.instance.combatConfig.levelFieldParam;
}
