using System.Diagnostics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Shell.Pooling;
using static Tidewarden.Game.Combat.Core.UnitCollision;

namespace Tidewarden.Bench.Combat;

/// <summary>
/// A whole game frame in a running level, headless: first with an empty field, then with 200 live enemies and
/// 400 live torpedoes that move, regenerate, touch, deal deal-once damage, die and come back from their pools.
/// The figure is the ratio of the two frame costs, measured in one run, and the bytes a warm full frame allocates.
/// </summary>
public sealed class CombatBenchmark : IBenchmark
{
    private const int Enemies = 200;
    private const int Torpedoes = 400;
    private const int Rounds = 7;
    private const int SettleFrames = 120;
    private const int TimedFrames = 200;
    private const int AllocationFrames = 300;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    public string Name => "combat";

    public bool Run(TextWriter output)
    {
        using var fight = new BenchFight(7);
        var keeper = StartFight(fight);
        var startTime = Stopwatch.GetTimestamp();
        keeper.enemyTarget = Enemies;
        keeper.torpedoTarget = Torpedoes;
        while (Stopwatch.GetElapsedTime(startTime) < WarmUpTime) fight.RunFrames(50);

        var emptyMicros = double.MaxValue;
        var fullMicros = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            emptyMicros = Math.Min(emptyMicros, FrameMicros(fight, keeper, 0, 0));
            fullMicros = Math.Min(fullMicros, FrameMicros(fight, keeper, Enemies, Torpedoes));
        }

        var before = CombatService.instance.units.Count;
        keeper.poolBytes = 0;
        var bytes = fight.AllocatedBytesPerFrame(AllocationFrames);
        var poolBytes = keeper.poolBytes / (double)AllocationFrames;
        var live = (keeper.liveEnemies, keeper.liveTorpedoes);
        var ratio = fullMicros / emptyMicros;
        output.WriteLine($"empty combat frame: {emptyMicros:F1} us");
        output.WriteLine($"combat frame with {Enemies} enemies and {Torpedoes} torpedoes live: {fullMicros:F1} us");
        output.WriteLine($"ratio full/empty: {ratio:F2}");
        output.WriteLine($"live at the end: {live.liveEnemies} enemies, {live.liveTorpedoes} torpedoes; registry {before} to " +
                         $"{CombatService.instance.units.Count} units (dead ones cleaned once a second)");
        output.WriteLine($"allocated bytes per frame: {bytes:F1} (full field, whole frame, {AllocationFrames} frames; target 0)");
        output.WriteLine($"  of which in the pools making and destroying copies: {poolBytes:F1}; everything else: {bytes - poolBytes:F1}");
        return bytes == 0;
    }

    /// <summary>The bench level started and the field keeper in place.</summary>
    private static FieldKeeper StartFight(BenchFight fight)
    {
        fight.Start();
        var holder = fight.scene.CreateObject("BenchPools");
        var keeper = holder.AddComponent<FieldKeeper>();
        keeper.enemies = Pool(holder, "benchEnemy",
            BenchUnit.Template("benchEnemy", Unit.UnitKind.Enemy, CollisionFlag.Enemy, CollisionFlag.PlayerProjectile, 0.6f, 300));
        keeper.torpedoes = Pool(holder, "benchTorpedo",
            BenchUnit.Template("benchTorpedo", Unit.UnitKind.Projectile, CollisionFlag.PlayerProjectile, CollisionFlag.Enemy, 0.2f, 1));
        return keeper;
    }

    private static InstantiateData Pool(GameObject holder, string id, Prefab template) =>
        new() { id = id, source = template, count = Enemies + Torpedoes, parent = holder.transform };

    /// <summary>Average microseconds of a whole frame once the field has settled at the asked numbers.</summary>
    private static double FrameMicros(BenchFight fight, FieldKeeper keeper, int enemies, int torpedoes)
    {
        keeper.enemyTarget = enemies;
        keeper.torpedoTarget = torpedoes;
        if (enemies == 0) CombatService.instance.ClearUnits();
        fight.RunFrames(SettleFrames);
        var start = Stopwatch.GetTimestamp();
        fight.RunFrames(TimedFrames);
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / TimedFrames;
    }
}
