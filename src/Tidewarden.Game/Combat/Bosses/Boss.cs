using Tidewarden.Engine;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Hud;

namespace Tidewarden.Game.Combat.Bosses;

/// <summary>
/// An enemy that cycles skills instead of running a script, regenerates, and dies in a staged kill. It spawns
/// from a wave like any other enemy; whether it glides in from near is its own, not the spawn event's.
/// </summary>
public sealed class Boss : Enemy
{
    public bool spawnFromNear;

    public override UnitKind kind => UnitKind.Boss;

    public BossAi? bossAi => ai as BossAi;

    public BossAttack? bossAttack => attack as BossAttack;

    public BossMove? bossMove => move as BossMove;

    public BossHealth? bossHealth => health as BossHealth;

    public override void SetupEnemy(string pId)
    {
        base.SetupEnemy(pId);
        if (EnemyService.instance.GetPrototype(this) is not BossPrototype p)
        {
            Log.Error("Boss without a boss prototype: " + pId);
            return;
        }

        if (health is null) return;
        health.reg = p.GetReg(enemyLevel);
        health.armor = p.GetArmor(enemyLevel);
    }

    public override void Init(bool goRight, float spawnHeight, string pId, bool showupFromNear)
    {
        SetupEnemy(pId);
        enemyMove?.SetSpawnPosition(sizeFactor, goRight, spawnHeight, spawnFromNear, false);
        ResetComponentState();
        BossBarBehaviour.instance?.Track(this);
    }
}
