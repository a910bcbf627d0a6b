using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Combat.Cameras;

/// <summary>
/// The boss-kill camera: it rides behind its target (the finishing torpedo) and, once the target is gone, stays
/// for a countdown before the view goes back to combat.
/// </summary>
public sealed class CinematicCamera
{
    public Camera camera = null!;

    /// <summary>Where the camera sits, in the target's own axes: forward, up, right.</summary>
    public Vector3 offset = new(-3f, 1.2f, -6f);

    /// <summary>The countdown once the target is gone, when none was given.</summary>
    public float autoSwitchBackTime = 10f;

    public Transform? target { get; private set; }

    /// <summary>Seconds left before the view goes back; −1 until a countdown is set.</summary>
    public float switchBackTimer { get; set; } = -1f;

    public bool isOn => camera.enabled;

    /// <summary>On behind the target, or off with none.</summary>
    public void Follow(Transform? newTarget, float switchBack)
    {
        target = newTarget;
        camera.enabled = newTarget is not null;
        switchBackTimer = switchBack;
    }

    public void Stop()
    {
        camera.enabled = false;
        target = null;
    }

    /// <summary>Rides behind the target; true once the countdown after it is gone has run out.</summary>
    public bool Step(float dt)
    {
        if (!camera.enabled) return false;
        if (target is { } followed && !followed.gameObject.destroyed && followed.gameObject.activeInHierarchy)
        {
            var cam = camera.transform;
            cam.position = followed.position + followed.forward * offset.X + followed.up * offset.Y + followed.right * offset.Z;
            cam.rotation = LookRotation(followed.position - cam.position);
            return false;
        }

        if (switchBackTimer == -1f)
        {
            switchBackTimer = autoSwitchBackTime;
            return false;
        }

        if (switchBackTimer <= 0f) return false;
        switchBackTimer -= dt;
        return switchBackTimer <= 0f;
    }

    /// <summary>The turn that points forward (+Z) along a direction with +Y kept up.</summary>
    private static Quaternion LookRotation(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f) return Quaternion.Identity;
        var forward = Vector3.Normalize(direction);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        if (right.LengthSquared() < 1e-8f) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(m);
    }
}
