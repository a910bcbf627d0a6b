/*
 * Drives a ScrollView through simulated pointer and wheel input and checks where its content ends
 * up. xUnit creates the class anew for each test, so the constructor gives every test a fresh
 * scene with the content at its start. Tests feed input to the fixture's host, step frames so the
 * view can react, then read the content's offset through top. With a 300 high view over 1000 of
 * content, that offset runs from 0 at the start to -700 at the end.
 */
using System.Numerics;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.Tests.UI;

public class ScrollViewTests
{
    private readonly UiFixture _ui = new();
    private readonly ScrollView _scroll;
    private readonly RectTransform _content;
    /// <summary>
    /// A press point within the 400×300 view. Drags start here, though several end outside the
    /// view.
    /// </summary>
    private static readonly Vector2 Inside = new(200f, 200f);

    // A 400×300 viewport at (0, 0) over a 400×1000 list, top edges together at the start.
    public ScrollViewTests()
    {
        var canvas = _ui.Canvas("Canvas");
        var view = _ui.Panel("View", canvas, 0f, 0f, 400f, 300f);
        view.color = Color.Clear;
        view.gameObject.AddComponent<RectMask>();
        _content = _ui.Rect("Content", view, 0f, 0f, 400f, 1000f);
        _scroll = view.gameObject.AddComponent<ScrollView>();
        _scroll.content = _content;
        _ui.Host.Step();
    }

    /// <summary>
    /// Offset of the content's top edge from the view's top edge. It turns negative as the list
    /// scrolls towards its end and positive when pulled past its start.
    /// </summary>
    private float top => _content.anchoredPosition.Y;

    [Fact]
    public void Dragging_moves_the_content_with_the_finger_after_the_threshold()
    {
        _ui.Host.PointerDown(Inside);
        _ui.Host.Step();
        // Eight pixels stay under the drag threshold, so the content must not move yet.
        _ui.Host.PointerMove(Inside - new Vector2(0f, 8f));
        _ui.Host.Step();
        Assert.Equal(0f, top);

        _ui.Host.PointerMove(Inside - new Vector2(0f, 150f));
        _ui.Host.Step();
        Assert.Equal(-150f, top, 3); // the content keeps to the finger from where it went down
    }

    [Fact]
    public void A_flick_coasts_on_and_slows_down_until_it_stops()
    {
        _ui.Host.Drag(Inside, Inside - new Vector2(0f, 100f), steps: 5);
        var released = top;
        Assert.True(_scroll.velocity.Y < -300f, $"velocity {_scroll.velocity}");

        _ui.Host.Step(6);
        // The offset falls while coasting, so released - top is the distance covered since
        // release. The second gain subtracts the first to leave only the last six frames.
        var gainFirst = released - top;
        _ui.Host.Step(6);
        var gainSecond = released - top - gainFirst;

        Assert.True(gainFirst > 0f && gainSecond > 0f && gainSecond < gainFirst, $"{gainFirst} then {gainSecond}");
        _ui.Host.Step(600);
        // The comparison is exact, so a velocity that only shrinks towards zero would fail; it has
        // to be cut to zero at some point.
        Assert.Equal(Vector2.Zero, _scroll.velocity);
        Assert.InRange(top, -700f, 0f);
    }

    [Fact]
    public void Without_inertia_the_content_stops_on_release()
    {
        _scroll.inertia = false;
        _ui.Host.Drag(Inside, Inside - new Vector2(0f, 100f), steps: 5);
        var released = top;
        _ui.Host.Step(30);
        Assert.Equal(released, top);
    }

    [Fact]
    public void Elastic_content_pulled_past_the_start_gives_less_than_the_pull_and_springs_back()
    {
        _ui.Host.Drag(Inside, Inside + new Vector2(0f, 200f), steps: 4);
        var pulled = top;
        // The pointer travels 200 past the start, but elastic resistance has to hold the content
        // to 150 or less.
        Assert.InRange(pulled, 1f, 150f);

        _ui.Host.StepSeconds(1f);

        Assert.Equal(0f, top, 1);
        Assert.Equal(Vector2.Zero, _scroll.velocity);
    }

