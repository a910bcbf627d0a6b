using System.Numerics;

namespace Tidewarden.Engine.Tweening;

/// <summary>The interpolations of the value types a tween can move, made once so starting a tween allocates none.</summary>
internal static class TweenValues
{
    public static readonly Func<float, float, float, float> Float = (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = (a, b, t) => a + (b - a) * t;
    public static readonly Func<Quaternion, Quaternion, float, Quaternion> Quaternion = System.Numerics.Quaternion.Slerp;

    // Colour channels are bytes: an overshooting curve is clamped rather than wrapped.
    public static readonly Func<Color, Color, float, Color> Color = Engine.Color.Lerp;
}
