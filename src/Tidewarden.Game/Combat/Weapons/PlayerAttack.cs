using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Progression;
using Tidewarden.Game.Progression.Attributes;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Weapons;

/// <summary>
/// The boat's three weapons: bombs dropped from a small store that refills one bomb at a time, tracing
/// torpedo salvos that leave sideways and seek, and direct salvos along the dragged direction. Picked combat
/// abilities add an automatic tracing pair and an automatic missile and change counts, damage, speeds and what
/// the shots may hit. At a boss kill it fires the finishing volley.
/// </summary>
public sealed class PlayerAttack : UnitAttack
{
    /// <summary>Seconds the cinematic view lingers once the finishing torpedo is gone.</summary>
    public const float CinematicSwitchBackTime = 10f;

    /// <summary>The launch effect shows this far below the boat.</summary>
    public const float LaunchEffectDrop = 0.8f;

    public Transform? bombSpawnPos;
    public Transform? TorSpawnPos;

    /// <summary>Half-width of the random sideways offset of each bomb.</summary>
    public float bombRandomRange = 0.5f;

    public string bombSound = "bomb drop";
    public string torSound = "tor launch";
    public string missileSound = "missile launch";
    public float autoTorTime = 4f;
    public float autoMissileTime = 3f;
    public float torDirStartSpeedNormal = 2f;
    public float torDirStartSpeedFast = 3.5f;
    public float torDirMaxSpeedNormal = 4f;
    public float torDirMaxSpeedFast = 5.5f;

    private int _basebombDamage;
    private int _baseTorDamage;
    private int _torTraceNum;
    private int _torDirNum;
    private int _baseBombStorage;
    private float _baseBombTime;
    private readonly BombStore _store = new();
    private bool _doubleBombs;
    private float _autoTorTimer;
    private float _autoMissileTimer;

    public int bombCount => _store.bombCount;
    public int bombStorage => _store.bombStorage;

    private static PlayerAttributes attributes => CombatService.instance.playerAttri;

    private Vector3 bombOrigin => (bombSpawnPos ?? transform).position;

    private Vector3 torOrigin => (TorSpawnPos ?? transform).position;

    /// <summary>A full store after every re-initialisation; the refill interval shortened by both replenish bonuses.</summary>
    public void InitBomb(int bombDmg, int bombStorage, float BombTime)
    {
        _basebombDamage = bombDmg;
        _baseBombStorage = bombStorage;
        _baseBombTime = BombTime;
        var attri = attributes;
        _store.Fill(_baseBombStorage, attri.ttModifier.bombBackupNum, _baseBombTime,
            attri.ttModifier.bombReplenishAdd + attri.cabModifier.bombReplenishAdd);
        _doubleBombs = attri.cabModifier.doubleBomb;
        ShowStore();
    }

    /// <summary>The automatic weapons wait a full interval after every re-initialisation.</summary>
    public void InitTor(int torDmg, int torTraceNum, int torDirNum)
    {
        _baseTorDamage = torDmg;
        _torTraceNum = torTraceNum;
        _torDirNum = torDirNum;
        _autoTorTimer = autoTorTime;
        _autoMissileTimer = autoMissileTime;
    }

    /// <summary>Refill and the automatic weapons, only in a fight and while the boat is afloat.</summary>
    protected override void Tick()
    {
        if (GameFlowService.instance.windowState != GameFlowService.WindowState.Gameplay || !self.IsAlive()) return;
        if (_store.Refill(TickTime)) ShowStore();
        var abilities = attributes.cabModifier;
        if (abilities.autoTor && CountDown(ref _autoTorTimer, autoTorTime)) UseTorTrace(2);
        if (abilities.autoMissile && CountDown(ref _autoMissileTimer, autoMissileTime)) UseMissile(1, abilities.autoMissileDmgPercent);
    }

    /// <summary>A tap: one bomb from the store, released as two with the double-bomb ability. Nothing when the store is empty.</summary>
    public void TryUseBomb()
    {
        if (!_store.TryTake()) return;
        var drops = GetBombLaunchAmount();
        for (var i = 0; i < drops; i++) CreateBomb(new Vector3(scene.Random.Range(-bombRandomRange, bombRandomRange), 0f, 0f));
        SoundService.instance?.Play(bombSound);
        ShowStore();
        LevelTutorialService.instance?.ProgressTuto_Bomb();
    }

