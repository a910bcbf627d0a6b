using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.EnemyUnits;

/// <summary>
/// A fight without a level script: the game scene in its gameplay state with a running level that has no waves,
/// the scene's boat, and helpers that spawn pooled enemies and step game time.
/// </summary>
public sealed class EnemyArena
{
    public EnemyArena(GameSceneFixture game, string levelId = RuntimeLevel.PediaId)
    {
        Game = game;
        game.Step();
        GameFlowService.instance.SetWindowState(GameFlowService.WindowState.Gameplay);
        LevelService.instance.runtimeLevel = new RuntimeLevel(levelId);
        Boat = CombatService.instance.playerShip!;
    }

    public GameSceneFixture Game { get; }

    public PlayerShip Boat { get; }

    public RuntimeLevel level => LevelService.instance.runtimeLevel!;

    public static Tidewarden.Game.Config.CombatConfig.LevelFieldParam fieldParam =>
        Tidewarden.Game.Config.ConfigService.instance.combatConfig.levelFieldParam;

    public Enemy Spawn(string id, bool goRight = true, float height = 0f, bool fromNear = false)
    {
        var go = PoolingService.instance.GetInstance(id)!;
        var enemy = go.GetComponent<Enemy>()!;
        enemy.Init(goRight, height, id, fromNear);
        return enemy;
    }

    /// <summary>The middle of the field at the surface: where the tests place things, whatever the bounds.</summary>
    public static Vector3 Centre => new((fieldParam.boundLeft + fieldParam.boundRight) * 0.5f, 0f, fieldParam.z);

    /// <summary>An enemy placed at an offset from the field's middle, its health set to the given points.</summary>
    public Enemy SpawnAt(string id, Vector3 offset, int hpMax = 200, int hp = 200)
    {
        var enemy = Spawn(id);
        enemy.move!.transform.position = Centre + offset;
        enemy.move.Speed = 0f;
        enemy.health!.hpMax = hpMax;
        enemy.health.hp = hp;
        enemy.health.armor = 0;
        enemy.health.armor_hotWeapon = 0;
        enemy.health.dmgReduce_hotWeapon = 0f;
        return enemy;
    }

    public void StepSeconds(float seconds) => Game.StepSeconds(seconds);

    public List<Loot> ActiveLoot() => CombatService.instance.units.OfType<Loot>().Where(l => l.IsAlive()).ToList();
}

/// <summary>A random source whose uniform draws are always the given value.</summary>
public sealed class FixedRandom(float value) : IRandomSource
{
    public float Value => value;

    public float Range(float min, float max) => min + (max - min) * value;

    public int Range(int min, int max) => max <= min ? min : Math.Min(max - 1, min + (int)((max - min) * value));
}
