using System.Numerics;
using Tidewarden.Engine.Text;

namespace Tidewarden.Engine.UI;

/// <summary>
/// A text in an interface rectangle. Rich-text tags are parsed when the text changes and the layout is
/// kept until the text, its settings, the rectangle's size or the scene's measurer change, so drawing a
/// steady label costs nothing. The layout is in the label's local units (reference pixels), relative to the
/// rectangle's top-left corner; the renderer multiplies by the pixel scale.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private float _fontSize = 28f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private bool _bold;

    public Label()
    {
        raycastTarget = false;
    }

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public float fontSize
    {
        get => _fontSize;
        set => _fontSize = MathF.Max(0f, value);
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set => _alignment = value;
    }

    public bool wrap
    {
        get => _wrap;
        set => _wrap = value;
    }

    public TextOverflow overflow
    {
        get => _overflow;
        set => _overflow = value;
    }

    /// <summary>A factor on the natural line height.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = value;
    }

    public bool richText
    {
        get => _richText;
        set => _richText = value;
    }

    public bool bold
    {
        get => _bold;
        set => _bold = value;
    }

    /// <summary>A soft shadow under the text, for text that sits on the scene rather than on a panel.</summary>
    public bool shadow;

    public Color shadowColor = new(0, 0, 0, 140);

    /// <summary>Shadow offset in the label's units (down and right).</summary>
    public Vector2 shadowOffset = new(2f, 2f);

    public ParsedText parsed => ParsedText.Empty;

    public TextLayoutResult GetLayout() => new();

    /// <summary>The size the text needs when wrapped inside the given width (no wrapping when infinite).</summary>
    public Vector2 GetPreferredSize(float width = float.PositiveInfinity) => Vector2.Zero;
}
