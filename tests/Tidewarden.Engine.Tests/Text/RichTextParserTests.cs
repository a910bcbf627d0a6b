/*
 * Checks how markup becomes visible text plus a list of styled runs. Each case parses a source
 * string, compares the visible text, and compares the runs after Describe has folded them into one
 * short string. Separate tests cover the plain mode, which leaves tags alone, and the arithmetic
 * that turns a run's size into a final one.
 */
using Tidewarden.Engine.Text;

namespace Tidewarden.Engine.Tests.Text;

public class RichTextParserTests
{
    /// <summary>Runs written compactly: text[#colour][@size][!bold][$sprite], joined by '|'.</summary>
    private static string Describe(ParsedText parsed) => string.Join("|", parsed.runs.Select(run =>
    {
        // A sprite run adds no characters to the visible text, so it is described by its name
        // instead of by its range.
        var text = run.isSprite ? "$" + run.spriteName : parsed.visible.Substring(run.start, run.length);
        // Drops the first character of the colour's text and keeps the six hex digits after it, so
        // anything that follows them is not compared.
        var color = run.color is { } c ? "#" + c.ToString()[1..7] : "";
        var size = run.size.unit switch
        {
            TextSizeUnit.Absolute => $"@{run.size.value}",
            TextSizeUnit.Percent => $"@{run.size.value}%",
            TextSizeUnit.Relative => $"@{run.size.value:+0;-0}",
            _ => "",
        };
        return text + color + size + (run.bold ? "!" : "");
    }));

    [Theory]
    [InlineData("plain", "plain", "plain")]
    [InlineData("a<color=#FF9FFF>b</color>c", "abc", "a|b#FF9FFF|c")]
    [InlineData("<color=#fff>w</color>", "w", "w#FFFFFF")]
    [InlineData("<color=red>r</color><color=\"yellow\">y</color>", "ry", "r#FF0000|y#FFFF00")]
    [InlineData("<size=110%><color=#EEE0C0>note</color></size>", "note", "note#EEE0C0@110%")]
    [InlineData("<size=44><sprite name=Gold></size> 120", " 120", "$Gold@44| 120")]
    [InlineData("<sprite name=\"Diamond\">×5", "×5", "$Diamond|×5")]
    [InlineData("<sprite=Ad> Reveal", " Reveal", "$Ad| Reveal")]
    [InlineData("<b>bold <size=+4>big</size></b> no", "bold big no", "bold !|big@+4!| no")]
    [InlineData("<color=#111111>a<color=#222222>b</color>c</color>", "abc", "a#111111|b#222222|c#111111")]
    [InlineData("x</color>y", "xy", "x|y")] // a closing tag with nothing open is dropped
    [InlineData("<i>it</i>", "<i>it</i>", "<i>it</i>")] // unknown tags stay as text
    [InlineData("<color=#12345>x", "<color=#12345>x", "<color=#12345>x")] // a bad value keeps the tag as text
    [InlineData("<size=big>x", "<size=big>x", "<size=big>x")]
    [InlineData("1 < 2 and 3 > 2", "1 < 2 and 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("<<b>x", "<x", "<|x!")]
    [InlineData("a<sprite name=>b", "a<sprite name=>b", "a<sprite name=>b")]
    [InlineData("line1\\nline2<br>3\r\n4", "line1\nline2\n3\n4", "line1\nline2\n3\n4")]
    public void Tags_become_styled_runs(string source, string visible, string runs)
    {
        // Closing a tag returns to the style outside it, as the nested colours show. Runs are cut
        // at recognised tags even where the style does not change, as in "x|y", while rejected
        // tags stay inside the surrounding run.
        var parsed = RichTextParser.Parse(source);
        Assert.Equal(visible, parsed.visible);
        Assert.Equal(runs, Describe(parsed));
    }

    [Fact]
    public void Plain_text_keeps_tags_as_written()
    {
        // Line ends are still normalised in plain mode: "\r\n" becomes "\n" although the tags
        // stay.
        var parsed = RichTextParser.Plain("<b>x</b>\r\ny");
        Assert.Equal("<b>x</b>\ny", parsed.visible);
        Assert.Single(parsed.runs);
    }

    /// <summary>
    /// The label's size is 28: 150 percent gives 42, and 28 - 30 = -2 is raised to 0 so that a size
    /// is not negative.
    /// </summary>
    [Theory]
    [InlineData(TextSizeUnit.Inherit, 0f, 28f)]
    [InlineData(TextSizeUnit.Absolute, 44f, 44f)]
    [InlineData(TextSizeUnit.Percent, 150f, 42f)]
    [InlineData(TextSizeUnit.Relative, -30f, 0f)]
    public void Sizes_resolve_against_the_labels_size(TextSizeUnit unit, float value, float expected) =>
        Assert.Equal(expected, new TextSize(unit, value).Resolve(28f));
}
