using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Presentation.Accessibility;

/// <summary>
/// Measures a piece of interface as drawn: the screen rectangle its pieces cover, whether it lies on the screen,
/// and which of its side-by-side parts stay apart. A rectangle stretched over its parent only follows the
/// screen, so it is passed through; what a mask clips (a scrolled list) counts as the mask; pieces that follow
/// the world or the pointer (<see cref="FollowsWorld"/>) are left out.
/// </summary>
public sealed class UiFit
{
    /// <summary>Less than this much overlap is a shared edge, not a collision.</summary>
    private const float Tolerance = 0.5f;

    private readonly RectTransform _root;
    private readonly Dictionary<Transform, Rect> _bounds = [];

    public UiFit(RectTransform root) => _root = root;

    /// <summary>Every pair of siblings whose pieces do not touch, as the interface stands now.</summary>
    public List<(Transform a, Transform b)> ApartPairs()
    {
        Measure();
        var pairs = new List<(Transform, Transform)>();
        foreach (var parent in _bounds.Keys.Where(t => !Spread(t)))
        {
            var measured = Pieces(parent).ToArray();
            for (var i = 0; i < measured.Length; i++)
            for (var j = i + 1; j < measured.Length; j++)
                if (!Collide(_bounds[measured[i]], _bounds[measured[j]])) pairs.Add((measured[i], measured[j]));
        }

        return pairs;
    }

    /// <summary>Whether, as the interface stands now, everything lies on the screen and the given pairs are still apart.</summary>
    public bool Fits(Vector2 screen, IReadOnlyList<(Transform a, Transform b)> apart) =>
        Offscreen(screen).Count == 0 && Touching(apart).Count == 0;

    /// <summary>The measured pieces that reach beyond the screen (a part and what holds it), with their rectangles.</summary>
    public List<(Transform piece, Rect rect)> Offscreen(Vector2 screen)
    {
        Measure();
        var outside = new List<(Transform, Rect)>();
        foreach (var (piece, rect) in _bounds)
            if (rect.xMin < -Tolerance || rect.yMin < -Tolerance || rect.xMax > screen.X + Tolerance || rect.yMax > screen.Y + Tolerance)
                outside.Add((piece, rect));
        return outside;
    }

    /// <summary>The pairs, among the given ones, that now overlap.</summary>
    public List<(Transform a, Transform b)> Touching(IReadOnlyList<(Transform a, Transform b)> apart)
    {
        Measure();
        return apart.Where(p => _bounds.TryGetValue(p.a, out var a) && _bounds.TryGetValue(p.b, out var b) && Collide(a, b)).ToList();
    }

    /// <summary>The screen rectangle the whole piece covers, or none when nothing in it is measured.</summary>
    public Rect? Bounds()
    {
        Measure();
        return _bounds.TryGetValue(_root.transform, out var rect) ? rect : null;
    }

    private static bool Collide(Rect a, Rect b)
    {
        var common = a.Intersect(b);
        return common.width > Tolerance && common.height > Tolerance;
    }

    private void Measure()
    {
        _bounds.Clear();
        Measure(_root.transform);
    }

    private Rect? Measure(Transform t)
    {
        if (t.gameObject.GetComponent<FollowsWorld>() is not null) return null;
        Rect? union = null;
        var rect = t.gameObject.GetComponent<RectTransform>();
        if (rect is not null && !FollowsParent(rect) && rect.GetScreenRect() is { isEmpty: false } own) union = own;
        if (rect is null || t.gameObject.GetComponent<RectMask>() is null)
            foreach (var child in t.children)
                if (Measure(child) is { } inside) union = union is { } u ? Union(u, inside) : inside;
        if (union is { } covered) _bounds[t] = covered;
        return union;
    }

    /// <summary>
    /// The parts laid out side by side in a piece: its measured children, and for a child that only spreads over
    /// it (a layer), that layer's parts, which are laid out against the same edges.
    /// </summary>
    private IEnumerable<Transform> Pieces(Transform parent)
    {
        foreach (var child in parent.children)
        {
            if (!_bounds.ContainsKey(child)) continue;
            if (!Spread(child)) yield return child;
            else
                foreach (var inner in Pieces(child))
                    yield return inner;
        }
    }

    /// <summary>A layer stretched over its parent with nothing of its own drawn: its bounds are only those of its parts.</summary>
    private static bool Spread(Transform t) =>
        t.gameObject.GetComponent<RectTransform>() is { } rect && FollowsParent(rect) && t.gameObject.GetComponent<RectMask>() is null;

    private static bool FollowsParent(RectTransform rect) => rect.anchorMin == Vector2.Zero && rect.anchorMax == Vector2.One;

    private static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(Vector2.Min(a.position, b.position), Vector2.Max(new Vector2(a.xMax, a.yMax), new Vector2(b.xMax, b.yMax)));
}
