using System.Numerics;
using Tidewarden.Engine.Graphics.Sprites;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Tidewarden.Desktop.Rendering;

internal static class RaylibConvert
{
    public static RlColor ToRaylib(this Engine.Color c) => new(c.r, c.g, c.b, c.a);

    public static RlRectangle ToRaylib(this Engine.UI.Layout.Rect r) => new(r.x, r.y, r.width, r.height);

    /// <summary>Where an entry's picture lies in the atlas texture.</summary>
    public static RlRectangle AtlasArea(this in SpriteAtlasEntry entry) => new(entry.x, entry.y, entry.width, entry.height);

    public static Vector3 Rgb(Engine.Color c) => new(c.r / 255f, c.g / 255f, c.b / 255f);

    public static Vector4 Rgba(Engine.Color c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>
    /// The engine's matrices multiply row vectors (System.Numerics); raylib's multiply column vectors, so the
    /// same transform is the transpose.
    /// </summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);
}
