/*
 * Converts tagged text into visible characters plus runs that index into them. Parse scans the
 * source once and offers each '<' to TryTag, which cuts out the tag and lets Apply or Close act on
 * a ParseState made for that call. The style in force is the top of the colour and size stacks and
 * the bold depth. Flush has to run before any of these change, because it stamps the pending
 * characters with the current style. Runs therefore come out in text order and cover every visible
 * character.
 */
using System.Globalization;
using System.Text;

namespace Tidewarden.Engine.Text;

/// <summary>
/// Turns a rich text into styled runs: &lt;color=#RRGGBB&gt; (also #RGB, #RGBA, #RRGGBBAA) or a colour name,
/// &lt;size=40&gt; (absolute), &lt;size=150%&gt; (of the label's size), &lt;size=+4&gt; / &lt;size=-4&gt;,
/// &lt;b&gt;, inline sprites &lt;sprite name="Gold"&gt;, &lt;sprite name=Gold&gt; and &lt;sprite=Gold&gt;, the
/// closing tags &lt;/color&gt;, &lt;/size&gt;, &lt;/b&gt;, and line breaks (a line feed, the two characters
/// backslash-n, or &lt;br&gt;). A tag that is not understood, or has a value that is not, stays in the text
/// as written; a closing tag with nothing open is dropped. Parsing allocates; labels parse only when their
/// text changes.
/// </summary>
public static class RichTextParser
{
    private static readonly (string name, Color color)[] NamedColors =
    [
        ("black", new Color(0, 0, 0)),
        ("blue", new Color(0, 0, 255)),
        ("green", new Color(0, 255, 0)),
        ("orange", new Color(255, 128, 0)),
        ("purple", new Color(160, 32, 240)),
        ("red", new Color(255, 0, 0)),
        ("white", new Color(255, 255, 255)),
        ("yellow", new Color(255, 255, 0)),
    ];

    public static ParsedText Parse(string source)
    {
        if (string.IsNullOrEmpty(source)) return ParsedText.Empty;
        var state = new ParseState(source.Length);
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            // A refused tag falls through and only its '<' is copied; scanning goes on at the next
            // character. In "<<b>x" the first '<' is shown and the "<b>" after it still works.
            if (c == '<' && TryTag(source, i, state, out var next))
            {
                i = next;
                continue;
            }

            if (c == '\\' && i + 1 < source.Length && source[i + 1] == 'n')
            {
                state.visible.Append('\n');
                i += 2;
                continue;
            }

            if (c == '\r')
            {
                // In a CR LF pair the CR is skipped and the LF is copied on the next pass, giving
                // one break; a lone CR becomes a line feed itself.
                if (i + 1 >= source.Length || source[i + 1] != '\n') state.visible.Append('\n');
                i++;
                continue;
            }

            state.visible.Append(c);
            i++;
        }

