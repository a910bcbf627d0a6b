namespace Tidewarden.Bench;

/// <summary>One benchmark, run by name from the command line.</summary>
public interface IBenchmark
{
    /// <summary>The command-line name, e.g. "physics".</summary>
    string Name { get; }

    /// <summary>Runs and prints its figures; returns false when a figure misses its target.</summary>
    bool Run(TextWriter output);

    /// <summary>A long run left out when every benchmark is run: it runs only when named.</summary>
    bool OnlyWhenNamed => false;

    /// <summary>The command-line flags it understands (e.g. "--campaign"); none unless it says so.</summary>
    IReadOnlyCollection<string> Flags => [];

    /// <summary>The flags it understands that take the next argument as their value (e.g. "--minutes 30").</summary>
    IReadOnlyCollection<string> ValueFlags => [];

    /// <summary>Runs with those of its flags given on the command line.</summary>
    bool Run(TextWriter output, IReadOnlySet<string> flags) => Run(output);

    /// <summary>Runs with those of its flags and valued flags given on the command line.</summary>
    bool Run(TextWriter output, IReadOnlySet<string> flags, IReadOnlyDictionary<string, string> values) => Run(output, flags);
}
