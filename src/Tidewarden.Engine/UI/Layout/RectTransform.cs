using System.Numerics;

namespace Tidewarden.Engine.UI.Layout;

/// <summary>
/// The rectangle of an interface object inside its parent's rectangle, with the usual anchor semantics but in
/// screen orientation: (0, 0) is the parent's top-left corner and y grows downwards, as pointer positions do.
/// anchorMin/anchorMax are fractions of the parent's size, pivot a fraction of this rectangle,
/// anchoredPosition the pivot's offset from the anchor reference point and sizeDelta the size beyond the
/// anchors' span, all in the parent's local units (reference pixels under a scaled canvas). The object's
/// Transform keeps its 3D role; only its localScale (x, y) is read here, about the pivot, so scale tweens
/// (punches) show and hit-test as drawn. Rotation is not applied to interface rectangles.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f);
    public Vector2 anchorMax = new(0.5f);
    public Vector2 pivot = new(0.5f);
    public Vector2 sizeDelta = new(100f);
    public Vector2 anchoredPosition;

    /// <summary>A transient factor on top of localScale, about the centre, used by controls for their pressed look.</summary>
    internal float feedbackScale = 1f;

    /// <summary>The top-left corner's offset from the top-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The bottom-right corner's offset from the bottom-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>The nearest rectangle above this one; objects without a rectangle in between are passed through.</summary>
    public RectTransform? parentRect
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<RectTransform>() is { } rect) return rect;
            return null;
        }
    }

    /// <summary>The root canvas this rectangle is laid out in, if any.</summary>
    public Canvas? canvas => Canvas.RootOf(gameObject);

    /// <summary>Size in the parent's local units.</summary>
    public Vector2 size => ComputeFrame().size;

    /// <summary>The rectangle as drawn and hit-tested, in screen pixels.</summary>
    public Rect GetScreenRect() => ComputeFrame().screenRect;

    /// <summary>Screen pixels per local unit inside this rectangle (canvas scale times the local scales).</summary>
    public Vector2 GetPixelScale() => ComputeFrame().scale;

    /// <summary>A screen point in this rectangle's local units, measured from its top-left corner.</summary>
    public Vector2 ScreenToLocalPoint(Vector2 screenPoint)
    {
        var frame = ComputeFrame();
        return (screenPoint - frame.origin) / frame.scale;
    }

    /// <summary>Fills the parent, inset by the given margin on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset);
    }

    /// <summary>Places a fixed-size rectangle at one anchor point of the parent.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 rectSize, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? anchor;
        anchoredPosition = position;
        sizeDelta = rectSize;
    }

    internal UiFrame ComputeFrame()
    {
        var root = gameObject.GetComponent<Canvas>();
        if (root is not null && root.isRootCanvas) return root.RootFrame();
        var parentFrame = parentRect?.ComputeFrame() ?? Canvas.RootOf(gameObject)?.RootFrame() ??
            UiFrame.Screen(scene.ScreenSize, 1f);
        return LayoutIn(parentFrame);
    }

    internal UiFrame LayoutIn(in UiFrame parent)
    {
        var anchorMinAt = anchorMin * parent.size;
        var anchorMaxAt = anchorMax * parent.size;
        var ownSize = anchorMaxAt - anchorMinAt + sizeDelta;
        var pivotAt = Vector2.Lerp(anchorMinAt, anchorMaxAt, pivot) + anchoredPosition;
        var pivotOnScreen = parent.origin + pivotAt * parent.scale;
        var local = transform.localScale;
        var scale = parent.scale * new Vector2(local.X, local.Y);
        var origin = pivotOnScreen - pivot * ownSize * scale;
        if (feedbackScale == 1f) return new UiFrame(origin, scale, ownSize);
        // The pressed look shrinks about the centre, wherever the pivot is.
        return new UiFrame(origin + ownSize * scale * (1f - feedbackScale) * 0.5f, scale * feedbackScale, ownSize);
    }
}
