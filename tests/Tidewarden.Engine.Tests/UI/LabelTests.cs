/*
 * Checks when a label lays out its text again and how it wraps, shrinks and measures it. The
 * constructor puts a counting measurer into the scene and a label 50 pixels wide on a canvas, so
 * tests can tell a reused layout from a new one by the number of measurements. The expected sizes
 * rest on the monospace measurer, which gives 5 pixels per character at font size 10.
 */
using System.Numerics;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;

namespace Tidewarden.Engine.Tests.UI;

public class LabelTests
{
    /// <summary>
    /// Passes measuring on to the monospace measurer and counts the width calls; line metrics are
    /// not counted.
    /// </summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly MonospaceTextMeasurer _inner = new();
        public int calls;

        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
        {
            calls++;
            return _inner.MeasureWidth(text, fontSize, bold);
        }

        public LineMetrics GetLineMetrics(float fontSize) => _inner.GetLineMetrics(fontSize);
    }

    private readonly UiFixture _ui = new();
    private readonly CountingMeasurer _measurer = new();
    private readonly Label _label;

    public LabelTests()
    {
        _ui.Scene.Ui.TextMeasurer = _measurer;
        var canvas = _ui.Canvas("Canvas");
        _label = _ui.Rect("Label", canvas, 0f, 0f, 50f, 100f).gameObject.AddComponent<Label>();
        _label.fontSize = 10f;
        // 19 characters make 95 pixels at size 10, too wide for 50, so the text wraps unless it
        // shrinks or the label widens.
        _label.text = "the quick brown fox";
    }

    [Fact]
    public void A_steady_label_is_laid_out_once()
    {
        var first = _label.GetLayout();
        var measured = _measurer.calls;
        // Assigning an equal text must keep the cached layout, so neither the instance nor the
        // count may change.
        _label.text = "the quick brown fox";
        var second = _label.GetLayout();

        Assert.Same(first, second);
        Assert.Equal(measured, _measurer.calls);
        Assert.Equal(["the quick", "brown fox"], second.runs.Select(r => r.text));
    }

    /// <summary>
    /// With no minimum the text stays at 10 and wraps. A minimum of 2 lets it shrink to 10 * 50 /
    /// 95, about 5.26, on one line; -1 stands for that computed size. At 8 it is still 76 wide, so
    /// it stops there and wraps.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2)]
    [InlineData(2f, -1f, 1)]
    [InlineData(8f, 8f, 2)]
    public void A_minimum_size_shrinks_a_long_text_onto_one_line_before_it_wraps(float minFontSize, float expectedSize, int lines)
    {
        var natural = _measurer.MeasureWidth(_label.text, _label.fontSize, false);
        _label.minFontSize = minFontSize;

        var layout = _label.GetLayout();

        var fitted = expectedSize > 0f ? expectedSize : _label.fontSize * 50f / natural;
        Assert.All(layout.runs, r => Assert.Equal(fitted, r.fontSize, 3));
        Assert.Equal(lines, layout.runs.Select(r => r.line).Distinct().Count());
        // Shrinking affects the layout only, not the label's own font size.
        Assert.Equal(10f, _label.fontSize);
    }

    [Fact]
    public void Text_size_width_and_measurer_changes_lay_it_out_again()
    {
        _label.GetLayout();

        _label.rectTransform.sizeDelta = new Vector2(200f, 100f);
        Assert.Equal(["the quick brown fox"], _label.GetLayout().runs.Select(r => r.text));

        _label.text = "<b>bold</b>";
        Assert.Equal(["bold"], _label.GetLayout().runs.Select(r => r.text));

        _label.fontSize = 20f;
        Assert.Equal(20f, _label.GetLayout().runs[0].fontSize);

        // A new measurer starts at zero calls, so any count above that proves the old layout was
        // dropped.
        var replacement = new CountingMeasurer();
        _ui.Scene.Ui.TextMeasurer = replacement;
        _label.GetLayout();
        Assert.True(replacement.calls > 0);
    }

    [Fact]
    public void Rich_text_off_shows_tags_and_preferred_size_wraps_in_the_given_width()
    {
        _label.richText = false;
        _label.text = "<b>x</b>";
        Assert.Equal(["<b>x</b>"], _label.GetLayout().runs.Select(r => r.text));

        _label.richText = true;
        _label.text = "the quick brown fox";
        Assert.Equal(new Vector2(95f, 12f), _label.GetPreferredSize());
        // Each line holds 9 characters, 45 pixels, and two lines of 12 make 24; the result is the
        // width used, not the 50 offered.
        Assert.Equal(new Vector2(45f, 24f), _label.GetPreferredSize(50f));
    }
}
