using System.Numerics;
using Tidewarden.Engine.Text;

namespace Tidewarden.Engine.UI.Controls;

/// <summary>
/// A text in an interface rectangle. Rich-text tags are parsed when the text changes, and the layout is
/// kept until the text, a setting, the rectangle's size or the scene's measurer changes, so drawing a steady
/// label costs nothing. The layout is in the label's local units (reference pixels), relative to the
/// rectangle's top-left corner; the renderer multiplies positions and sizes by the draw item's pixel scale.
/// Labels do not catch the pointer unless raycastTarget is turned on.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly TextLayoutResult _result = new();
    private string _text = "";
    private bool _richText = true;
    private ParsedText? _parsed;
    private bool _hasLayout;
    private TextLayoutSettings _laidOutWith;
    private ITextMeasurer? _laidOutBy;
    private float _minFontSize;

    public Label()
    {
        raycastTarget = false;
    }

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _parsed = null;
            _hasLayout = false;
        }
    }

    public bool richText
    {
        get => _richText;
        set
        {
            if (value == _richText) return;
            _richText = value;
            _parsed = null;
            _hasLayout = false;
        }
    }

    public float fontSize = 28f;

    /// <summary>
    /// Above 0, a text too wide for one line is set smaller, down to this size, before it wraps: for titles
    /// whose length differs a lot between languages.
    /// </summary>
    public float minFontSize
    {
        get => _minFontSize;
        set
        {
            if (value == _minFontSize) return;
            _minFontSize = value;
            _hasLayout = false;
        }
    }
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wrap = true;
    public TextOverflow overflow = TextOverflow.Overflow;

    /// <summary>A factor on the natural line height.</summary>
    public float lineSpacing = 1f;

    public bool bold;

    /// <summary>A soft shadow under the text, for text that sits on the scene rather than on a panel.</summary>
    public bool shadow;

    public Color shadowColor = new(0, 0, 0, 140);

    /// <summary>Shadow offset in the label's units (right and down).</summary>
    public Vector2 shadowOffset = new(2f, 2f);

    /// <summary>The text with its tags taken out, parsed once per text.</summary>
    public ParsedText parsed => _parsed ??= _richText ? RichTextParser.Parse(_text) : RichTextParser.Plain(_text);

    /// <summary>The text laid out in the label's rectangle; the same object until something changes.</summary>
    public TextLayoutResult GetLayout()
    {
        var settings = CurrentSettings(rectTransform.size);
        var measurer = scene.Ui.TextMeasurer;
        if (_hasLayout && settings == _laidOutWith && measurer == _laidOutBy) return _result;
        _layout.Layout(parsed, FittedToWidth(settings, measurer), measurer, _result);
        _laidOutWith = settings;
        _laidOutBy = measurer;
        _hasLayout = true;
        return _result;
    }

    /// <summary>The size the text needs when wrapped inside the given width (on one line per paragraph when infinite).</summary>
    public Vector2 GetPreferredSize(float width = float.PositiveInfinity)
    {
        var settings = CurrentSettings(new Vector2(width, float.PositiveInfinity)) with
        {
            wrap = wrap && float.IsFinite(width),
            overflow = TextOverflow.Overflow,
        };
        return _layout.Measure(parsed, settings, scene.Ui.TextMeasurer);
    }

    private TextLayoutSettings FittedToWidth(in TextLayoutSettings settings, ITextMeasurer measurer)
    {
        if (_minFontSize <= 0f || _minFontSize >= settings.fontSize) return settings;
        var oneLine = settings with
        {
            boxSize = new Vector2(float.PositiveInfinity), wrap = false, overflow = TextOverflow.Overflow,
        };
        var width = _layout.Measure(parsed, oneLine, measurer).X;
        if (width <= settings.boxSize.X || width <= 0f) return settings;
        return settings with { fontSize = MathF.Max(_minFontSize, settings.fontSize * settings.boxSize.X / width) };
    }

    private TextLayoutSettings CurrentSettings(Vector2 box) =>
        new(fontSize, box, alignment, wrap, overflow, lineSpacing, bold);
}