    /// <summary>A charged release; the salvo's size is the boat's own, whatever the charge gave.</summary>
    public void TryUseTorTrace(int amount) => UseTorTrace(GetTorTraceLaunchAmount());

    /// <summary>A charged release dragged downwards: a direct salvo along the drag; the charge's amount is not used either.</summary>
    public void TryUseTorDirectional(Vector3 primeDir, int amount)
    {
        var n = GetTorDirLaunchAmount();
        var dir = Turning.NormalizedOr(primeDir, -Vector3.UnitY);
        for (var i = 0; i < n; i++) CreateTorDir(SalvoLayout.DirectOffset(i, n), dir, SalvoLayout.DirectTurn(i));
        LaunchTorFeedback();
        LevelTutorialService.instance?.ProgressTuto_TorDir();
    }

    public void UseTorTrace(int amount)
    {
        for (var i = 0; i < amount; i++) CreateTorTrace(SalvoLayout.TraceOffset(i), SalvoLayout.TracePrimeDir(i), i);
        LaunchTorFeedback();
        LevelTutorialService.instance?.ProgressTuto_TorTrace();
    }

    public void UseMissile(int amount, int percentDmg)
    {
        for (var i = 0; i < amount; i++) CreateMissile(new Vector3(0f, -0.05f, 0f), -Vector3.UnitY, percentDmg);
        SoundService.instance?.Play(missileSound);
    }

    public int GetTorTraceLaunchAmount() => DamageRolls.SalvoSize(_torTraceNum, attributes.ttModifier, attributes.cabModifier, scene.Random);

    public int GetTorDirLaunchAmount() => DamageRolls.SalvoSize(_torDirNum, attributes.ttModifier, attributes.cabModifier, scene.Random);

    public int GetBombLaunchAmount() => _doubleBombs ? 2 : 1;

    public Bomb? CreateBomb(Vector3 offset)
    {
        var bomb = Fetch<Bomb>(Bomb.PoolId);
        if (bomb is null) return null;
        bomb.Init(bombOrigin + offset, false);
        bomb.SetDamage(GetBombDamage());
        bomb.collision!.targetFlag = HitMask(attributes.cabModifier.bombHitProj);
        return bomb;
    }

    /// <summary>
    /// One torpedo of a tracing salvo. The second reset lets the target search run with the target kind just
    /// set; it also ends the drop, so the boat's tracing torpedoes run level until they may steer.
    /// </summary>
    public Torpedo? CreateTorTrace(Vector3 offset, Vector3 primeDir, int index)
    {
        var tor = Fetch<Torpedo>(ProjectilePrefabs.TorpedoTraceId);
        if (tor is null) return null;
        tor.InitTorDrop(Torpedo.TorType.Trace, torOrigin + offset, primeDir, SalvoLayout.TraceDropSpeed(index),
            SalvoLayout.TraceNoSteerTime(index));
        tor.SetDamage(GetTorTraceDamage());
        var hitProjectiles = attributes.cabModifier.torTraceHitProj;
        tor.collision!.targetFlag = HitMask(hitProjectiles);
        tor.torpedoMove.searchTargetType = hitProjectiles ? SearchTargetType.EnemyAndGhost : SearchTargetType.Enemy;
        tor.ResetComponentState();
        return tor;
    }

    /// <summary>One torpedo of a direct salvo: it weaves at its own phase, or runs straight and fast with the speed-up ability.</summary>
    public Torpedo? CreateTorDir(Vector3 offset, Vector3 primeDir, float turn)
    {
        var tor = Fetch<Torpedo>(ProjectilePrefabs.TorpedoDirectId);
        if (tor is null) return null;
        tor.Init(Torpedo.TorType.Direct, torOrigin + offset, primeDir);
        tor.SetDamage(GetTorDirDamage());
        var move = tor.torpedoMove;
        move.SetWave(turn);
        var abilities = attributes.cabModifier;
        tor.collision!.targetFlag = HitMask(abilities.torDirHitProj);
        var fast = abilities.torDirSpeedUp;
        move.useWave = !fast;
        move.startSpeed = fast ? torDirStartSpeedFast : torDirStartSpeedNormal;
        move.speedMax = fast ? torDirMaxSpeedFast : torDirMaxSpeedNormal;
        tor.ResetComponentState();
        return tor;
    }

