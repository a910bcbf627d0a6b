using System.Numerics;
using Tidewarden.Engine.Text;

namespace Tidewarden.Engine.Tests.Text;

public class TextLayoutTests
{
    // Font size 10: every character 5 units wide (wide CJK ones 10), lines 12 high with the baseline at 9.6.
    private readonly MonospaceTextMeasurer _measurer = new();
    private readonly TextLayout _layout = new();

    /// <summary>
    /// The default height of 1000 leaves room for all lines, so overflow plays a part only in tests
    /// that pass a smaller one.
    /// </summary>
    private TextLayoutResult Lay(string text, float width, float height = 1000f, TextAnchor alignment = TextAnchor.UpperLeft,
        bool wrap = true, TextOverflow overflow = TextOverflow.Overflow, float lineSpacing = 1f)
    {
        var result = new TextLayoutResult();
        _layout.Layout(RichTextParser.Parse(text), new TextLayoutSettings(10f, new Vector2(width, height), alignment, wrap,
            overflow, lineSpacing), _measurer, result);
        return result;
    }

    /// <summary>The text of each line, runs joined by '+'.</summary>
    private static string[] Lines(TextLayoutResult result) =>
        result.lines.Select((_, i) => string.Join("+", result.runs.Where(r => r.line == i).Select(r => r.text))).ToArray();

    /// <summary>
    /// A break comes where the next piece no longer fits. With "Gold 金币很多" in 40 units, "Gold "
    /// takes 25 and the first wide character brings it to 35; the next would make 45 and so starts
    /// a new line. An overlong word moves to a fresh line before it is split, as "go" on its own
    /// line shows.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 50f, new[] { "the quick", "brown fox" })] // 45 units each; the space takes none at the end
    [InlineData("the quick brown fox", 44f, new[] { "the", "quick", "brown", "fox" })]
    [InlineData("one\ntwo three", 1000f, new[] { "one", "two three" })]
    [InlineData("a\n\nb", 1000f, new[] { "a", "", "b" })]
    [InlineData("abcdefghijkl", 25f, new[] { "abcde", "fghij", "kl" })] // a word wider than the box breaks between letters
    [InlineData("go abcdefghijkl", 25f, new[] { "go", "abcde", "fghij", "kl" })]
    [InlineData("天空之城很大", 30f, new[] { "天空之", "城很大" })] // CJK breaks between characters
    [InlineData("Gold 金币很多", 40f, new[] { "Gold 金", "币很多" })]
    public void Wrapping_breaks_at_spaces_and_around_wide_characters(string text, float width, string[] lines) =>
        Assert.Equal(lines, Lines(Lay(text, width)));

    // Hangul and CJK characters are 10 units wide here.
    [Theory]
    [InlineData("적을 향해 어뢰를 발사합니다", 60f, new[] { "적을 향해", "어뢰를", "발사합니다" })] // Korean breaks at spaces only
    [InlineData("어뢰를 발사합니다", 30f, new[] { "어뢰를", "발사합", "니다" })] // a word wider than the box still breaks
    [InlineData("HP가 10 올라갑니다", 50f, new[] { "HP가 10", "올라갑니다" })]
    [InlineData("天空之城很大。", 60f, new[] { "天空之城很", "大。" })] // the full stop takes its character down with it
    [InlineData("你好，世界", 20f, new[] { "你", "好，", "世界" })]
    [InlineData("金币很多!", 40f, new[] { "金币很", "多!" })]
    [InlineData("「空の城」です", 40f, new[] { "「空の", "城」です" })] // nor does a bracket open at a line's end
    [InlineData("ボタンを押してください", 40f, new[] { "ボタンを", "押してく", "ださい" })]
    [InlineData("ちょっと待って", 30f, new[] { "ちょっ", "と待っ", "て" })] // small kana stay with the kana before them
    public void Korean_breaks_at_spaces_and_Chinese_and_Japanese_between_characters_but_not_before_closing_marks(
        string text, float width, string[] lines) =>
        Assert.Equal(lines, Lines(Lay(text, width)));

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_box()
    {
        var result = Lay("the quick brown fox", 50f, wrap: false);
        Assert.Equal(["the quick brown fox"], Lines(result));
        // 19 characters of 5 units each; the size reports the real extent, not the box width of
        // 50.
        Assert.Equal(95f, result.size.X);
    }

