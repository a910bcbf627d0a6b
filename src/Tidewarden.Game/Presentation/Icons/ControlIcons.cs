/*
 * Builds the button glyphs as 64-unit sprites in IconKit's shared light paint. Create is a lazy
 * iterator, so each sprite is made as GameIcons spreads the sequence into its list. Simple glyphs
 * are spelled out there; the cog gets its outline from polar coordinates, and the four arrows are
 * one right-pointing drawing turned about the canvas centre.
 */
using System.Numerics;
using Tidewarden.Engine.Graphics.Sprites;
using static Tidewarden.Game.Presentation.Icons.IconKit;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>The glyphs on buttons: settings cog, pause, play, close and the four arrows, light on dark buttons.</summary>
internal static class ControlIcons
{
    public static IEnumerable<VectorSprite> Create()
    {
        yield return Cog();
        yield return Sprite(IconIds.Pause,
            new RoundedRectShape(new Vector2(17f, 12f), new Vector2(28f, 52f), 3f, Glyph),
            new RoundedRectShape(new Vector2(36f, 12f), new Vector2(47f, 52f), 3f, Glyph));
        yield return Sprite(IconIds.Play,
            new PolygonShape([new Vector2(22f, 15f), new Vector2(49f, 32f), new Vector2(22f, 49f)], Glyph, 3f));
        yield return Sprite(IconIds.Close,
            new CapsuleShape(new Vector2(17f, 17f), new Vector2(47f, 47f), 5.5f, Glyph),
            new CapsuleShape(new Vector2(47f, 17f), new Vector2(17f, 47f), 5.5f, Glyph));
        yield return Arrow(IconIds.ArrowRight, 0f);
        // Y grows downwards, so a positive quarter turn carries the tip from (52, 32) to (32, 52),
        // which is down.
        yield return Arrow(IconIds.ArrowDown, MathF.PI / 2f);
        yield return Arrow(IconIds.ArrowLeft, MathF.PI);
        yield return Arrow(IconIds.ArrowUp, -MathF.PI / 2f);
    }

    private static VectorSprite Cog()
    {
        const int teeth = 8;
        var outline = new Vector2[teeth * 4];
        for (var i = 0; i < teeth; i++)
        {
            // Each tooth: two corners on the rim, two on the tip, a little narrower than the gap.
            var a = 2f * MathF.PI * i / teeth;
            var step = 2f * MathF.PI / teeth;
            // With eight teeth a step is 45 degrees, so tooth 0 has corners at -13.5, -7.65, 7.65
            // and 13.5 degrees and the next tooth starts at 31.5. The angles only grow, which
            // keeps the outline from crossing itself.
            outline[i * 4] = Polar(a - step * 0.30f, 20f);
            outline[i * 4 + 1] = Polar(a - step * 0.17f, 27f);
            outline[i * 4 + 2] = Polar(a + step * 0.17f, 27f);
            outline[i * 4 + 3] = Polar(a + step * 0.30f, 20f);
        }

        return Sprite(IconIds.Settings,
            new PolygonShape(outline, Glyph, 1f),
            new EllipseShape(Center, 9f, SpritePaint.Solid(Glyph.rim)));

        static Vector2 Polar(float angle, float radius) => Center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>An arrow pointing right, turned clockwise by the angle.</summary>
    private static VectorSprite Arrow(string name, float angle)
    {
        // The shaft ends at x = 40, inside the head that starts at 35, so no gap opens at any
        // angle.
        Vector2[] head = [new(35f, 15f), new(52f, 32f), new(35f, 49f)];
        return Sprite(name,
            new CapsuleShape(Turn(new Vector2(13f, 32f), angle), Turn(new Vector2(40f, 32f), angle), 5.5f, Glyph),
            new PolygonShape(Turn(head, angle), Glyph, 2.5f));
    }
}
