using System.Numerics;

namespace Tidewarden.Engine.UI.Events;

/// <summary>
/// The one pointer's state as handlers see it, reused from event to event. Positions and deltas are screen
/// pixels with the origin top left and y growing downwards; a handler that wants y up negates delta.Y.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the previous pointer event of this press.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel notches of the frame (positive away from the player), for scroll handlers.</summary>
    public float scrollDelta { get; internal set; }

    /// <summary>True once the press has moved far enough to count as a drag.</summary>
    public bool dragging { get; internal set; }

    /// <summary>A drag handler clears this at its potential-drag call to follow the pointer from the first pixel.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>Cleared when the press turned into a drag handled by another object: its release is not a click.</summary>
    public bool eligibleForClick { get; internal set; }

    /// <summary>The object that took the press (its down, up and click handlers), if any.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object that receives the drag of this press, if any.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The topmost interface object under the pointer at the last hit test.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    internal void BeginPress(Vector2 at)
    {
        position = at;
        pressPosition = at;
        delta = Vector2.Zero;
        scrollDelta = 0f;
        dragging = false;
        useDragThreshold = true;
        eligibleForClick = true;
        pointerPress = null;
        pointerDrag = null;
        pointerCurrentRaycast = null;
    }

    internal void MoveTo(Vector2 at)
    {
        delta = at - position;
        position = at;
    }
}
