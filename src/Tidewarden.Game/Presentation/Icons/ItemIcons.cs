/*
 * Draws the chests, the fish, the bomb and the torpedo as layered shapes on the 64-unit canvas.
 * Create is the single way in: it calls one drawing method per kind, passing a name and colour
 * where several sprites share a drawing. Within each sprite the shapes run from back to front, so
 * later ones hide the joints of earlier ones. FishColors decides how many numbered fish exist.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Game.Presentation.Ui;
using static Tidewarden.Game.Presentation.Icons.IconKit;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>Chests, fish, the bomb and the torpedo.</summary>
internal static class ItemIcons
{
    /// <summary>
    /// Besides the chests, this colours the bomb's fuse, so a change shows there too.
    /// </summary>
    private static readonly Color Wood = Color.Hex("#A8743F");
    private static readonly Color Brass = Color.Hex("#E8B23D");

    /// <summary>One colour per fish item, from the shallows to the deep.</summary>
    private static readonly Color[] FishColors =
    [
        Color.Hex("#6FB7E8"), Color.Hex("#F28C52"), Color.Hex("#6CC070"),
        Color.Hex("#E86F9A"), Color.Hex("#B48CF2"), Color.Hex("#F2D35C"),
    ];

    public static IEnumerable<VectorSprite> Create()
    {
        // The three chests differ only in name and trim. The lid (y 11 to 30) overlaps the box
        // (from y 24), and the trim band at y 27 to 33 covers the seam between them.
        yield return Chest(IconIds.Chest, Brass);
        yield return Chest(IconIds.ChestGold, UiPalette.Gold);
        yield return Chest(IconIds.ChestDiamond, UiPalette.Diamond);
        // The general fish icon looks the same as fish item 1, since both use the first colour;
        // only the names differ.
        yield return Fish(IconIds.Fish, FishColors[0]);
        // Names count from 1 while the array counts from 0, so six colours give Fish1 to Fish6. A
        // new fish item needs a colour added at the end of the array; inserting one earlier would
        // recolour the fish after it.
        for (var i = 0; i < FishColors.Length; i++) yield return Fish(IconIds.FishItem(i + 1), FishColors[i]);
        yield return Bomb();
        yield return Torpedo();
    }

    /// <summary>A wooden chest; the band and the lock plate show what is inside.</summary>
    private static VectorSprite Chest(string name, Color trim) => Sprite(name,
        new RoundedRectShape(new Vector2(7f, 24f), new Vector2(57f, 55f), 4f, Rimmed(Wood)),
        new RoundedRectShape(new Vector2(7f, 11f), new Vector2(57f, 30f), 7f, Rimmed(SpriteColors.Lighten(Wood, 0.12f))),
        new RoundedRectShape(new Vector2(7f, 27f), new Vector2(57f, 33f), 1f, SpritePaint.Solid(trim)),
        new RoundedRectShape(new Vector2(27f, 24f), new Vector2(37f, 38f), 2.5f, SpritePaint.Rimmed(trim, 2f)),
        new EllipseShape(new Vector2(32f, 31f), 2f, SpritePaint.Solid(SpriteColors.Darken(Wood, 0.6f))),
        new CapsuleShape(new Vector2(14f, 16f), new Vector2(28f, 16f), 1.8f, SpritePaint.Solid(Highlight)));

    /// <summary>
    /// Tail and back fin come before the body, which spans x 10 to 58 and y 18 to 46 and so covers
    /// their inner corners. The white glint sits one unit up and left of the eye's centre, and must
    /// follow the eye to be seen.
    /// </summary>
    private static VectorSprite Fish(string name, Color body)
    {
        var rim = SpritePaint.Rimmed(body, 3f);
        return Sprite(name,
            new PolygonShape([new Vector2(18f, 32f), new Vector2(5f, 19f), new Vector2(5f, 45f)], rim, 1.5f),
            new PolygonShape([new Vector2(26f, 22f), new Vector2(36f, 12f), new Vector2(42f, 23f)], rim, 1.5f),
            new EllipseShape(new Vector2(34f, 32f), new Vector2(24f, 14f), rim),
            new EllipseShape(new Vector2(34f, 38f), new Vector2(15f, 5f), SpritePaint.Solid(SpriteColors.Lighten(body, 0.35f))),
            new EllipseShape(new Vector2(46f, 29f), 3.5f, SpritePaint.Solid(Color.Hex("#1B2430"))),
            new EllipseShape(new Vector2(45f, 28f), 1.2f, SpritePaint.Solid(Color.White)),
            Shine(new Vector2(30f, 24f), new Vector2(7f, 2.5f)));
    }

    private static VectorSprite Bomb()
    {
        var iron = Color.Hex("#2B2F36");
        // The fuse starts at (36, 12), behind the metal neck, and ends at (44, 7) beside the spark
        // centred on (46, 7). The round body comes after the neck and covers its lower end. Moving
        // the spark means moving the star, its white core and the fuse's end together.
        return Sprite(IconIds.Bomb,
            new CapsuleShape(new Vector2(36f, 12f), new Vector2(44f, 7f), 2f, SpritePaint.Solid(Wood)),
            new RoundedRectShape(new Vector2(26f, 10f), new Vector2(40f, 20f), 2f, SpritePaint.Rimmed(Color.Hex("#5C6B7A"), 2f)),
            new EllipseShape(new Vector2(32f, 38f), 22f, SpritePaint.Rimmed(iron, Rim, 0.5f)),
            new PolygonShape(StarPoints(new Vector2(46f, 7f), 5, 6f, 2.5f), SpritePaint.Solid(Color.Hex("#FFC83D")), 0.5f),
            new EllipseShape(new Vector2(46f, 7f), 1.8f, SpritePaint.Solid(Color.White)),
            // Iron shines less than paint.
            new EllipseShape(new Vector2(24f, 30f), new Vector2(6f, 4.5f), SpritePaint.Solid(Color.White.WithAlpha(0.35f))));
    }

    private static VectorSprite Torpedo()
    {
        var steel = Color.Hex("#8C99A6");
        var fin = SpritePaint.Rimmed(Color.Hex("#5C6B7A"), 2.5f);
        // The two fins mirror each other about the axis y = 32, and the hull drawn after them
        // covers their roots. The nose cap starts where the hull's axis ends, at x = 49, and
        // reaches two units further, so lengthening the hull means shifting the cap too.
        return Sprite(IconIds.Torpedo,
            new PolygonShape([new Vector2(14f, 32f), new Vector2(5f, 20f), new Vector2(11f, 20f), new Vector2(20f, 30f)], fin, 1f),
            new PolygonShape([new Vector2(14f, 32f), new Vector2(5f, 44f), new Vector2(11f, 44f), new Vector2(20f, 34f)], fin, 1f),
            new CapsuleShape(new Vector2(17f, 32f), new Vector2(49f, 32f), 9f, Rimmed(steel)),
            new CapsuleShape(new Vector2(49f, 32f), new Vector2(51f, 32f), 7f, SpritePaint.Solid(UiPalette.Danger)),
            new CapsuleShape(new Vector2(36f, 23.5f), new Vector2(36f, 40.5f), 1.5f, SpritePaint.Solid(SpriteColors.Darken(steel, 0.3f))),
            new CapsuleShape(new Vector2(19f, 28f), new Vector2(44f, 28f), 1.8f, SpritePaint.Solid(Highlight)));
    }
}
