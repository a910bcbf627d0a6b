namespace Tidewarden.Engine.Text;

/// <summary>Character classes that matter to line breaking.</summary>
public static class TextBreaking
{
    /// <summary>Ideographs, kana, hangul and full-width forms: written without spaces, a line may break around each.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F'
            or >= '\u2E80' and <= '\uA4CF'
            or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF'
            or >= '\uFE30' and <= '\uFE4F'
            or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';
}