    /// <summary>A missile seeks and hits as authored on its template; its damage is a share of a tracing torpedo's.</summary>
    public Torpedo? CreateMissile(Vector3 offset, Vector3 primeDir, int percentDmg)
    {
        var missile = Fetch<Torpedo>(ProjectilePrefabs.MissileId);
        if (missile is null) return null;
        missile.Init(Torpedo.TorType.Trace, torOrigin + offset, primeDir);
        missile.SetMissileDamage(MathGame.GetPercentage(GetTorTraceDamage(), percentDmg));
        return missile;
    }

    public int GetBombDamage() => DamageRolls.Bomb(_basebombDamage, attributes.ttModifier, scene.Random);

    public int GetTorTraceDamage() => DamageRolls.TracingTorpedo(_baseTorDamage, attributes.ttModifier, scene.Random);

    public int GetTorDirDamage() => DamageRolls.DirectTorpedo(_baseTorDamage, attributes.ttModifier, attributes.cabModifier, scene.Random);

    public void LaunchTorFeedback()
    {
        var effect = ProjectileEffects.Spawn(CombatArtIds.TorpedoLaunch, transform.position - new Vector3(0f, LaunchEffectDrop, 0f));
        if (effect is not null) effect.transform.rotation = Quaternion.Identity;
        SoundService.instance?.Play(torSound);
    }

    /// <summary>The five torpedoes of a boss kill; the camera follows the last one, whose hit finishes the boss.</summary>
    public void LaunchBossCinematicTors()
    {
        foreach (var shot in SalvoLayout.FinishingVolley) LaunchBossCinematicTor(shot.offset, shot.primeDir, shot.camera);
        LaunchTorFeedback();
    }

    public Torpedo? LaunchBossCinematicTor(Vector3 offset, Vector3 primeDir, bool camera)
    {
        var tor = Fetch<Torpedo>(ProjectilePrefabs.TorpedoTraceId);
        if (tor is null) return null;
        tor.InitTorDrop(Torpedo.TorType.Trace, torOrigin + offset, primeDir, 6f, 0.7f);
        tor.SetDamage(0);
        tor.collision!.targetFlag = UnitCollision.CollisionFlag.Enemy;
        tor.torpedoMove.searchTargetType = SearchTargetType.Enemy;
        tor.ResetComponentState();
        if (!camera) return tor;
        tor.attack!.dmg.isBossKiller = true;
        var follow = tor.transform.childCount > 0 ? tor.transform.GetChild(0) : tor.transform;
        CameraControllerBehaviour.instance?.SwitchToCinematicView(follow, CinematicSwitchBackTime);
        return tor;
    }

    /// <summary>Counts a timer down by one tick; true (and the timer rewound) when it has run out.</summary>
    private bool CountDown(ref float timer, float interval)
    {
        timer -= TickTime;
        if (timer > 0f) return false;
        timer = interval;
        return true;
    }

    private static UnitCollision.CollisionFlag HitMask(bool alsoEnemyProjectiles) => alsoEnemyProjectiles
        ? UnitCollision.CollisionFlag.Enemy | UnitCollision.CollisionFlag.EnemyProjectile
        : UnitCollision.CollisionFlag.Enemy;

    private static T? Fetch<T>(string poolId) where T : Unit
    {
        var go = PoolingService.instance.GetInstance(poolId);
        if (go is null) return null;
        var unit = go.GetComponent<T>();
        if (unit is not null) return unit;
        Log.Error($"PlayerAttack pool {poolId} holds no {typeof(T).Name}");
        PoolingService.instance.Recycle(go);
        return null;
    }

    private void ShowStore()
    {
        if (BombContainer.instance is not { } display) return;
        display.SetBombNum(_store.bombStorage);
        display.SetBombRestNum(_store.bombCount);
    }
}
