using System.Numerics;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI;

/// <summary>
/// The live root canvases and the two walks over their trees. Drawing order: canvases by sortingOrder
/// (equal orders in the order they became live), then each tree parents first, siblings in order. Hit-testing
/// runs the same order backwards, so what is drawn on top is hit first. Inactive objects, disabled graphics,
/// graphics without raycastTarget, subtrees under a group that does not block raycasts, and points outside a
/// RectMask are skipped. Neither walk allocates.
/// </summary>
public sealed class UiTree
{
    private readonly List<Canvas> _canvases = [];

    public IReadOnlyList<Canvas> canvases => _canvases;

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public GameObject? HitTest(Vector2 point)
    {
        SortCanvases();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            var canvas = _canvases[i];
            if (!canvas.isRootCanvas) continue;
            var hit = HitNode(canvas.transform, canvas.RootFrame(), true, GroupState.Open, null, point);
            if (hit is not null) return hit;
        }

        return null;
    }

    public void CollectDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.isRootCanvas) DrawNode(canvas.transform, canvas.RootFrame(), true, GroupState.Open, null, into);
        }
    }

    /// <summary>
    /// Whether <paramref name="a"/> is drawn over <paramref name="b"/>: on a later canvas, or later in the same
    /// tree (after its siblings' subtrees, or under it as a child).
    /// </summary>
    public bool DrawsAbove(Transform a, Transform b)
    {
        SortCanvases();
        var canvasA = Canvas.RootOf(a.gameObject);
        var canvasB = Canvas.RootOf(b.gameObject);
        if (canvasA != canvasB) return _canvases.IndexOf(canvasA!) > _canvases.IndexOf(canvasB!);
        var pathA = SiblingPath(a);
        var pathB = SiblingPath(b);
        for (var i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
            if (pathA[i] != pathB[i]) return pathA[i] > pathB[i];
        return pathA.Count > pathB.Count;
    }

    private static List<int> SiblingPath(Transform t)
    {
        var path = new List<int>();
        for (var at = t; at is not null; at = at.parent) path.Insert(0, at.GetSiblingIndex());
        return path;
    }

    /// <summary>
    /// Whether a player could see the rectangle: active, under a live canvas, not faded out by its groups,
    /// with its centre on screen and inside every mask above it. Says why not otherwise.
    /// </summary>
    public bool IsShown(RectTransform rect, out string whyNot)
    {
        var go = rect.gameObject;
        whyNot = "";
        if (!go.activeInHierarchy) whyNot = "is inactive";
        else if (Canvas.RootOf(go) is not { isActiveAndEnabled: true }) whyNot = "is not under a live canvas";
        else if (CanvasGroup.Resolve(go).alpha <= 0f) whyNot = "is faded out by a canvas group";
        else
        {
            var screenRect = rect.GetScreenRect();
            var screen = new Rect(0f, 0f, rect.scene.ScreenSize.X, rect.scene.ScreenSize.Y);
            if (screenRect.isEmpty) whyNot = $"has an empty rectangle {screenRect}";
            else if (!screen.Contains(screenRect.center)) whyNot = $"lies off screen at {screenRect}";
            else if (IsMaskedOut(rect, screenRect.center)) whyNot = "is clipped away by a mask";
        }

        return whyNot.Length == 0;
    }

    private static bool IsMaskedOut(RectTransform rect, Vector2 point)
    {
        for (var t = rect.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<RectMask>() is { isActiveAndEnabled: true } mask &&
                mask.gameObject.GetComponent<RectTransform>() is { } maskRect &&
                !maskRect.GetScreenRect().Contains(point)) return true;
        return false;
    }

    private static UiFrame FrameOf(GameObject go, in UiFrame parent, bool isRoot)
    {
        if (isRoot) return parent;
        var rect = go.GetComponent<RectTransform>();
        return rect is null ? parent : rect.LayoutIn(parent);
    }

    private static GroupState Combine(GameObject go, GroupState state)
    {
        var group = go.GetComponent<CanvasGroup>();
        if (group is not { isActiveAndEnabled: true }) return state;
        return group.ignoreParentGroups ? GroupState.Open.Under(group) : state.Under(group);
    }

    private static Rect? Clip(GameObject go, in UiFrame frame, Rect? clip)
    {
        if (go.GetComponent<RectMask>() is not { isActiveAndEnabled: true }) return clip;
        var own = frame.screenRect;
        return clip is { } outer ? outer.Intersect(own) : own;
    }

    private static GameObject? HitNode(Transform t, in UiFrame parent, bool isRoot, GroupState group, Rect? clip,
        Vector2 point)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return null;
        group = Combine(go, group);
        if (!group.blocksRaycasts) return null;
        var frame = FrameOf(go, parent, isRoot);
        clip = Clip(go, frame, clip);
        if (clip is { } c && !c.Contains(point)) return null;

        var children = t.children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(children[i], frame, false, group, clip, point);
            if (hit is not null) return hit;
        }

        if (!frame.screenRect.Contains(point)) return null;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { isActiveAndEnabled: true, raycastTarget: true }) return go;
        return null;
    }

    private static void DrawNode(Transform t, in UiFrame parent, bool isRoot, GroupState group, Rect? clip,
        List<UiDrawItem> into)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        group = Combine(go, group);
        if (group.alpha <= 0f) return;
        var frame = FrameOf(go, parent, isRoot);
        var screenRect = frame.screenRect;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { isActiveAndEnabled: true } graphic) continue;
            if (clip is { } c && !c.Overlaps(screenRect)) continue;
            var color = graphic.tintedColor;
            color = color with { a = (byte)MathF.Round(color.a * group.alpha) };
            into.Add(new UiDrawItem(graphic, screenRect, frame.scale, color, group.alpha, clip));
        }

        clip = Clip(go, frame, clip);
        var children = t.children;
        for (var i = 0; i < children.Count; i++) DrawNode(children[i], frame, false, group, clip, into);
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly always already in order.
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].sortingOrder > item.sortingOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = item;
        }
    }
}
