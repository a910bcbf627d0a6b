/*
 * Draws the campaign map's node markers, path dot and buttons. Create makes each of the three node
 * looks twice, once per passed state, and names them through NodeSprite, which is public so that a
 * lookup can form the same name. State shows only in the fill colour handed to Buoy, Shield and
 * Mine; the outlines stay the same. The remaining sprites have fixed colours and take their names
 * from IconIds.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Game.Port.Map;
using Tidewarden.Game.Presentation.Ui;
using static Tidewarden.Game.Presentation.Icons.IconKit;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>
/// The campaign map's pieces: a buoy, a plain shield (room for the node's number) and a spiked mine for the three node looks (bright once passed,
/// steel before), the path dot, and the boss, abyss and encyclopedia buttons.
/// </summary>
internal static class MapIcons
{
    /// <summary>
    /// The fill of buoys and shields that are not yet passed; mines use the rust tone for that
    /// state instead.
    /// </summary>
    private static readonly Color Steel = Color.Hex("#5C6B7A");
    private static readonly Color Passed = Color.Hex("#2FA4C8");
    private static readonly Color Rust = Color.Hex("#7A3B3B");

    /// <summary>
    /// Built from the enum member's name: Normal and passed gives "MapNodeNormalPassed", Elite and
    /// not passed gives "MapNodeEliteRaw". Renaming a member therefore renames its sprites, and any
    /// stored copy of the text would stop matching.
    /// </summary>
    public static string NodeSprite(MapNodePrototype.NodeViewType type, bool passed) => $"MapNode{type}{(passed ? "Passed" : "Raw")}";

    public static IEnumerable<VectorSprite> Create()
    {
        // Two states times three looks give six sprites. NodeSprite forms a name for any view
        // type, so a further type needs its own line here or its name will match nothing made by
        // this class.
        foreach (var passed in new[] { false, true })
        {
            yield return Buoy(NodeSprite(MapNodePrototype.NodeViewType.Normal, passed), passed ? Passed : Steel);
            yield return Shield(NodeSprite(MapNodePrototype.NodeViewType.Elite, passed), passed ? UiPalette.Gold : Steel);
            yield return Mine(NodeSprite(MapNodePrototype.NodeViewType.Boss, passed), passed ? UiPalette.Danger : Rust);
        }

        yield return Sprite(IconIds.MapDot, new EllipseShape(Center, new Vector2(20f), Rimmed(Color.Hex("#F4F1E8"))));
        yield return Skull();
        yield return Whirlpool();
        yield return Book();
    }

    /// <summary>
    /// Three discs of radius 28, 16 and 7 on one centre, largest first so that each leaves a ring
    /// of the one before. The outer and inner ones share the fill, so both show the state.
    /// </summary>
    private static VectorSprite Buoy(string name, Color fill) => Sprite(name,
        new EllipseShape(Center, new Vector2(28f), Rimmed(fill)),
        new EllipseShape(Center, new Vector2(16f), Rimmed(Color.Hex("#F4F1E8"))),
        new EllipseShape(Center, new Vector2(7f), SpritePaint.Solid(fill)),
        Shine(new Vector2(22f, 17f), new Vector2(8f, 4f)));

    private static VectorSprite Shield(string name, Color fill)
    {
        // Both outlines are symmetric about x = 32 and run clockwise from the top left. The inner
        // one is set in by 8 units at the sides, 7 at the top and 10 at the point, which leaves
        // the darker border.
        Vector2[] outline = [new(8f, 8f), new(56f, 8f), new(56f, 30f), new(32f, 60f), new(8f, 30f)];
        Vector2[] inner = [new(16f, 15f), new(48f, 15f), new(48f, 29f), new(32f, 50f), new(16f, 29f)];
        return Sprite(name,
            new PolygonShape(outline, Rimmed(fill), 2f),
            new PolygonShape(inner, SpritePaint.Solid(SpriteColors.Lighten(fill, 0.25f)), 1f),
            Shine(new Vector2(20f, 13f), new Vector2(8f, 3f)));
    }

    private static VectorSprite Mine(string name, Color fill)
    {
        var shapes = new List<SpriteShape>();
        for (var i = 0; i < 8; i++)
        {
            // Starts from the spike pointing straight up and turns it clockwise in steps of 45
            // degrees, so spike 2 points right.
            var tip = Turn(Center + new Vector2(0f, -28f), i * MathF.PI / 4f);
            shapes.Add(new CapsuleShape(Center, tip, 4f, Rimmed(SpriteColors.Darken(fill, 0.15f))));
        }

        // Comes after the spikes to cover their inner ends. They run 28 units out from the centre
        // and this disc has radius 21, so about the last 7 units stick out.
        shapes.Add(new EllipseShape(Center, new Vector2(21f), Rimmed(fill)));
        shapes.Add(new EllipseShape(Center, new Vector2(7f), SpritePaint.Solid(Color.Hex("#FFC83D"))));
        shapes.Add(Shine(new Vector2(25f, 24f), new Vector2(7f, 4f)));
        return Sprite(name, [.. shapes]);
    }

    private static VectorSprite Skull()
    {
        var bone = Color.Hex("#F4F1E8");
        var socket = SpritePaint.Solid(Color.Hex("#2A1A00"));
        // Skull and jaw overlap between y 38 and 48 to form one piece. Eyes, nose and the two
        // tooth lines share the dark socket paint and mirror about x = 32, so a shift on one side
        // needs the opposite shift on the other.
        return Sprite(IconIds.MapBoss,
            new EllipseShape(new Vector2(32f, 27f), new Vector2(23f, 21f), Rimmed(bone)),
            new RoundedRectShape(new Vector2(20f, 38f), new Vector2(44f, 56f), 5f, Rimmed(bone)),
            new EllipseShape(new Vector2(23f, 28f), new Vector2(6f, 7f), socket),
            new EllipseShape(new Vector2(41f, 28f), new Vector2(6f, 7f), socket),
            new PolygonShape([new Vector2(32f, 34f), new Vector2(28f, 42f), new Vector2(36f, 42f)], socket, 1f),
            new CapsuleShape(new Vector2(27f, 48f), new Vector2(27f, 55f), 1.5f, socket),
            new CapsuleShape(new Vector2(37f, 48f), new Vector2(37f, 55f), 1.5f, socket),
            Shine(new Vector2(22f, 14f), new Vector2(7f, 3f)));
    }

    /// <summary>An open book with a little submarine drawn on its right page.</summary>
    private static VectorSprite Book()
    {
        var cover = Color.Hex("#2E6A8E");
        var page = SpritePaint.Solid(Color.Hex("#F4F1E8"));
        var ink = SpritePaint.Solid(Color.Hex("#5C6B7A"));
        // The cover goes first and is larger than the pages. These stop at x = 31 and x = 33, so a
        // strip of cover shows between them as the spine. The text lines drop about as steeply as
        // the page's top edge, which keeps them in perspective.
        return Sprite(IconIds.MapPedia,
            new PolygonShape([new Vector2(4f, 14f), new Vector2(32f, 20f), new Vector2(60f, 14f), new Vector2(60f, 54f), new Vector2(32f, 60f), new Vector2(4f, 54f)],
                Rimmed(cover), 2f),
            new PolygonShape([new Vector2(9f, 14f), new Vector2(31f, 19f), new Vector2(31f, 54f), new Vector2(9f, 49f)], page, 1f),
            new PolygonShape([new Vector2(33f, 19f), new Vector2(55f, 14f), new Vector2(55f, 49f), new Vector2(33f, 54f)], page, 1f),
            new CapsuleShape(new Vector2(13f, 25f), new Vector2(27f, 28f), 1.5f, ink),
            new CapsuleShape(new Vector2(13f, 32f), new Vector2(27f, 35f), 1.5f, ink),
            new CapsuleShape(new Vector2(13f, 39f), new Vector2(24f, 42f), 1.5f, ink),
            new EllipseShape(new Vector2(44f, 35f), new Vector2(8f, 4f), SpritePaint.Solid(Color.Hex("#7A3B3B"))),
            new RoundedRectShape(new Vector2(42f, 27f), new Vector2(47f, 32f), 1.5f, SpritePaint.Solid(Color.Hex("#7A3B3B"))));
    }

    private static VectorSprite Whirlpool()
    {
        var deep = Color.Hex("#0A2A47");
        var shapes = new List<SpriteShape> { new EllipseShape(Center, new Vector2(29f), Rimmed(Color.Hex("#1E8FB8"))) };
        // Each ring is smaller, darker and further to the lower right: radii 21, 14.5 and 8,
        // lightened by 0.35, 0.20 and 0.05, which gives the funnel its depth. A fourth ring would
        // get a lighten amount of -0.10, so adding one means choosing new steps.
        for (var ring = 0; ring < 3; ring++)
            shapes.Add(new EllipseShape(Center + new Vector2(ring * 2f, ring * 1.5f), new Vector2(21f - ring * 6.5f),
                SpritePaint.Solid(SpriteColors.Lighten(deep, 0.35f - ring * 0.15f))));
        // An arm turn of 2.1 radians is about 120 degrees, which spaces the three arms evenly.
        // Both ends turn by the same angle, so each arm keeps its slant; another arm count needs
        // another angle.
        for (var arm = 0; arm < 3; arm++)
            shapes.Add(new CapsuleShape(Turn(Center + new Vector2(0f, -22f), arm * 2.1f), Turn(Center + new Vector2(9f, -8f), arm * 2.1f), 2.5f,
                SpritePaint.Solid(Color.Hex("#EAF8FF"))));
        return Sprite(IconIds.MapAbyss, [.. shapes]);
    }
}