    [Fact]
    public void Clamped_content_never_passes_its_end()
    {
        _scroll.movementType = ScrollMovement.Clamped;
        // Each drag covers 290, so three ask for 870 against a range of 700. The pointer ends at y
        // -90, above the view, and the drag still has to count.
        _ui.Host.Drag(Inside, Inside - new Vector2(0f, 290f), steps: 2);
        _ui.Host.Drag(Inside, Inside - new Vector2(0f, 290f), steps: 2);
        _ui.Host.Drag(Inside, Inside - new Vector2(0f, 290f), steps: 2);
        _ui.Host.Step(60);
        Assert.Equal(-700f, top, 3);
        Assert.Equal(1f, _scroll.normalizedPosition.Y, 3);
    }

    [Fact]
    public void The_wheel_scrolls_by_notches_and_stops_at_the_edges()
    {
        _ui.Host.Wheel(-2f);
        _ui.Host.Step();
        // Two notches move 120 units, so one notch is worth 60. The movement type is left at its
        // default, which pulls elastically under a drag, yet the wheel stops dead at both edges.
        Assert.Equal(-120f, top);

        _ui.Host.Wheel(5f);
        _ui.Host.Step();
        Assert.Equal(0f, top);

        _ui.Host.Wheel(-100f);
        _ui.Host.Step();
        Assert.Equal(-700f, top);
    }

    [Fact]
    public void The_wheel_outside_the_view_does_nothing_to_it()
    {
        _ui.Host.PointerMove(new Vector2(900f, 900f));
        _ui.Host.Wheel(-2f);
        _ui.Host.Step();
        Assert.Equal(0f, top);
    }

    [Fact]
    public void A_press_stops_the_coasting_and_a_button_in_the_list_still_clicks_on_a_tap()
    {
        var clicks = new List<string>();
        var row = _ui.Button("Row", _content, 0f, 100f, 400f, 60f);
        UiFixture.Count(row, clicks);
        // This drag starts at y 200, below the row's 100 to 160, so the only click logged can come
        // from the tap.
        _ui.Host.Drag(Inside, Inside - new Vector2(0f, 60f), steps: 3);
        Assert.NotEqual(Vector2.Zero, _scroll.velocity);

        // The row's rectangle is read after the drag, so the tap lands where the row has scrolled
        // to.
        _ui.Host.Tap(row.rectTransform.GetScreenRect().center);

        Assert.Equal(Vector2.Zero, _scroll.velocity);
        Assert.Equal(["Row"], clicks);
    }

    [Fact]
    public void Normalized_position_places_the_content_and_short_content_stays_at_the_start()
    {
        _scroll.normalizedPosition = new Vector2(0f, 0.5f);
        // Half of the 700 range.
        Assert.Equal(-350f, top, 3);

        // At 200 high the content is shorter than the view, so there is no range to scroll and the
        // offset of 50 has to spring back to 0.
        _content.sizeDelta = new Vector2(400f, 200f);
        _content.anchoredPosition = new Vector2(0f, 50f);
        _ui.Host.StepSeconds(1f);
        Assert.Equal(0f, top, 1);
    }

    [Theory]
    // A row below the view: its bottom edge comes to the view's.
    [InlineData(0f, 400f, 60f, -160f)]
    // Already in view: nothing moves.
    [InlineData(-160f, 200f, 60f, -160f)]
    // Above the view: its top edge comes to the view's.
    [InlineData(-500f, 100f, 60f, -100f)]
    // Taller than the view: its start is shown.
    [InlineData(0f, 200f, 500f, -200f)]
    // Past the content's end: no further than the end.
    [InlineData(0f, 950f, 100f, -700f)]
    public void Scrolling_a_row_into_view_moves_the_least_that_shows_it(float from, float rowTop, float rowHeight, float expectedTop)
    {
        _content.anchoredPosition = new Vector2(0f, from);
        var row = _ui.Rect("Row", _content, 0f, rowTop, 400f, rowHeight);
        _scroll.velocity = new Vector2(0f, 500f);

        // The content moves within the call, with no frame stepped. For the first case the row
        // ends at 400 + 60 = 460, and 460 - 300 puts the offset at -160. For the last, 1050 - 300
        // = 750 is held to 700.
        _scroll.ScrollIntoView(row);

        Assert.Equal(expectedTop, top, 3);
        // The velocity set beforehand has to be dropped, or the content would coast away from the
        // row.
        Assert.Equal(Vector2.Zero, _scroll.velocity);
    }
}
