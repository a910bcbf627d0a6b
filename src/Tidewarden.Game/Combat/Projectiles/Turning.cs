using System.Numerics;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>Turning a direction towards another by a limited angle, keeping its length.</summary>
public static class Turning
{
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// <paramref name="current"/> turned towards <paramref name="target"/> by at most
    /// <paramref name="maxRadians"/>. Exactly opposite directions turn about the z axis (within the play plane).
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
    {
        var length = current.Length();
        var targetLength = target.Length();
        if (length < Epsilon || targetLength < Epsilon) return current;
        var from = current / length;
        var to = target / targetLength;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        if (angle <= maxRadians) return to * length;
        if (maxRadians <= 0f) return current;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < Epsilon * Epsilon) axis = AxisNearestZ(from);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians);
        return Vector3.Transform(from, turn) * length;
    }

    // Of the axes square to the direction, the one closest to z, so that a turn stays in the play plane.
    private static Vector3 AxisNearestZ(Vector3 direction)
    {
        var axis = Vector3.UnitZ - Vector3.Dot(Vector3.UnitZ, direction) * direction;
        return axis.LengthSquared() > Epsilon ? axis : Vector3.UnitY;
    }

    /// <summary>The unit vector along d, or the fallback when d has no length.</summary>
    public static Vector3 NormalizedOr(Vector3 d, Vector3 fallback)
    {
        var lengthSquared = d.LengthSquared();
        return lengthSquared > Epsilon * Epsilon ? d / MathF.Sqrt(lengthSquared) : fallback;
    }
}
