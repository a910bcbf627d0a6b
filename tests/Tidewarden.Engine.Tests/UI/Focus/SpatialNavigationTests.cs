using Tidewarden.Engine.UI.Focus;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.Tests.UI.Focus;

public class SpatialNavigationTests
{
    // A popup's layout in screen pixels:
    //   Close                        (small, top right)
    //   A  B  C                      (a row of three cards)
    //   D  E                         (E a little lower than D, as a scaled card is)
    //   Wide                         (one button under the whole row)
    //   Card  Next                   (a card with its own small button in its top right corner)
    private static readonly Dictionary<string, Rect> Layout = new()
    {
        ["Close"] = new Rect(900, 0, 60, 60),
        ["A"] = new Rect(100, 100, 200, 100),
        ["B"] = new Rect(400, 100, 200, 100),
        ["C"] = new Rect(700, 100, 200, 100),
        ["D"] = new Rect(100, 300, 200, 100),
        ["E"] = new Rect(400, 320, 200, 100),
        ["Wide"] = new Rect(100, 500, 800, 80),
        ["Card"] = new Rect(100, 700, 300, 300),
        ["OnCard"] = new Rect(330, 710, 60, 60),
        ["Next"] = new Rect(420, 700, 300, 300),
    };

    private static readonly List<string> Names = [.. Layout.Keys];
    private static readonly List<Rect> Rects = [.. Layout.Values];

    [Theory]
    [InlineData("A", FocusDirection.Right, "B")]
    [InlineData("B", FocusDirection.Right, "C")]
    [InlineData("C", FocusDirection.Right, "Close")]
    [InlineData("Close", FocusDirection.Right, null)]
    [InlineData("A", FocusDirection.Left, null)]
    [InlineData("C", FocusDirection.Up, "Close")]
    // In line below beats nearer off to the side.
    [InlineData("B", FocusDirection.Down, "E")]
    [InlineData("A", FocusDirection.Down, "D")]
    // Nothing in line: the nearest off to the side.
    [InlineData("Close", FocusDirection.Left, "C")]
    [InlineData("Close", FocusDirection.Down, "C")]
    // A row a little out of true is still the row.
    [InlineData("D", FocusDirection.Right, "E")]
    [InlineData("E", FocusDirection.Left, "D")]
    [InlineData("E", FocusDirection.Up, "B")]
    // The wide button under everything is reached from any column, and goes back up to the nearest above.
    [InlineData("C", FocusDirection.Down, "Wide")]
    [InlineData("E", FocusDirection.Down, "Wide")]
    [InlineData("D", FocusDirection.Down, "Wide")]
    [InlineData("Wide", FocusDirection.Up, "E")]
    [InlineData("Wide", FocusDirection.Down, "Next")]
    // The button on the card is as far as its centre: beyond it lies the next card, above it the button.
    [InlineData("Card", FocusDirection.Right, "Next")]
    [InlineData("Card", FocusDirection.Up, "OnCard")]
    [InlineData("OnCard", FocusDirection.Right, "Next")]
    [InlineData("OnCard", FocusDirection.Left, "Card")]
    [InlineData("Next", FocusDirection.Left, "Card")]
    [InlineData("Card", FocusDirection.Down, null)]
    public void The_focus_goes_to_the_nearest_in_line_first(string from, FocusDirection direction, string? expected)
    {
        var at = Names.IndexOf(from);
        var next = SpatialNavigation.Nearest(Rects[at], direction, Rects, at);
        Assert.Equal(expected, next < 0 ? null : Names[next]);
    }

    [Theory]
    [InlineData(null, false, "Close")]
    [InlineData(null, true, "Next")]
    [InlineData("Close", false, "A")]
    [InlineData("A", false, "B")]
    [InlineData("C", false, "D")]
    [InlineData("D", false, "E")]
    [InlineData("Wide", false, "OnCard")]
    [InlineData("OnCard", false, "Card")]
    [InlineData("Card", false, "Next")]
    [InlineData("Next", false, "Close")]
    [InlineData("A", true, "Close")]
    [InlineData("D", true, "C")]
    [InlineData("Close", true, "Next")]
    public void Tab_reads_rows_top_to_bottom_and_each_left_to_right_wrapping_at_the_ends(string? from, bool backwards, string expected)
    {
        var next = SpatialNavigation.NextInReadingOrder(Rects, from is null ? -1 : Names.IndexOf(from), backwards);
        Assert.Equal(expected, Names[next]);
    }

    [Fact]
    public void Nothing_to_go_to_gives_no_index()
    {
        Assert.Equal(-1, SpatialNavigation.Nearest(new Rect(0, 0, 10, 10), FocusDirection.Down, [new Rect(0, 0, 10, 10)], 0));
        Assert.Equal(-1, SpatialNavigation.NextInReadingOrder([], -1, false));
    }
}
