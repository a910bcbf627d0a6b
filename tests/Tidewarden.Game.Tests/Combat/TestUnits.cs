using System.Numerics;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Core;
using static Tidewarden.Game.Combat.Core.UnitCollision;

namespace Tidewarden.Game.Tests.Combat;

/// <summary>A unit of a chosen kind that goes back to its "pool" by switching its object off, as pooled units do.</summary>
public sealed class TestUnit : Unit
{
    public UnitKind testKind;
    public int recycleCount;

    public override UnitKind kind => testKind;

    public override void Recycle()
    {
        recycleCount++;
        gameObject.SetActive(false);
    }
}

/// <summary>Takes the other side's attack damage through deal-once validation, as the game's receivers do.</summary>
public sealed class TakesHitsCollision : UnitCollision
{
    public readonly List<Unit> collidedWith = [];

    public override void OnCollided(Unit target)
    {
        collidedWith.Add(target);
        self.health?.OnReceiveDamage(target.attack?.dmg.GetAndValidateDamage());
    }
}

/// <summary>A hull that calls back whenever it is hit, for damage that changes the field while it lands.</summary>
public sealed class CallbackHealth : UnitHealth
{
    public Action? onDamaged;

    protected override void postDamaged(Damage damage, int delta) => onDamaged?.Invoke();
}

/// <summary>Builds combat units in a scene: the unit, its health, death, attack, move and collision, as asked.</summary>
public static class TestField
{
    public static TestUnit Create(Tidewarden.Engine.Scene scene, Unit.UnitKind kind, Vector3 position = default, int hp = 100,
        CollisionFlag self = CollisionFlag.None, CollisionFlag target = CollisionFlag.None, bool withDeath = true,
        bool withHealth = true, bool withMove = true, float radius = 0f, UnitHealth? health = null)
    {
        var go = scene.CreateObject(kind.ToString());
        go.transform.position = position;
        var unit = go.AddComponent(new TestUnit { testKind = kind });
        if (withHealth) go.AddComponent(health ?? new UnitHealth()).hpMax = hp;
        if (withDeath) go.AddComponent<UnitDeath>();
        if (withMove) go.AddComponent<UnitMove>();
        go.AddComponent<UnitAttack>();
        if (self != CollisionFlag.None || target != CollisionFlag.None)
            go.AddComponent(new TakesHitsCollision { selfFlag = self, targetFlag = target });
        if (radius > 0f) go.AddComponent(new SphereCollider { radius = radius });
        unit.ResetComponentState();
        return unit;
    }
}
