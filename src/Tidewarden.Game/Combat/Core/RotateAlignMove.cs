using System.Numerics;
using Tidewarden.Engine;

namespace Tidewarden.Game.Combat.Core;

/// <summary>Turns a unit's model to look along its travel, +y up; it turns only when the direction changes.</summary>
public sealed class RotateAlignMove : Component
{
    /// <summary>The transform turned; the object's own when not set.</summary>
    public Transform? model;

    private Vector3 _lastDir;

    public void LookAlong(Vector3 d)
    {
        if (d == _lastDir && _lastDir != Vector3.Zero) return;
        _lastDir = d;
        if (d == Vector3.Zero) return;
        var target = model ?? transform;
        target.rotation = LookRotation(Vector3.Normalize(d), Vector3.UnitY);
    }

    /// <summary>The rotation that points +z along forward with up as near to +y as forward allows.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-8f) right = Vector3.Cross(Vector3.UnitZ, forward);
        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
