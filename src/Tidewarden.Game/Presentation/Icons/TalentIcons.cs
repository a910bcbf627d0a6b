using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;
using static Tidewarden.Game.Presentation.Icons.AbilityIcons;
using static Tidewarden.Game.Presentation.Icons.IconKit;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>
/// The talents' icons, under the talent ids: a hexagon in the colour of its tree (hull, bombs, torpedoes) with
/// the marks the abilities use, so a talent and the ability it strengthens read alike but never look the same.
/// </summary>
internal static class TalentIcons
{
    public static IEnumerable<VectorSprite> Create()
    {
        yield return Hex("tt_HullEnh", Hull, Mark.Cross);
        yield return Hex("tt_ArmorThicken", Hull, Mark.Shield);
        yield return Hex("tt_Emergency", Hull, Mark.Drop);
        yield return Hex("tt_Refractive", Hull, Mark.Shards);
        yield return Hex("tt_FieldRepair", Hull, Mark.Wrench);
        yield return Hex("tt_Spare", Hull, Mark.Gauge);
        yield return Hex("tt_Sonar", Hull, Mark.Radar);
        yield return Hex("tt_Ultimate", Hull, Mark.Chevrons);
        yield return Hex("tt_BombEnh", Bomb, Mark.Bomb);
        yield return Hex("tt_FastReload", Bomb, Mark.Gauge);
        yield return Hex("tt_MultiExp", Bomb, Mark.Burst);
        yield return Hex("tt_HE", Bomb, Mark.Shards);
        yield return Hex("tt_Concentrated", Bomb, Mark.Chevrons);
        yield return Hex("tt_AP", Bomb, Mark.Missile);
        yield return Hex("tt_Expand", Bomb, Mark.Bombs);
        yield return Hex("tt_Nuclear", Bomb, Mark.Radar);
        yield return Hex("tt_TorEnh", Torpedo, Mark.Torpedo);
        yield return Hex("tt_Penetrate", Torpedo, Mark.Missile);
        yield return Hex("tt_InnerExp", Torpedo, Mark.Burst);
        yield return Hex("tt_TorCapa", Torpedo, Mark.Torpedoes);
        yield return Hex("tt_Plasma", Torpedo, Mark.Drop);
        yield return Hex("tt_Melt", Torpedo, Mark.Shards);
        yield return Hex("tt_AutoLoader", Torpedo, Mark.Chevrons);
        yield return Hex("tt_SonicBoom", Torpedo, Mark.Radar);
    }

    private static VectorSprite Hex(string id, Color colour, Mark mark)
    {
        // Flat top and bottom, so a column of slots lines up edge to edge.
        var shapes = new List<SpriteShape>
        {
            new PolygonShape(RegularPolygon(Center, 6, 30f), Rimmed(SpriteColors.Darken(colour, 0.1f)), 1f),
            new PolygonShape(RegularPolygon(Center, 6, 24f), SpritePaint.Solid(SpriteColors.Lighten(colour, 0.18f)), 1f),
        };
        shapes.AddRange(MarkShapes(mark));
        shapes.Add(Shine(new System.Numerics.Vector2(22f, 15f), new System.Numerics.Vector2(7f, 3f)));
        return Sprite(id, [.. shapes]);
    }
}
