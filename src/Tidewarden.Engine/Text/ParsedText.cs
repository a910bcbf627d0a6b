namespace Tidewarden.Engine.Text;

/// <summary>A text with its tags taken out: the characters to show and the styled runs over them.</summary>
public sealed class ParsedText
{
    public static readonly ParsedText Empty = new("", []);

    internal ParsedText(string visible, TextRun[] runs)
    {
        this.visible = visible;
        this.runs = runs;
    }

    public string visible { get; }
    public IReadOnlyList<TextRun> runs { get; }
}
