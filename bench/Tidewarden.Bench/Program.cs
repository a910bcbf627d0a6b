using Tidewarden.Bench;
using Tidewarden.Bench.Combat;
using Tidewarden.Bench.Persistence;
using Tidewarden.Bench.Physics;

// Every benchmark is listed here once; `-- <name>` runs one, no argument runs them all.
IBenchmark[] benchmarks =
[
    new PhysicsBenchmark(),
    new PersistenceBenchmark(),
    new CombatBenchmark(),
];

return BenchmarkRunner.Run(benchmarks, args, Console.Out);
