namespace Tidewarden.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between minValue and maxValue set by pressing or dragging along the slider's rectangle. The fill
/// rectangle's anchors and the handle's anchors follow the value. Pressing the handle keeps the grab offset,
/// so the handle does not jump under the finger.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IPointerDownHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;

    public readonly UiEvent<float> onValueChanged = new();
    public SliderDirection direction = SliderDirection.LeftToRight;
    public bool wholeNumbers;
    public RectTransform? fillRect;
    public RectTransform? handleRect;

    public float minValue
    {
        get => _minValue;
        set => _minValue = value;
    }

    public float maxValue
    {
        get => _maxValue;
        set => _maxValue = value;
    }

    public float value
    {
        get => _value;
        set => _value = value;
    }

    public float normalizedValue
    {
        get => 0f;
        set { }
    }

    public void SetValueWithoutNotify(float newValue) => _value = newValue;

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }
}
