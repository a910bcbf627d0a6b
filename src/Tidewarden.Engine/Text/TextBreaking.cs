namespace Tidewarden.Engine.Text;

/// <summary>Character classes that matter to measuring and line breaking.</summary>
public static class TextBreaking
{
    /// <summary>Ideographs, kana, hangul and full-width forms: each takes a full em.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u115F'
            or >= '\u2E80' and <= '\uA4CF'
            or >= '\uAC00' and <= '\uD7A3'
            or >= '\uF900' and <= '\uFAFF'
            or >= '\uFE30' and <= '\uFE4F'
            or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';

    /// <summary>Hangul syllables and jamo. Korean puts spaces between its words, so it breaks there like Latin text.</summary>
    public static bool IsHangul(char c) =>
        c is >= '\u1100' and <= '\u11FF'
            or >= '\u3130' and <= '\u318F'
            or >= '\uA960' and <= '\uA97F'
            or >= '\uAC00' and <= '\uD7AF';

    /// <summary>Chinese and Japanese characters, written without spaces: a line may break before and after each.</summary>
    public static bool BreaksAround(char c) => IsWide(c) && !IsHangul(c);

    /// <summary>
    /// Closing punctuation, small kana and marks that may not start a line: a break before one moves the
    /// character it closes down with it.
    /// </summary>
    public static bool NoBreakBefore(char c) => NoLineStart.Contains(c);

    /// <summary>Opening brackets and quotes, which may not end a line.</summary>
    public static bool NoBreakAfter(char c) => NoLineEnd.Contains(c);

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    private const string NoLineStart =
        "、。，．・：；！？）」』】〕〉》〗〙〟｝］｠％ー～々〻ゝゞヽヾ" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ" +
        ",.!?:;)]}%’”…‥";

    private const string NoLineEnd = "（「『【〔〈《〖〘〝｛［｟([{‘“";
}
