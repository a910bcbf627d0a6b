/*
 * Draws seven ability badges and a check mark. Each badge is a disc with a highlight on top;
 * between the two goes either a mark taken from AbilityIcons or a fish in its own colour. The
 * badge ids are literals here rather than IconIds constants, so a lookup has to use the same text.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;
using static Tidewarden.Game.Presentation.Icons.AbilityIcons;
using static Tidewarden.Game.Presentation.Icons.IconKit;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>
/// The fishing boat's abilities, under their ids: a round sea-blue badge with the mark of what the ability
/// does (new fish, longer overtime, faster hurrying, a bigger catch); and the check mark of a learned cell.
/// </summary>
internal static class FishingIcons
{
    public const string Check = "Check";

    /// <summary>
    /// The lighter tone backs Fab1 to Fab3 and the darker one Fab4 to Fab7. Where two badges share
    /// a mark, as Fab2 and Fab7 do, the disc colour is what tells them apart.
    /// </summary>
    private static readonly Color Sea = Color.Hex("#2FA4C8");
    private static readonly Color DeepSea = Color.Hex("#1E6F9A");

    public static IEnumerable<VectorSprite> Create()
    {
        yield return FishBadge("Fab1", Sea, Color.Hex("#E8A33D"));
        yield return Badge("Fab2", Sea, Mark.Gauge);
        yield return Badge("Fab3", Sea, Mark.Chevrons);
        yield return FishBadge("Fab4", DeepSea, Color.Hex("#E5484D"));
        yield return Badge("Fab5", DeepSea, Mark.Cross);
        yield return Badge("Fab6", DeepSea, Mark.Chevrons);
        yield return Badge("Fab7", DeepSea, Mark.Gauge);
        yield return CheckMark();
    }

    private static VectorSprite Badge(string id, Color colour, Mark mark)
    {
        var shapes = new List<SpriteShape> { Disc(colour) };
        shapes.AddRange(MarkShapes(mark));
        // The highlight is added last so that it lies over the mark as well as the disc.
        shapes.Add(Shine(new Vector2(22f, 16f), new Vector2(7f, 3f)));
        return Sprite(id, [.. shapes]);
    }

    private static VectorSprite FishBadge(string id, Color colour, Color fish)
    {
        // Tail and body share this paint. The tail's tip at x = 22 reaches under the body, whose
        // left edge is at x = 20, so the two join.
        var paint = SpritePaint.Rimmed(fish, 2f);
        return Sprite(id, Disc(colour),
            new PolygonShape([new Vector2(22f, 32f), new Vector2(12f, 23f), new Vector2(12f, 41f)], paint, 1f),
            new EllipseShape(new Vector2(35f, 32f), new Vector2(15f, 9f), paint),
            new EllipseShape(new Vector2(43f, 30f), 2.2f, SpritePaint.Solid(Color.Hex("#1B2430"))),
            Shine(new Vector2(22f, 16f), new Vector2(7f, 3f)));
    }

    private static SpriteShape Disc(Color colour) => new EllipseShape(Center, 29f, Rimmed(SpriteColors.Darken(colour, 0.05f)));

    /// <summary>
    /// The six corners walk once round the tick, with (29, 34) as the inner bend and (29, 44) as
    /// the outer one; listed in another order the outline would cross itself.
    /// </summary>
    private static VectorSprite CheckMark() => Sprite(Check,
        new EllipseShape(Center, 26f, Rimmed(Color.Hex("#46C46C"))),
        new PolygonShape([new Vector2(18f, 32f), new Vector2(23f, 27f), new Vector2(29f, 34f), new Vector2(43f, 19f),
            new Vector2(48f, 24f), new Vector2(29f, 44f)], SpritePaint.Solid(Color.White), 1f));
}
