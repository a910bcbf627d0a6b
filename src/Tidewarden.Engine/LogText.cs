namespace Tidewarden.Engine;

/// <summary>Keeps logged values readable: a huge saved text is shown by its start and its length, never whole.</summary>
public static class LogText
{
    public const int ValueLength = 200;
    public const int MessageLength = 4000;

    public static string Cut(string? text, int length = ValueLength) =>
        text is null || text.Length <= length ? text ?? "" : $"{text[..length]}… ({text.Length - length} more characters)";
}
