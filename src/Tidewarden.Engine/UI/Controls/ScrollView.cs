using System.Numerics;

namespace Tidewarden.Engine.UI;

public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging and by the wheel, with inertia that decelerates
/// and, in elastic mode, a rubber-band pull past the edges that springs back. The content's anchoredPosition
/// is what moves (y down: dragging down moves the content down). Runs on unscaled time, so a paused game
/// still scrolls.
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    public RectTransform? content;

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport;

    public bool horizontal;
    public bool vertical = true;
    public ScrollMovement movementType = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float elasticity = 0.1f;

    public bool inertia = true;

    /// <summary>The share of the velocity left after one second of coasting.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Content units moved by one wheel notch.</summary>
    public float scrollSensitivity = 60f;

    public readonly UiEvent<Vector2> onValueChanged = new();

    /// <summary>Content units per second.</summary>
    public Vector2 velocity;

    public bool isDragging { get; private set; }

    /// <summary>0 at the top/left end of the content, 1 at the bottom/right end.</summary>
    public Vector2 normalizedPosition
    {
        get => Vector2.Zero;
        set { }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
    }

    public void OnScroll(PointerEventData eventData)
    {
    }
}