    [Fact]
    public void Styled_words_stay_together_and_keep_their_styles()
    {
        // A change of style is no place to break. "pay 12" is exactly 30 wide and would fit, but
        // "120" is one word of two runs, so it moves down whole.
        var result = Lay("pay <color=#FFC83D>12</color>0 now", 30f);
        Assert.Equal(["pay", "12+0", "now"], Lines(result));
        Assert.Equal(new Vector2(0f, 12f), result.runs[1].position);
        Assert.Equal(new Vector2(10f, 12f), result.runs[2].position);
        Assert.NotNull(result.runs[1].color);
        Assert.Null(result.runs[2].color);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 35f, 19f)]
    [InlineData(TextAnchor.LowerRight, 70f, 38f)]
    public void Lines_align_inside_the_box(TextAnchor alignment, float x, float y)
    {
        var result = Lay("abcdef", 100f, 50f, alignment);
        // The text is 30 by 12 in a box of 100 by 50. That leaves 70 and 38 free: the centre takes
        // half of each, the lower right all of it.
        Assert.Equal(new Vector2(x, y), result.runs[0].position);
        Assert.Equal(new Vector2(30f, 12f), result.size);
    }

    [Fact]
    public void Centred_lines_each_centre_on_their_own_width()
    {
        var result = Lay("ab\nabcd", 100f, 24f, TextAnchor.UpperCenter);
        // The lines are 10 and 20 wide, so they start at (100 - 10) / 2 = 45 and (100 - 20) / 2 =
        // 40.
        Assert.Equal(45f, result.runs[0].position.X);
        Assert.Equal(40f, result.runs[1].position.X);
    }

    [Fact]
    public void Bigger_runs_make_the_line_taller_and_share_its_baseline()
    {
        var result = Lay("a<size=20>B</size>c", 1000f);
        Assert.Equal(24f, result.lines[0].height);
        var small = result.runs[0];
        var big = result.runs[1];
        // The baseline is 9.6 below the top at size 10 and 19.2 at size 20, so the small runs are
        // pushed down by 9.6 to meet the big one.
        Assert.Equal(small.position.Y + 9.6f, big.position.Y + 19.2f, 3);
        Assert.Equal(new Vector2(5f, 0f), big.position);
        Assert.Equal(15f, result.runs[2].position.X);
    }

    [Fact]
    public void Sprites_take_a_square_box_at_their_size_inline()
    {
        var result = Lay("<sprite=Gold>×<size=20><sprite=Gem></size>", 1000f);
        Assert.Equal(2, result.sprites.Count);
        Assert.Equal(new Vector2(10f, 10f), result.sprites[0].size);
        Assert.Equal(10f, result.runs[0].position.X);
        // Y is set to 0 on the result, so only the horizontal place is checked: 10 for the first
        // sprite plus 5 for the character.
        Assert.Equal(new Vector2(15f, 0f), result.sprites[1].position with { Y = 0f });
        Assert.Equal(new Vector2(20f, 20f), result.sprites[1].size);
        Assert.Equal(35f, result.size.X);
    }

    [Fact]
    public void Line_spacing_spreads_the_lines()
    {
        var result = Lay("a\nb\nc", 100f, lineSpacing: 1.5f);
        Assert.Equal([0f, 18f, 36f], result.lines.Select(l => l.top));
        // Tops are 12 × 1.5 = 18 apart, but the last line counts with its plain height: 36 + 12 =
        // 48.
        Assert.Equal(48f, result.size.Y);
    }

    [Theory]
    [InlineData(TextOverflow.Overflow, new[] { "aaa", "bbb", "ccc" }, false)]
    [InlineData(TextOverflow.Truncate, new[] { "aaa", "bbb" }, true)]
    [InlineData(TextOverflow.Ellipsis, new[] { "aaa", "bbb+…" }, true)]
    public void Lines_below_the_box_are_kept_dropped_or_end_in_an_ellipsis(TextOverflow overflow, string[] lines, bool truncated)
    {
        // Each word takes its own line, and three lines need 36 of the 30 units available, so two
        // remain. The ellipsis just fits after "bbb": 15 + 5 = 20.
        var result = Lay("aaa bbb ccc", 20f, 30f, overflow: overflow);
        Assert.Equal(lines, Lines(result));
        Assert.Equal(truncated, result.truncated);
    }

    [Fact]
    public void An_ellipsis_shortens_a_line_to_make_room()
    {
        var result = Lay("Captain Longname", 40f, 12f, wrap: false, overflow: TextOverflow.Ellipsis);
        Assert.Equal(["Captain+…"], Lines(result));
        Assert.Equal(40f, result.size.X);
        // The ellipsis needs 5 of the 40 units, which leaves seven letters. The cut falls wherever
        // that room ends, here in the middle of a word.
        var tight = Lay("abcdefghij", 40f, 12f, wrap: false, overflow: TextOverflow.Ellipsis);
        Assert.Equal(["abcdefg+…"], Lines(tight));
    }

    [Fact]
    public void Measuring_gives_the_size_of_the_full_layout()
    {
        var parsed = RichTextParser.Parse("the quick brown fox");
        var settings = new TextLayoutSettings(10f, new Vector2(50f, float.PositiveInfinity));
        // Width is that of the widest line, 45, not the 50 allowed; the unlimited height keeps
        // both lines, 2 × 12 = 24.
        Assert.Equal(new Vector2(45f, 24f), _layout.Measure(parsed, settings, _measurer));
    }
}
