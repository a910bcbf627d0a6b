using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Shell.Pooling;
using Mode = Tidewarden.Game.Combat.Bosses.BossSkillPrototype.AttackMode;

namespace Tidewarden.Game.Combat.Bosses;

/// <summary>
/// Performs the boss's current skill: attacks at the skill's interval, up to its count, each by the skill's mode
/// (a torpedo, one shot of a sweeping ring, a laser burn, a summoned escort, or a jump to the far side).
/// </summary>
public sealed class BossAttack : EnemyAttack
{
    public const string SummonSound = "ll";
    public const string TeleportSound = "acc";
    public const string LaserSound = "lll";

    /// <summary>Where the ring's sweep starts and stops, in the model's frame.</summary>
    public static readonly Vector3 RingStart = new(-3.1f, 1f, 0f);

    public static readonly Vector3 RingEnd = new(3.1f, 1f, 0f);

    /// <summary>How far the jump lands inside the far bound.</summary>
    public const float TeleportInset = 2.8f;

    // Skill effects sit this far in front of the boss, so its hull does not hide them.
    private const float SkillEffectNearZ = 2.5f;
    private const float TeleportEffectNearZ = 2f;

    public float _intervalTime;
    public float _intervalTimer;
    public bool _attacking;
    public string _crtAttakId = "";
    public float _damageFactor;
    public int _attackLimit;
    public Transform? muzzlePos1;
    public Transform? muzzlePos2;
    public Transform? muzzlePos3;
    public int _attackPosId;

    /// <summary>The laser lines; entry 0 is the fallback.</summary>
    public List<LineRenderer?> lrls = [];

    public float laserDuration = 1f;
    public float _laserTimer;
    public float _dmgPerTick;
    public float range = 1.4f;
    public LineRenderer? _lrl;
    public bool _randomLaser;
    public int _randomLaserIndex = 1;
    public Mode attackMode;
    public int ringAtkIndex;
    public float ringAtkDeltaAngle;
    public string psTeleportId = CombatArtIds.Teleport;
    public string psSummonId = CombatArtIds.Summon;
    public string psRingId = CombatArtIds.RingCharge;

    /// <summary>The depths below the surface at which summoned escorts enter.</summary>
    public float summonHeightMin = -11f;

    public float summonHeightMax = -5f;

    private readonly Damage _beamDamage = new();

    public bool isAttacking => _attacking;

    public void InitBossAttack(BossSkillPrototype sklProto)
    {
        if (!self.IsAlive()) return;
        _attacking = true;
        _intervalTimer = 0f;
        AssignByProto(sklProto);
    }

    public void AssignByProto(BossSkillPrototype sklProto)
    {
        attackMode = sklProto.attackMode;
        _crtAttakId = sklProto.paramString1;
        _damageFactor = sklProto.damageRatio;
        _intervalTime = sklProto.interval;
        _attackPosId = sklProto.attackPosId;
        _attackLimit = sklProto.attackCountMax;
        switch (attackMode)
        {
            case Mode.TorRing:
                ringAtkIndex = 0;
                // A ring authored without a shot count sweeps to its end on the first shot.
                ringAtkDeltaAngle = 160f / Math.Max(1, sklProto.paramInt1);
                EnemyEffects.Spawn(psRingId, NearBoss(SkillEffectNearZ));
                break;
            case Mode.Laser:
                _randomLaser = false;
                _dmgPerTick = TickTime * sklProto.damageRatio * _damage;
                if (sklProto.paramBool1)
                {
                    _randomLaser = true;
                    _randomLaserIndex = 0;
                }

                break;
            case Mode.Summon:
                if (!sklProto.paramBool1) break;
                EnemyEffects.Spawn(psSummonId, NearBoss(SkillEffectNearZ));
                SoundService.instance?.Play(SummonSound);
                break;
            case Mode.Teleport:
                SoundService.instance?.Play(TeleportSound);
                break;
        }
    }

    public void Cease()
    {
        _attacking = false;
        _laserTimer = 0f;
        StopLaser();
    }

    /// <summary>
    /// All laser lines off, then the enemy attack's own reset. The running skill stays: the ai, reset first,
    /// has just started the show-up.
    /// </summary>
    public override void ResetState()
    {
        foreach (var line in lrls)
            if (line is not null) line.enabled = false;
        _lrl = null;
        _laserTimer = 0f;
        base.ResetState();
    }

    protected override void Tick()
    {
        // A wreck's beam goes out with it.
        if (!self.IsAlive())
        {
            StopLaser();
            return;
        }

        if (_attacking)
        {
            _intervalTimer -= TickTime;
            if (_intervalTimer < 0f)
            {
                _intervalTimer += _intervalTime;
                if (_attackLimit != 0)
                {
                    Attack();
                    if (_attackLimit > 0) _attackLimit--;
                }
            }
        }

        BurnLaser();
    }

