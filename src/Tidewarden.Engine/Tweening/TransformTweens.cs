using System.Numerics;

namespace Tidewarden.Engine.Tweening;

/// <summary>
/// Tweens of a transform, made on its scene's runner with the transform as their target. They reach the
/// transform through shared delegates, so making one captures nothing.
/// </summary>
public static class TransformTweens
{
    private static readonly Func<Transform, Vector3> ReadLocalPosition = t => t.localPosition;
    private static readonly Action<Transform, Vector3> WriteLocalPosition = (t, v) => t.localPosition = v;
    private static readonly Func<Transform, Vector3> ReadPosition = t => t.position;
    private static readonly Action<Transform, Vector3> WritePosition = (t, v) => t.position = v;
    private static readonly Func<Transform, Vector3> ReadLocalScale = t => t.localScale;
    private static readonly Action<Transform, Vector3> WriteLocalScale = (t, v) => t.localScale = v;
    private static readonly Func<Transform, Quaternion> ReadLocalRotation = t => t.localRotation;
    private static readonly Action<Transform, Quaternion> WriteLocalRotation = (t, q) => t.localRotation = q;
    private static readonly Func<Transform, Quaternion> ReadRotation = t => t.rotation;
    private static readonly Action<Transform, Quaternion> WriteRotation = (t, q) => t.rotation = q;

    public static Tweener<Vector3> LocalMoveTo(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(LocalPosition(transform), endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> MoveTo(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(new ValueAccess<Vector3>(transform, ReadPosition, WritePosition), endValue, duration)
            .SetTarget(transform);

    public static Tweener<Vector3> ScaleTo(this Transform transform, Vector3 endValue, float duration) =>
        Runner(transform).To(LocalScale(transform), endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> ScaleTo(this Transform transform, float endValue, float duration) =>
        transform.ScaleTo(new Vector3(endValue), duration);

    /// <summary>Turns the local rotation to Euler angles in degrees (x pitch, y yaw, z roll), the shorter way.</summary>
    public static Tweener<Quaternion> LocalRotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Runner(transform).To(new ValueAccess<Quaternion>(transform, ReadLocalRotation, WriteLocalRotation),
            FromEuler(eulerDegrees), duration).SetTarget(transform);

    /// <summary>Turns the world rotation to Euler angles in degrees, the shorter way.</summary>
    public static Tweener<Quaternion> RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Runner(transform).To(new ValueAccess<Quaternion>(transform, ReadRotation, WriteRotation),
            FromEuler(eulerDegrees), duration).SetTarget(transform);

    /// <summary>Punches the local scale by <paramref name="punch"/> and springs back to exactly where it was.</summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Runner(transform).Punch(LocalScale(transform), punch, duration, vibrato, elasticity).SetTarget(transform);

    public static Tween PunchScale(this Transform transform, float punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        transform.PunchScale(new Vector3(punch), duration, vibrato, elasticity);

    /// <summary>Punches the local position by <paramref name="punch"/> and springs back to exactly where it was.</summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Runner(transform).Punch(LocalPosition(transform), punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Rattles the local position and returns it to exactly where it was.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        Runner(transform).Shake(LocalPosition(transform), duration, strength, vibrato, randomness, fadeOut)
            .SetTarget(transform);

    /// <summary>Rattles the local position in its x–y plane.</summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Stops every tween of this transform.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        Runner(transform).Kill(transform, complete);

    private static TweenRunner Runner(Transform transform) => transform.gameObject.scene.Tweens;

    private static ValueAccess<Vector3> LocalPosition(Transform transform) =>
        new(transform, ReadLocalPosition, WriteLocalPosition);

    private static ValueAccess<Vector3> LocalScale(Transform transform) => new(transform, ReadLocalScale, WriteLocalScale);

    private static Quaternion FromEuler(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }
}
