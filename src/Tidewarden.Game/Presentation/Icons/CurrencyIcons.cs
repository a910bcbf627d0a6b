/*
 * Builds the coin, gem and orb, each a rimmed base shape in its UiPalette colour with the inner
 * details tinted from that same colour, so a palette change carries through the icon. Shape order
 * matters: the base comes first and the details lie on it. Create hands the sprites out lazily,
 * and GameIcons collects them.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Game.Presentation.Ui;
using static Tidewarden.Game.Presentation.Icons.IconKit;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>Gold coin, diamond gem and experience orb, in the currency colours of the interface.</summary>
internal static class CurrencyIcons
{
    public static IEnumerable<VectorSprite> Create()
    {
        yield return Coin();
        yield return Gem();
        yield return ExperienceOrb();
    }

    private static VectorSprite Coin()
    {
        var gold = UiPalette.Gold;
        return Sprite(IconIds.Gold,
            new EllipseShape(Center, 28f, Rimmed(gold)),
            // The raised face: a ring a shade darker inside the rim.
            new EllipseShape(Center, 19f, new SpritePaint(Color.Clear, SpriteColors.Darken(gold, 0.15f), 2.5f)),
            Shine(new Vector2(23f, 21f), new Vector2(7f, 5f)));
    }

    private static VectorSprite Gem()
    {
        var cyan = UiPalette.Diamond;
        // The first corner is at angle 0, so the hexagon points left and right (x from 5 to 59)
        // and is flat at top and bottom.
        var outline = RegularPolygon(Center, 6, 27f);
        // This facet and the darker triangle below share the edge from (26, 26) to (36, 44); move
        // both or a gap opens.
        var facet = new[] { new Vector2(32f, 14f), new Vector2(44f, 24f), new Vector2(36f, 44f), new Vector2(26f, 26f) };
        return Sprite(IconIds.Diamond,
            new PolygonShape(outline, Rimmed(cyan), 1.5f),
            new PolygonShape(facet, SpritePaint.Solid(SpriteColors.Lighten(cyan, 0.55f)), 0.5f),
            new PolygonShape([new Vector2(26f, 26f), new Vector2(36f, 44f), new Vector2(20f, 42f)],
                SpritePaint.Solid(SpriteColors.Darken(cyan, 0.12f)), 0.5f));
    }

    private static VectorSprite ExperienceOrb()
    {
        var violet = UiPalette.Experience;
        return Sprite(IconIds.Experience,
            new EllipseShape(Center, 28f, Rimmed(violet)),
            new PolygonShape(StarPoints(Center + new Vector2(0f, 1f), 4, 17f, 6f), SpritePaint.Solid(SpriteColors.Lighten(violet, 0.7f)), 1f),
            Shine(new Vector2(22f, 20f), new Vector2(6f, 4.5f)));
    }
}
