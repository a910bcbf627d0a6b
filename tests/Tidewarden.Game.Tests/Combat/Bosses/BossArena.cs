using System.Numerics;
using Tidewarden.Game.Combat.Bosses;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Events;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Tests.Combat.EnemyUnits;
using Tidewarden.Game.Tests.Support;
using Mode = Tidewarden.Game.Combat.Bosses.BossSkillPrototype.AttackMode;

namespace Tidewarden.Game.Tests.Combat.Bosses;

/// <summary>
/// Inline boss content: the cannon boss gets a cycle of the given skills on a field from −10 to 10, plus
/// helpers that spawn it still at a point and step game time.
/// </summary>
public static class BossContent
{
    public const string BossId = "BossCannon";
    public const float Bound = 10f;

    public static BossSkillPrototype Skill(string id, float duration, Mode mode = Mode.TorSingle, int count = 0,
        float interval = 1f, string param = "", int paramInt = 0, bool paramBool = false, int pos = 0, float ratio = 1f) => new()
    {
        id = id, duration = duration, attackMode = mode, attackCountMax = count, interval = interval, paramString1 = param,
        paramInt1 = paramInt, paramBool1 = paramBool, attackPosId = pos, damageRatio = ratio,
    };

    /// <summary>Show-up 1 s (or as long as given), rest 0.5 s, the given cycle, and an ultimate of 1 s.</summary>
    public static Action<GameContent> WithCycle(params BossSkillPrototype[] cycle) => WithCycle(1f, cycle);

    public static Action<GameContent> WithCycle(float showSeconds, params BossSkillPrototype[] cycle) => content =>
    {
        var enemies = content.config.enemyConfig;
        var field = content.config.combatConfig.levelFieldParam;
        field.boundLeft = -Bound;
        field.boundRight = Bound;
        enemies.bossSkills = [.. enemies.bossSkills, Skill("show", showSeconds), Skill("rest", 0.5f), Skill("ultra", 1f), .. cycle];
        var boss = (BossPrototype)enemies.GetPrototype(BossId)!;
        boss.bossSetup = new BossSetup
        {
            showupSkill = "show", restSkill = "rest", ultra = "ultra", skills = [.. cycle.Select(s => s.id)],
        };
        // Escorts stand still and hold their fire, so only the boss's skills put shots on the field.
        foreach (var p in enemies.list)
            if (p.setup.health.kind != EnemyHealthKind.TriggerEventOnHit) p.setup.script = new LifeTimeEventScript();
    };
}

public sealed class BossArena(GameSceneFixture game)
{
    public EnemyArena Arena { get; } = new(game);

    public Boss SpawnAt(Vector3 at, int hpMax = 1000, bool moving = false)
    {
        var boss = (Boss)Arena.Spawn(BossContent.BossId);
        boss.move!.transform.position = at;
        if (!moving) boss.move.Speed = 0f;
        boss.health!.hpMax = hpMax;
        boss.health.hp = hpMax;
        boss.health.armor = 0;
        boss.health.reg = 0;
        return boss;
    }

    public static List<Torpedo> LiveEnemyShots() => CombatService.instance.units.OfType<Torpedo>()
        .Where(t => t.IsAlive() && t.selfFlag == UnitCollision.CollisionFlag.EnemyProjectile).ToList();

    /// <summary>The ids of the skills the boss performs, each once, in order, over the given seconds.</summary>
    public static List<(string id, float at)> RecordSkills(Boss boss, GameSceneFixture game, float seconds)
    {
        var seen = new List<(string, float)>();
        BossSkillInstance? last = null;
        for (var t = 0f; t < seconds; t += GameSceneFixture.FrameSeconds)
        {
            var current = boss.bossAi!.currentSkill;
            if (current != last && current is not null) seen.Add((current.proto.id, GameTime.time));
            last = current;
            game.Step();
        }

        return seen;
    }
}
