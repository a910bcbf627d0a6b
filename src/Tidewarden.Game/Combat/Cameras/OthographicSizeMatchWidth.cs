using System.Numerics;

namespace Tidewarden.Game.Combat.Cameras;

/// <summary>
/// The combat camera's orthographic size for a screen: the authored size at the reference aspect, larger on
/// narrower screens so the whole width of the field stays in view, and within its bounds.
/// </summary>
public sealed class OthographicSizeMatchWidth
{
    public float originalWidth = 1920f;
    public float originalHeight = 1080f;
    public float sizeBase = 12f;
    public float sizeMax = 14f;
    public float sizeMin = 8f;

    public float GetGoodSize(Vector2 screenSize)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f || originalWidth <= 0f || originalHeight <= 0f) return sizeBase;
        var a = screenSize.X / screenSize.Y;
        var d = originalWidth / originalHeight;
        var size = a <= d ? sizeBase * d / a : a * sizeBase / d;
        return Math.Clamp(size, sizeMin, sizeMax);
    }
}
