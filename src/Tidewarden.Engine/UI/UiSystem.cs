using System.Numerics;
using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI;

/// <summary>
/// Routes the frame's pointer and key events to the interface and the full-screen input panels.
/// One pointer: a press goes to the topmost interface object under it (see <see cref="UiTree"/>) and that
/// object's handlers get its down, drag and up; with nothing under it the press goes to the input panel
/// with the highest priority. The focus navigator works the same controls from the keys, the d-pad and the
/// stick; every key event it did not act on goes to every live key handler, or only to the one that captures the
/// keys (a control waiting for the next key to bind, which keeps them from the focus as well). Routing allocates
/// nothing.
/// </summary>
public sealed class UiSystem
{
    private readonly List<IFullScreenInputPanel> _panels = [];
    private readonly List<IKeyHandler> _keyHandlers = [];
    private readonly PointerEventData _pointer = new();
    private readonly PointerEventData _wheel = new();
    private bool _pressed;
    private IFullScreenInputPanel? _pressedPanel;
    private IKeyHandler? _keyCapture;

    public UiSystem(Scene scene)
    {
        Scene = scene;
        Tree = new UiTree();
        Focus = new FocusNavigator(this);
    }

    public Scene Scene { get; }

    /// <summary>The canvases and the walks over them for hit-testing and drawing.</summary>
    public UiTree Tree { get; }

    /// <summary>The focus that keys and the gamepad move over the controls the pointer could operate.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Measures text for every label; the window replaces it with its real fonts.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new MonospaceTextMeasurer();

    /// <summary>The pictures images and inline text sprites name; the window paints them into its atlas.</summary>
    public SpriteLibrary Sprites { get; } = new();

    /// <summary>Screen pixels a press must move before it counts as a drag of an interface object.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Adds a full-screen panel; a destroyed panel component drops out by itself.</summary>
    public void RegisterPanel(IFullScreenInputPanel panel)
    {
        if (!_panels.Contains(panel)) _panels.Add(panel);
    }

    public void UnregisterPanel(IFullScreenInputPanel panel)
    {
        _panels.Remove(panel);
        if (_pressedPanel == panel) _pressedPanel = null;
    }

    /// <summary>Every key event from the next one on goes to this handler alone, until it lets go.</summary>
    public void CaptureKeys(IKeyHandler handler) => _keyCapture = handler;

    /// <summary>Ends the capture, if this handler holds it.</summary>
    public void ReleaseKeys(IKeyHandler handler)
    {
        if (_keyCapture == handler) _keyCapture = null;
    }

    /// <summary>The topmost interface object under a screen point that takes the pointer, or null.</summary>
    public GameObject? HitTest(Vector2 screenPoint) => Tree.HitTest(screenPoint);

    /// <summary>Fills the list with what to draw this frame, in drawing order.</summary>
    public void CollectDrawList(List<UiDrawItem> into) => Tree.CollectDrawList(into);

    internal void AddCanvas(Canvas canvas) => Tree.Add(canvas);
    internal void RemoveCanvas(Canvas canvas) => Tree.Remove(canvas);

