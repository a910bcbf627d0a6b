/*
 * Checks who receives pointer and key input in a scene, and in which order. Each test builds its
 * objects, sends input through the host and compares one shared log, to which buttons, recorders,
 * full-screen panels and key handlers all write, so its order is the order of delivery. Pointer
 * input goes to the topmost control under it, or to a registered panel when there is none. Calls
 * such as PointerDown and KeyDown need a Step before their effect is checked, while the tests
 * follow Tap, Drag and PressKey with no Step of their own.
 */
using System.Numerics;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.Tests.UI;

public class PointerRoutingTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = [];

    /// <summary>Writes every pointer call it gets, with the pointer position.</summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Must be set in the initializer when the recorder is created, since every handler writes
        /// to it.
        /// </summary>
        public List<string> log = null!;
        /// <summary>
        /// Positions are rounded to whole pixels, and the object's name comes first, so entries
        /// read like Target.down(100,100).
        /// </summary>
        private void Note(string what, PointerEventData e) => log.Add($"{name}.{what}({e.position.X:0},{e.position.Y:0})");
        public void OnPointerDown(PointerEventData e) => Note("down", e);
        public void OnPointerUp(PointerEventData e) => Note("up", e);
        public void OnPointerClick(PointerEventData e) => Note("click", e);
        public void OnBeginDrag(PointerEventData e) => Note("begin", e);
        public void OnDrag(PointerEventData e) => Note("drag", e);
        public void OnEndDrag(PointerEventData e) => Note("end", e);
    }

    /// <summary>
    /// Logs its label rather than its object's name, and for a drag the movement since the last
    /// event instead of the position.
    /// </summary>
    private sealed class Panel(string label, int priority, List<string> log) : Component, IFullScreenInputPanel
    {
        public int inputPriority => priority;
        public void OnPanelPointerDown(PointerEventData e) => log.Add($"{label}.down");
        public void OnPanelDrag(PointerEventData e) => log.Add($"{label}.drag({e.delta.X:0},{e.delta.Y:0})");
        public void OnPanelPointerUp(PointerEventData e) => log.Add($"{label}.up");
        public void OnPanelClick(PointerEventData e) => log.Add($"{label}.click");
    }

    /// <summary>
    /// Logs the phase with the key, so a press and its release are separate entries.
    /// </summary>
    private sealed class Keys(string label, List<string> log) : Component, IKeyHandler
    {
        public void OnKey(KeyEvent e) => log.Add($"{label}.{e.Phase}.{e.Key}");
    }

    /// <summary>
    /// The position is relative to the parent, so the parent must start at the screen's corner for
    /// OnButton to hit the button.
    /// </summary>
    private Button ButtonWithLog(Component parent, string name = "Button")
    {
        var button = _ui.Button(name, parent, 100f, 100f);
        UiFixture.Count(button, _log);
        return button;
    }

    /// <summary>
    /// Lies inside a button made by ButtonWithLog at (100, 100).
    /// </summary>
    private static readonly Vector2 OnButton = new(150f, 130f);

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_group_over_a_button_swallows_the_tap_only_when_it_blocks(bool blocks, bool clicked)
    {
        var canvas = _ui.Canvas("Canvas");
        ButtonWithLog(canvas);
        var overlay = _ui.Panel("Overlay", canvas, 0f, 0f, 1920f, 1080f);
        overlay.color = Color.Clear; // invisible, still a raycast target
        var group = overlay.gameObject.AddComponent<CanvasGroup>();
        // The overlay is on top in both cases; only this flag decides whether the tap reaches the
        // button below.
        group.blocksRaycasts = blocks;

        _ui.Host.Tap(OnButton);

        Assert.Equal(clicked ? ["Button"] : [], _log);
    }

    [Fact]
    public void The_higher_canvas_wins_then_the_later_sibling()
    {
        // The names describe the order after the change below: at first Low, with 5, lies above
        // High, with 1.
        var low = _ui.Canvas("Low", sortingOrder: 5);
        var high = _ui.Canvas("High", sortingOrder: 1);
        ButtonWithLog(low, "LowerCanvasButton");
        ButtonWithLog(high, "First");
        ButtonWithLog(high, "Second");

        _ui.Host.Tap(OnButton);
        // Now 9 beats 5, and within that canvas Second covers First because it was added later.
        high.sortingOrder = 9;
        _ui.Host.Tap(OnButton);

        Assert.Equal(["LowerCanvasButton", "Second"], _log);
    }

    [Fact]
    public void A_child_is_above_its_parent_and_the_parent_takes_presses_beside_it()
    {
        var canvas = _ui.Canvas("Canvas");
        var parent = _ui.Button("Parent", canvas, 0f, 0f, 400f, 400f);
        UiFixture.Count(parent, _log);
        ButtonWithLog(parent, "Child");

        _ui.Host.Tap(OnButton);
        // Inside the parent's 400 by 400 but beside the child, so the parent itself is hit.
        _ui.Host.Tap(new Vector2(350f, 350f));

        Assert.Equal(["Child", "Parent"], _log);
    }

    [Fact]
    public void A_disabled_button_or_one_under_a_non_interactable_group_swallows_the_tap_without_a_click()
    {
        var canvas = _ui.Canvas("Canvas");
        // Lies under the button and covers the screen, so a tap that fell through would show up as
        // Background in the log.
        var background = _ui.Button("Background", canvas, 0f, 0f, 1920f, 1080f);
        UiFixture.Count(background, _log);
        var button = ButtonWithLog(canvas);

        button.interactable = false;
        _ui.Host.Tap(OnButton);
        button.interactable = true;
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        _ui.Host.Tap(OnButton);
        group.interactable = true;
        _ui.Host.Tap(OnButton);

        Assert.Equal(["Button"], _log);
    }

    [Fact]
    public void A_group_that_ignores_its_parents_makes_its_own_button_work_under_a_disabled_window()
    {
        var canvas = _ui.Canvas("Canvas");
        var window = _ui.Panel("Window", canvas, 0f, 0f, 800f, 800f);
        window.gameObject.AddComponent<CanvasGroup>().interactable = false;
        var inner = _ui.Panel("Inner", window, 0f, 0f, 400f, 400f);
        var own = inner.gameObject.AddComponent<CanvasGroup>();
        // Cuts the inner group off from the window's non-interactable one; once this is turned off
        // again, the second tap adds no click and the button takes its disabled colour.
        own.ignoreParentGroups = true;
        var button = ButtonWithLog(inner);

        _ui.Host.Tap(OnButton);
        own.ignoreParentGroups = false;
        _ui.Host.Tap(OnButton);

        Assert.Equal(["Button"], _log);
        Assert.Equal(button.disabledColor, button.targetGraphic!.tintedColor);
    }

    [Fact]
    public void A_destroyed_panel_gets_no_more_presses()
    {
        var port = _ui.Scene.CreateObject("Port").AddComponent(new Panel("port", 1, _log));
        var combat = _ui.Scene.CreateObject("Combat").AddComponent(new Panel("combat", 2, _log));
        _ui.Scene.Ui.RegisterPanel(port);
        _ui.Scene.Ui.RegisterPanel(combat);

        // The destroyed panel had the higher priority, so the tap reaching port shows that it no
        // longer counts, although nothing unregistered it.
        _ui.Scene.Destroy(combat.gameObject);
        _ui.Host.Tap(new Vector2(800f, 500f));

        Assert.Equal(["port.down", "port.up", "port.click"], _log);
    }

    [Fact]
    public void Inactive_objects_and_disabled_or_non_target_graphics_let_the_pointer_through()
    {
        var canvas = _ui.Canvas("Canvas");
        ButtonWithLog(canvas);
        var hidden = _ui.Panel("Hidden", canvas, 0f, 0f, 1920f, 1080f);
        hidden.gameObject.SetActive(false);
        var disabled = _ui.Panel("Disabled", canvas, 0f, 0f, 1920f, 1080f);
        disabled.enabled = false;
        var decoration = _ui.Panel("Decoration", canvas, 0f, 0f, 1920f, 1080f);
        decoration.raycastTarget = false;

        _ui.Host.Tap(OnButton);
        // Once active, the hidden panel covers the button and takes the second tap, which leaves a
        // single click in the log.
        hidden.gameObject.SetActive(true);
        _ui.Host.Tap(OnButton);

        Assert.Equal(["Button"], _log);
    }

    [Fact]
    public void A_mask_clips_hits_to_its_rectangle()
    {
        var canvas = _ui.Canvas("Canvas");
        var viewport = _ui.Panel("Viewport", canvas, 0f, 0f, 300f, 120f);
        viewport.raycastTarget = false;
        viewport.gameObject.AddComponent<RectMask>();
        var button = _ui.Button("Row", viewport, 0f, 100f, 300f, 60f); // half outside the viewport
        UiFixture.Count(button, _log);

        // The row spans y 100 to 160 but the viewport ends at 120: 140 is on the row yet clipped
        // away, 110 is inside both.
        _ui.Host.Tap(new Vector2(150f, 140f));
        _ui.Host.Tap(new Vector2(150f, 110f));

        Assert.Equal(["Row"], _log);
    }

    [Fact]
    public void The_handler_is_found_on_the_nearest_parent_that_has_one()
    {
        var canvas = _ui.Canvas("Canvas");
        var button = ButtonWithLog(canvas);
        var icon = _ui.Panel("Icon", button, 10f, 10f, 20f, 20f);
        var caption = _ui.Panel("Caption", icon, 0f, 0f, 20f, 20f);

        // The tap hits the caption, which has no click handler, nor has the icon around it, so the
        // search climbs two parents to the button.
        _ui.Host.Tap(caption.rectTransform.GetScreenRect().center);

        Assert.Equal(["Button"], _log);
    }

    [Fact]
    public void A_press_gets_down_drag_and_up_in_order_and_a_click_only_when_released_over_it()
    {
        var canvas = _ui.Canvas("Canvas");
        var image = _ui.Panel("Target", canvas, 0f, 0f, 500f, 500f);
        image.gameObject.AddComponent(new Recorder { log = _log });

        // Two steps give moves to x 200 and 300. The first begins the drag and is also reported as
        // a drag; the release is still over the target, so a click comes between up and end, even
        // after dragging.
        _ui.Host.Drag(new Vector2(100f, 100f), new Vector2(300f, 100f), steps: 2);
        // Released at x 700, outside the 500 wide target: up and end still arrive, but no click.
        _ui.Host.Drag(new Vector2(100f, 100f), new Vector2(700f, 100f), steps: 1);

        Assert.Equal(
        [
            "Target.down(100,100)", "Target.begin(200,100)", "Target.drag(200,100)", "Target.drag(300,100)",
            "Target.up(300,100)", "Target.click(300,100)", "Target.end(300,100)",
            "Target.down(100,100)", "Target.begin(700,100)", "Target.drag(700,100)", "Target.up(700,100)",
            "Target.end(700,100)",
        ], _log);
    }

    [Fact]
    public void Moves_within_the_drag_threshold_do_not_start_a_drag()
    {
        var canvas = _ui.Canvas("Canvas");
        var image = _ui.Panel("Target", canvas, 0f, 0f, 500f, 500f);
        image.gameObject.AddComponent(new Recorder { log = _log });

        // Ends 6 pixels away on each axis, about 8.5 in a straight line, and still counts as a
        // click in place.
        _ui.Host.Drag(new Vector2(100f, 100f), new Vector2(106f, 106f), steps: 3);

        Assert.Equal(["Target.down(100,100)", "Target.up(106,106)", "Target.click(106,106)"], _log);
    }

    [Fact]
    public void A_press_that_becomes_a_parents_drag_releases_the_button_without_a_click()
    {
        var canvas = _ui.Canvas("Canvas");
        var list = _ui.Panel("List", canvas, 0f, 0f, 500f, 500f);
        list.gameObject.AddComponent(new Recorder { log = _log });
        var button = ButtonWithLog(list);

        // The button takes the press, so the list gets no down. The first step of 20 pixels starts
        // a drag, which goes to the list as the nearest parent that handles one, and the button is
        // let go without a click.
        _ui.Host.Drag(OnButton, OnButton + new Vector2(0f, 40f), steps: 2);

        Assert.False(button.isPressed);
        Assert.Equal(["List.begin(150,150)", "List.drag(150,150)", "List.drag(150,170)", "List.end(150,170)"], _log);
    }

    [Fact]
    public void Presses_on_no_control_go_to_the_live_panel_with_the_highest_priority()
    {
        var canvas = _ui.Canvas("Canvas");
        ButtonWithLog(canvas);
        var port = _ui.Scene.CreateObject("Port").AddComponent(new Panel("port", 1, _log));
        var combat = _ui.Scene.CreateObject("Combat").AddComponent(new Panel("combat", 2, _log));
        _ui.Scene.Ui.RegisterPanel(port);
        _ui.Scene.Ui.RegisterPanel(combat);

        // The movement of (30, -20) splits into two steps of (15, -10). A panel gets its click
        // even after a drag, as long as no control lies under the release.
        _ui.Host.Drag(new Vector2(800f, 500f), new Vector2(830f, 480f), steps: 2);
        // With the higher priority panel inactive, the next press falls to port.
        combat.gameObject.SetActive(false);
        _ui.Host.Tap(new Vector2(800f, 500f));
        // A control comes before any panel, so port gets nothing from this tap.
        _ui.Host.Tap(OnButton);

        Assert.Equal(
        [
            "combat.down", "combat.drag(15,-10)", "combat.drag(15,-10)", "combat.up", "combat.click",
            "port.down", "port.up", "port.click", "Button",
        ], _log);
    }

    [Fact]
    public void A_panel_press_released_over_a_control_is_not_a_click()
    {
        var canvas = _ui.Canvas("Canvas");
        var button = ButtonWithLog(canvas);
        var panel = _ui.Scene.CreateObject("Combat").AddComponent(new Panel("combat", 0, _log));
        _ui.Scene.Ui.RegisterPanel(panel);

        // The panel keeps the press it received: it gets the whole move, 150 - 800 = -650 and 130
        // - 500 = -370, and the up, while the button below the release is not touched.
        _ui.Host.Drag(new Vector2(800f, 500f), OnButton, steps: 1);

        Assert.False(button.isPressed);
        Assert.Equal(["combat.down", "combat.drag(-650,-370)", "combat.up"], _log);
    }

    [Fact]
    public void Several_events_in_one_frame_are_routed_in_order()
    {
        var canvas = _ui.Canvas("Canvas");
        ButtonWithLog(canvas);
        // Both presses are queued before the single step; keeping only the last pointer state of a
        // frame would lose clicks.
        _ui.Host.PointerDown(OnButton);
        _ui.Host.PointerUp(OnButton);
        _ui.Host.PointerDown(OnButton);
        _ui.Host.PointerUp(OnButton);
        _ui.Host.Step();
        Assert.Equal(["Button", "Button"], _log);
    }

    [Fact]
    public void A_press_shrinks_the_button_until_release()
    {
        var canvas = _ui.Canvas("Canvas");
        var button = ButtonWithLog(canvas);
        var before = button.rectTransform.GetScreenRect();

        _ui.Host.PointerDown(OnButton);
        // The pressed look can be read only after a step has handled the press.
        _ui.Host.Step();
        var held = button.rectTransform.GetScreenRect();
        Assert.Equal(button.pressedColor, button.targetGraphic!.tintedColor);
        _ui.Host.PointerUp(OnButton);
        _ui.Host.Step();

        // The button shrinks around its centre, so the rectangle gets narrower while its centre
        // stays put.
        Assert.True(held.width < before.width && held.center == before.center, $"{before} held as {held}");
        Assert.Equal(before, button.rectTransform.GetScreenRect());
        Assert.Equal(button.normalColor, button.targetGraphic!.tintedColor);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        var canvas = _ui.Canvas("Canvas");
        var button = _ui.Button("Button", canvas, 100f, 100f);
        // Added before the counting listener, so that one runs only if the exception does not end
        // the calls.
        button.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        UiFixture.Count(button, _log);
        // Must be in place before the tap, or the logged error would be missed.
        using var capture = Log.Capture();

        _ui.Host.Tap(OnButton);

        Assert.Equal(["Button"], _log);
        Assert.Contains(capture.Lines(LogLevel.Error), line => line.Contains("boom"));
    }

    [Fact]
    public void Key_events_reach_every_live_handler_in_creation_order()
    {
        var first = _ui.Scene.CreateObject("A").AddComponent(new Keys("a", _log));
        _ui.Scene.CreateObject("B").AddComponent(new Keys("b", _log));
        var off = _ui.Scene.CreateObject("C").AddComponent(new Keys("c", _log));
        off.enabled = false;

        // Each phase goes to all handlers before the next one starts: both downs, then both ups.
        // The disabled handler gets neither.
        _ui.Host.PressKey(Key.Escape);
        // An inactive object stops its handler just as disabling the component does, so Space
        // reaches only b.
        first.gameObject.SetActive(false);
        _ui.Host.KeyDown(Key.Space);
        _ui.Host.Step();

        Assert.Equal(["a.Down.Escape", "b.Down.Escape", "a.Up.Escape", "b.Up.Escape", "b.Down.Space"], _log);
    }

    [Fact]
    public void A_capturing_handler_alone_gets_the_keys_until_it_lets_go_or_is_destroyed()
    {
        var first = _ui.Scene.CreateObject("A").AddComponent(new Keys("a", _log));
        var capturing = _ui.Scene.CreateObject("B").AddComponent(new Keys("b", _log));

        _ui.Scene.Ui.CaptureKeys(capturing);
        _ui.Host.PressKey(Key.Escape);
        // Releasing for a handler that does not hold the keys changes nothing, so J still goes to
        // b alone.
        _ui.Scene.Ui.ReleaseKeys(first);
        _ui.Host.PressKey(Key.J);
        // Released by its holder, the capture ends and K reaches both handlers in creation order.
        _ui.Scene.Ui.ReleaseKeys(capturing);
        _ui.Host.PressKey(Key.K);
        _ui.Scene.Ui.CaptureKeys(capturing);
        // Destroyed while it holds the keys: the capture must end with it, or L would reach
        // nobody.
        _ui.Scene.Destroy(capturing.gameObject);
        _ui.Host.PressKey(Key.L);

        Assert.Equal(
        [
            "b.Down.Escape", "b.Up.Escape", "b.Down.J", "b.Up.J",
            "a.Down.K", "b.Down.K", "a.Up.K", "b.Up.K", "a.Down.L", "a.Up.L",
        ], _log);
    }
}
