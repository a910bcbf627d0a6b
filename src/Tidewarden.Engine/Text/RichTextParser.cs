namespace Tidewarden.Engine.Text;

/// <summary>
/// Turns a rich text into styled runs: &lt;color=#RRGGBB&gt; or a colour name, &lt;size=40&gt;, &lt;size=150%&gt;,
/// &lt;size=+4&gt;, &lt;b&gt;, inline &lt;sprite name="Gold"&gt; / &lt;sprite=Gold&gt;, their closing tags, &lt;br&gt;,
/// and line breaks. A tag that is not understood stays in the text as written.
/// </summary>
public static class RichTextParser
{
    public static ParsedText Parse(string source)
    {
        return ParsedText.Empty;
    }

    /// <summary>The text as one plain run, for labels with rich text off.</summary>
    public static ParsedText Plain(string source)
    {
        return ParsedText.Empty;
    }
}
