using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// A pooled enemy vessel. A wave spawns it at one side of the field; it glides in, crosses, fires on its script,
/// and leaves through the far side unless it is destroyed first.
/// </summary>
public class Enemy : Unit, IWaveEnemy
{
    public string id = "";

    /// <summary>The enemy's length in units of the field's size-length factor.</summary>
    public float sizeFactor = 1f;

    public int enemyLevel;

    public override UnitKind kind => UnitKind.Enemy;

    public EnemyAi? enemyAi => ai as EnemyAi;

    public EnemyAttack? enemyAttack => attack as EnemyAttack;

    public EnemyMove? enemyMove => move as EnemyMove;

    public EnemyHealth? enemyHealth => health as EnemyHealth;

    /// <summary>Registration and the statistics of the current enemy level.</summary>
    public virtual void SetupEnemy(string pId)
    {
        CombatService.instance.Register(this);
        id = pId;
        var p = EnemyService.instance.GetPrototype(this);
        if (p is null)
        {
            Log.Error("Enemy without a prototype: " + pId);
            return;
        }

        enemyLevel = LevelService.instance?.GetEnemyLevel() ?? 0;
        if (move is not null) move.Speed = p.speed;
        enemyAttack?.Init(p.GetAttack(enemyLevel));
        if (enemyHealth is { } h)
        {
            h.hpMax = p.GetHp(enemyLevel);
            h.Setup(sizeFactor, p.Category.tier);
        }

        ResetSpecialModules();
    }

    /// <summary>Placed by the caller (a carrier's hatch): no entry from the side.</summary>
    public virtual void InitSpawned(string pId)
    {
        SetupEnemy(pId);
        enemyMove?.SetSimpleSpawn();
        ResetComponentState();
    }

    /// <summary>The wave spawn: just outside the field on the side it comes from, optionally gliding in from near.</summary>
    public virtual void Init(bool goRight, float spawnHeight, string pId, bool showupFromNear)
    {
        SetupEnemy(pId);
        enemyMove?.SetSpawnPosition(sizeFactor, goRight, spawnHeight, showupFromNear, false);
        ResetComponentState();
    }

    /// <summary>The bar goes back to its pool and is forgotten, so the next life fetches a fresh one.</summary>
    public override void Recycle()
    {
        DetachHealthBar();
        PoolingService.instance.Recycle(gameObject);
    }

    public void DetachHealthBar() => enemyHealth?.DetachHealthBar();
}
