namespace Tidewarden.Engine.Text;

/// <summary>
/// Every character advances the same fraction of the font size (wide CJK characters twice that), bold ones a
/// little more; lines are a fixed multiple of the font size. Exact and predictable for headless tests.
/// </summary>
public sealed class MonospaceTextMeasurer(float advance = 0.5f, float lineHeight = 1.2f, float boldFactor = 1.1f)
    : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var units = 0f;
        foreach (var c in text) units += TextBreaking.IsWide(c) ? 2f : 1f;
        return units * advance * fontSize * (bold ? boldFactor : 1f);
    }

    public LineMetrics GetLineMetrics(float fontSize) => new(fontSize * lineHeight, fontSize * lineHeight * 0.8f);
}
