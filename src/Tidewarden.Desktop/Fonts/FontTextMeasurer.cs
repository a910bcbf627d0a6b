using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Engine.Text;

namespace Tidewarden.Desktop.Fonts;

/// <summary>
/// Measures labels with the game's fonts, from the font files alone, so layout is the same with or without
/// glyphs loaded. Bold changes nothing: every text is drawn in the one bold weight.
/// Inline sprites are an em high and as wide as their aspect makes them.
/// </summary>
public sealed class FontTextMeasurer(FontSet fonts, SpriteLibrary sprites) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => fonts.MeasureWidth(text, fontSize);

    public LineMetrics GetLineMetrics(float fontSize) => fonts.GetLineMetrics(fontSize);

    public float MeasureSpriteWidth(string spriteName, float fontSize) =>
        sprites.TryGet(spriteName, out var sprite) ? fontSize * sprite.aspect : fontSize;
}
