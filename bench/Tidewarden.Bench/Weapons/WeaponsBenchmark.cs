using System.Diagnostics;
using System.Numerics;
using Tidewarden.Bench.Combat;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Combat.Weapons;
using Tidewarden.Game.Config;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Pooling;
using static Tidewarden.Game.Combat.Core.UnitCollision;

namespace Tidewarden.Bench.Weapons;

/// <summary>
/// The boat firing without pause in a running level, headless, against a field of enemies that soak the hits:
/// a tracing salvo, a direct salvo and two bombs every few frames, with the automatic pair and missile on.
/// Every shot comes from its pool through the game's own launch code, flies, seeks, touches water and enemies,
/// dies and goes back. The figures are the cost of such a frame against an empty combat frame, measured in one
/// run, and the bytes a warm salvo frame allocates, split into the pools' making of new copies and the rest.
/// </summary>
public sealed class WeaponsBenchmark : IBenchmark
{
    private const int Enemies = 40;
    private const int FramesBetweenVolleys = 4;
    private const int Rounds = 7;
    private const int SettleFrames = 150;
    private const int TimedFrames = 200;
    private const int AllocationFrames = 300;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    private static readonly string[] ShotPools =
        [ProjectilePrefabs.TorpedoDirectId, ProjectilePrefabs.TorpedoTraceId, ProjectilePrefabs.MissileId, Bomb.PoolId];

    public string Name => "weapons";

    public bool Run(TextWriter output)
    {
        using var fight = new BenchFight(11);
        var copies = new PoolCopies(fight.content.pools);
        var gunner = StartFight(fight);
        var start = Stopwatch.GetTimestamp();
        gunner.firing = true;
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime) fight.RunFrames(50);

        var emptyMicros = double.MaxValue;
        var salvoMicros = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            emptyMicros = Math.Min(emptyMicros, FrameMicros(fight, gunner, firing: false));
            salvoMicros = Math.Min(salvoMicros, FrameMicros(fight, gunner, firing: true));
        }

        var live = ShotPools.Sum(id => PoolingService.instance.GetInstantiateData(id)!.activeInstances.Count);
        copies.Clear();
        var bytes = fight.AllocatedBytesPerFrame(AllocationFrames);
        var madePerFrame = copies.made / (double)AllocationFrames;
        var busiest = string.Join(", ", copies.Busiest().Take(6).Select(p => $"{p.id} {p.made}"));
        var poolBytes = copies.Bytes(fight.scene) / AllocationFrames;

        gunner.firing = false;
        var quietBytes = fight.AllocatedBytesPerFrame(20);
        output.WriteLine($"empty combat frame: {emptyMicros:F1} us");
        output.WriteLine($"salvo frame (a volley every {FramesBetweenVolleys} frames, {live} shots out, {Enemies} enemies): {salvoMicros:F1} us");
        output.WriteLine($"ratio salvo/empty: {salvoMicros / emptyMicros:F2}");
        output.WriteLine($"allocated bytes per salvo frame: {bytes:F1} (whole frame, {AllocationFrames} frames; target 0)");
        output.WriteLine($"  of which the pools making new copies ({madePerFrame:F2} a frame: {busiest}; {copies.destroyed} returned " +
                         $"copies destroyed): {poolBytes:F1}; everything else: {bytes - poolBytes:F1}");
        output.WriteLine($"allocated bytes per frame once the firing stops, shots still flying home: {quietBytes:F1}");
        return bytes == 0;
    }

    /// <summary>The bench level started, enemies on the field, the boat on its guns.</summary>
    private static Gunner StartFight(BenchFight fight)
    {
        fight.Start();
        fight.RunFrames(1);

        var holder = fight.scene.CreateObject("BenchField");
        var keeper = holder.AddComponent<FieldKeeper>();
        keeper.enemies = new InstantiateData
        {
            id = "benchEnemy", count = Enemies, parent = holder.transform,
            source = BenchUnit.Template("benchEnemy", Unit.UnitKind.Enemy, CollisionFlag.Enemy, CollisionFlag.PlayerProjectile, 0.6f, 1 << 30),
        };
        keeper.enemyTarget = Enemies;

        // The boat in the middle of the field, where the field's kill zones are.
        var bounds = ConfigService.instance.combatConfig.levelFieldParam;
        var middle = (bounds.boundLeft + bounds.boundRight) * 0.5f;
        var ship = CombatService.instance.playerShip!;
        ship.playerMove.boundMin = middle - 13f;
        ship.playerMove.boundMax = middle + 13f;
        ship.transform.position = new Vector3(middle, CombatStageBuilder.Origin.Y, 0f);
        var abilities = CombatService.instance.playerAttri.cabModifier;
        abilities.autoTor = true;
        abilities.autoMissile = true;
        abilities.autoMissileDmgPercent = 50;
        ship.playerAttack.InitBomb(20, 1_000_000, 0.1f);
        ship.playerAttack.InitTor(30, 4, 3);
        return holder.AddComponent(new Gunner { attack = ship.playerAttack, framesBetweenVolleys = FramesBetweenVolleys });
    }

    private static double FrameMicros(BenchFight fight, Gunner gunner, bool firing)
    {
        gunner.firing = firing;
        fight.RunFrames(SettleFrames);
        var start = Stopwatch.GetTimestamp();
        fight.RunFrames(TimedFrames);
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / TimedFrames;
    }
}

/// <summary>Fires through the boat's own operations, as the controls would: a volley every few frames.</summary>
internal sealed class Gunner : Component
{
    public PlayerAttack attack = null!;
    public int framesBetweenVolleys;
    public bool firing;
    private int _frame;

    protected override void Update()
    {
        if (!firing || ++_frame % framesBetweenVolleys != 0) return;
        attack.TryUseTorTrace(0);
        var side = scene.Random.Range(-1f, 1f);
        attack.TryUseTorDirectional(new Vector3(side, -1f, 0f), 0);
        attack.TryUseBomb();
        attack.TryUseBomb();
    }
}
