namespace Tidewarden.Engine.Graphics.Sprites;

/// <summary>
/// Packs sprites into one power-of-two image in shelves, tallest first, with a gutter around each so that
/// filtering and mipmaps do not pull in a neighbour. Transparent pixels near a sprite take the colour of the
/// edge next to them, so a scaled-down edge fades out in its own colour instead of going dark.
/// </summary>
public static class SpriteAtlasBuilder
{
    public static SpriteAtlasImage Build(IReadOnlyCollection<VectorSprite> sprites, float pixelsPerUnit, int gutter)
    {
        var layout = Layout(sprites, pixelsPerUnit, gutter);
        return new SpriteAtlasImage(layout.width, layout.height, Paint(layout), layout.entries);
    }

    /// <summary>Where every sprite goes and how big the image is, without painting a pixel.</summary>
    public static SpriteAtlasLayout Layout(IReadOnlyCollection<VectorSprite> sprites, float pixelsPerUnit, int gutter)
    {
        var order = sprites.OrderByDescending(s => SpriteRasterizer.PixelSize(s, pixelsPerUnit).height)
            .ThenBy(s => s.name, StringComparer.Ordinal).ToArray();
        var width = AtlasWidth(order, pixelsPerUnit, gutter);
        var entries = new Dictionary<string, SpriteAtlasEntry>(order.Length, StringComparer.Ordinal);
        int x = gutter, y = gutter, shelf = 0;
        foreach (var sprite in order)
        {
            var (w, h) = SpriteRasterizer.PixelSize(sprite, pixelsPerUnit);
            if (x + w + gutter > width)
            {
                x = gutter;
                y += shelf + gutter;
                shelf = 0;
            }

            var b = sprite.border;
            entries[sprite.name] = new SpriteAtlasEntry(sprite, x, y, w, h,
                new SpriteBorder(b.left * pixelsPerUnit, b.top * pixelsPerUnit, b.right * pixelsPerUnit, b.bottom * pixelsPerUnit));
            x += w + gutter;
            shelf = Math.Max(shelf, h);
        }

        var height = (int)NextPowerOfTwo(Math.Max(1, y + shelf + gutter));
        return new SpriteAtlasLayout(width, height, pixelsPerUnit, gutter, entries);
    }

    /// <summary>The layout's sprites painted into one RGBA image (straight alpha).</summary>
    public static byte[] Paint(SpriteAtlasLayout layout)
    {
        var rgba = new byte[layout.width * layout.height * 4];
        var entries = layout.entries.Values.ToArray();
        // Each sprite writes only its own rectangle and half the gutter around it, so they can be painted side by side.
        Parallel.For(0, entries.Length, i =>
        {
            var e = entries[i];
            SpriteRasterizer.Rasterize(e.sprite, layout.pixelsPerUnit, rgba, layout.width, e.x, e.y);
            BleedEdgeColours(rgba, layout.width, layout.height, (e.x, e.y, e.width, e.height), layout.gutter / 2);
        });
        return rgba;
    }

    /// <summary>The narrowest power of two that holds the widest sprite and gives a roughly square atlas.</summary>
    private static int AtlasWidth(IReadOnlyList<VectorSprite> sprites, float pixelsPerUnit, int gutter)
    {
        long area = 0;
        var widest = 1;
        foreach (var sprite in sprites)
        {
            var (w, h) = SpriteRasterizer.PixelSize(sprite, pixelsPerUnit);
            area += (long)(w + gutter) * (h + gutter);
            widest = Math.Max(widest, w + 2 * gutter);
        }

        return (int)Math.Max(NextPowerOfTwo(widest), NextPowerOfTwo((long)Math.Ceiling(Math.Sqrt(area))));
    }

    private static long NextPowerOfTwo(long value)
    {
        long p = 1;
        while (p < value) p <<= 1;
        return p;
    }

    /// <summary>
    /// Spreads the colour of painted pixels into the transparent ones next to them, one ring a pass, within
    /// the sprite's rectangle and half the gutter around it (so neighbours never share a pixel).
    /// </summary>
    private static void BleedEdgeColours(byte[] rgba, int imageWidth, int imageHeight, (int x, int y, int width, int height) area, int passes)
    {
        var x0 = Math.Max(0, area.x - passes);
        var y0 = Math.Max(0, area.y - passes);
        var x1 = Math.Min(imageWidth, area.x + area.width + passes);
        var y1 = Math.Min(imageHeight, area.y + area.height + passes);
        var width = x1 - x0;
        var height = y1 - y0;
        var coloured = new bool[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                coloured[y * width + x] = rgba[((y0 + y) * imageWidth + x0 + x) * 4 + 3] > 0;
        var next = new List<(int x, int y, byte r, byte g, byte b)>();
        for (var pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    if (coloured[y * width + x]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    Accumulate(x - 1, y);
                    Accumulate(x + 1, y);
                    Accumulate(x, y - 1);
                    Accumulate(x, y + 1);
                    if (n > 0) next.Add((x, y, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                    continue;

                    void Accumulate(int nx, int ny)
                    {
                        if (nx < 0 || ny < 0 || nx >= width || ny >= height || !coloured[ny * width + nx]) return;
                        var at = ((y0 + ny) * imageWidth + x0 + nx) * 4;
                        r += rgba[at];
                        g += rgba[at + 1];
                        b += rgba[at + 2];
                        n++;
                    }
                }
            }

            if (next.Count == 0) return;
            foreach (var (x, y, r, g, b) in next)
            {
                var at = ((y0 + y) * imageWidth + x0 + x) * 4;
                rgba[at] = r;
                rgba[at + 1] = g;
                rgba[at + 2] = b;
                coloured[y * width + x] = true;
            }
        }
    }
}
