/*
 * Checks the atlas that SpriteAtlasBuilder.Build packs from vector sprites: where the entries lie,
 * what colour their clear pixels hold and how slice borders are scaled. The tests build their
 * input with Square and read the result through the atlas's entries, keyed by sprite name, and its
 * RGBA bytes.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;

namespace Tidewarden.Desktop.Tests.Sprites;

public sealed class SpriteAtlasBuilderTests
{
    /// <summary>
    /// Leaves a clear margin of 2 units on each side of the painted square, which the colour test
    /// relies on.
    /// </summary>
    private static VectorSprite Square(string name, float size, Color color, SpriteBorder border = default) =>
        new(name, new Vector2(size), [new RoundedRectShape(new Vector2(2f), new Vector2(size - 2f), 0f, SpritePaint.Solid(color))], border);

    [Fact]
    public void Sprites_of_many_sizes_get_rectangles_apart_inside_a_power_of_two_image()
    {
        // Sizes cycle through 8, 17, 26 and so on up to 62 units, which at scale 2 gives 16 to 124
        // pixels. The names are distinct because entries are looked up by name.
        var sprites = Enumerable.Range(0, 40).Select(i => Square("S" + i, 8f + i % 7 * 9f, Color.White)).ToArray();
        const int gutter = 4;
        var atlas = SpriteAtlasBuilder.Build(sprites, 2f, gutter);

        // A power of two has a single bit set, so clearing its lowest bit leaves zero: 256 & 255
        // is 0, while 96 & 95 is 64.
        Assert.Equal(0, atlas.width & (atlas.width - 1));
        Assert.Equal(0, atlas.height & (atlas.height - 1));
        var entries = atlas.entries.Values.ToArray();
        Assert.Equal(sprites.Length, entries.Length);
        foreach (var e in entries)
        {
            Assert.True(e.x >= gutter && e.y >= gutter && e.x + e.width + gutter <= atlas.width && e.y + e.height + gutter <= atlas.height,
                $"{e.sprite.name} at ({e.x}, {e.y}) {e.width}x{e.height} leaves the {atlas.width}x{atlas.height} atlas or its gutter");
            Assert.Equal(((int)(e.sprite.size.X * 2f), (int)(e.sprite.size.Y * 2f)), (e.width, e.height));
        }

        for (var i = 0; i < entries.Length; i++)
            for (var j = i + 1; j < entries.Length; j++)
            {
                var (a, b) = (entries[i], entries[j]);
                // Two rectangles are apart when a full gutter separates them along at least one
                // axis, in either order.
                var apart = a.x + a.width + gutter <= b.x || b.x + b.width + gutter <= a.x ||
                            a.y + a.height + gutter <= b.y || b.y + b.height + gutter <= a.y;
                Assert.True(apart, $"{a.sprite.name} and {b.sprite.name} are closer than the gutter");
            }
    }

    [Fact]
    public void Clear_pixels_beside_a_sprite_carry_its_colour_so_filtering_does_not_darken_the_edge()
    {
        var red = new Color(230, 30, 30);
        var atlas = SpriteAtlasBuilder.Build([Square("Red", 16f, red)], 1f, 6);
        var e = atlas.entries["Red"];
        // The square is painted from 2 units in: the first column of its rectangle and the gutter column beside it are clear.
        foreach (var (x, y) in new[] { (e.x, e.y + 8), (e.x - 1, e.y + 8) })
        {
            // Four bytes per pixel, row by row, with alpha last. Alpha must be 0 while the colour
            // is still red, as linear filtering mixes in the colour of clear neighbours too.
            var at = (y * atlas.width + x) * 4;
            Assert.Equal(0, atlas.rgba[at + 3]);
            Assert.Equal((red.r, red.g, red.b), (atlas.rgba[at], atlas.rgba[at + 1], atlas.rgba[at + 2]));
        }
    }

    [Fact]
    public void Sliced_borders_are_given_in_atlas_pixels()
    {
        // Four different border values at scale 2 would reveal swapped sides as well as a missing
        // scale.
        var atlas = SpriteAtlasBuilder.Build([Square("Panel", 32f, Color.White, new SpriteBorder(4f, 6f, 8f, 10f))], 2f, 4);
        Assert.Equal(new SpriteBorder(8f, 12f, 16f, 20f), atlas.entries["Panel"].border);
    }
}
