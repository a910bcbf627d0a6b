namespace Tidewarden.Game.Config;

/// <summary>
/// One fault of the authored content: the file under the content folder, the place inside it (a JSON path, or
/// empty for the file as a whole), what is wrong, and the line where the place can be found when it is known.
/// </summary>
public sealed record ContentFault(string File, string Path, string Message, int? Line = null)
{
    public override string ToString() =>
        File + ": " + (Path.Length > 0 ? Path + ": " : "") + Message + (Line is { } line ? $" (line {line})" : "");
}
