using System.Numerics;

namespace Tidewarden.Game.Port.Map;

/// <summary>The dotted path between two map nodes: how many dots, where each one lies on its curve.</summary>
public static class MapPaths
{
    /// <summary>
    /// The curve positions of the dots from one node to the next: one every <paramref name="spacing"/> map pixels,
    /// leaving out the first <paramref name="ignoreStart"/> and the last <paramref name="ignoreEnd"/> so no dot
    /// sits under a node.
    /// </summary>
    public static List<float> DotFactors(Vector2 from, Vector2 to, float spacing, int ignoreStart, int ignoreEnd)
    {
        var count = (int)MathF.Floor(Vector2.Distance(from, to) / spacing);
        var factors = new List<float>();
        for (var j = ignoreStart; j <= count - 1 - ignoreEnd; j++) factors.Add(j / (float)count);
        return factors;
    }

    /// <summary>A dot at <paramref name="t"/> along the way, pushed sideways most at the middle by the curve factor.</summary>
    public static Vector2 DotPosition(Vector2 from, Vector2 to, float t, float curveFactor)
    {
        var d = to - from;
        var s = 2f * MathF.Abs(t - 0.5f);
        var bulge = curveFactor * (1f - s * s);
        var along = Math.Clamp(t, 0f, 1f);
        return new Vector2(from.X + d.X * along - d.Y * bulge, from.Y + d.Y * along + d.X * bulge);
    }
}
