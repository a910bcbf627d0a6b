namespace Tidewarden.Bench;

/// <summary>One benchmark, run by name from the command line.</summary>
public interface IBenchmark
{
    /// <summary>The command-line name, e.g. "physics".</summary>
    string Name { get; }

    /// <summary>Runs and prints its figures; returns false when a figure misses its target.</summary>
    bool Run(TextWriter output);
}
