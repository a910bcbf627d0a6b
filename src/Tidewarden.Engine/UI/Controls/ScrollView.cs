using System.Numerics;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI.Controls;

public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging and by the wheel. A released drag coasts on
/// with a velocity that decays by decelerationRate per second; in elastic mode the content can be pulled
/// past its edges with growing resistance and springs back over about elasticity seconds. What moves is the
/// content's anchoredPosition (y down: dragging down moves the content down and shows what is above).
/// The wheel moves scrollSensitivity units a notch, positive notches towards the start, and stops at the
/// edges unless unrestricted. Runs on unscaled time, so a paused game still scrolls.
/// The object needs a raycast-target graphic (a clear image) to catch drags on empty parts.
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;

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

    /// <summary>Raised with <see cref="normalizedPosition"/> whenever the content moves.</summary>
    public readonly UiEvent<Vector2> onValueChanged = new();

    /// <summary>Content units per second.</summary>
    public Vector2 velocity;

    public bool isDragging { get; private set; }

    /// <summary>0 with the content's start (top or left) at the viewport's start, 1 with its end at the viewport's end.</summary>
    public Vector2 normalizedPosition
    {
        get
        {
            if (content is null) return Vector2.Zero;
            var view = ViewRect();
            var bounds = content.GetScreenRect();
            return new Vector2(Normalized(view, bounds, 0), Normalized(view, bounds, 1));
        }
        set
        {
            if (content is null) return;
            var view = ViewRect();
            var bounds = content.GetScreenRect();
            var scale = ContentParentScale();
            var position = content.anchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var hidden = bounds.size[axis] - view.size[axis];
                if (hidden <= 0f) continue;
                var targetStart = view.position[axis] - Math.Clamp(value[axis], 0f, 1f) * hidden;
                position[axis] += (targetStart - bounds.position[axis]) / scale[axis];
            }

            SetContentPosition(position);
        }
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>
    /// Moves the content the least that brings a rectangle inside it into view (its start, when it is longer than
    /// the view), within the content's edges unless unrestricted; any coasting stops.
    /// </summary>
    public void ScrollIntoView(RectTransform item)
    {
        if (content is null) return;
        var view = ViewRect();
        var shown = item.GetScreenRect();
        var scale = ContentParentScale();
        var position = content.anchoredPosition;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !horizontal : !vertical) continue;
            var start = shown.position[axis];
            var end = start + shown.size[axis];
            var viewStart = view.position[axis];
            var viewEnd = viewStart + view.size[axis];
            var shift = start < viewStart || end - start > viewEnd - viewStart ? viewStart - start
                : end > viewEnd ? viewEnd - end : 0f;
            position[axis] += shift / scale[axis];
        }

        StopMovement();
        if (movementType != ScrollMovement.Unrestricted) position += CalculateOffset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null) return;
        isDragging = true;
        // From the press, not from where the drag threshold was passed: the content keeps to the finger.
        _pointerStart = eventData.pressPosition;
        _contentStart = content.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isDragging || content is null) return;
        var scale = ContentParentScale();
        var position = _contentStart + (eventData.position - _pointerStart) / scale;
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == ScrollMovement.Elastic)
        {
            var viewSize = ViewRect().size / scale;
            for (var axis = 0; axis < 2; axis++)
                if (offset[axis] != 0f) position[axis] -= RubberDelta(offset[axis], viewSize[axis]);
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => isDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null) return;
        var step = eventData.scrollDelta * scrollSensitivity;
        var move = vertical ? new Vector2(0f, step) : horizontal ? new Vector2(step, 0f) : Vector2.Zero;
        var position = content.anchoredPosition + move;
        if (movementType != ScrollMovement.Unrestricted) position += CalculateOffset(position - content.anchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void OnDisable()
    {
        isDragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void Update()
    {
        if (content is null) return;
        var dt = Time.unscaledDeltaTime;
        if (dt <= 0f) return;
        var offset = CalculateOffset(Vector2.Zero);
        if (!isDragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                if (movementType == ScrollMovement.Elastic && offset[axis] != 0f)
                {
                    var speed = velocity[axis];
                    position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, elasticity, dt);
                    velocity[axis] = MathF.Abs(speed) < 1f ? 0f : speed;
                }
                else if (inertia)
                {
                    var speed = velocity[axis] * MathF.Pow(decelerationRate, dt);
                    velocity[axis] = MathF.Abs(speed) < 1f ? 0f : speed;
                    position[axis] += velocity[axis] * dt;
                }
                else velocity[axis] = 0f;
            }

            if (movementType == ScrollMovement.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentPosition(position);
        }

        if (isDragging && inertia)
        {
            var dragVelocity = (content.anchoredPosition - _previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, dragVelocity, MathF.Min(1f, dt * 10f));
        }

        _previousPosition = content.anchoredPosition;
    }

    private Rect ViewRect() => (viewport ?? gameObject.GetComponent<RectTransform>())?.GetScreenRect() ?? default;

    private Vector2 ContentParentScale()
    {
        var scale = content?.parentRect?.GetPixelScale() ?? Vector2.One;
        return new Vector2(scale.X == 0f ? 1f : scale.X, scale.Y == 0f ? 1f : scale.Y);
    }

    /// <summary>
    /// How far the content (moved by delta units) has to go back to sit inside the viewport: its start edge no
    /// further in than the viewport's start, and its end edge no further in than the viewport's end. Content
    /// smaller than the viewport counts as viewport-sized, placed by its pivot.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (content is null || movementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        var view = ViewRect();
        var bounds = content.GetScreenRect();
        var scale = ContentParentScale();
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !horizontal : !vertical) continue;
            var size = bounds.size[axis];
            var start = bounds.position[axis] + delta[axis] * scale[axis];
            var viewStart = view.position[axis];
            var viewSize = view.size[axis];
            if (size < viewSize)
            {
                start -= (viewSize - size) * content.pivot[axis];
                size = viewSize;
            }

            var startGap = viewStart - start;
            var endGap = viewStart + viewSize - (start + size);
            if (startGap < -0.001f) offset[axis] = startGap / scale[axis];
            else if (endGap > 0.001f) offset[axis] = endGap / scale[axis];
        }

        return offset;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (content is null) return;
        if (!horizontal) position.X = content.anchoredPosition.X;
        if (!vertical) position.Y = content.anchoredPosition.Y;
        if (position == content.anchoredPosition) return;
        content.anchoredPosition = position;
        onValueChanged.Invoke(normalizedPosition);
    }

    private static float Normalized(Rect view, Rect bounds, int axis)
    {
        var hidden = bounds.size[axis] - view.size[axis];
        return hidden <= 0f ? 0f : (view.position[axis] - bounds.position[axis]) / hidden;
    }

    /// <summary>The displacement shown for a pull past the edge: it approaches the viewport size and never reaches it.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards the target.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            speed = 0f;
        }

        return output;
    }
}
