/*
 * Checks SpriteRasterizer by painting shapes into a small buffer and comparing single pixels.
 * Paint does the work for each test at one pixel per unit, so a shape's coordinates are also pixel
 * coordinates, with pixel (x, y) centred at (x + 0.5, y + 0.5). Points are chosen well inside or
 * outside a shape where an exact colour is expected, and on an edge only where partial cover is
 * the subject.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;

namespace Tidewarden.Desktop.Tests.Sprites;

public sealed class SpriteRasterizerTests
{
    private static readonly Color Red = new(220, 40, 40);
    private static readonly Color Blue = new(40, 40, 220);
    private static readonly Color Dark = new(20, 20, 20);

    /// <summary>Paints one sprite at one pixel per unit and reads a pixel back.</summary>
    private static Color[,] Paint(Vector2 size, params SpriteShape[] shapes)
    {
        var sprite = new VectorSprite("Test", size, shapes);
        var (w, h) = SpriteRasterizer.PixelSize(sprite, 1f);
        var rgba = new byte[w * h * 4];
        // The buffer holds just this sprite, so its row length is the sprite's own width and it is
        // painted at the origin.
        SpriteRasterizer.Rasterize(sprite, 1f, rgba, w, 0, 0);
        var pixels = new Color[w, h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var at = (y * w + x) * 4;
                pixels[x, y] = new Color(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
            }

        return pixels;
    }

    [Fact]
    public void A_rimmed_circle_is_filled_inside_rimmed_at_its_edge_soft_on_the_edge_and_clear_outside()
    {
        // The top edge runs through the centre of pixel (20, 4).
        var p = Paint(new Vector2(40f), new EllipseShape(new Vector2(20.5f), 16f, new SpritePaint(Red, Dark, 3f)));
        Assert.Equal(Red, p[20, 20]);
        // The centre of this pixel is 14 units from the circle's centre, inside the rim that runs
        // from 13 to 16.
        Assert.Equal(Dark, p[20, 6]);
        Assert.Equal(0, p[1, 1].a);
        // An edge through the pixel's centre covers about half of it, so alpha should be near 128.
        Assert.InRange(p[20, 4].a, 100, 155);
        // Only alpha carries the partial cover; the colour stays the full rim colour and is not
        // darkened towards the clear background.
        Assert.Equal(Dark with { a = p[20, 4].a }, p[20, 4]);
    }

    [Fact]
    public void Later_shapes_are_painted_over_earlier_ones_and_translucent_ones_mix()
    {
        var p = Paint(new Vector2(30f),
            new RoundedRectShape(Vector2.Zero, new Vector2(30f), 0f, SpritePaint.Solid(Red)),
            new RoundedRectShape(new Vector2(10f), new Vector2(20f), 0f, SpritePaint.Solid(Blue)),
            new RoundedRectShape(new Vector2(0f, 20f), new Vector2(30f), 0f, SpritePaint.Solid(Blue.WithAlpha(0.5f))));
        Assert.Equal(Blue, p[15, 15]);
        Assert.Equal(Red, p[5, 5]);
        // Half blue over red gives (220 + 40) / 2 = 130 for red and for blue, while green is 40 in
        // both.
        Assert.Equal(new Color(130, 40, 130), p[5, 25]);
    }

    [Fact]
    public void A_concave_polygon_leaves_its_notch_clear_and_rounded_corners_leave_the_corner_pixel_clear()
    {
        // An L: the upper right quarter is outside.
        Vector2[] l = [new(0f, 0f), new(10f, 0f), new(10f, 10f), new(20f, 10f), new(20f, 20f), new(0f, 20f)];
        var p = Paint(new Vector2(20f), new PolygonShape(l, SpritePaint.Solid(Red)));
        Assert.Equal(Red, p[5, 5]);
        Assert.Equal(Red, p[15, 15]);
        // This point is inside the polygon's bounding box but in the notch, so filling the box
        // would fail here.
        Assert.Equal(0, p[15, 5].a);

        var rounded = Paint(new Vector2(20f), new RoundedRectShape(Vector2.Zero, new Vector2(20f), 8f, SpritePaint.Solid(Red)));
        // The pixel's centre is about 10.6 units from the corner's arc centre at (8, 8), beyond
        // the radius of 8. Pixel (10, 0) lies on the straight part of the top edge and is fully
        // covered.
        Assert.Equal(0, rounded[0, 0].a);
        Assert.Equal(Red, rounded[10, 0]);
    }

    [Fact]
    public void A_clear_fill_with_a_rim_paints_only_the_ring_and_a_capsule_has_round_ends()
    {
        var ring = Paint(new Vector2(40f), new EllipseShape(new Vector2(20f), 16f, new SpritePaint(Color.Clear, Dark, 4f)));
        Assert.Equal(0, ring[20, 20].a);
        // About 13.5 units from the centre, within the ring from 12 to 16.
        Assert.Equal(Dark, ring[20, 6]);

        var capsule = Paint(new Vector2(40f, 20f), new CapsuleShape(new Vector2(10f, 10f), new Vector2(30f, 10f), 6f, SpritePaint.Solid(Blue)));
        Assert.Equal(Blue, capsule[20, 5]);
        // Lies beyond the segment's end at x 10 but within the radius of 6, so the cap must reach
        // it. Pixel (4, 4) is about 7.8 units from that end, where a square end would have left
        // paint.
        Assert.Equal(Blue, capsule[5, 10]);
        Assert.Equal(0, capsule[4, 4].a);
    }
}
