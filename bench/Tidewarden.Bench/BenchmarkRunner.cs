namespace Tidewarden.Bench;

/// <summary>
/// Runs the benchmarks named on the command line, or all of them when none is named; arguments starting with
/// "--" are flags, each handed to the chosen benchmarks that understand it.
/// </summary>
public static class BenchmarkRunner
{
    public static int Run(IReadOnlyList<IBenchmark> benchmarks, string[] args, TextWriter output)
    {
        var chosen = new List<IBenchmark>();
        var flags = args.Where(a => a.StartsWith("--", StringComparison.Ordinal)).ToHashSet();
        foreach (var name in args.Where(a => !flags.Contains(a)))
        {
            var found = benchmarks.FirstOrDefault(b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));
            if (found is null)
            {
                output.WriteLine($"unknown benchmark '{name}'; available: {string.Join(", ", benchmarks.Select(b => b.Name))}");
                return 2;
            }

            chosen.Add(found);
        }

        if (chosen.Count == 0) chosen.AddRange(benchmarks);
        if (flags.FirstOrDefault(f => !chosen.Any(b => b.Flags.Contains(f))) is { } unknown)
        {
            output.WriteLine($"unknown flag '{unknown}' for {string.Join(", ", chosen.Select(b => b.Name))}");
            return 2;
        }

        var allMet = true;
        foreach (var benchmark in chosen)
        {
            output.WriteLine($"== {benchmark.Name}");
            allMet &= benchmark.Run(output, flags.Where(benchmark.Flags.Contains).ToHashSet());
        }

        return allMet ? 0 : 1;
    }
}
