/*
 * Turns the configured bosses into prefabs and records authoring faults on the way. Create walks
 * the boss list, adds faults for unknown skill ids and for ids shared with ordinary enemies, and
 * gives each remaining boss a Prefab whose callback runs Build. Build makes the model first, with
 * the hull and muzzles under it, then adds components to the root that hold references to those
 * objects, so the muzzles and the align mover must exist before the attack and move components.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Models.Enemies;

namespace Tidewarden.Game.Combat.Bosses;

/// <summary>
/// Builds the template of every boss from its prototype: the enemy's body and trigger volume with the four boss
/// components, the main and three extra muzzles from the art, and a laser line at each.
/// </summary>
public static class BossPrefabs
{
    public const string LaserName = "Laser";

    /// <summary>The pooled effects the skills show: the teleport's flashes, the summon's ring and the ring's charge.</summary>
    public static readonly IReadOnlyList<string> SkillEffects = [CombatArtIds.Teleport, CombatArtIds.Summon, CombatArtIds.RingCharge];

    /// <summary>Checks every boss's skill references, adding its faults, and returns a template per boss id.</summary>
    public static List<(string id, Prefab prefab)> Create(EnemyConfig config, CombatConfig combat, string fileName, ContentFaults faults)
    {
        var result = new List<(string, Prefab)>();
        for (var i = 0; i < config.bosses.Count; i++)
        {
            var p = config.bosses[i];
            // An unknown skill id only records a fault; the boss still gets its template, with
            // Skill putting a default prototype in the gap.
            foreach (var (path, id) in p.bossSetup.SkillReferences())
                if (config.GetBossSkill(id) is null)
                    faults.Add(fileName, $"$.bosses[{i}].bossSetup.{path}", $"names no boss skill ('{id}')");
            // The enemy of the same id has the template already.
            if (config.list.Exists(e => e.id == p.id))
            {
                faults.Add(fileName, $"$.bosses[{i}].id", $"'{p.id}' is listed as an ordinary enemy too");
                continue;
            }

            // Declared inside the loop, like p, so each callback captures its own boss and length
            // rather than those of the last pass.
            var length = combat.levelFieldParam.sizeLengthFactor * p.setup.sizeFactor;
            result.Add((p.id, new Prefab(p.id, go => Build(go, p, config, length))));
        }

        return result;
    }

    private static void Build(GameObject go, BossPrototype p, EnemyConfig config, float length)
    {
        var setup = p.setup;
        var scene = go.scene;
        var model = scene.CreateObject(EnemyPrefabs.ModelName, go.transform);
        var align = model.AddComponent<RotateAlignMove>();
        var hull = scene.CreateObject(EnemyPrefabs.HullName, model.transform);
        EnemyModels.Attach(hull.transform, p.id, length);
        var look = EnemyModels.Describe(p.id);
        // Muzzle positions are in the art's own units and must grow with the hull: art 4 long
        // built at length 6 gives 1.5, so a muzzle at 2 moves to 3.
        var scale = length / EnemyModels.Length(p.id);
        var muzzles = new Transform[4];
        for (var i = 0; i < muzzles.Length; i++)
        {
            var muzzle = scene.CreateObject(i == 0 ? EnemyPrefabs.MuzzleName : EnemyPrefabs.MuzzleName + i, model.transform);
            // Index 0 is the main muzzle and 1 to 3 read art entries 0 to 2. Where the art lists
            // fewer, the main position is reused: with two entries, index 3 finds 2 < 2 false and
            // falls back.
            var at = i == 0 ? look.muzzle : i - 1 < look.muzzles.Count ? look.muzzles[i - 1] : look.muzzle;
            muzzle.transform.localPosition = at * scale;
            muzzle.AddComponent<EnemyMuzzle>();
            muzzles[i] = muzzle.transform;
        }

        var bossSetup = p.bossSetup;
        go.AddComponent(new Boss { id = p.id, sizeFactor = setup.sizeFactor, spawnFromNear = bossSetup.spawnFromNear });
        go.AddComponent(new BossAi
        {
            showupSkill = Skill(config, bossSetup.showupSkill),
            restSkill = Skill(config, bossSetup.restSkill),
            skillsData = [.. bossSetup.skills.Select(id => new BossAi.BossDecisionData { skl = Skill(config, id) })],
            TickTime = setup.aiTickTime,
            HasTick = true,
        });
        var a = setup.attack;
        // The lasers are made in muzzle order, so a skill's attackPosId of 0 to 3 picks the same
        // place in lrls as GetMuzzlePos does among the muzzles.
        go.AddComponent(new BossAttack
        {
            muzzlePos = muzzles[0], muzzlePos1 = muzzles[1], muzzlePos2 = muzzles[2], muzzlePos3 = muzzles[3],
            lrls = [.. muzzles.Select(m => AddLaser(m, a.range))],
            laserDuration = a.laserDuration,
            range = a.range,
            dirPrime = new Vector3(At(a.dirPrime, 0), At(a.dirPrime, 1), At(a.dirPrime, 2)),
            hasMuzzleEffect = a.hasMuzzleEffect,
            muzzleEffectId = a.muzzleEffectId,
            attackCount = -1,
            attackSound = a.attackSound,
            TickTime = a.tickTime,
            HasTick = true,
        });
        go.AddComponent(new EnemyDeath
        {
            deathExplosion = setup.death.deathExplosion, shakeTime = setup.death.shakeTime, HasTick = false,
        });
        go.AddComponent(new BossMove
        {
            rotateAlignMove = align, hasFloat = setup.move.hasFloat, floatFreq = setup.move.floatFreq,
            floatAmplitude = setup.move.floatAmplitude, HasTick = true,
        });
        var health = go.AddComponent(new BossHealth
        {
            ultra = Skill(config, bossSetup.ultra),
            hpRatioToUseUltra = bossSetup.hpRatioToUseUltra,
            TickTime = setup.health.tickTime,
            HasTick = true,
        });
        health.shakeBehaviour = model.AddComponent<ShakeBehaviour>();
        // The volume is longest along z: a length of 10 gives 4.5 by 4 by 10.
        go.AddComponent(new BoxCollider { size = new Vector3(length * 0.45f, length * 0.4f, length) });
        go.AddComponent(new EnemyCollision
        {
            selfFlag = UnitCollision.CollisionFlag.Enemy, targetFlag = UnitCollision.CollisionFlag.PlayerProjectile, HasTick = false,
        });
    }

    /// <summary>
    /// The result is never null. The default is a timed skill of zero duration, so a
    /// BossSkillInstance made from it ends at its first Update.
    /// </summary>
    private static BossSkillPrototype Skill(EnemyConfig config, string id) => config.GetBossSkill(id) ?? new BossSkillPrototype();

    /// <summary>A beam straight up from a muzzle to above the surface, off until a laser skill burns.</summary>
    private static LineRenderer AddLaser(Transform muzzle, float range)
    {
        var holder = muzzle.gameObject.scene.CreateObject(LaserName, muzzle);
        var line = holder.AddComponent(new LineRenderer { useWorldSpace = false });
        // The same range is BossAttack's sideways hit distance from the line, so change both
        // together.
        LinePresets.LaserBeam(line, range);
        line.SetPositions([Vector3.Zero, Vector3.Zero]);
        holder.AddComponent<SurfaceReachingLine>();
        // BossAttack switches on only the line it has selected, in AttackFeedback, and off again
        // when the burn stops.
        line.enabled = false;
        return line;
    }

    /// <summary>
    /// Missing trailing entries read as 0, so an authored direction of two numbers, 1 and 0,
    /// becomes (1, 0, 0).
    /// </summary>
    private static float At(float[] values, int i) => i < values.Length ? values[i] : 0f;
}
