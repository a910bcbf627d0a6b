using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// A torpedo of the boat or of an enemy. A direct one keeps its launch direction (an enemy's may aim at the
/// boat when it is fired) and may weave; a tracing one seeks the nearest target of its kind and turns to it.
/// </summary>
public sealed class Torpedo : Projectile
{
    public enum TorType { Direct = 0, Trace = 1 }

    /// <summary>How a direct torpedo aims at the boat when it is launched.</summary>
    public enum DirectAimType
    {
        None = 0,
        PlayerLimitAngularDelta = 1,
        PlayerWithFixedOffset = 2,
        PlayerWithRandomOffset = 3,
    }

    public const string GhostPrototypeId = "Ghost";

    public TorType torType;
    public DirectAimType directAimType;

    /// <summary>Degrees for <see cref="DirectAimType.PlayerLimitAngularDelta"/>, an x distance for the two offset modes.</summary>
    public float directAimOffset;

    /// <summary>The offset its pool authored; a shot launched without one of its own flies with this.</summary>
    public float authoredAimOffset;

    public PlayerTorpedoModelSetup? ptms;

    public TorpedoMove torpedoMove => (TorpedoMove)move!;

    /// <summary>The effects are attached at each launch instead.</summary>
    protected override void Start()
    {
    }

    public void Init(Vector3 pos, Vector3 primeDir)
    {
        var m = torpedoMove;
        m.transform.position = pos;
        m.dir = primeDir;
        m.SetPrimeDir(new Vector3(primeDir.X, primeDir.Y, 0f));
        CombatService.instance.Register(this);
        SetModel();
        ResetComponentState();
        FaceLaunch();
    }

    public void Init(TorType type, Vector3 pos, Vector3 primeDir)
    {
        torType = type;
        Init(pos, primeDir);
    }

    /// <summary>A launch that first sinks away from the tube for a moment before it may steer.</summary>
    public void InitTorDrop(TorType type, Vector3 pos, Vector3 primeDir, float dropStartSpeed, float pNoRotateTime)
    {
        Init(type, pos, primeDir);
        torpedoMove.SetDrop(dropStartSpeed, pNoRotateTime);
    }

    /// <summary>
    /// The model looks along the launch at once. It otherwise turns only on its first step, so until then a new
    /// copy faced its template's way and a pooled one the way its last life ended.
    /// </summary>
    private void FaceLaunch() => torpedoMove.AlignDir(torpedoMove.dir);

    public void SetModel()
    {
        ptms?.Set(this);
        SetBubble();
        SetFire();
    }

    public void SetDamage(int d) => SetDamage(d, DamageType.Torpedo);

    /// <summary>Missiles hit with damage of no kind, so hot-weapon armour does not stop them.</summary>
    public void SetMissileDamage(int d) => SetDamage(d, DamageType.None);

    /// <summary>A ghost hits as hard as the ghost enemy of the shooter's level attacks.</summary>
    public void SetGhostDamage(int myLevel)
    {
        var ghost = EnemyService.instance.GetPrototype(GhostPrototypeId);
        if (ghost is null) Log.Warning("Torpedo no ghost prototype: " + GhostPrototypeId);
        SetDamage(ghost?.GetAttack(myLevel) ?? 0, DamageType.Ghost);
    }

    /// <summary>
    /// Every launch writes its damage afresh, the boss-kill mark included: a pooled torpedo that once finished a
    /// boss must not finish the next one with an ordinary hit.
    /// </summary>
    private void SetDamage(int d, DamageType type)
    {
        var dmg = attack!.dmg;
        dmg.Set(this, d, type, true);
        dmg.isBossKiller = false;
    }
}
