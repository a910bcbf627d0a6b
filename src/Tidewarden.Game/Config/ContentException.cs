namespace Tidewarden.Game.Config;

/// <summary>Authored content that cannot be used: the message names the file, the place inside it and the fault.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    public static ContentException At(string file, string path, string problem) => new($"{file}: {path}: {problem}");
}
