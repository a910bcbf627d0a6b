using System.Numerics;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI.Controls;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between minValue and maxValue set by pressing or dragging along the slider (the handle's parent
/// rectangle when there is a handle, else the slider's own). The fill's and the handle's anchors follow the
/// value along the slider's axis. Pressing on the handle keeps the grab offset, so the handle does not jump
/// under the finger; the drag follows from the first pixel.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;
    /// <summary>
    /// Pointer minus handle centre at the press, in screen pixels: pressed at 106 with the centre
    /// at 100, it is 6, so a drag to 126 aims the centre at 120.
    /// </summary>
    private Vector2 _grabOffset;

    public readonly UiEvent<float> onValueChanged = new();
    public SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>How far one press of a direction key moves the focused slider; 0 for the focus's own step.</summary>
    public float keyStep;

    public RectTransform? fillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, true);
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
        }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
        }
    }

    public float value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range (0 when the range is empty).</summary>
    public float normalizedValue
    {
        // The equality test avoids dividing by zero. An inverted range still works: from 10 to 0,
        // a value of 7.5 gives -2.5 / -10 = 0.25.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => this.value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    /// <summary>
    /// Needed at each press, since BeginPress turns the threshold back on.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        SetPressed(true);
        // Cleared before MoveTo can run, or a press on the track would be shifted by the previous
        // grab.
        _grabOffset = Vector2.Zero;
        if (_handleRect is not null && _handleRect.GetScreenRect().Contains(eventData.position))
            _grabOffset = eventData.position - _handleRect.GetScreenRect().center;
        else MoveTo(eventData.position);
    }

    /// <summary>
    /// Not gated by IsInteractable, so a control disabled during a press still loses its pressed
    /// state.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) MoveTo(eventData.position);
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    private bool isVertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    // On screen y grows downwards, so a bottom-to-top slider runs against the axis.
    private bool isReversed => direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    private void MoveTo(Vector2 screenPoint)
    {
        var track = _handleRect?.parentRect ?? rectTransform;
        var rect = track.GetScreenRect();
        var axis = isVertical ? 1 : 0;
        var length = rect.size[axis];
        if (length <= 0f) return;
        var along = (screenPoint - _grabOffset)[axis] - rect.position[axis];
        var t = Math.Clamp(along / length, 0f, 1f);
        // A reversed track 200 pixels long, touched 50 pixels from its start, gives t = 0.25 and a
        // fraction of 0.75.
        normalizedValue = isReversed ? 1f - t : t;
    }

    private void Set(float input, bool notify)
    {
        // Ordering the bounds keeps Math.Clamp from throwing when minValue exceeds maxValue.
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var next = Math.Clamp(input, low, high);
        if (_wholeNumbers) next = MathF.Round(next);
        if (next == _value)
        {
            // The fraction can change while the value does not: value 5 with maxValue going from
            // 10 to 20 drops from 0.5 to 0.25, without an event.
            UpdateVisuals();
            return;
        }

        _value = next;
        UpdateVisuals();
        // Comes last, so listeners see the stored value and the updated anchors.
        if (notify) onValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        var axis = isVertical ? 1 : 0;
        var n = normalizedValue;
        var at = isReversed ? 1f - n : n;
        if (_fillRect is not null)
        {
            var min = _fillRect.anchorMin;
            var max = _fillRect.anchorMax;
            // Only the slider's axis is written; the cross-axis anchors keep their layout.
            // Reversed at fraction 0.75, the fill spans 0.25 to 1.
            min[axis] = isReversed ? at : 0f;
            max[axis] = isReversed ? 1f : at;
            _fillRect.anchorMin = min;
            _fillRect.anchorMax = max;
        }

        if (_handleRect is not null)
        {
            var min = _handleRect.anchorMin;
            var max = _handleRect.anchorMax;
            min[axis] = max[axis] = at;
            _handleRect.anchorMin = min;
            _handleRect.anchorMax = max;
        }
    }
}
