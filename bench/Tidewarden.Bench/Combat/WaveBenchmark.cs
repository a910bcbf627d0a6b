using System.Diagnostics;
using System.Numerics;
using Tidewarden.Bench.Weapons;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Config;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Bench.Combat;

/// <summary>
/// A wave of 150 real enemies of the shipped kinds that fire, in a running level, headless: each spawned by the
/// level's own event from its pool, crossing the field and firing its scripted shots from the shot pools at the
/// boat, while the boat answers with a volley now and then, so enemies explode, drop pickups and sink. The boat's
/// hull is made deep enough to take it all; destroyed and departed enemies are replaced. The figures are the cost
/// of such a frame against an empty combat frame, measured in one run, and the bytes a steady frame allocates,
/// split into the pools' making of new copies and the rest. Only a crash fails it: the bytes are reported as found.
/// </summary>
public sealed class WaveBenchmark : IBenchmark
{
    public const int Enemies = 150;
    private const int FramesBetweenVolleys = 12;
    private const int Rounds = 5;
    private const int SettleFrames = 250;

    // Fifty seconds of the wave before the bytes are counted, so each pool has met its busiest moment and holds
    // the copies for it: the random mix of kinds keeps setting new peaks for a while.
    public const int PeakFrames = 3000;
    private const int TimedFrames = 250;
    private const int AllocationFrames = 500;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);

    // Every wave kind with a gun: torpedo shooters, tracers, the marshal's volley, ghosts, laser carriers and beams.
    private static readonly string[] Kinds =
    [
        "Normal", "Fast", "Weak", "Common", "Stealth", "Lurker", "Veteran", "Marshal", "Defender", "Angel", "Tiny", "Phantom",
        "Laser", "Shield", "Summoner", "Ghost", "Back", "Tough", "Micro",
    ];

    private static readonly string[] ShotPools =
    [
        EnemyShotPrefabs.TorpedoId, EnemyShotPrefabs.AimedTorpedoId, EnemyShotPrefabs.TracingTorpedoId, EnemyShotPrefabs.GhostId,
        EnemyShotPrefabs.RisingGhostId,
    ];

    public string Name => "wave";

    public bool Run(TextWriter output)
    {
        using var fight = new BenchFight(13);
        var copies = new PoolCopies(fight.content.pools);
        var (keeper, gunner) = StartFight(fight);
        var start = Stopwatch.GetTimestamp();
        SetField(keeper, gunner, Enemies);
        while (Stopwatch.GetElapsedTime(start) < WarmUpTime) fight.RunFrames(50);

        var emptyMicros = double.MaxValue;
        var fullMicros = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            emptyMicros = Math.Min(emptyMicros, FrameMicros(fight, keeper, gunner, 0));
            fullMicros = Math.Min(fullMicros, FrameMicros(fight, keeper, gunner, Enemies));
        }

        fight.RunFrames(PeakFrames);
        copies.Clear();
        var replacedBefore = keeper.replaced;
        var bytes = fight.AllocatedBytesPerFrame(AllocationFrames);
        var madePerFrame = copies.made / (double)AllocationFrames;
        var busiest = string.Join(", ", copies.Busiest().Take(6).Select(p => $"{p.id} {p.made}"));
        var poolBytes = copies.Bytes(fight.scene) / AllocationFrames;
        var replacedPerSecond = (keeper.replaced - replacedBefore) / (AllocationFrames * BenchFight.FrameSeconds);

        var boat = CombatService.instance.playerShip!;
        output.WriteLine($"empty combat frame: {emptyMicros:F1} us");
        output.WriteLine($"wave frame ({keeper.living} enemies living, {Active(ShotPools)} enemy shots out, " +
                         $"{Active(Group(fight, "Effects"))} effects, {Active([LootPrefab.PoolId])} pickups): {fullMicros:F1} us");
        output.WriteLine($"ratio wave/empty: {fullMicros / emptyMicros:F2}");
        output.WriteLine($"enemies replaced: {replacedPerSecond:F1} a second (destroyed or out through the far side); " +
                         $"boat {(boat.IsAlive() ? "afloat" : "sunk")}, paused: {GameFlowService.instance.pausedState}");
        output.WriteLine($"allocated bytes per wave frame: {bytes:F1} (whole frame, {AllocationFrames} frames after warm-up; target 0)");
        output.WriteLine($"  of which the pools making new copies ({madePerFrame:F2} a frame: {busiest}; {copies.destroyed} returned " +
                         $"copies destroyed): {poolBytes:F1}; everything else: {bytes - poolBytes:F1}");
        return true;
    }

    /// <summary>The bench level started, the boat in the middle of the field with a hull deep enough for the wave.</summary>
    private static (WaveKeeper keeper, Gunner gunner) StartFight(BenchFight fight)
    {
        fight.Start();
        fight.RunFrames(1);
        return Arm(fight);
    }

    /// <summary>In the started fight: the boat in the middle of the field with a hull deep enough, the wave's keeper and the boat's gunner.</summary>
    internal static (WaveKeeper keeper, Gunner gunner) Arm(BenchFight fight)
    {
        var bounds = ConfigService.instance.combatConfig.levelFieldParam;
        var boat = CombatService.instance.playerShip!;
        boat.transform.position = new Vector3((bounds.boundLeft + bounds.boundRight) * 0.5f, CombatStageBuilder.Origin.Y, 0f);
        boat.playerHealth.hpMax = 1 << 30;
        boat.playerHealth.hp = boat.playerHealth.hpMax;

        var holder = fight.scene.CreateObject("BenchWave");
        var keeper = holder.AddComponent<WaveKeeper>();
        keeper.Setup(Kinds, Enemies);
        var gunner = holder.AddComponent(new Gunner { attack = boat.playerAttack, framesBetweenVolleys = FramesBetweenVolleys });
        return (keeper, gunner);
    }

    internal static void SetField(WaveKeeper keeper, Gunner gunner, int enemies)
    {
        keeper.target = enemies;
        gunner.firing = enemies > 0;
        if (enemies == 0) CombatService.instance.ClearUnits();
    }

    /// <summary>Average microseconds of a whole frame once the field has settled at the asked number of enemies.</summary>
    private static double FrameMicros(BenchFight fight, WaveKeeper keeper, Gunner gunner, int enemies)
    {
        SetField(keeper, gunner, enemies);
        fight.RunFrames(SettleFrames);
        var start = Stopwatch.GetTimestamp();
        fight.RunFrames(TimedFrames);
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / TimedFrames;
    }

    private static int Active(IEnumerable<string> pools) =>
        pools.Sum(id => PoolingService.instance.GetInstantiateData(id)?.activeInstances.Count ?? 0);

    private static IEnumerable<string> Group(BenchFight fight, string name) =>
        fight.content.pools.groups.Where(g => g.name == name).SelectMany(g => g.pools).Select(p => p.id);
}
