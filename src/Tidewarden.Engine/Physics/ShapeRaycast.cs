/*
 * Finds where a ray enters a ball or an oriented box, as a distance along the ray and a surface
 * normal. Collider.Raycast asks IsCastable first, then Cast, and compares the distance with
 * maxDistance itself, so Cast applies no range limit. Cast picks the routine by the shape's kind,
 * and no state is kept between calls.
 */
using System.Numerics;

namespace Tidewarden.Engine.Physics;

/// <summary>Ray against world shapes. A ray starting inside a shape hits it at 0, the normal facing back along the ray.</summary>
internal static class ShapeRaycast
{
    /// <summary>Rays without a direction (a default <see cref="Ray"/>), non-finite rays and negative ranges hit nothing.</summary>
    public static bool IsCastable(Ray ray, float maxDistance) =>
        maxDistance >= 0f &&
        float.IsFinite(ray.origin.X) && float.IsFinite(ray.origin.Y) && float.IsFinite(ray.origin.Z) &&
        ray.direction.LengthSquared() > 0.5f;

    public static bool Cast(in WorldShape shape, Ray ray, out float distance, out Vector3 normal)
    {
        if (!shape.bounds.isFinite)
        {
            distance = 0f;
            normal = default;
            return false;
        }

        return shape.kind == ShapeKind.Sphere
            ? Sphere(shape, ray, out distance, out normal)
            : Box(shape, ray, out distance, out normal);
    }

    private static bool Sphere(in WorldShape sphere, Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = -ray.direction;
        var fromCenter = ray.origin - sphere.center;
        var along = Vector3.Dot(fromCenter, ray.direction);
        // Squared distance from the centre less the squared radius, so zero or below means the ray
        // starts in or on the ball.
        var outside = fromCenter.LengthSquared() - sphere.radius * sphere.radius;
        if (outside <= 0f) return true;
        if (along > 0f) return false;
        // This short form of the quadratic holds for a unit direction. Starting 5 before the
        // centre of a ball of radius 2, along is -5, outside is 21, the discriminant is 4 and the
        // distance is 5 - 2 = 3.
        var discriminant = along * along - outside;
        if (discriminant < 0f) return false;
        distance = MathF.Max(0f, -along - MathF.Sqrt(discriminant));
        if (sphere.radius > 0f) normal = (ray.GetPoint(distance) - sphere.center) / sphere.radius;
        return true;
    }

    /// <summary>Slab test in the box's own axes; the face crossed last on the way in gives the normal.</summary>
    private static bool Box(in WorldShape box, Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = -ray.direction;
        var origin = box.ToLocal(ray.origin);
        var direction = box.DirectionToLocal(ray.direction);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var half = box.halfExtents[i];
            // A ray parallel to this pair of faces never crosses them, so it misses unless it
            // starts between them; dividing by the tiny component would give huge or undefined
            // distances.
            if (MathF.Abs(direction[i]) < 1e-8f)
            {
                if (MathF.Abs(origin[i]) > half) return false;
                continue;
            }

            var inverse = 1f / direction[i];
            // With half 1, origin -3 and direction 1, near is 2 and far is 4.
            var near = (-half - origin[i]) * inverse;
            var far = (half - origin[i]) * inverse;
            if (near > far) (near, far) = (far, near);
            if (near > enter)
            {
                enter = near;
                enterAxis = i;
                enterSign = direction[i] > 0f ? -1f : 1f;
            }

            exit = MathF.Min(exit, far);
            if (enter > exit || exit < 0f) return false;
        }

        // Covers a start inside the box, and also the case where no axis set enterAxis, since
        // enter is then still negative infinity.
        if (enter <= 0f) return true;
        distance = enter;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }
}