    internal void Route(InputFrame input)
    {
        var events = input.pointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    Press(e.Position);
                    break;
                case PointerPhase.Move:
                    Move(e.Position);
                    break;
                case PointerPhase.Up:
                    Release(e.Position);
                    break;
            }
        }

        if (input.wheelDelta != 0f) Scroll(input.pointerPosition, input.wheelDelta);
        // A control waiting for the next key to bind takes the keys from the focus as well.
        if (_keyCapture is Component { live: false }) _keyCapture = null;
        Focus.Route(input, Scene.Time.unscaledDeltaTime, keysCaptured: _keyCapture is not null);
        if (input.keyEvents.Count > 0) RouteKeys(input.keyEvents);
    }

    /// <summary>A press and release at one point, as a quick tap of the pointer: what confirming a focused control does.</summary>
    internal void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    private void Press(Vector2 at)
    {
        // A press without the release of the one before: end that one where it was.
        if (_pressed) Release(_pointer.position);
        _pointer.BeginPress(at);
        _pressed = true;
        var hit = Tree.HitTest(at);
        _pointer.pointerCurrentRaycast = hit;
        if (hit is null)
        {
            _pressedPanel = TopPanel();
            if (_pressedPanel is { } panel) Call(panel, _pointer, static (p, d) => p.OnPanelPointerDown(d));
            return;
        }

        var press = UiHandlers.FindPressTarget(hit);
        _pointer.pointerPress = press;
        if (press is not null) UiHandlers.Execute<IPointerDownHandler>(press, _pointer, static (h, d) => h.OnPointerDown(d));

        var drag = UiHandlers.FindTarget<IDragHandler>(hit);
        _pointer.pointerDrag = drag;
        if (drag is not null)
            UiHandlers.Execute<IInitializePotentialDragHandler>(drag, _pointer, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move(Vector2 at)
    {
        if (!_pressed) return;
        _pointer.MoveTo(at);
        if (_pressedPanel is { } panel)
        {
            _pointer.dragging = true;
            if (IsLive(panel)) Call(panel, _pointer, static (p, d) => p.OnPanelDrag(d));
            return;
        }

        var drag = _pointer.pointerDrag;
        if (drag is null) return;
        if (!_pointer.dragging)
        {
            if (_pointer.useDragThreshold &&
                Vector2.DistanceSquared(at, _pointer.pressPosition) < DragThreshold * DragThreshold) return;
            _pointer.dragging = true;
            UiHandlers.Execute<IBeginDragHandler>(drag, _pointer, static (h, d) => h.OnBeginDrag(d));
            // The press became another object's drag (a button inside a scroll view): no click for it.
            if (_pointer.pointerPress is { } press && press != drag)
            {
                UiHandlers.Execute<IPointerUpHandler>(press, _pointer, static (h, d) => h.OnPointerUp(d));
                _pointer.eligibleForClick = false;
                _pointer.pointerPress = null;
            }
        }

        UiHandlers.Execute<IDragHandler>(drag, _pointer, static (h, d) => h.OnDrag(d));
    }

    private void Release(Vector2 at)
    {
        if (!_pressed) return;
        _pointer.MoveTo(at);
        _pressed = false;
        var hit = Tree.HitTest(at);
        _pointer.pointerCurrentRaycast = hit;
        if (_pressedPanel is { } panel)
        {
            _pressedPanel = null;
            if (!IsLive(panel)) return;
            Call(panel, _pointer, static (p, d) => p.OnPanelPointerUp(d));
            if (hit is null && IsLive(panel)) Call(panel, _pointer, static (p, d) => p.OnPanelClick(d));
            return;
        }

        if (_pointer.pointerPress is { } press)
        {
            UiHandlers.Execute<IPointerUpHandler>(press, _pointer, static (h, d) => h.OnPointerUp(d));
            var clickTarget = hit is null ? null : UiHandlers.FindTarget<IPointerClickHandler>(hit);
            if (_pointer.eligibleForClick && clickTarget == press)
                UiHandlers.Execute<IPointerClickHandler>(press, _pointer, static (h, d) => h.OnPointerClick(d));
        }

        if (_pointer.dragging && _pointer.pointerDrag is { } drag)
            UiHandlers.Execute<IEndDragHandler>(drag, _pointer, static (h, d) => h.OnEndDrag(d));

        _pointer.pointerPress = null;
        _pointer.pointerDrag = null;
        _pointer.dragging = false;
    }

    private void Scroll(Vector2 at, float notches)
    {
        _wheel.BeginPress(at);
        _wheel.scrollDelta = notches;
        var hit = Tree.HitTest(at);
        _wheel.pointerCurrentRaycast = hit;
        if (hit is null)
        {
            if (TopPanel() is { } panel) Call(panel, _wheel, static (p, d) => p.OnPanelScroll(d));
            return;
        }

        if (UiHandlers.FindTarget<IScrollHandler>(hit) is { } target)
            UiHandlers.Execute<IScrollHandler>(target, _wheel, static (h, d) => h.OnScroll(d));
    }

    private void RouteKeys(IReadOnlyList<KeyEvent> keyEvents)
    {
        _keyHandlers.Clear();
        Scene.FindLive(_keyHandlers);
        for (var e = 0; e < keyEvents.Count; e++)
        {
            // The press that moved or confirmed the focus is spent, even for a capture it started.
            if (Focus.Took(e)) continue;
            var keyEvent = keyEvents[e];
            // A capture by a component that is gone ends by itself.
            if (_keyCapture is Component { live: false }) _keyCapture = null;
            if (_keyCapture is { } capture)
            {
                Call(capture, keyEvent);
                continue;
            }

            for (var i = 0; i < _keyHandlers.Count; i++)
            {
                var handler = _keyHandlers[i];
                if (handler is Component { isActiveAndEnabled: false }) continue;
                Call(handler, keyEvent);
            }
        }

        _keyHandlers.Clear();
    }

    private static void Call(IKeyHandler handler, KeyEvent keyEvent)
    {
        try
        {
            handler.OnKey(keyEvent);
        }
        catch (Exception ex)
        {
            Log.Error($"Key handler {handler} failed: {ex}");
        }
    }

    private IFullScreenInputPanel? TopPanel()
    {
        IFullScreenInputPanel? best = null;
        for (var i = _panels.Count - 1; i >= 0; i--)
            if (_panels[i] is Component { destroyed: true }) _panels.RemoveAt(i);
        for (var i = 0; i < _panels.Count; i++)
        {
            var panel = _panels[i];
            if (!IsLive(panel)) continue;
            if (best is null || panel.inputPriority > best.inputPriority) best = panel;
        }

        return best;
    }

    private static bool IsLive(IFullScreenInputPanel panel) =>
        panel is not Component component || component.isActiveAndEnabled;

    private static void Call(IFullScreenInputPanel panel, PointerEventData data,
        Action<IFullScreenInputPanel, PointerEventData> call)
    {
        try
        {
            call(panel, data);
        }
        catch (Exception ex)
        {
            Log.Error($"Input panel {panel} failed: {ex}");
        }
    }
}
