using System.Numerics;

namespace Tidewarden.Engine.UI.Layout;

/// <summary>An axis-aligned rectangle in screen pixels, origin top left, y growing downwards.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public bool isEmpty => width <= 0 || height <= 0;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Inside when on the left/top edge, outside on the right/bottom edge, so neighbours never share a point.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < xMax && point.Y >= y && point.Y < yMax;

    public bool Overlaps(Rect other) => other.xMin < xMax && other.xMax > xMin && other.yMin < yMax && other.yMax > yMin;

    /// <summary>The common part; empty (zero size at the nearer corner) when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        var minX = MathF.Max(xMin, other.xMin);
        var minY = MathF.Max(yMin, other.yMin);
        var maxX = MathF.Max(minX, MathF.Min(xMax, other.xMax));
        var maxY = MathF.Max(minY, MathF.Min(yMax, other.yMax));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    public override string ToString() => $"({x:0.##}, {y:0.##}, {width:0.##}×{height:0.##})";
}
