using System.Numerics;

namespace Tidewarden.Engine.Physics;

/// <summary>Exact overlap tests between world shapes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    // Keeps the box-box test sound when two edges are (nearly) parallel and their cross product vanishes.
    private const float ParallelSlack = 1e-6f;

    public static bool Test(in WorldShape a, in WorldShape b)
    {
        // A volume placed at a non-finite position touches nothing, rather than everything.
        if (!a.bounds.isFinite || !b.bounds.isFinite || !a.bounds.Overlaps(b.bounds)) return false;
        return (a.kind, b.kind) switch
        {
            (ShapeKind.Sphere, ShapeKind.Sphere) => SphereSphere(a, b),
            (ShapeKind.Sphere, ShapeKind.Box) => SphereBox(a, b),
            (ShapeKind.Box, ShapeKind.Sphere) => SphereBox(b, a),
            _ => BoxBox(a, b),
        };
    }

    private static bool SphereSphere(in WorldShape a, in WorldShape b)
    {
        var reach = a.radius + b.radius;
        return Vector3.DistanceSquared(a.center, b.center) <= reach * reach;
    }

    private static bool SphereBox(in WorldShape sphere, in WorldShape box)
    {
        var local = box.ToLocal(sphere.center);
        var closest = Vector3.Clamp(local, -box.halfExtents, box.halfExtents);
        return Vector3.DistanceSquared(local, closest) <= sphere.radius * sphere.radius;
    }

    /// <summary>Separating axis test over the 15 candidate axes of two oriented boxes.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var dot = Vector3.Dot(a.Axis(i), b.Axis(j));
            r[i * 3 + j] = dot;
            absR[i * 3 + j] = MathF.Abs(dot) + ParallelSlack;
        }

        var t = a.DirectionToLocal(b.center - a.center);
        var ea = a.halfExtents;
        var eb = b.halfExtents;

        for (var i = 0; i < 3; i++)
        {
            var rb = eb.X * absR[i * 3] + eb.Y * absR[i * 3 + 1] + eb.Z * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }

        for (var j = 0; j < 3; j++)
        {
            var ra = ea.X * absR[j] + ea.Y * absR[3 + j] + ea.Z * absR[6 + j];
            var distance = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            if (MathF.Abs(distance) > ra + eb[j]) return false;
        }

        // Axis a_i x b_j: with (i1, i2) and (j1, j2) the other two indices of each box, in cyclic order.
        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                var rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                var distance = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(distance) > ra + rb) return false;
            }
        }

        return true;
    }
}
