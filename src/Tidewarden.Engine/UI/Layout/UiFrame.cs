using System.Numerics;

namespace Tidewarden.Engine.UI.Layout;

/// <summary>
/// Where a rectangle's local units land on screen: the screen position of its top-left corner, the pixels
/// per local unit along each axis (canvas scale times every local scale above), and its size in local units.
/// </summary>
internal readonly record struct UiFrame(Vector2 origin, Vector2 scale, Vector2 size)
{
    public Rect screenRect
    {
        get
        {
            var far = origin + size * scale;
            return Rect.FromMinMax(Vector2.Min(origin, far), Vector2.Max(origin, far));
        }
    }

    public static UiFrame Screen(Vector2 screenSize, float scaleFactor) =>
        new(Vector2.Zero, new Vector2(scaleFactor), screenSize / scaleFactor);
}
