using Raylib_cs;
using Tidewarden.Engine.Text;

namespace Tidewarden.Desktop.Rendering;

/// <summary>Measures text as <see cref="UiRenderer"/> draws it, with Raylib's built-in font.</summary>
internal sealed class DefaultFontMeasurer : ITextMeasurer
{
    /// <summary>Raylib spaces the built-in font's glyphs by a tenth of its size.</summary>
    public static float Spacing(float fontSize) => fontSize / 10f;

    /// <summary>Bold is drawn as the text twice, a pixel apart; it takes one pixel more.</summary>
    public const float BoldOffset = 1f;

    /// <summary>
    /// The advance of the text: Raylib leaves out the spacing after the last glyph, but the layout measures a
    /// line piece by piece and the pieces are drawn as one string, so each piece carries its trailing spacing.
    /// </summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty) return 0f;
        var spacing = Spacing(fontSize);
        var width = Raylib.MeasureTextEx(Raylib.GetFontDefault(), text.ToString(), fontSize, spacing).X + spacing;
        return bold ? width + BoldOffset : width;
    }

    public LineMetrics GetLineMetrics(float fontSize) => new(fontSize * 1.25f, fontSize);
}