        return state.Finish();
    }

    /// <summary>The text as one plain run, for labels with rich text off; only line ends are normalised.</summary>
    public static ParsedText Plain(string source)
    {
        if (string.IsNullOrEmpty(source)) return ParsedText.Empty;
        // Pairs are replaced first; the other way round, each CR LF would become two line feeds.
        var visible = source.Replace("\r\n", "\n").Replace('\r', '\n');
        return new ParsedText(visible, [new TextRun(0, visible.Length, null, TextSize.Inherit, false)]);
    }

    private static bool TryTag(string source, int open, ParseState state, out int next)
    {
        next = open;
        var close = source.IndexOf('>', open + 1);
        if (close < 0) return false;
        var inner = source.AsSpan(open + 1, close - open - 1);
        // Apply goes last because it changes the state. Its branches check their value before
        // touching anything, so a refused tag leaves no trace. A space after '<' or another '<'
        // inside marks plain text, as in "a < b".
        if (inner.Length == 0 || char.IsWhiteSpace(inner[0]) || inner.IndexOf('<') >= 0 || !Apply(inner.TrimEnd(), state))
            return false;
        next = close + 1;
        return true;
    }

    private static bool Apply(ReadOnlySpan<char> tag, ParseState state)
    {
        if (tag.Length == 0) return false;
        if (tag[0] == '/') return Close(tag[1..].Trim(), state);

        // The name ends at the first '=' or space, and rest keeps that character: "color=red"
        // gives "color" and "=red", "sprite name=Gold" gives "sprite" and " name=Gold". In "color
        // =red" rest starts with a space, so the value is empty and the tag is refused.
        var nameEnd = tag.IndexOfAny('=', ' ');
        var name = nameEnd < 0 ? tag : tag[..nameEnd];
        var rest = nameEnd < 0 ? [] : tag[nameEnd..];
        var value = rest.Length > 0 && rest[0] == '=' ? Unquote(rest[1..]) : [];

        if (Is(name, "b") && rest.IsEmpty)
        {
            state.Flush();
            // Bold is a depth, not a flag, so in nested tags the text stays bold until the
            // outermost one closes.
            state.bold++;
            return true;
        }

        if (Is(name, "br") && rest.IsEmpty)
        {
            // No flush is needed, as the style does not change; the line feed joins the current
            // run.
            state.visible.Append('\n');
            return true;
        }

        if (Is(name, "color"))
        {
            if (!TryColor(value, out var color)) return false;
            state.Flush();
            state.colors.Add(color);
            return true;
        }

        if (Is(name, "size"))
        {
            if (!TrySize(value, out var size)) return false;
            state.Flush();
            state.sizes.Add(size);
            return true;
        }

        if (Is(name, "sprite"))
        {
            var sprite = rest.Length > 0 && rest[0] == '=' ? FirstToken(rest[1..]) : Attribute(rest, "name");
            if (sprite.IsEmpty) return false;
            state.Flush();
            // A sprite is a run of length 0 placed where the visible text ends so far.
            // "ab<sprite=Gold>c" gives runs (0,2), (2,0) and (2,1).
            state.runs.Add(new TextRun(state.visible.Length, 0, state.color, state.size, state.bold > 0, sprite.ToString()));
            return true;
        }

        return false;
    }

    private static bool Close(ReadOnlySpan<char> name, ParseState state)
    {
        if (Is(name, "b"))
        {
            state.Flush();
            if (state.bold > 0) state.bold--;
            return true;
        }

        if (Is(name, "color")) return Pop(state.colors, state);
        if (Is(name, "size")) return Pop(state.sizes, state);
        return false;
    }

    /// <summary>
    /// Removes the innermost open value of one kind only, so tags may overlap: in
    /// "&lt;color=red&gt;&lt;b&gt;x&lt;/color&gt;y&lt;/b&gt;" the y stays bold but loses the
    /// colour. Returning true on an empty stack is what drops a stray closing tag.
    /// </summary>
    private static bool Pop<T>(List<T> stack, ParseState state)
    {
        state.Flush();
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
        return true;
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.IsEmpty) return false;
        if (value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length is 3 or 4)
            {
                Span<char> wide = stackalloc char[hex.Length * 2];
                // Short forms double each digit, so "F80" becomes "FF8800".
                for (var i = 0; i < hex.Length; i++) wide[2 * i] = wide[2 * i + 1] = hex[i];
                return Color.TryParseHex(new string(wide), out color);
            }

            return Color.TryParseHex(hex.ToString(), out color);
        }

        foreach (var (name, named) in NamedColors)
        {
            if (!Is(value, name)) continue;
            color = named;
            return true;
        }

        return false;
    }

    private static bool TrySize(ReadOnlySpan<char> value, out TextSize size)
    {
        size = TextSize.Inherit;
        if (value.IsEmpty) return false;
        var unit = TextSizeUnit.Absolute;
        var scale = 1f;
        if (value[^1] == '%')
        {
            unit = TextSizeUnit.Percent;
            value = value[..^1];
        }
        else if (value.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            unit = TextSizeUnit.Percent;
            // An em counts as 100 percent, so "1.5em" is stored as 150 percent.
            scale = 100f;
            value = value[..^2];
        }
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];

        // Only sizes without '%' or "em" can be relative: "+4" and "+4px" are, while "+50%" stays
        // a plain 50 percent. The sign is left in place for the number parser, so "-4" yields -4.
        if (unit == TextSizeUnit.Absolute && value.Length > 0 && value[0] is '+' or '-') unit = TextSizeUnit.Relative;
        // The invariant culture keeps '.' as the decimal point on every machine. The finite check
        // is needed because float parsing accepts words such as "NaN".
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ||
            !float.IsFinite(number)) return false;
        if (unit != TextSizeUnit.Relative && number < 0f) return false;
        size = new TextSize(unit, number * scale);
        return true;
    }

    /// <summary>The value of name=value among space-separated attributes, quoted or not.</summary>
    private static ReadOnlySpan<char> Attribute(ReadOnlySpan<char> attributes, string name)
    {
        var rest = attributes.Trim();
        while (!rest.IsEmpty)
        {
            var eq = rest.IndexOf('=');
            if (eq < 0) return [];
            var key = rest[..eq].Trim();
            var after = rest[(eq + 1)..].TrimStart();
            var token = FirstToken(after, out var consumed);
            if (Is(key, name)) return token;
            // Steps over the value just read. For "id=3 name=Gold" the first pass reads id and 3,
            // and the second finds name.
            rest = after[consumed..].TrimStart();
        }

        return [];
    }

    private static ReadOnlySpan<char> FirstToken(ReadOnlySpan<char> text) => FirstToken(text.TrimStart(), out _);

    /// <summary>
    /// Besides the token, reports how many characters it took, quotes included, so Attribute can go
    /// on behind it. For "Gold" in double quotes the token has 4 characters and consumed is 6. A
    /// quote that is never closed takes all the remaining text.
    /// </summary>
    private static ReadOnlySpan<char> FirstToken(ReadOnlySpan<char> text, out int consumed)
    {
        if (text.Length > 0 && text[0] is '"' or '\'')
        {
            var end = text[1..].IndexOf(text[0]);
            if (end < 0)
            {
                consumed = text.Length;
                return text[1..];
            }

            consumed = end + 2;
            return text.Slice(1, end);
        }

        var space = text.IndexOf(' ');
        consumed = space < 0 ? text.Length : space;
        return text[..consumed];
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // Both ends must carry the same quote, and the length check stops a lone quote from
        // matching itself.
        if (value.Length >= 2 && value[0] is '"' or '\'' && value[^1] == value[0]) return value[1..^1];
        return value;
    }

    private static bool Is(ReadOnlySpan<char> text, string word) => text.Equals(word, StringComparison.OrdinalIgnoreCase);

    private sealed class ParseState(int capacity)
    {
        public readonly StringBuilder visible = new(capacity);
        public readonly List<TextRun> runs = [];
        public readonly List<Color> colors = [];
        public readonly List<TextSize> sizes = [];
        public int bold;
        /// <summary>
        /// Index of the first visible character not yet covered by a run.
        /// </summary>
        private int _runStart;

        public Color? color => colors.Count > 0 ? colors[^1] : null;
        public TextSize size => sizes.Count > 0 ? sizes[^1] : TextSize.Inherit;

        /// <summary>Closes the run of the style in force before a tag changes it.</summary>
        public void Flush()
        {
            // Adjacent tags such as "<b><color=red>" flush with nothing pending; the test keeps
            // empty text runs out.
            if (visible.Length > _runStart)
                runs.Add(new TextRun(_runStart, visible.Length - _runStart, color, size, bold > 0));
            _runStart = visible.Length;
        }

        public ParsedText Finish()
        {
            // Emits the text after the last tag; styles still open simply last to the end.
            Flush();
            return new ParsedText(visible.ToString(), runs.ToArray());
        }
    }
}
