namespace Tidewarden.Bench.Persistence;

/// <summary>A data folder of its own for one measurement, removed afterwards.</summary>
internal sealed class BenchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tidewarden-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
