using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Shell.Pooling;
using static Tidewarden.Game.Combat.Core.UnitCollision;

namespace Tidewarden.Bench.Combat;

/// <summary>A pooled bench unit: an enemy vessel or a player torpedo, handed back to its pool when it leaves.</summary>
internal sealed class BenchUnit : Unit
{
    public UnitKind benchKind;
    public InstantiateData pool = null!;
    public FieldKeeper keeper = null!;

    public override UnitKind kind => benchKind;

    public override void Recycle()
    {
        if (!gameObject.activeInHierarchy) return;
        keeper.OnRecycled(this);
        var before = GC.GetAllocatedBytesForCurrentThread();
        pool.Recycle(GetComponent<PoolingInstance>());
        keeper.poolBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Builds the template's components; the unit itself is added first, as a scene template would.</summary>
    public static Prefab Template(string name, UnitKind kind, CollisionFlag self, CollisionFlag target, float radius, int hp) =>
        new(name, go =>
        {
            go.AddComponent(new BenchUnit { benchKind = kind });
            var health = go.AddComponent(new UnitHealth { hpMax = hp, reg = 2f, TickTime = 0.5f, HasTick = kind == UnitKind.Enemy });
            health.armor = 2;
            go.AddComponent<UnitDeath>();
            go.AddComponent(new BenchMove { HasTick = true, Speed = kind == UnitKind.Enemy ? 1.5f : 6f });
            go.AddComponent<UnitAttack>();
            go.AddComponent(new BenchCollision { selfFlag = self, targetFlag = target });
            go.AddComponent(new SphereCollider { radius = radius });
        });
}

/// <summary>Moves every frame; enemies turn at the field's sides, torpedoes leave through its top.</summary>
internal sealed class BenchMove : UnitMove
{
    public const float BoundX = 14f;
    public const float Top = 0f;

    protected override void Tick()
    {
        Move();
        var p = transform.position;
        if (self.kind == Unit.UnitKind.Enemy)
        {
            if (p.X > BoundX && dir.X > 0f || p.X < -BoundX && dir.X < 0f) dir = -dir;
        }
        else if (p.Y > Top) self.death?.Die(true);
    }
}

/// <summary>A torpedo is spent on the first enemy it touches; an enemy takes the torpedo's deal-once damage.</summary>
internal sealed class BenchCollision : UnitCollision
{
    public override void OnCollided(Unit target)
    {
        if (self.kind == Unit.UnitKind.Projectile) self.death?.Die(false);
        else self.health?.OnReceiveDamage(target.attack?.dmg.GetAndValidateDamage());
    }
}

/// <summary>
/// Keeps the field at the asked numbers of live enemies and torpedoes, fetching new ones from the pools as
/// others are destroyed or leave, each registered with the combat service like the game's own units.
/// </summary>
internal sealed class FieldKeeper : Component
{
    public InstantiateData enemies = null!;
    public InstantiateData torpedoes = null!;
    public int enemyTarget;
    public int torpedoTarget;

    /// <summary>Bytes allocated inside the pools' own taking and giving back of copies.</summary>
    public long poolBytes;

    private int _liveEnemies;
    private int _liveTorpedoes;

    public int liveEnemies => _liveEnemies;
    public int liveTorpedoes => _liveTorpedoes;

    protected override void Update()
    {
        while (_liveEnemies < enemyTarget) Spawn(enemies, Unit.UnitKind.Enemy);
        while (_liveTorpedoes < torpedoTarget) Spawn(torpedoes, Unit.UnitKind.Projectile);
    }

    public void OnRecycled(BenchUnit unit)
    {
        if (unit.benchKind == Unit.UnitKind.Enemy) _liveEnemies--;
        else _liveTorpedoes--;
    }

    private void Spawn(InstantiateData pool, Unit.UnitKind kind)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var go = pool.Get();
        poolBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        var unit = go.GetComponent<BenchUnit>()!;
        unit.pool = pool;
        unit.keeper = this;
        var random = scene.Random;
        var enemy = kind == Unit.UnitKind.Enemy;
        go.transform.position = new Vector3(random.Range(-BenchMove.BoundX, BenchMove.BoundX),
            enemy ? random.Range(-11f, -2f) : -12f, 0f);
        unit.move!.SetDir(enemy ? new Vector3(random.Value < 0.5f ? -1f : 1f, 0f, 0f) : Vector3.UnitY);
        unit.attack!.dmg.Set(unit, 40, DamageType.Torpedo, pDealOnceOnly: true);
        unit.ResetComponentState();
        CombatService.instance.Register(unit);
        if (enemy) _liveEnemies++;
        else _liveTorpedoes++;
    }
}
