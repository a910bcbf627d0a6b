/*
 * Turns one image control and its atlas entry into textured quads. Draw settles the target
 * rectangle, atlas area and raylib colour once, then picks a path by image type: DrawSliced,
 * DrawPart, UiPie or a single stretched quad. No state is kept between calls, so everything a path
 * needs arrives as arguments.
 */
using System.Numerics;
using Raylib_cs;
using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Engine.UI.Controls;
using Image = Tidewarden.Engine.UI.Controls.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// Draws atlas sprites into interface rectangles: whole, sliced (the borders keep their size in interface
/// units, the middle stretches), or filled (a horizontal or vertical part, or a pie of the rectangle).
/// </summary>
internal static class UiSpritePainter
{
    public static void Draw(Texture2D atlas, Image image, in SpriteAtlasEntry entry, Engine.UI.Layout.Rect rect, float unitScale, Engine.Color tint)
    {
        // This comes first because the slices and the fill are both measured on the fitted
        // rectangle.
        if (image.preserveAspect) rect = Image.FitAspect(rect, entry.sprite.aspect);
        var source = entry.AtlasArea();
        var color = tint.ToRaylib();
        switch (image.type)
        {
            // A sliced image whose entry has no border falls through to the default and is
            // stretched whole.
            case ImageType.Sliced when !entry.border.isEmpty:
                DrawSliced(atlas, entry, source, rect, unitScale, color);
                break;
            case ImageType.Filled when image.fillMethod == FillMethod.Radial360:
                var (start, sweep) = image.GetRadialFill();
                UiPie.Draw(atlas.Id, rect, source, atlas.Width, atlas.Height, start, sweep, color);
                break;
            case ImageType.Filled:
                DrawPart(atlas, source, rect, image.GetFillRect(rect), color);
                break;
            default:
                Raylib.DrawTexturePro(atlas, source, rect.ToRaylib(), Vector2.Zero, 0f, color);
                break;
        }
    }

    /// <summary>The part of the sprite under a part of its rectangle.</summary>
    private static void DrawPart(Texture2D atlas, Rectangle source, Engine.UI.Layout.Rect rect, Engine.UI.Layout.Rect part, Color color)
    {
        // An empty rectangle must stop here, as its size divides below.
        if (part.isEmpty || rect.isEmpty) return;
        // Atlas pixels per screen pixel, so a partial fill uncovers the sprite instead of
        // squeezing it: with 64 atlas pixels over a width of 200, the right half starts 32 pixels
        // in and is 32 wide.
        var u = source.Width / rect.width;
        var v = source.Height / rect.height;
        var from = new Rectangle(source.X + (part.x - rect.x) * u, source.Y + (part.y - rect.y) * v, part.width * u, part.height * v);
        Raylib.DrawTexturePro(atlas, from, part.ToRaylib(), Vector2.Zero, 0f, color);
    }

    /// <summary>Nine pieces; borders wider than the rectangle shrink together so the corners still meet.</summary>
    private static void DrawSliced(Texture2D atlas, in SpriteAtlasEntry entry, Rectangle source, Engine.UI.Layout.Rect rect, float unitScale, Color color)
    {
        var border = entry.border;
        // Borders are in atlas pixels. An entry 128 wide for a sprite 64 wide has 2 pixels per
        // unit, so at unitScale 1.5 a border of 16 covers 12 on screen.
        var toScreen = unitScale / (entry.width / entry.sprite.size.X);
        float left = border.left * toScreen, right = border.right * toScreen, top = border.top * toScreen, bottom = border.bottom * toScreen;
        // Borders of 30 and 10 in a width of 20 get factor 0.5 and become 15 and 5.
        var fitX = left + right > rect.width ? rect.width / (left + right) : 1f;
        var fitY = top + bottom > rect.height ? rect.height / (top + bottom) : 1f;
        left *= fitX;
        right *= fitX;
        top *= fitY;
        bottom *= fitY;

        // The source cuts keep the unshrunk borders, so a tight rectangle squeezes the corners
        // rather than cropping them.
        Span<float> sx = [source.X, source.X + border.left, source.X + source.Width - border.right, source.X + source.Width];
        Span<float> sy = [source.Y, source.Y + border.top, source.Y + source.Height - border.bottom, source.Y + source.Height];
        Span<float> dx = [rect.x, rect.x + left, rect.xMax - right, rect.xMax];
        Span<float> dy = [rect.y, rect.y + top, rect.yMax - bottom, rect.yMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var to = new Rectangle(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                // Skips absent borders and a middle that the shrinking left without size.
                if (to.Width <= 0f || to.Height <= 0f) continue;
                var from = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                Raylib.DrawTexturePro(atlas, from, to, Vector2.Zero, 0f, color);
            }
        }
    }
}
