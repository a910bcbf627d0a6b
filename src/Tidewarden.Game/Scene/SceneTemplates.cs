using Tidewarden.Game.Combat.Bosses;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Scene;

/// <summary>The object templates that pools and spawners name, made from the content; each prototype that cannot make one adds its faults.</summary>
public static class SceneTemplates
{
    private static readonly string EnemyFile = ConfigService.FileOf("enemyConfig");

    public static ScenePrefabs Create(GameContent content, ContentFaults faults)
    {
        var prefabs = new ScenePrefabs();
        var enemies = content.config.enemyConfig;
        var combat = content.config.combatConfig;
        foreach (var (id, prefab) in ProjectilePrefabs.Create()) prefabs.Add(id, prefab);
        foreach (var (id, prefab) in EffectPrefabs.Create(EffectPrefabs.ShotEffects)) prefabs.Add(id, prefab);
        foreach (var (id, prefab) in EnemyPrefabs.Create(enemies, combat, EnemyFile, faults)) prefabs.Add(id, prefab);
        foreach (var (id, prefab) in BossPrefabs.Create(enemies, combat, EnemyFile, faults)) prefabs.Add(id, prefab);
        foreach (var (id, prefab) in EffectPrefabs.Create(BossPrefabs.SkillEffects)) prefabs.Add(id, prefab);
        foreach (var (id, prefab) in EffectPrefabs.Create(EnemyEffects.Pooled)) prefabs.Add(id, prefab);
        foreach (var (id, prefab) in EnemyShotPrefabs.Create()) prefabs.Add(id, prefab);
        prefabs.Add(EnemyHealth.BarPoolId, EnemyHealthBarPrefab.Create());
        prefabs.Add(LootPrefab.PoolId, LootPrefab.Create());
        return prefabs;
    }

    /// <summary>
    /// The templates for building a scene, refusing content it cannot be built from: a prototype without a
    /// template, or a pool without one. Content changed in code after loading is checked for no more.
    /// </summary>
    public static ScenePrefabs ForBuild(GameContent content)
    {
        var faults = content.NewFaults();
        var prefabs = Create(content, faults);
        content.CheckPools(prefabs, faults);
        faults.ThrowIfAny();
        return prefabs;
    }
}
