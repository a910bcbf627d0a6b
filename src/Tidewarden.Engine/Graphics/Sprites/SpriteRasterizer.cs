using System.Numerics;

namespace Tidewarden.Engine.Graphics.Sprites;

/// <summary>
/// Paints a sprite into an RGBA buffer (straight alpha, 8 bits a channel). Each pixel takes every shape's
/// coverage from its signed distance at the pixel centre, so edges are anti-aliased over about one pixel at
/// any scale without supersampling; shapes are composited in order.
/// </summary>
public static class SpriteRasterizer
{
    /// <summary>The pixel size of a sprite at a resolution, rounded up.</summary>
    public static (int width, int height) PixelSize(VectorSprite sprite, float pixelsPerUnit) =>
        ((int)MathF.Ceiling(sprite.size.X * pixelsPerUnit), (int)MathF.Ceiling(sprite.size.Y * pixelsPerUnit));

    /// <summary>
    /// Paints the sprite with its top-left corner at (<paramref name="left"/>, <paramref name="top"/>) of an
    /// image <paramref name="imageWidth"/> pixels wide, replacing what its rectangle held.
    /// </summary>
    public static void Rasterize(VectorSprite sprite, float pixelsPerUnit, byte[] rgba, int imageWidth, int left, int top)
    {
        var (width, height) = PixelSize(sprite, pixelsPerUnit);
        var shapes = sprite.shapes;
        var unitsPerPixel = 1f / pixelsPerUnit;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var point = new Vector2((x + 0.5f) * unitsPerPixel, (y + 0.5f) * unitsPerPixel);
                var pixel = Vector4.Zero;
                for (var s = 0; s < shapes.Count; s++) pixel = Over(Paint(shapes[s], point, pixelsPerUnit, unitsPerPixel), pixel);
                Store(pixel, rgba, ((top + y) * imageWidth + left + x) * 4);
            }
        }
    }

    /// <summary>A shape's premultiplied colour at a point: the rim within its width of the edge, the fill inside.</summary>
    private static Vector4 Paint(SpriteShape shape, Vector2 point, float pixelsPerUnit, float unitsPerPixel)
    {
        var (min, max) = shape.bounds;
        if (point.X < min.X - unitsPerPixel || point.Y < min.Y - unitsPerPixel ||
            point.X > max.X + unitsPerPixel || point.Y > max.Y + unitsPerPixel) return Vector4.Zero;
        var distance = shape.SignedDistance(point) * pixelsPerUnit;
        var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
        if (coverage <= 0f) return Vector4.Zero;
        var paint = shape.paint;
        var color = Premultiplied(paint.fill);
        if (paint.rimWidth > 0f)
        {
            var fillAmount = Math.Clamp(0.5f - (distance + paint.rimWidth * pixelsPerUnit), 0f, 1f);
            color = Vector4.Lerp(Premultiplied(paint.rim), color, fillAmount);
        }

        return color * coverage;
    }

    private static Vector4 Over(Vector4 source, Vector4 destination) => source + destination * (1f - source.W);

    private static Vector4 Premultiplied(Color c)
    {
        var a = c.a / 255f;
        return new Vector4(c.r / 255f * a, c.g / 255f * a, c.b / 255f * a, a);
    }

    private static void Store(Vector4 premultiplied, byte[] rgba, int at)
    {
        var a = premultiplied.W;
        var rgb = a > 0f ? new Vector3(premultiplied.X, premultiplied.Y, premultiplied.Z) / a : Vector3.Zero;
        rgba[at] = ToByte(rgb.X);
        rgba[at + 1] = ToByte(rgb.Y);
        rgba[at + 2] = ToByte(rgb.Z);
        rgba[at + 3] = ToByte(a);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
