/*
 * Exercises the host calls that find, tap and drag a control by its path in the scene. The
 * constructor builds one button inside a slot, a window and a canvas, and the button's clicks land
 * in a list, so that list tells whether a tap arrived. xUnit creates a new instance for each test,
 * so a scene changed by one test is not seen by the next.
 */
using System.Numerics;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.Tests.UI;

public class HostControlTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = [];
    private readonly Button _button;

    public HostControlTests()
    {
        var canvas = _ui.Canvas("LoginCanvas");
        var window = _ui.Panel("Window", canvas, 200f, 100f, 800f, 600f);
        var slot = _ui.Rect("Slot1", window, 50f, 50f, 300f, 120f);
        _button = _ui.Button("Button", slot, 20f, 20f, 200f, 80f);
        UiFixture.Count(_button, _clicks);
    }

    [Fact]
    public void A_control_is_found_by_its_path_and_tapped_at_its_centre()
    {
        // Offsets add up along the path: the corner is at (200+50+20, 100+50+20) = (270, 170), and
        // half of 200 by 80 more gives the centre (370, 210).
        var rect = _ui.Host.FindControl("LoginCanvas/Window/Slot1/Button");
        Assert.Equal(new Vector2(370f, 210f), rect.GetScreenRect().center);

        _ui.Host.TapControl("LoginCanvas/Window/Slot1/Button");

        Assert.Equal(["Button"], _clicks);
    }

    [Fact]
    public void A_tap_goes_through_the_real_pointer_so_a_blocker_on_top_takes_it()
    {
        // Added to the canvas after the window, so it lies on top; its clear colour does not stop
        // it from taking the tap.
        var blocker = _ui.Panel("Blocker", _ui.Scene.Find("LoginCanvas")!.GetComponent<Canvas>()!, 0f, 0f, 1920f, 1080f);
        blocker.color = Color.Clear;

        _ui.Host.TapControl("LoginCanvas/Window/Slot1/Button");

        Assert.Empty(_clicks);
    }

    [Fact]
    public void Missing_and_unseen_controls_fail_with_the_reason()
    {
        var missing = Assert.Throws<InvalidOperationException>(() => _ui.Host.TapControl("LoginCanvas/Window/Slot2/Button"));
        Assert.Equal("No interface object at 'LoginCanvas/Window/Slot2/Button'.", missing.Message);

        var window = _ui.Scene.Find("LoginCanvas/Window")!;
        var group = window.AddComponent<CanvasGroup>();
        group.Set(false);
        var faded = Assert.Throws<InvalidOperationException>(() => _ui.Host.TapControl("LoginCanvas/Window/Slot1/Button"));
        Assert.Equal("Cannot tap 'LoginCanvas/Window/Slot1/Button': it is faded out by a canvas group.", faded.Message);
        Assert.False(_ui.Host.IsControlShown("LoginCanvas/Window/Slot1/Button"));

        // The fade has to be lifted first, so that the position is the only reason left for the
        // tap to fail.
        group.Set(true);
        window.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(3000f, 0f);
        var offScreen = Assert.Throws<InvalidOperationException>(() => _ui.Host.TapControl("LoginCanvas/Window/Slot1/Button"));
        Assert.StartsWith("Cannot tap 'LoginCanvas/Window/Slot1/Button': it lies off screen", offScreen.Message);

        window.SetActive(false);
        Assert.Throws<InvalidOperationException>(() => _ui.Host.TapControl("LoginCanvas/Window/Slot1/Button"));
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_control_can_be_dragged_from_its_centre()
    {
        var track = _ui.Panel("Volume", _ui.Scene.Find("LoginCanvas")!.GetComponent<Canvas>()!, 1200f, 100f, 400f, 40f);
        var slider = track.gameObject.AddComponent<Slider>();

        // The track runs from x 1200 to 1600, so the drag goes from its centre at 1400 to 1500,
        // which is 300 / 400 = 0.75 of the way.
        _ui.Host.DragControl("LoginCanvas/Volume", new System.Numerics.Vector2(100f, 0f), steps: 4);

        Assert.Equal(0.75f, slider.value, 3);
    }
}
