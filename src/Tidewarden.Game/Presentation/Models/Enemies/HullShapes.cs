using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models.Enemies;

/// <summary>
/// Parts of things that travel under water. They lie along Z with the nose at +Z and the top at +Y, the way a
/// unit's model is turned to look along its travel, so the side view shows their profile in the ZY plane from
/// either side (±X). Every part is a closed solid and passes through the builder's transform.
/// </summary>
public static class HullShapes
{
    /// <summary>
    /// A round body turned about the Z axis from a profile of (radius, z) points listed from tail to nose,
    /// squashed across by <paramref name="width"/> and up by <paramref name="height"/>. With
    /// <paramref name="flatFlanks"/> one face looks straight to each side, so the profile shows a lit back, a
    /// plain flank and a dark belly; without, an edge runs along each flank, as on a faceted hull.
    /// </summary>
    public static MeshBuilder AddSpindle(this MeshBuilder b, ReadOnlySpan<Vector2> profile, int sides, Color color,
        Vector3 offset = default, float width = 1f, float height = 1f, bool flatFlanks = true)
    {
        var start = flatFlanks ? -180f / Math.Max(3, sides) : 0f;
        var previous = b.Place(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateScale(width, height, 1f) *
                               Matrix4x4.CreateTranslation(offset));
        b.AddLathe(profile, sides, color, capEnds: true, startAngleDegrees: start);
        b.transform = previous;
        return b;
    }

    /// <summary>
    /// A flat shape drawn in side view, as (z, y) points, given thickness across: sails, fins, rudders.
    /// </summary>
    public static MeshBuilder AddProfile(this MeshBuilder b, ReadOnlySpan<Vector2> outline, float thickness, Color color,
        float x = 0f)
    {
        var previous = b.Place(Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0, 0));
        b.AddExtrusion(outline, thickness, color);
        b.transform = previous;
        return b;
    }

    /// <summary>A flat shape lying level at a height, as (x, z) points, given thickness up and down: diving planes, wings.</summary>
    public static MeshBuilder AddPlate(this MeshBuilder b, ReadOnlySpan<Vector2> outline, float thickness, float y, Color color)
    {
        var previous = b.Place(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, y, 0));
        b.AddExtrusion(outline, thickness, color);
        b.transform = previous;
        return b;
    }

    /// <summary>A round rod from one point to another: masts, barrels, tubes, struts.</summary>
    public static MeshBuilder AddRod(this MeshBuilder b, Vector3 from, Vector3 to, float radius, int sides, Color color,
        float endRadius = -1f)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-5f) return b;
        var turn = RotationFromUp(along / length);
        return b.With(Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(from),
            () => b.AddCylinder(Vector3.Zero, radius, endRadius < 0f ? radius : endRadius, length, sides, color));
    }

    /// <summary>A lamp or porthole through the body from side to side, so it shows whichever way the body travels.</summary>
    public static MeshBuilder AddSideLight(this MeshBuilder b, float y, float z, float radius, float halfWidth, Color color) =>
        b.AddRod(new Vector3(halfWidth, y, z), new Vector3(-halfWidth, y, z), radius, 6, color);

    /// <summary>A propeller on the tail, its hub pointing back along −Z and its blades spread across it.</summary>
    public static MeshBuilder AddPropeller(this MeshBuilder b, Vector3 hub, float radius, int blades, Color color)
    {
        b.AddRod(hub + new Vector3(0, 0, 0.05f), hub - new Vector3(0, 0, radius * 0.45f), radius * 0.22f, 6, color, 0.02f);
        for (var i = 0; i < blades; i++)
        {
            var angle = i * 2f * MathF.PI / blades + MathF.PI / 2;
            b.With(Matrix4x4.CreateRotationY(0.5f) * Matrix4x4.CreateTranslation(0, radius * 0.55f, 0) *
                   Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(hub),
                () => b.AddBox(Vector3.Zero, new Vector3(radius * 0.4f, radius * 0.9f, 0.05f), color));
        }

        return b;
    }

    /// <summary>
    /// The usual hull profile: a tail that narrows to a stub, a straight middle and a rounded nose, as (radius, z)
    /// from tail to nose. <paramref name="nose"/> and <paramref name="tail"/> are fractions of the length.
    /// </summary>
    public static Vector2[] Cigar(float length, float radius, float nose = 0.2f, float tail = 0.3f, float stub = 0.14f)
    {
        var back = -length * 0.5f;
        var front = length * 0.5f;
        var noseStart = front - nose * length;
        var tailEnd = back + tail * length;
        return
        [
            new(radius * stub, back),
            new(radius * 0.5f, back + (tailEnd - back) * 0.45f),
            new(radius * 0.86f, back + (tailEnd - back) * 0.8f),
            new(radius, tailEnd),
            new(radius, noseStart),
            new(radius * 0.93f, noseStart + (front - noseStart) * 0.4f),
            new(radius * 0.72f, noseStart + (front - noseStart) * 0.72f),
            new(radius * 0.36f, noseStart + (front - noseStart) * 0.93f),
            new(0f, front),
        ];
    }

    /// <summary>Runs <paramref name="add"/> with a placement in front of the builder's transform, then puts it back.</summary>
    public static MeshBuilder With(this MeshBuilder b, Matrix4x4 placement, Action add)
    {
        var previous = b.Place(placement);
        add();
        b.transform = previous;
        return b;
    }

    /// <summary>Puts a placement in front of the builder's transform and returns the transform it had.</summary>
    private static Matrix4x4 Place(this MeshBuilder b, Matrix4x4 placement)
    {
        var previous = b.transform;
        b.transform = placement * previous;
        return previous;
    }

    private static Quaternion RotationFromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
