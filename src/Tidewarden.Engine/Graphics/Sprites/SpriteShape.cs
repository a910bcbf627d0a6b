using System.Numerics;

namespace Tidewarden.Engine.Graphics.Sprites;

/// <summary>
/// One filled shape of a sprite, in sprite units with y growing downwards. A shape is known by its signed
/// distance to the edge (negative inside), which gives anti-aliased edges and rims of any width alike.
/// </summary>
public abstract class SpriteShape(SpritePaint paint)
{
    public SpritePaint paint { get; } = paint;

    /// <summary>The smallest box holding the shape; nothing is painted outside it.</summary>
    public abstract (Vector2 min, Vector2 max) bounds { get; }

    public abstract float SignedDistance(Vector2 point);

    /// <summary>Writes all that decides how the shape paints (its kind, paint and geometry), for the atlas's cache key.</summary>
    public void WriteKey(BinaryWriter writer)
    {
        writer.Write(GetType().Name);
        Write(writer, paint.fill);
        Write(writer, paint.rim);
        writer.Write(paint.rimWidth);
        WriteGeometry(writer);
    }

    private protected abstract void WriteGeometry(BinaryWriter writer);

    private protected static void Write(BinaryWriter writer, Vector2 v)
    {
        writer.Write(v.X);
        writer.Write(v.Y);
    }

    private static void Write(BinaryWriter writer, Color c)
    {
        writer.Write(c.r);
        writer.Write(c.g);
        writer.Write(c.b);
        writer.Write(c.a);
    }
}

/// <summary>An ellipse (a circle when both radii are equal).</summary>
public sealed class EllipseShape(Vector2 center, Vector2 radii, SpritePaint paint) : SpriteShape(paint)
{
    public EllipseShape(Vector2 center, float radius, SpritePaint paint) : this(center, new Vector2(radius), paint)
    {
    }

    public Vector2 center { get; } = center;
    public Vector2 radii { get; } = Vector2.Max(radii, new Vector2(1e-3f));

    public override (Vector2 min, Vector2 max) bounds => (center - radii, center + radii);

    public override float SignedDistance(Vector2 point)
    {
        var p = point - center;
        if (radii.X == radii.Y) return p.Length() - radii.X;
        // Distance to an ellipse has no closed form; this first-order estimate is exact on the edge, which is
        // where anti-aliasing and rims look.
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        return k1 <= 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }

    private protected override void WriteGeometry(BinaryWriter writer)
    {
        Write(writer, center);
        Write(writer, radii);
    }
}

/// <summary>An axis-aligned rectangle with rounded corners.</summary>
public sealed class RoundedRectShape(Vector2 min, Vector2 max, float cornerRadius, SpritePaint paint) : SpriteShape(paint)
{
    public Vector2 min { get; } = Vector2.Min(min, max);
    public Vector2 max { get; } = Vector2.Max(min, max);
    public float cornerRadius { get; } = Math.Clamp(cornerRadius, 0f, 0.5f * MathF.Min(MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y)));

    public override (Vector2 min, Vector2 max) bounds => (min, max);

    public override float SignedDistance(Vector2 point)
    {
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f - new Vector2(cornerRadius);
        var q = Vector2.Abs(point - center) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - cornerRadius;
    }

    private protected override void WriteGeometry(BinaryWriter writer)
    {
        Write(writer, min);
        Write(writer, max);
        writer.Write(cornerRadius);
    }
}

/// <summary>A line segment with round ends of the given radius: bars, strokes, hands.</summary>
public sealed class CapsuleShape(Vector2 from, Vector2 to, float radius, SpritePaint paint) : SpriteShape(paint)
{
    public Vector2 from { get; } = from;
    public Vector2 to { get; } = to;
    public float radius { get; } = radius;

    public override (Vector2 min, Vector2 max) bounds =>
        (Vector2.Min(from, to) - new Vector2(radius), Vector2.Max(from, to) + new Vector2(radius));

    public override float SignedDistance(Vector2 point) => PolygonShape.DistanceToSegment(point, from, to) - radius;

    private protected override void WriteGeometry(BinaryWriter writer)
    {
        Write(writer, from);
        Write(writer, to);
        writer.Write(radius);
    }
}

/// <summary>
/// A simple polygon (convex or not, either winding). <see cref="roundness"/> grows it outwards by that many
/// units with rounded corners, so shrink the points by as much to keep its size.
/// </summary>
public sealed class PolygonShape : SpriteShape
{
    private readonly Vector2[] _points;

    public PolygonShape(IReadOnlyList<Vector2> points, SpritePaint paint, float roundness = 0f) : base(paint)
    {
        if (points.Count < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        _points = [.. points];
        this.roundness = MathF.Max(0f, roundness);
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in _points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        bounds = (min - new Vector2(this.roundness), max + new Vector2(this.roundness));
    }

    public IReadOnlyList<Vector2> points => _points;
    public float roundness { get; }

    public override (Vector2 min, Vector2 max) bounds { get; }

    public override float SignedDistance(Vector2 point)
    {
        var nearest = float.PositiveInfinity;
        var inside = false;
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            var a = _points[j];
            var b = _points[i];
            nearest = MathF.Min(nearest, DistanceToSegment(point, a, b));
            // Even-odd crossing test on a ray to the right.
            if ((b.Y > point.Y) != (a.Y > point.Y) && point.X < (a.X - b.X) * (point.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
        }

        return (inside ? -nearest : nearest) - roundness;
    }

    private protected override void WriteGeometry(BinaryWriter writer)
    {
        writer.Write(_points.Length);
        foreach (var p in _points) Write(writer, p);
        writer.Write(roundness);
    }

    internal static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, a + ab * t);
    }
}
