using System.Numerics;

namespace Tidewarden.Engine.Tweening;

/// <summary>Tweens of a transform, made on its scene's runner with the transform as their target.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> LocalMoveTo(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration)
            .SetTarget(transform);

    public static Tweener<Vector3> MoveTo(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(() => transform.position, v => transform.position = v, endValue, duration)
            .SetTarget(transform);

    public static Tweener<Vector3> ScaleTo(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(() => transform.localScale, v => transform.localScale = v, endValue, duration)
            .SetTarget(transform);

    public static Tweener<Vector3> ScaleTo(this Transform transform, float endValue, float duration) =>
        transform.ScaleTo(new Vector3(endValue), duration);

    /// <summary>Turns the local rotation to Euler angles in degrees (x pitch, y yaw, z roll), the shorter way.</summary>
    public static Tweener<Quaternion> LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Runner(transform).To(() => transform.localRotation, q => transform.localRotation = q, FromEuler(eulerDegrees), duration)
            .SetTarget(transform);

    /// <summary>Turns the world rotation to Euler angles in degrees, the shorter way.</summary>
    public static Tweener<Quaternion> RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Runner(transform).To(() => transform.rotation, q => transform.rotation = q, FromEuler(eulerDegrees), duration)
            .SetTarget(transform);

    /// <summary>Punches the local scale by <paramref name="punch"/> and springs back to exactly where it was.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Runner(transform).Punch(() => transform.localScale, v => transform.localScale = v, punch, duration, vibrato, elasticity)
            .SetTarget(transform);

    public static Tween PunchScale(this Transform transform, float punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        transform.PunchScale(new Vector3(punch), duration, vibrato, elasticity);

    /// <summary>Punches the local position by <paramref name="punch"/> and springs back to exactly where it was.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Runner(transform).Punch(() => transform.localPosition, v => transform.localPosition = v, punch, duration, vibrato, elasticity)
            .SetTarget(transform);

    /// <summary>Rattles the local position and returns it to exactly where it was.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Runner(transform).Shake(() => transform.localPosition, v => transform.localPosition = v, duration, strength, vibrato, randomness, fadeOut)
            .SetTarget(transform);

    /// <summary>Rattles the local position in its x–y plane.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Stops every tween of this transform.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        Runner(transform).Kill(transform, complete);

    private static TweenRunner Runner(Transform transform) => transform.gameObject.scene.Tweens;

    private static Quaternion FromEuler(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }
}
