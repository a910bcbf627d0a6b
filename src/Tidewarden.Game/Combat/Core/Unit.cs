using Tidewarden.Engine;

namespace Tidewarden.Game.Combat.Core;

/// <summary>
/// A combat actor: the boat, an enemy, a projectile or a loot pickup. It holds up to one component of each of
/// the eight kinds; each component ticks itself, nothing drives the units from outside.
/// </summary>
public class Unit : Component
{
    /// <summary>What a unit is to the fight's rules: the registry's clear-field test, area damage and boss kills.</summary>
    public enum UnitKind { Other = 0, Player = 1, Enemy = 2, Boss = 3, Projectile = 4, Loot = 5 }

    public UnitAi? ai;
    public UnitAttack? attack;
    public UnitDeath? death;
    public UnitMove? move;
    public UnitHealth? health;
    public UnitReward? reward;
    public UnitRevive? revive;
    public UnitCollision? collision;
    public ActivableSpecialModule?[] asms = [];

    // Set while the combat registry lists this unit, so a pooled copy reused before the dead are cleaned is
    // listed once, not once per life.
    internal bool registered;

    /// <summary>Each derived unit class names its kind.</summary>
    public virtual UnitKind kind => UnitKind.Other;

    /// <summary>Enemies, bosses included.</summary>
    public bool isEnemy => kind is UnitKind.Enemy or UnitKind.Boss;

    public UnitCollision.CollisionFlag selfFlag => collision?.selfFlag ?? UnitCollision.CollisionFlag.None;

    protected override void Start()
    {
    }

    /// <summary>Authored references stay; empty slots take the component of their kind on this object.</summary>
    protected override void Awake() => TakeComponentsOfObject();

    /// <summary>Hands the unit back where it came from. Every concrete unit class says how.</summary>
    public virtual void Recycle() => Log.Warning("raw Recycle!");

    // Components added after the unit (a template's build order) fill their slot when they wake.
    internal void TakeComponentsOfObject()
    {
        ai ??= GetComponent<UnitAi>();
        attack ??= GetComponent<UnitAttack>();
        death ??= GetComponent<UnitDeath>();
        move ??= GetComponent<UnitMove>();
        health ??= GetComponent<UnitHealth>();
        reward ??= GetComponent<UnitReward>();
        revive ??= GetComponent<UnitRevive>();
        collision ??= GetComponent<UnitCollision>();
    }

    /// <summary>
    /// Every unit initialisation ends here: each component back to its starting state. The unit lives again
    /// first, so a component that starts its work at the reset (a boss's show-up skill) does not find a reused
    /// copy still dead from its last life.
    /// </summary>
    public void ResetComponentState()
    {
        death?.ResetState();
        ai?.ResetState();
        attack?.ResetState();
        move?.ResetState();
        health?.ResetState();
        reward?.ResetState();
        revive?.ResetState();
        collision?.ResetState();
    }

    /// <summary>A recycled unit is inactive, so it counts as dead whatever its hit points say.</summary>
    public bool IsAlive()
    {
        if (gameObject is null || gameObject.destroyed || !gameObject.activeInHierarchy) return false;
        if (death is not null) return !death.isDead;
        if (health is not null) return health.hp > 0;
        return true;
    }

    /// <summary>Where the unit is on the field: its move component's place when it has one.</summary>
    public System.Numerics.Vector3 fieldPosition => move is not null ? move.transform.position : transform.position;

    public void ToggleSpecialModule(bool active)
    {
        foreach (var module in asms) module?.ToggleSpecialModule(active);
    }

    /// <summary>Every module off and its spinning part back at rest, as on a new copy.</summary>
    public void ResetSpecialModules()
    {
        foreach (var module in asms) module?.ResetModule();
    }

    public void CheckComp()
    {
        if (ai is null) Log.Warning("no ai");
        if (attack is null) Log.Warning("no attack");
        if (death is null) Log.Warning("no death");
        if (move is null) Log.Warning("no move");
        if (health is null) Log.Warning("no health");
        if (reward is null) Log.Warning("no reward");
        if (revive is null) Log.Warning("no revive");
        if (collision is null) Log.Warning("no collision");
    }
}
