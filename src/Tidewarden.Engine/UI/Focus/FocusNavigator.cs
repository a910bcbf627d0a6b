using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI.Focus;

/// <summary>
/// Works the interface without the pointer: the arrow keys, the d-pad and the left stick move the focus to the
/// nearest control in that direction among what the pointer could operate now (see <see cref="FocusCandidates"/>),
/// Tab to the next in reading order, Enter and the pad's A confirm with the very tap the pointer gives at the
/// control's centre, and left and right move a focused slider. The focus is shown only once keys or the pad
/// navigate and is hidden by the pointer; the first press after that only shows it. A window that opens
/// (<see cref="OpenScope"/>) takes the focus on its main control and, once it has closed, gives it back to where it
/// was (waiting a moment for that to come back into reach, as an island gliding into place). A held direction
/// repeats (<see cref="HeldDirection"/>). The host's rule <see cref="isAllowed"/> switches it off, as in a fight, where the same
/// keys steer.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>A focused slider without a key step of its own moves by this share of its range (at least one for whole numbers).</summary>
    public const float SliderStep = 0.1f;

    /// <summary>How many windows opened over one another the focus finds its way back through.</summary>
    private const int ReturnDepth = 16;

    /// <summary>
    /// Real seconds a window just opened has to show a control (its buttons may still grow into place), and a
    /// place the focus goes back to has to come back into reach.
    /// </summary>
    public const float ScopeWait = 1f;

    private readonly UiSystem _ui;
    private readonly FocusCandidates _candidates;
    private readonly List<Focusable> _items = new(64);
    private readonly List<Rect> _rects = new(64);
    private readonly List<(Transform scope, Focusable back)> _returns = new(ReturnDepth);
    private readonly List<int> _taken = new(8);
    private readonly HeldDirection _held = new();
    private Focusable _current;
    private bool _valid;
    private float _returnWaitLeft = ScopeWait;
    private IFocusTarget? _lookOn;
    private Transform? _pendingScope;
    private Focusable _pendingBack;
    private float _scopeWaitLeft;
    private bool _shown;

    internal FocusNavigator(UiSystem ui)
    {
        _ui = ui;
        _candidates = new FocusCandidates(ui);
    }

    /// <summary>Whether the navigator answers now; the game turns it off while the same keys steer the boat.</summary>
    public Func<bool> isAllowed = static () => true;

    /// <summary>Whether the focus is on show: navigated by keys or pad, not hidden by the pointer since, and allowed.</summary>
    public bool isShown => _shown && _valid && isAllowed();

    public Focusable current => _current;

    /// <summary>
    /// A window or popup opened under <paramref name="root"/>: the focus moves to its main control once that is in
    /// reach, and comes back to where it is now when the window closes.
    /// </summary>
    public void OpenScope(Transform root)
    {
        if (_pendingScope is null) _pendingBack = _current;
        _pendingScope = root;
        _scopeWaitLeft = ScopeWait;
    }

    /// <summary>
    /// Whether the focus acted on the frame's key event at this index (moved, confirmed, or showed itself); such a
    /// press goes to no key handler, so the A that resumes from the pause popup does not also drop a bomb.
    /// </summary>
    internal bool Took(int keyEventIndex) => _taken.Contains(keyEventIndex);

    internal void Route(InputFrame input, float unscaledDeltaTime, bool keysCaptured)
    {
        _taken.Clear();
        if (input.pointerEvents.Count > 0) _shown = false;
        if (keysCaptured) return;
        if (!isAllowed())
        {
            // Whatever the windows opened before led back to is gone by the time the keys are the focus's again.
            _returns.Clear();
            _held.Reset();
            ShowTargetLook(false);
            return;
        }

        if (_pendingScope is not null && (_scopeWaitLeft -= unscaledDeltaTime) < 0f) _pendingScope = null;
        if (_shown && !_valid) _returnWaitLeft -= unscaledDeltaTime;
        var keys = input.keyEvents;
        for (var i = 0; i < keys.Count; i++)
            if (OnKey(keys[i], input)) _taken.Add(i);
        if (_held.Update(input, unscaledDeltaTime) is { } step) Move(step);
        if (_shown) Resolve(patient: true);
        ShowTargetLook(isShown);
    }

    /// <summary>Acts on one key event; true when the focus is on show after it, so the press was the focus's.</summary>
    private bool OnKey(KeyEvent e, InputFrame input)
    {
        if (e.Phase == KeyPhase.Up)
        {
            _held.Released(e.Key);
            return false;
        }

        if (HeldDirection.Of(e.Key) is { } direction)
        {
            _held.Pressed(e.Key);
            Move(direction);
        }
        else if (e.Key == Key.Tab) Step(input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift));
        else if (e.Key is Key.Enter or Key.PadA) Confirm();
        else return false;
        return _valid;
    }

    private void Move(FocusDirection direction)
    {
        if (!Reveal()) return;
        if (_current.control is Slider slider && Adjust(slider, direction)) return;
        var at = CollectWithCurrent();
        var next = SpatialNavigation.Nearest(_rects[at], direction, _rects, at);
        if (next >= 0) SetCurrent(_items[next]);
    }

    private void Step(bool backwards)
    {
        if (!Reveal()) return;
        var at = CollectWithCurrent();
        var next = SpatialNavigation.NextInReadingOrder(_rects, at, backwards);
        if (next >= 0 && next != at) SetCurrent(_items[next]);
    }

    /// <summary>Confirms on the focused control as a tap at its centre; a slider takes only left and right.</summary>
    private void Confirm()
    {
        if (!Reveal() || _current.control is Slider) return;
        _ui.Tap(_current.rect.center);
    }

    /// <summary>Shows the focus; true when it was already on show, so the press may act.</summary>
    private bool Reveal()
    {
        var wasShown = _shown;
        _shown = true;
        Resolve(patient: false);
        return wasShown && _valid;
    }

    private bool Adjust(Slider slider, FocusDirection direction)
    {
        var vertical = slider.direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var along = vertical ? direction is FocusDirection.Up or FocusDirection.Down : direction is FocusDirection.Left or FocusDirection.Right;
        if (!along) return false;
        var growing = direction is FocusDirection.Right or FocusDirection.Up;
        if (slider.direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) growing = !growing;
        var range = MathF.Abs(slider.maxValue - slider.minValue);
        var step = slider.keyStep > 0f ? slider.keyStep
            : slider.wholeNumbers ? MathF.Max(1f, MathF.Round(range * SliderStep)) : range * SliderStep;
        slider.value += growing ? step : -step;
        return true;
    }

    /// <summary>Fills the candidates and their rectangles, the current one among them; its index.</summary>
    private int CollectWithCurrent()
    {
        _candidates.Collect(_items);
        var at = _items.IndexOf(_current);
        if (at < 0)
        {
            _items.Add(_current);
            at = _items.Count - 1;
        }

        _rects.Clear();
        for (var i = 0; i < _items.Count; i++) _rects.Add(_items[i].rect);
        return at;
    }

    /// <summary>
    /// Keeps the focus on something there: on the main control of a window just opened, else where it is while
    /// that is reachable, else on the main control of the window it was in while that is still open, else back
    /// where it was before that window opened, else on the screen's main control. A press does not wait for the
    /// place to go back to; the frames do, for a moment.
    /// </summary>
    private void Resolve(bool patient)
    {
        if (_pendingScope is { } scope && CollectUnder(scope) > 0)
        {
            _pendingScope = null;
            if (_returns.Count == ReturnDepth) _returns.RemoveAt(0);
            _returns.Add((scope, _pendingBack));
            SetCurrent(StartOf(_items));
            return;
        }

        if (!_current.isEmpty && _candidates.IsReachable(_current))
        {
            _valid = true;
            _returnWaitLeft = ScopeWait;
            return;
        }

        // A window on its way in (its body still growing) covers the focus: it waits for the window's controls.
        if (_pendingScope is not null && patient)
        {
            _valid = false;
            return;
        }

        while (_returns.Count > 0)
        {
            var (open, back) = _returns[^1];
            if (CollectUnder(open) > 0)
            {
                SetCurrent(StartOf(_items));
                return;
            }

            if (!back.isEmpty && _candidates.IsReachable(back))
            {
                _returns.RemoveAt(_returns.Count - 1);
                SetCurrent(back);
                return;
            }

            if (!back.isEmpty && patient && _returnWaitLeft > 0f && !InClosedWindowBelow(back))
            {
                _valid = false;
                return;
            }

            // One wait for the whole way back: the places behind it were left before it.
            _returns.RemoveAt(_returns.Count - 1);
        }

        _candidates.Collect(_items);
        SetCurrent(_items.Count > 0 ? StartOf(_items) : default);
    }

    /// <summary>Whether a place lies in a window under the top of the returns that has closed too: it is gone, not on its way back.</summary>
    private bool InClosedWindowBelow(in Focusable place)
    {
        for (var i = _returns.Count - 2; i >= 0; i--)
            if (place.IsUnder(_returns[i].scope)) return CollectUnder(_returns[i].scope) == 0;
        return false;
    }

    /// <summary>Fills the candidates with those under a window's root; how many.</summary>
    private int CollectUnder(Transform root)
    {
        _candidates.Collect(_items);
        for (var i = _items.Count - 1; i >= 0; i--)
            if (!_items[i].IsUnder(root)) _items.RemoveAt(i);
        return _items.Count;
    }

    private void SetCurrent(Focusable next)
    {
        _current = next;
        _valid = !next.isEmpty;
        _returnWaitLeft = ScopeWait;
        if (next.control is { } control && FocusCandidates.ListHolding(control) is { } list) list.ScrollIntoView(control.rectTransform);
    }

    /// <summary>The marked start control, else the largest (a window's main button is its biggest), the first of equals.</summary>
    private static Focusable StartOf(List<Focusable> items)
    {
        var best = 0;
        var bestArea = -1f;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].isStart) return items[i];
            var size = items[i].rect.size;
            // Equal sizes laid out at fractional pixels differ in their last digits: those count as equal.
            if (size.X * size.Y > bestArea * 1.01f)
            {
                bestArea = size.X * size.Y;
                best = i;
            }
        }

        return items[best];
    }

    /// <summary>The focused target's own look, set every frame it is on show, since the game may reset it meanwhile.</summary>
    private void ShowTargetLook(bool shown)
    {
        var target = shown ? _current.target : null;
        if (target != _lookOn) _lookOn?.ShowFocus(false);
        _lookOn = target;
        target?.ShowFocus(true);
    }
}
