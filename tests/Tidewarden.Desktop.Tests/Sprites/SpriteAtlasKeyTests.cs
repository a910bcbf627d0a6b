/*
 * Checks that an atlas key depends on what is painted and on nothing else, and that mip levels are
 * plain averages. Set builds a small group of sprites whose defaults are the baseline, and KeyOf
 * lays them out with fixed settings and takes the key of that layout. Each row of Changes departs
 * from the baseline in one argument, so a key that stays equal points at the one property it
 * missed. The mip test stands apart and works on raw bytes.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;

namespace Tidewarden.Desktop.Tests.Sprites;

public sealed class SpriteAtlasKeyTests
{
    private static readonly Color Sea = new(30, 90, 160);

    /// <summary>
    /// The paint is shared, so fill and rim alter every shape, while the other arguments touch only
    /// the first sprite or add a third. A new painted property needs an argument here and a row in
    /// Changes to be covered.
    /// </summary>
    private static VectorSprite[] Set(Color? fill = null, float rim = 1f, Vector2? centre = null, float corner = 2f,
        Vector2? tip = null, SpriteBorder border = default, string name = "Flag", bool extra = false)
    {
        var paint = SpritePaint.Rimmed(fill ?? Sea, rim);
        VectorSprite[] sprites =
        [
            new(name, new Vector2(24f), [
                new EllipseShape(centre ?? new Vector2(12f), 6f, paint),
                new RoundedRectShape(new Vector2(2f), new Vector2(20f), corner, paint),
                new CapsuleShape(new Vector2(4f), new Vector2(18f, 4f), 1f, paint),
                new PolygonShape([new Vector2(2f, 2f), tip ?? new Vector2(12f, 20f), new Vector2(22f, 2f)], paint),
            ], border),
            new("Dot", new Vector2(8f), [new EllipseShape(new Vector2(4f), 3f, paint)]),
        ];
        return extra ? [.. sprites, new VectorSprite("Bar", new Vector2(8f, 4f), [new CapsuleShape(new Vector2(1f, 2f), new Vector2(7f, 2f), 1f, paint)])] : sprites;
    }

    private static byte[] KeyOf(VectorSprite[] sprites) => SpriteAtlasKey.Of(SpriteAtlasBuilder.Layout(sprites, 2f, 6));

    public static TheoryData<string, VectorSprite[]> Changes => new()
    {
        { "a fill colour", Set(fill: new Color(30, 90, 161)) },
        { "a rim width", Set(rim: 1.5f) },
        { "an ellipse moved", Set(centre: new Vector2(12f, 12.5f)) },
        { "a corner radius", Set(corner: 3f) },
        { "a polygon point moved", Set(tip: new Vector2(12f, 19f)) },
        { "a sliced border", Set(border: SpriteBorder.All(4f)) },
        { "a sprite renamed", Set(name: "Banner") },
        { "a sprite added", Set(extra: true) },
    };

    [Fact]
    public void The_same_pictures_made_again_give_the_same_key()
    {
        Assert.Equal(KeyOf(Set()), KeyOf(Set()));
        // Reversing the sprites must not matter, so the order in which they are declared cannot
        // invalidate a key.
        Assert.Equal(KeyOf(Set()), KeyOf([.. Set().Reverse()]));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_what_is_painted_gives_another_key(string change, VectorSprite[] changed) =>
        Assert.False(KeyOf(Set()).AsSpan().SequenceEqual(KeyOf(changed)), $"{change} kept the key");

    [Fact]
    public void Each_mip_level_is_the_mean_of_the_pixels_under_it_down_to_one_pixel()
    {
        // 4x2, one grey value a pixel (alpha the same): levels 4x2, 2x1 and 1x1.
        byte[] values = [0, 40, 100, 200, 20, 60, 100, 0];
        // Each grey value is repeated for the four channels, giving 8 x 4 = 32 bytes.
        var image = values.SelectMany(v => new[] { v, v, v, v }).ToArray();

        var chain = MipChain.Build(image, 4, 2);

        Assert.Equal(3, MipChain.LevelCount(4, 2));
        Assert.Equal((4 * 2 + 2 * 1 + 1) * 4, chain.Length);
        Assert.Equal(image, chain[..32]);
        // Left block: (0 + 40 + 20 + 60) / 4 = 30; right block: (100 + 200 + 100 + 0) / 4 = 100.
        // The last level is (30 + 100) / 2 = 65. Levels lie back to back, largest first, at bytes
        // 0, 32 and 40.
        Assert.Equal(new byte[] { 30, 30, 30, 30, 100, 100, 100, 100 }, chain[32..40]);
        Assert.Equal(new byte[] { 65, 65, 65, 65 }, chain[40..44]);
    }
}
