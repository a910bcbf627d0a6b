namespace Tidewarden.Engine.Text;

/// <summary>Vertical metrics of one font size: the height of a line and the distance from its top to the baseline.</summary>
public readonly record struct LineMetrics(float lineHeight, float ascent);

/// <summary>
/// Measures text for layout. The window implements it with its real fonts; headless runs use
/// <see cref="MonospaceTextMeasurer"/>. All values are in the same units as the font size.
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    LineMetrics GetLineMetrics(float fontSize);

    /// <summary>The advance of an inline sprite; square icons by default.</summary>
    float MeasureSpriteWidth(string spriteName, float fontSize) => fontSize;
}
