using System.Numerics;

namespace Tidewarden.Engine.Physics;

internal enum ShapeKind
{
    Sphere,
    Box,
}

/// <summary>
/// A volume resolved into world space for one step: a ball, or a box given by its centre, half extents
/// and its three unit axes.
/// </summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind kind;
    public readonly Vector3 center;
    public readonly float radius;
    public readonly Vector3 halfExtents;
    public readonly Vector3 axisX;
    public readonly Vector3 axisY;
    public readonly Vector3 axisZ;
    public readonly Bounds bounds;

    private WorldShape(ShapeKind kind, Vector3 center, float radius, Vector3 halfExtents, Matrix4x4 rotation)
    {
        this.kind = kind;
        this.center = center;
        this.radius = radius;
        this.halfExtents = halfExtents;
        axisX = new Vector3(rotation.M11, rotation.M12, rotation.M13);
        axisY = new Vector3(rotation.M21, rotation.M22, rotation.M23);
        axisZ = new Vector3(rotation.M31, rotation.M32, rotation.M33);
        var reach = Vector3.Abs(axisX) * halfExtents.X + Vector3.Abs(axisY) * halfExtents.Y + Vector3.Abs(axisZ) * halfExtents.Z;
        bounds = Bounds.Around(center, reach);
    }

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, radius, new Vector3(radius), Matrix4x4.Identity);

    public static WorldShape Box(Vector3 center, Vector3 halfExtents, Quaternion rotation) =>
        new(ShapeKind.Box, center, 0f, halfExtents, Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)));

    public Vector3 Axis(int index) => index switch
    {
        0 => axisX,
        1 => axisY,
        _ => axisZ,
    };

    /// <summary>A world point expressed along the box's own axes, relative to its centre.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var d = worldPoint - center;
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public Vector3 DirectionToLocal(Vector3 worldDirection) =>
        new(Vector3.Dot(worldDirection, axisX), Vector3.Dot(worldDirection, axisY), Vector3.Dot(worldDirection, axisZ));
}