    public override void LaunchAttack()
    {
        switch (attackMode)
        {
            case Mode.TorSingle:
                CreateTorDir(Vector3.Zero, GetRelativeDirection(dirPrime));
                break;
            case Mode.TorRing:
                ringAtkIndex++;
                CreateTorDir(Vector3.Zero, GetRelativeDirection(RingDirection(ringAtkIndex, ringAtkDeltaAngle)));
                break;
            case Mode.Laser:
                _laserTimer = laserDuration;
                SetLaserLine(_randomLaser ? NextRandomLaser() : _attackPosId);
                break;
            case Mode.Summon:
                Summon();
                break;
            case Mode.Teleport:
                Teleport();
                break;
        }
    }

    public override void AttackFeedback()
    {
        switch (attackMode)
        {
            case Mode.TorSingle:
            case Mode.TorRing:
                SoundService.instance?.Play(attackSound);
                if (hasMuzzleEffect) EnemyEffects.Spawn(muzzleEffectId, GetMuzzlePos(_attackPosId).position);
                break;
            case Mode.Laser:
                if (_lrl is not null) _lrl.enabled = true;
                SoundService.instance?.Play(LaserSound);
                break;
        }
    }

    /// <summary>
    /// Shot <paramref name="k"/> of a ring: the start turned towards the end by k steps, never past the end,
    /// in the model's frame (x forward, y up).
    /// </summary>
    public static Vector3 RingDirection(int k, float deltaAngle)
    {
        var from = MathF.Atan2(RingStart.Y, RingStart.X);
        var to = MathF.Atan2(RingEnd.Y, RingEnd.X);
        var turn = Math.Min(from - to, k * deltaAngle * MathF.PI / 180f);
        var a = from - turn;
        return new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
    }

    public override void CreateTorDir(Vector3 offset, Vector3 primeDir) => CreateTor(offset, primeDir, 0f);

    public Torpedo? CreateTor(Vector3 offset, Vector3 primeDir, float directAimOffset) =>
        EnemyProjectiles.LaunchTorpedo(_crtAttakId, GetMuzzlePos(_attackPosId).position + offset, primeDir,
            (int)(_damageFactor * _damage), directAimOffset);

    public Transform GetMuzzlePos(int id) => id switch
    {
        1 => muzzlePos1 ?? MainMuzzle,
        2 => muzzlePos2 ?? MainMuzzle,
        3 => muzzlePos3 ?? MainMuzzle,
        _ => MainMuzzle,
    };

    /// <summary>The line at <paramref name="i"/> becomes the active one, or line 0 when that entry is empty.</summary>
    public void SetLaserLine(int i)
    {
        var line = i >= 0 && i < lrls.Count && lrls[i] is not null ? lrls[i] : lrls.Count > 0 ? lrls[0] : null;
        if (_lrl is not null && _lrl != line) _lrl.enabled = false;
        _lrl = line;
    }

    public LineRenderer? activeLaser => _lrl;

    private Transform MainMuzzle => muzzlePos ?? transform;

    private int NextRandomLaser()
    {
        _randomLaserIndex++;
        if (_randomLaserIndex > 3) _randomLaserIndex = 1;
        return _randomLaserIndex;
    }

    /// <summary>While the beam burns, the boat takes a tick's damage whenever it is within range across.</summary>
    private void BurnLaser()
    {
        if (_lrl is null) return;
        if (_laserTimer <= 0f)
        {
            StopLaser();
            return;
        }

        _laserTimer -= TickTime;
        var ship = CombatService.instance.playerShip;
        if (ship?.health is null) return;
        if (MathF.Abs(ship.fieldPosition.X - _lrl.transform.position.X) >= range) return;
        _beamDamage.Set(self, (int)_dmgPerTick, DamageType.Laser, true);
        ship.health.OnReceiveDamage(_beamDamage);
    }

    private void StopLaser()
    {
        if (_lrl is not null) _lrl.enabled = false;
    }

    /// <summary>An escort from the pool entering from a random side and height; it gives no loot, score or experience.</summary>
    private void Summon()
    {
        var go = PoolingService.instance.GetInstance(_crtAttakId);
        if (go is null) return;
        var enemy = go.GetComponent<Enemy>();
        if (enemy is null)
        {
            Log.Error("Boss summon: the pool " + _crtAttakId + " holds no escort");
            PoolingService.instance.Recycle(go);
            return;
        }

        var random = self.scene.Random;
        enemy.Init(random.Value < 0.5f, random.Range(summonHeightMin, summonHeightMax), _crtAttakId, false);
        if (enemy.death is EnemyDeath death) death.hasLoot = false;
    }

    /// <summary>To the far side of the field, facing the near bound, so the next edge check turns it back.</summary>
    private void Teleport()
    {
        if (self.move is not EnemyMove move) return;
        var f = ConfigService.instance.combatConfig.levelFieldParam;
        EnemyEffects.Spawn(psTeleportId, NearBoss(TeleportEffectNearZ));
        var p = move.transform.position;
        var nearerRight = f.boundRight - p.X < p.X - f.boundLeft;
        var x = nearerRight ? f.boundLeft + TeleportInset : f.boundRight - TeleportInset;
        move.Teleport(!nearerRight, p with { X = x });
        EnemyEffects.Spawn(psTeleportId, NearBoss(TeleportEffectNearZ));
    }

    private Vector3 NearBoss(float z) => self.fieldPosition - new Vector3(0f, 0f, z);
}
