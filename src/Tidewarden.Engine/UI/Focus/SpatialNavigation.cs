using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI.Focus;

/// <summary>
/// Picks where the focus goes among rectangles on screen: the nearest one in a direction, or the next one in
/// reading order (rows top to bottom, each left to right). Plain functions of the rectangles, so every layout
/// case is tested without a scene.
/// </summary>
public static class SpatialNavigation
{
    /// <summary>How much a step across the direction costs against a step along it: a neighbour in line wins over a nearer one off to the side.</summary>
    public const float CrossWeight = 2f;

    /// <summary>
    /// The index of the rectangle the focus reaches from <paramref name="from"/> in the direction, or −1 when
    /// nothing lies that way. A candidate counts when its centre lies beyond the focused centre. The cost is the
    /// gap between the facing edges (between the centres for one overlapping the focused one along the direction,
    /// such as a button on a card) plus the weighted gap across the direction (none where the two overlap
    /// across it), with the distance between the centres across it as the tie-break.
    /// </summary>
    public static int Nearest(Rect from, FocusDirection direction, IReadOnlyList<Rect> candidates, int skip = -1)
    {
        var best = -1;
        var bestCost = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (i == skip) continue;
            var cost = Cost(from, candidates[i], direction);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = i;
            }
        }

        return best;
    }

    /// <summary>The index after (or before) <paramref name="current"/> in reading order, wrapping; −1 for an empty list.</summary>
    public static int NextInReadingOrder(IReadOnlyList<Rect> candidates, int current, bool backwards)
    {
        if (candidates.Count == 0) return -1;
        if (current < 0 || current >= candidates.Count) return backwards ? Last(candidates) : First(candidates);
        var best = -1;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (i == current) continue;
            var after = ReadsBefore(candidates[current], candidates[i], current, i);
            if (after == backwards) continue;
            if (best < 0 || ReadsBefore(candidates[i], candidates[best], i, best) != backwards) best = i;
        }

        return best >= 0 ? best : backwards ? Last(candidates) : First(candidates);
    }

    private static float Cost(Rect from, Rect to, FocusDirection direction)
    {
        var axis = direction is FocusDirection.Left or FocusDirection.Right ? 0 : 1;
        var sign = direction is FocusDirection.Right or FocusDirection.Down ? 1f : -1f;
        var ahead = (to.center[axis] - from.center[axis]) * sign;
        if (ahead <= 0.5f) return float.MaxValue;
        var edgeGap = sign > 0 ? Min(to, axis) - Max(from, axis) : Min(from, axis) - Max(to, axis);
        if (edgeGap < 0f) edgeGap = ahead;
        var across = 1 - axis;
        var crossGap = MathF.Max(0f, MathF.Max(Min(to, across) - Max(from, across), Min(from, across) - Max(to, across)));
        var centreOffset = MathF.Abs(to.center[across] - from.center[across]);
        return edgeGap + CrossWeight * crossGap + 0.01f * (centreOffset + ahead);
    }

    private static float Min(Rect r, int axis) => axis == 0 ? r.xMin : r.yMin;
    private static float Max(Rect r, int axis) => axis == 0 ? r.xMax : r.yMax;

    /// <summary>Same row when the centres are less than half the shorter height apart; then left to right; the index breaks ties.</summary>
    private static bool ReadsBefore(Rect a, Rect b, int ia, int ib)
    {
        var rowTolerance = MathF.Min(a.height, b.height) * 0.5f;
        var dy = b.center.Y - a.center.Y;
        if (MathF.Abs(dy) >= rowTolerance) return dy > 0f;
        var dx = b.center.X - a.center.X;
        return dx != 0f ? dx > 0f : ia < ib;
    }

    private static int First(IReadOnlyList<Rect> candidates)
    {
        var first = 0;
        for (var i = 1; i < candidates.Count; i++)
            if (ReadsBefore(candidates[i], candidates[first], i, first)) first = i;
        return first;
    }

    private static int Last(IReadOnlyList<Rect> candidates)
    {
        var last = 0;
        for (var i = 1; i < candidates.Count; i++)
            if (ReadsBefore(candidates[last], candidates[i], last, i)) last = i;
        return last;
    }
}
