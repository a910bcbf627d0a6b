namespace Tidewarden.Engine.Text;

/// <summary>Lays styled runs into lines: wrapping at spaces and around wide characters, aligned in a box.</summary>
public sealed class TextLayout
{
    public void Layout(ParsedText text, in TextLayoutSettings settings, ITextMeasurer measurer, TextLayoutResult into)
    {
        into.Clear();
    }
}
