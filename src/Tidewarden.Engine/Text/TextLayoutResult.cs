using System.Numerics;

namespace Tidewarden.Engine.Text;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum TextOverflow
{
    /// <summary>Lines below the box are kept and drawn past its edge.</summary>
    Overflow,

    /// <summary>Lines that do not fit the box entirely are dropped.</summary>
    Truncate,

    /// <summary>As truncate, with "…" ending the last kept line when something was dropped.</summary>
    Ellipsis,
}

/// <summary>What a text is laid out into: the box (in the label's units) and how lines are made and placed.</summary>
public readonly record struct TextLayoutSettings(
    float fontSize,
    Vector2 boxSize,
    TextAnchor alignment = TextAnchor.UpperLeft,
    bool wrap = true,
    TextOverflow overflow = TextOverflow.Overflow,
    float lineSpacing = 1f,
    bool bold = false);

/// <summary>
/// A piece of text of one style on one line, ready to draw: <see cref="position"/> is its top-left corner
/// relative to the box's top-left corner, in the label's units. <see cref="color"/> null means the label's colour.
/// </summary>
public readonly record struct GlyphRun(string text, Vector2 position, float width, float fontSize, bool bold, Color? color, int line);

/// <summary>An inline sprite's box relative to the text box's top-left corner.</summary>
public readonly record struct SpriteBox(string spriteName, Vector2 position, Vector2 size, Color? color, int line);

public readonly record struct TextLine(float top, float height, float width, float left);

/// <summary>The laid-out text: lines, glyph runs and sprite boxes, and the size the text takes.</summary>
public sealed class TextLayoutResult
{
    internal readonly List<GlyphRun> glyphRuns = [];
    internal readonly List<SpriteBox> spriteBoxes = [];
    internal readonly List<TextLine> textLines = [];

    public IReadOnlyList<GlyphRun> runs => glyphRuns;
    public IReadOnlyList<SpriteBox> sprites => spriteBoxes;
    public IReadOnlyList<TextLine> lines => textLines;

    /// <summary>The widest line and the height of all lines, in the label's units.</summary>
    public Vector2 size { get; internal set; }

    /// <summary>True when overflow handling dropped lines.</summary>
    public bool truncated { get; internal set; }

    internal void Clear()
    {
        glyphRuns.Clear();
        spriteBoxes.Clear();
        textLines.Clear();
        size = Vector2.Zero;
        truncated = false;
    }
}
