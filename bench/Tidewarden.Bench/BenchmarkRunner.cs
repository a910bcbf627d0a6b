namespace Tidewarden.Bench;

/// <summary>
/// Runs the benchmarks named on the command line, or all of them but the long ones when none is named;
/// arguments starting with "--" are flags, each handed to the chosen benchmarks that understand it. A flag some
/// benchmark takes a value for (e.g. "--minutes 30") takes the argument after it.
/// </summary>
public static class BenchmarkRunner
{
    public static int Run(IReadOnlyList<IBenchmark> benchmarks, string[] args, TextWriter output)
    {
        var valued = benchmarks.SelectMany(b => b.ValueFlags).ToHashSet();
        var names = new List<string>();
        var flags = new HashSet<string>();
        var values = new Dictionary<string, string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (valued.Contains(args[i]))
            {
                if (i + 1 == args.Length)
                {
                    output.WriteLine($"flag '{args[i]}' needs a value");
                    return 2;
                }

                values[args[i]] = args[++i];
            }
            else if (args[i].StartsWith("--", StringComparison.Ordinal)) flags.Add(args[i]);
            else names.Add(args[i]);
        }

        var chosen = new List<IBenchmark>();
        foreach (var name in names)
        {
            var found = benchmarks.FirstOrDefault(b => string.Equals(b.Name, name, StringComparison.OrdinalIgnoreCase));
            if (found is null)
            {
                output.WriteLine($"unknown benchmark '{name}'; available: {string.Join(", ", benchmarks.Select(b => b.Name))}");
                return 2;
            }

            chosen.Add(found);
        }

        if (chosen.Count == 0) chosen.AddRange(benchmarks.Where(b => !b.OnlyWhenNamed));
        var unknown = flags.FirstOrDefault(f => !chosen.Any(b => b.Flags.Contains(f)))
                      ?? values.Keys.FirstOrDefault(f => !chosen.Any(b => b.ValueFlags.Contains(f)));
        if (unknown is not null)
        {
            output.WriteLine($"unknown flag '{unknown}' for {string.Join(", ", chosen.Select(b => b.Name))}");
            return 2;
        }

        var allMet = true;
        foreach (var benchmark in chosen)
        {
            output.WriteLine($"== {benchmark.Name}");
            allMet &= benchmark.Run(output, flags.Where(benchmark.Flags.Contains).ToHashSet(),
                values.Where(v => benchmark.ValueFlags.Contains(v.Key)).ToDictionary());
        }

        return allMet ? 0 : 1;
    }
}
