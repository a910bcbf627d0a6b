using Tidewarden.Bench;
using Tidewarden.Bench.Allocation;
using Tidewarden.Bench.Autoplay;
using Tidewarden.Bench.ColourVision;
using Tidewarden.Bench.Combat;
using Tidewarden.Bench.Persistence;
using Tidewarden.Bench.Physics;
using Tidewarden.Bench.Soak;
using Tidewarden.Bench.Weapons;
using Tidewarden.Bench.Window;

// Every benchmark is listed here once; `-- <name>` runs one, no argument runs them all.
IBenchmark[] benchmarks =
[
    new PhysicsBenchmark(),
    new PersistenceBenchmark(),
    new SavingBenchmark(),
    new CombatBenchmark(),
    new WaveBenchmark(),
    new WeaponsBenchmark(),
    new AutoplayBenchmark(),
    new AllocationBenchmark(),
    new WindowBenchmark(),
    new SoakBenchmark(),
];

// Not a benchmark: a tool on a screenshot, with arguments of its own.
if (args.Length > 0 && args[0] == ColourVisionTool.Name) return ColourVisionTool.Run(args[1..], Console.Out);

return BenchmarkRunner.Run(benchmarks, args, Console.Out);
