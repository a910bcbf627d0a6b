/*
 * Tests moving a visible focus through the interface with keys, gamepad buttons and the stick.
 * Input goes in through the fixture's host, a step lets the UI react, and the assertions read the
 * navigator's current place, whether it is shown, and the clicks the buttons recorded. Scopes are
 * the central idea: opening one for a popup's body moves the focus into it, and deactivating the
 * popup sends the focus back to where it was. Small components at the end stand in for the game's
 * key handler, full-screen panel and focusable object.
 */
using System.Numerics;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.Tests.UI.Focus;

public class FocusNavigatorTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = [];
    private readonly Canvas _canvas;

    public FocusNavigatorTests() => _canvas = _ui.Canvas("Window");

    private FocusNavigator Focus => _ui.Scene.Ui.Focus;
    /// <summary>
    /// Null when nothing is focused and also when the focus is on a target outside the interface,
    /// which has no control.
    /// </summary>
    private string? Focused => Focus.current.control?.name;

    /// <summary>
    /// Position is relative to the parent, or to the window canvas when none is given. A click adds
    /// the button's name to _clicks, so tests can check which buttons were pressed and how often.
    /// </summary>
    private Button Button(string name, float x, float y, Component? parent = null, float width = 100f)
    {
        var button = _ui.Button(name, parent ?? _canvas, x, y, width);
        UiFixture.Count(button, _clicks);
        return button;
    }

    /// <summary>
    /// Keys go in one after another, so each acts on the focus that the one before it left behind.
    /// With the focus hidden, the first is spent on showing it.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var key in keys) _ui.Host.PressKey(key);
    }

    [Fact]
    public void The_focus_shows_on_the_first_press_moves_on_the_next_confirms_as_a_tap_and_the_pointer_hides_it()
    {
        // Right carries the start mark, so the first press must show the focus there even though
        // that press points left.
        Button("Left", 100f, 100f);
        Button("Right", 300f, 100f).gameObject.AddComponent<FocusStart>();
        _ui.Host.Step();
        Assert.False(Focus.isShown);

        Press(Key.PadLeft);
        Assert.True(Focus.isShown);
        Assert.Equal("Right", Focused); // shown where it starts, not moved
        Press(Key.PadLeft, Key.PadA);
        Assert.Equal("Left", Focused);
        Assert.Equal(["Left"], _clicks);

        _ui.Host.PointerMove(new Vector2(900f, 900f));
        _ui.Host.Step();
        Assert.False(Focus.isShown);
        Press(Key.Enter);
        Assert.Equal(["Left"], _clicks); // the press after the pointer only shows the focus again
        Press(Key.Enter);
        Assert.Equal(["Left", "Left"], _clicks);
    }

    [Fact]
    public void Only_what_the_pointer_could_operate_is_reached()
    {
        // The buttons lie in one row, with each kind of unreachable one between From and To. A
        // single press to the right has to pass them all.
        Button("From", 0f, 100f);
        Button("Disabled", 150f, 100f).interactable = false;
        var faded = _ui.Rect("Faded", _canvas, 300f, 100f, 100f, 60f);
        faded.gameObject.AddComponent(new CanvasGroup { alpha = 0f });
        Button("InFaded", 0f, 0f, faded);
        var passive = _ui.Rect("Passive", _canvas, 450f, 100f, 100f, 60f);
        passive.gameObject.AddComponent(new CanvasGroup { blocksRaycasts = false });
        Button("InPassive", 0f, 0f, passive);
        Button("Skipped", 600f, 100f).gameObject.AddComponent<SkipFocus>();
        Button("Covered", 750f, 100f);
        // Covers x 740 to 860 and y 90 to 170, the whole of the button before it, and lies on top
        // because it was added later.
        _ui.Panel("Cover", _canvas, 740f, 90f, 120f, 80f);
        var hidden = Button("Inactive", 900f, 100f);
        hidden.gameObject.SetActive(false);
        Button("To", 1200f, 100f);
        _ui.Host.Step();

        Press(Key.PadUp, Key.Left);
        Assert.Equal("From", Focused);
        Press(Key.PadRight);
        Assert.Equal("To", Focused);
        // Nothing lies further right, so the focus stays put and does not wrap round to the start
        // of the row.
        Press(Key.PadRight);
        Assert.Equal("To", Focused);
    }

    [Fact]
    public void A_popup_takes_the_focus_on_its_main_button_and_gives_it_back_when_it_closes()
    {
        Button("Open", 100f, 100f);
        Button("Other", 300f, 100f, width: 200f);
        var popup = _ui.Canvas("Popup", 10);
        // Spans the whole screen above the window, which puts the window's buttons out of the
        // pointer's reach and so out of the focus's too.
        _ui.Panel("Dimmer", popup, 0f, 0f, 1920f, 1080f);
        var body = _ui.Rect("Body", popup, 700f, 400f, 500f, 300f);
        Button("Cancel", 50f, 200f, body);
        Button("Ok", 300f, 200f, body).gameObject.AddComponent<FocusStart>();
        popup.gameObject.SetActive(false);
        _ui.Host.Step();
        Press(Key.PadDown);
        Assert.Equal("Other", Focused); // with no start marked, the largest
        Press(Key.PadLeft);
        Assert.Equal("Open", Focused);

        popup.gameObject.SetActive(true);
        // The popup is made active first, so that the scope has buttons to offer at the next step.
        Focus.OpenScope(body.transform);
        _ui.Host.Step();
        Assert.Equal("Ok", Focused);
        Press(Key.PadLeft, Key.PadLeft, Key.PadUp);
        Assert.Equal("Cancel", Focused); // the window behind the dimmer is out of reach

        // Hiding the popup is enough to end its scope; no closing call is made. The focus returns
        // to Open, where it was, and not to Other, where this window would start.
        popup.gameObject.SetActive(false);
        _ui.Host.Step();
        Assert.Equal("Open", Focused);
    }

    [Fact]
    public void Popups_over_popups_give_the_focus_back_one_at_a_time_or_at_once_when_they_close_together()
    {
        Button("Window", 100f, 100f);
        var (outer, outerBody) = Popup("Outer", 10, "OuterStart", "OuterOther");
        var (inner, innerBody) = Popup("Inner", 20, "InnerStart", "InnerOther");
        _ui.Host.Step();
        Press(Key.PadDown);
        Assert.Equal("Window", Focused);

        // Opens a popup in the order these tests rely on: show it, open its scope, then step once
        // so the focus moves in.
        void Open(Canvas popup, RectTransform body)
        {
            popup.gameObject.SetActive(true);
            Focus.OpenScope(body.transform);
            _ui.Host.Step();
        }

        Open(outer, outerBody);
        Press(Key.PadRight);
        Assert.Equal("OuterOther", Focused);
        Open(inner, innerBody);
        Assert.Equal("InnerStart", Focused);
        // One level closes, so the focus goes back to the place left in the outer popup and not to
        // that popup's start button.
        inner.gameObject.SetActive(false);
        _ui.Host.Step();
        Assert.Equal("OuterOther", Focused);
        outer.gameObject.SetActive(false);
        _ui.Host.Step();
        Assert.Equal("Window", Focused);

        // Both popups close before a single step. The inner scope would return to a button in the
        // outer popup, which is gone as well, so the focus has to fall through to the window at
        // once.
        Open(outer, outerBody);
        Open(inner, innerBody);
        inner.gameObject.SetActive(false);
        outer.gameObject.SetActive(false);
        _ui.Host.Step();
        Assert.True(Focus.isShown, "the focus waited for a place in a popup that had closed");
        Assert.Equal("Window", Focused);
    }

    /// <summary>
    /// Returns a closed popup with a full-screen dimmer and two buttons in one row, the start on
    /// the left and the other 250 to its right. The order also shifts the body, by 10 or 20 pixels.
    /// </summary>
    private (Canvas popup, RectTransform body) Popup(string name, int order, string start, string other)
    {
        var popup = _ui.Canvas(name, order);
        _ui.Panel(name + "Dimmer", popup, 0f, 0f, 1920f, 1080f);
        var body = _ui.Rect(name + "Body", popup, 600f + order, 400f, 600f, 300f);
        Button(start, 50f, 200f, body).gameObject.AddComponent<FocusStart>();
        Button(other, 300f, 200f, body);
        popup.gameObject.SetActive(false);
        return (popup, body);
    }

    [Fact]
    public void A_popup_still_growing_in_keeps_the_place_it_opened_from_and_the_focus_waits_for_its_buttons()
    {
        Button("Small", 100f, 100f);
        Button("Opener", 300f, 100f);
        Button("Largest", 100f, 300f, width: 400f);
        var (popup, body) = Popup("Grow", 10, "GrowStart", "GrowOther");
        _ui.Host.Step();
        // Down shows the focus on Largest, the widest, up leaves it for the row above, and right
        // ends on Opener. That is neither the start nor the first button, so returning there later
        // proves the place was remembered.
        Press(Key.PadDown, Key.PadUp, Key.PadRight);
        Assert.Equal("Opener", Focused);

        popup.gameObject.SetActive(true);
        body.gameObject.SetActive(false); // the dimmer is up, the body not yet
        Focus.OpenScope(body.transform);
        // Within the wait the scope has no button to give, so the focus is hidden and does not
        // settle on anything else.
        _ui.Host.StepSeconds(FocusNavigator.ScopeWait * 0.5f);
        Assert.False(Focus.isShown);
        body.gameObject.SetActive(true);
        _ui.Host.Step();
        Assert.Equal("GrowStart", Focused);

        // The place was kept from the moment the scope opened, although the focus was hidden for a
        // while in between.
        popup.gameObject.SetActive(false);
        _ui.Host.Step();
        Assert.Equal("Opener", Focused);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_a_tenth_of_its_range_or_its_own_step_and_up_and_down_leave_it()
    {
        var track = _ui.Panel("Volume", _canvas, 100f, 100f, 400f, 40f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.value = 0.5f;
        track.gameObject.AddComponent<FocusStart>();
        var whole = _ui.Panel("Count", _canvas, 100f, 200f, 400f, 40f).gameObject.AddComponent<Slider>();
        whole.maxValue = 40f;
        whole.wholeNumbers = true;
        _ui.Host.Step();

        // The first press shows the focus, the next two add 0.1 each to reach 0.7, and the last
        // takes 0.1 off: 0.6.
        Press(Key.PadRight, Key.PadRight, Key.Right, Key.PadLeft);
        Assert.Equal(0.6f, slider.value, 3);
        Press(Key.PadA);
        Assert.Equal(0.6f, slider.value, 3); // confirming does not drop the value at the centre
        // Down leaves the first slider. Left on the second finds it at its minimum, so the value
        // stays 0 and the focus stays on it.
        Press(Key.PadDown, Key.PadLeft);
        Assert.Equal("Count", Focused);
        Assert.Equal(0f, whole.value);
        // A tenth of 40 is 4, so two presses give 8.
        Press(Key.PadRight, Key.PadRight);
        Assert.Equal(8f, whole.value);
        whole.keyStep = 1f;
        Press(Key.PadRight);
        Assert.Equal(9f, whole.value); // a slider's own step wins
    }

    [Fact]
    public void A_held_direction_repeats_after_a_delay_and_the_stick_leans_repeats_and_lets_go()
    {
        for (var i = 0; i < 12; i++) Button("B" + i, 20f + i * 150f, 100f);
        _ui.Host.Step();
        Press(Key.PadRight);
        Assert.Equal("B0", Focused);

        _ui.Host.KeyDown(Key.PadRight);
        // Half an interval of slack keeps the end of the hold clear of a repeat, so rounding in
        // the steps cannot add or lose one.
        _ui.Host.StepSeconds(HeldDirection.RepeatDelay + 2.5f * HeldDirection.RepeatInterval);
        _ui.Host.KeyUp(Key.PadRight);
        // A whole second after the release must bring no further move.
        _ui.Host.StepSeconds(1f);
        Assert.Equal("B4", Focused); // one at the press, one after the delay, two more at the interval

        _ui.Host.LeftStick(new Vector2(0.8f, 0.1f));
        _ui.Host.Step();
        Assert.Equal("B5", Focused);
        _ui.Host.LeftStick(new Vector2(0.4f, 0f)); // eased back, still past the let-go point
        _ui.Host.StepSeconds(HeldDirection.RepeatDelay);
        Assert.Equal("B6", Focused);
        // 0.2 is below the let-go point, so the lean ends here and the swing to -0.9 counts as a
        // new one, moving back once from B6 to B5.
        _ui.Host.LeftStick(new Vector2(0.2f, 0f));
        _ui.Host.Step();
        _ui.Host.LeftStick(new Vector2(-0.9f, 0f));
        _ui.Host.Step();
        _ui.Host.LeftStick(Vector2.Zero);
        _ui.Host.StepSeconds(1f);
        Assert.Equal("B5", Focused);
    }

    [Fact]
    public void Moving_through_a_list_scrolls_it_to_keep_the_focus_in_view()
    {
        var view = _ui.Panel("View", _canvas, 100f, 100f, 400f, 300f);
        view.color = Color.Clear;
        view.gameObject.AddComponent<RectMask>();
        var content = _ui.Rect("Content", view, 0f, 0f, 400f, 1000f);
        var list = view.gameObject.AddComponent<ScrollView>();
        list.content = content;
        for (var i = 0; i < 10; i++) Button("Row" + i, 0f, i * 100f, content, 400f);
        _ui.Host.Step();
        var viewRect = view.rectTransform.GetScreenRect();

        // Shows the focus on Row0, so each press in the loop moves exactly one row on.
        Press(Key.PadDown);
        for (var row = 1; row < 10; row++)
        {
            Press(Key.PadDown);
            Assert.Equal("Row" + row, Focused);
            var shown = Focus.current.rect;
            // The allowance of 0.01 absorbs rounding in the scroll position.
            Assert.True(shown.yMin >= viewRect.yMin - 0.01f && shown.yMax <= viewRect.yMax + 0.01f, $"Row{row} at {shown} outside {viewRect}");
        }

        // The last row runs from 900 to 960 in the content and the view is 300 high, so 960 - 300
        // = 660. The list scrolls just far enough and stops short of the content's end at 700.
        Assert.Equal(-660f, content.anchoredPosition.Y, 2); // the last row's bottom on the view's
        Press(Key.PadA);
        // The confirming tap has to land where the row is after scrolling; at its unscrolled place
        // it would miss.
        Assert.Equal(["Row9"], _clicks);
        for (var row = 0; row < 9; row++) Press(Key.PadUp);
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void A_target_outside_the_interface_is_reached_where_nothing_covers_it_and_confirmed_with_a_tap_there()
    {
        var panel = _ui.Scene.CreateObject("Sea").AddComponent(new SeaPanel());
        var island = _ui.Scene.CreateObject("Island").AddComponent(new Island { focusRect = new Rect(600f, 560f, 80f, 80f) });
        Button("Hud", 600f, 100f);
        _ui.Host.Step();

        // The first press shows the focus on Hud, the second moves down to the island.
        Press(Key.PadDown, Key.PadDown);
        Assert.Same(island, Focus.current.target);
        Assert.True(island.focused);
        Assert.Null(Focus.current.control);
        island.focused = false; // the game resets every outline, as the port does after a window
        _ui.Host.Step();
        // The navigator tells its target again at a later step that it has the focus, so a flag
        // cleared from outside recovers without a key press.
        Assert.True(island.focused);
        Press(Key.PadA);
        // The centre of the island's rectangle: 600 + 40 and 560 + 40. The tap arrives through the
        // panel because the island is no UI control.
        Assert.Equal([new Vector2(640f, 600f)], panel.clicks);

        // Spans y 300 to 1000 and so hides the island, while Hud at y 100 stays clear of it.
        var cover = _ui.Panel("Window", _canvas, 0f, 300f, 1920f, 700f);
        _ui.Host.Step();
        Assert.Equal("Hud", Focused); // covered: back to where it was
        Assert.False(island.focused);
        cover.gameObject.SetActive(false);
        Press(Key.PadDown);
        Assert.Same(island, Focus.current.target);
    }

    [Fact]
    public void Switched_off_the_navigator_ignores_every_key_and_shows_nothing()
    {
        Button("A", 100f, 100f);
        Button("B", 300f, 100f);
        var allowed = true;
        // The delegate is asked again later, so flipping the local switches the navigator without
        // another assignment.
        Focus.isAllowed = () => allowed;
        _ui.Host.Step();
        Press(Key.PadRight);
        Assert.True(Focus.isShown);

        allowed = false;
        Press(Key.PadRight, Key.PadA, Key.Tab);
        Assert.False(Focus.isShown);
        // The place is kept while nothing is shown, and the keys pressed meanwhile have not moved
        // it.
        Assert.Equal("A", Focused);
        Assert.Empty(_clicks);
        allowed = true;
        // Counts on from the kept place: a single Tab lands on B.
        Press(Key.Tab);
        Assert.Equal("B", Focused);
    }

    [Fact]
    public void A_press_the_focus_acts_on_reaches_no_key_handler_and_every_other_does()
    {
        Button("A", 100f, 100f);
        var heard = new List<Key>();
        _ui.Scene.CreateObject("Keys").AddComponent(new KeyLog(heard));
        var allowed = true;
        Focus.isAllowed = () => allowed;
        _ui.Host.Step();

        // The first four are used up, even PadA, which merely shows the focus, and PadDown, which
        // has nowhere to go. The last three mean nothing to the focus and reach the handler.
        Press(Key.PadA, Key.Enter, Key.PadDown, Key.Tab, Key.Space, Key.PadB, Key.Escape);
        Assert.Equal([Key.Space, Key.PadB, Key.Escape], heard);

        heard.Clear();
        allowed = false;
        // The same kind of key passes through once the navigator is not allowed to act.
        Press(Key.PadA, Key.PadLeft);
        Assert.Equal([Key.PadA, Key.PadLeft], heard);
    }

    [Fact]
    public void A_place_to_go_back_to_is_waited_for_a_moment_then_given_up_for_the_screen_s_start()
    {
        var island = _ui.Scene.CreateObject("Island").AddComponent(new Island { focusRect = new Rect(600f, 560f, 80f, 80f) });
        Button("Hud", 600f, 100f).gameObject.AddComponent<FocusStart>();
        var popup = _ui.Canvas("Popup", 10);
        _ui.Panel("Dimmer", popup, 0f, 0f, 1920f, 1080f);
        var body = _ui.Rect("Body", popup, 700f, 400f, 500f, 300f);
        Button("Close", 50f, 50f, body);
        popup.gameObject.SetActive(false);
        _ui.Host.Step();
        Press(Key.PadDown, Key.PadDown);
        Assert.Same(island, Focus.current.target);

        // The popup closes while the island is still on its way back into place: the focus waits for it.
        ClosePopupAwayFrom(island, popup, body);
        // Half the wait has gone and the island cannot take the focus yet, so nothing is shown,
        // not even the start button.
        _ui.Host.StepSeconds(FocusNavigator.ScopeWait * 0.5f);
        Assert.False(Focus.isShown);
        island.reachable = true;
        _ui.Host.Step();
        Assert.True(Focus.isShown);
        Assert.Same(island, Focus.current.target);

        // Not back in time: the screen's start takes it, and keeps it when the island comes back.
        ClosePopupAwayFrom(island, popup, body);
        // Past the wait, the place to return to is given up and the button marked as start gets
        // the focus.
        _ui.Host.StepSeconds(FocusNavigator.ScopeWait * 1.5f);
        Assert.True(Focus.isShown);
        Assert.Equal("Hud", Focused);
        // Coming back too late must not pull the focus away from where it has settled.
        island.reachable = true;
        _ui.Host.Step();
        Assert.Equal("Hud", Focused);
    }

    /// <summary>
    /// Opens the popup over the island and closes it with the island out of reach. It does not step
    /// after closing, so the caller decides how much of the wait goes by. The island must hold the
    /// focus on entry if it is to be the place to return to.
    /// </summary>
    private void ClosePopupAwayFrom(Island island, Canvas popup, RectTransform body)
    {
        popup.gameObject.SetActive(true);
        Focus.OpenScope(body.transform);
        _ui.Host.Step();
        Assert.Equal("Close", Focused);
        island.reachable = false;
        popup.gameObject.SetActive(false);
    }

    private sealed class KeyLog(List<Key> heard) : Component, IKeyHandler
    {
        public void OnKey(KeyEvent keyEvent)
        {
            // A press also has a release; recording the down phase alone gives one entry per key.
            if (keyEvent.Phase == KeyPhase.Down) heard.Add(keyEvent.Key);
        }
    }

    /// <summary>
    /// Stands in for the game's own surface behind the interface and records where it is clicked.
    /// </summary>
    private sealed class SeaPanel : Component, IFullScreenInputPanel
    {
        public readonly List<Vector2> clicks = [];
        public int inputPriority => 0;

        /// <summary>
        /// Registering is what makes taps that hit no control arrive here, so the panel must be in
        /// a scene when it is enabled.
        /// </summary>
        protected override void OnEnable() => scene.Ui.RegisterPanel(this);

        public void OnPanelPointerDown(PointerEventData eventData)
        {
        }

        public void OnPanelDrag(PointerEventData eventData)
        {
        }

        public void OnPanelPointerUp(PointerEventData eventData)
        {
        }

        public void OnPanelClick(PointerEventData eventData) => clicks.Add(eventData.position);
    }

    /// <summary>
    /// A focusable object that is not a control. Tests switch reachable to take it out of play, and
    /// focused holds the last thing the navigator told it.
    /// </summary>
    private sealed class Island : Component, IFocusTarget
    {
        public bool focused;
        public bool reachable = true;
        public bool canTakeFocus => reachable;
        public Rect focusRect { get; init; }
        public void ShowFocus(bool shown) => focused = shown;
    }
}
