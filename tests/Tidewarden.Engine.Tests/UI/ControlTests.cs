/*
 * Checks the slider, the toggle and the event type they raise, mostly with simulated pointer input
 * on a canvas built by the fixture. The test host sends presses, moves and releases at screen
 * positions, and a listener collects the changes so that missing, repeated and surplus
 * notifications all fail the comparison. The slider tests share one geometry, a track 400 pixels
 * long that starts at 100, so a value is (position - 100) / 400 of the range.
 */
using System.Numerics;
using Tidewarden.Engine.UI;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.Tests.UI;

public class ControlTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Builds a horizontal track over x 100 to 500 with a fill and a 40 pixel wide handle. The
    /// handle has an area of its own as parent, which spans the track, so its anchors measure along
    /// the track's full length.
    /// </summary>
    private (Slider slider, RectTransform fill, RectTransform handle) Slider(SliderDirection direction = SliderDirection.LeftToRight)
    {
        var canvas = _ui.Canvas("Canvas");
        var track = _ui.Panel("Slider", canvas, 100f, 100f, 400f, 40f);
        var fill = _ui.Scene.CreateUiObject("Fill", track.transform);
        fill.Stretch();
        var handleArea = _ui.Scene.CreateUiObject("HandleArea", track.transform);
        handleArea.Stretch();
        var handle = _ui.Scene.CreateUiObject("Handle", handleArea.transform);
        handle.gameObject.AddComponent<Image>();
        handle.anchorMin = Vector2.Zero;
        handle.anchorMax = new Vector2(0f, 1f);
        handle.sizeDelta = new Vector2(40f, 0f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.direction = direction;
        slider.fillRect = fill;
        slider.handleRect = handle;
        return (slider, fill, handle);
    }

    [Fact]
    public void A_press_on_the_track_sets_the_value_there_and_moves_fill_and_handle()
    {
        var (slider, fill, handle) = Slider();
        slider.minValue = 10f;
        slider.maxValue = 20f;
        var changes = new List<float>();
        // Listening starts after the range is set, so a value pushed into 10 to 20 by the new
        // limits would not be recorded.
        slider.onValueChanged.AddListener(changes.Add);

        // x 400 is 300 pixels along the track, 0.75 of it, and 10 + 0.75 * 10 = 17.5. Press and
        // release together may report just one change.
        _ui.Host.Tap(new Vector2(400f, 120f));

        Assert.Equal(17.5f, slider.value, 3);
        Assert.Equal([17.5f], changes);
        Assert.Equal(0.75f, fill.anchorMax.X, 3);
        Assert.Equal(400f, handle.GetScreenRect().center.X, 2);
    }

    [Fact]
    public void Dragging_follows_from_the_first_pixel_and_stops_at_the_ends_in_whole_numbers()
    {
        var (slider, _, _) = Slider();
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);

        // The press lands on the centre of the handle at value 0 and changes nothing. 105 maps to
        // 0.125 and rounds to 0, 219 maps to 2.975 and rounds to 3, and 900 is held at 10, so two
        // changes are reported.
        _ui.Host.PointerDown(new Vector2(100f, 120f));
        _ui.Host.Step();
        _ui.Host.PointerMove(new Vector2(105f, 120f)); // under the drag threshold of other objects
        _ui.Host.Step();
        _ui.Host.PointerMove(new Vector2(219f, 120f));
        _ui.Host.Step();
        _ui.Host.PointerMove(new Vector2(900f, 120f));
        _ui.Host.Step();
        _ui.Host.PointerUp(new Vector2(900f, 120f));
        _ui.Host.Step();

        Assert.Equal([3f, 10f], changes);
    }

    [Fact]
    public void Pressing_the_handle_keeps_the_grab_offset()
    {
        var (slider, _, handle) = Slider();
        slider.value = 0.5f;
        // The handle's centre is at 300, so this point is 315. Jumping to the pointer would set
        // 0.5375, but keeping the offset leaves 0.5, and the 40 pixel drag then adds 40 / 400 =
        // 0.1.
        var grab = handle.GetScreenRect().center + new Vector2(15f, 0f);

        _ui.Host.PointerDown(grab);
        _ui.Host.Step();
        Assert.Equal(0.5f, slider.value, 3);
        _ui.Host.PointerMove(grab + new Vector2(40f, 0f));
        _ui.Host.Step();
        _ui.Host.PointerUp(grab + new Vector2(40f, 0f));
        _ui.Host.Step();

        Assert.Equal(0.6f, slider.value, 3);
    }

    [Fact]
    public void A_bottom_to_top_slider_is_full_at_the_top()
    {
        var canvas = _ui.Canvas("Canvas");
        var track = _ui.Panel("Slider", canvas, 100f, 100f, 40f, 400f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.direction = SliderDirection.BottomToTop;

        // Screen y grows downwards and the track runs from 100 to 500, so y 200 is 300 above the
        // bottom: 300 / 400 = 0.75. This slider has neither fill nor handle and must work without
        // them.
        _ui.Host.Tap(new Vector2(120f, 200f));

        Assert.Equal(0.75f, slider.value, 3);
    }

    [Fact]
    public void Setting_a_value_clamps_it_and_without_notify_raises_nothing()
    {
        var (slider, _, _) = Slider();
        var changes = new List<float>();
        slider.onValueChanged.AddListener(changes.Add);
        // Clamped to 1, the one change reported. The silent set then stores 0.25, and assigning
        // 0.25 again is no change, so nothing is raised for it.
        slider.value = 3f;
        slider.SetValueWithoutNotify(0.25f);
        slider.value = 0.25f;
        Assert.Equal([1f], changes);
        Assert.Equal(0.25f, slider.normalizedValue);
    }

    [Fact]
    public void A_toggle_flips_on_click_shows_its_check_and_ignores_clicks_when_disabled()
    {
        var canvas = _ui.Canvas("Canvas");
        var box = _ui.Panel("Toggle", canvas, 100f, 100f, 60f, 60f);
        var check = _ui.Rect("Check", box, 0f, 0f, 60f, 60f).gameObject;
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.checkmark = check;
        var changes = new List<bool>();
        toggle.onValueChanged.AddListener(changes.Add);
        // The object was active when created; an unchecked toggle hides it before any step has
        // run.
        Assert.False(check.activeSelf);

        _ui.Host.Tap(new Vector2(130f, 130f));
        Assert.True(check.activeSelf);
        toggle.interactable = false;
        // If the disabled toggle took this tap, it would switch off and report a second change.
        _ui.Host.Tap(new Vector2(130f, 130f));

        Assert.Equal([true], changes);
        Assert.True(toggle.isOn);
    }

    [Fact]
    public void Listeners_added_or_removed_while_raising_take_effect_from_the_next_raise()
    {
        var calls = new List<string>();
        var uiEvent = new UiEvent();
        Action? second = null;
        second = () => calls.Add("second");
        uiEvent.AddListener(() =>
        {
            calls.Add("first");
            uiEvent.RemoveListener(second);
            uiEvent.AddListener(() => calls.Add("late"));
        });
        uiEvent.AddListener(second);

        // The first listener removes the second before its turn, and it is not called even in this
        // raise. The listener added meanwhile has to wait.
        uiEvent.Invoke();
        // The "late" from the first raise runs now; the one added during this raise does not, so
        // the word appears once.
        uiEvent.Invoke();

        Assert.Equal(["first", "first", "late"], calls);
    }
}
