namespace Tidewarden.Game.Config;

/// <summary>Authored content that cannot be used: every fault found, one line of the message each.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults)
    : Exception(string.Join('\n', faults))
{
    public IReadOnlyList<ContentFault> Faults { get; } = faults;

    public static ContentException At(string file, string path, string problem) => new([new ContentFault(file, path, problem)]);
}
