namespace Tidewarden.Bench;

/// <summary>Runs the benchmarks named on the command line, or all of them when none is named.</summary>
public static class BenchmarkRunner
{
    public static int Run(IReadOnlyList<IBenchmark> benchmarks, string[] args, TextWriter output)
    {
        var chosen = new List<IBenchmark>();
        foreach (var name in args)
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
        var allMet = true;
        foreach (var benchmark in chosen)
        {
            output.WriteLine($"== {benchmark.Name}");
            allMet &= benchmark.Run(output);
        }

        return allMet ? 0 : 1;
    }
}
