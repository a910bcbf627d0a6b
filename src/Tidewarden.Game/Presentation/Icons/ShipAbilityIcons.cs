using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Game.Presentation.Ui;
using static Tidewarden.Game.Presentation.Icons.AbilityIcons;
using static Tidewarden.Game.Presentation.Icons.IconKit;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>
/// The ship abilities' icons, under the ability ids: a shield in the colour of its ship with the mark of what
/// the ability strengthens, so a ship's seven read as one set; and the learnable mark of the slots (the learned one is the shared check).
/// </summary>
internal static class ShipAbilityIcons
{
    public const string Plus = "Plus";

    private static readonly Color RuzuColour = Color.Hex("#2E8FC9");
    private static readonly Color DavivodaColour = Color.Hex("#7A3B3B");
    private static readonly Color ZozidizuColour = Color.Hex("#3E9A5A");

    public static IEnumerable<VectorSprite> Create()
    {
        (string ship, Color colour, Mark[] marks)[] fleet =
        [
            ("Ruzu", RuzuColour, [Mark.Bomb, Mark.Radar, Mark.Wrench, Mark.Shield, Mark.Shards, Mark.Cross, Mark.Chevrons]),
            ("Davivoda", DavivodaColour, [Mark.Torpedo, Mark.Dice, Mark.Burst, Mark.Drop, Mark.Gauge, Mark.Cross, Mark.Missile]),
            ("Zozidizu", ZozidizuColour, [Mark.Torpedoes, Mark.Chevrons, Mark.Shield, Mark.Cross, Mark.Shards, Mark.Burst, Mark.Bombs]),
        ];
        foreach (var (ship, colour, marks) in fleet)
            for (var i = 0; i < marks.Length; i++)
                yield return Crest($"{ship}_ab_{i + 1}", colour, marks[i]);
        yield return Sprite(Plus, new EllipseShape(Center, 26f, Rimmed(UiPalette.Gold)),
            new CapsuleShape(new Vector2(20f, 32f), new Vector2(44f, 32f), 4f, SpritePaint.Solid(UiPalette.PrimaryText)),
            new CapsuleShape(new Vector2(32f, 20f), new Vector2(32f, 44f), 4f, SpritePaint.Solid(UiPalette.PrimaryText)));
    }

    /// <summary>A shield, flat on top and pointed below, so it never reads as a combat ability's round badge.</summary>
    private static VectorSprite Crest(string id, Color colour, Mark mark)
    {
        Vector2[] outer = [new(8f, 8f), new(56f, 8f), new(56f, 34f), new(32f, 60f), new(8f, 34f)];
        Vector2[] inner = [new(13f, 13f), new(51f, 13f), new(51f, 32f), new(32f, 53f), new(13f, 32f)];
        var shapes = new List<SpriteShape>
        {
            new PolygonShape(outer, Rimmed(SpriteColors.Darken(colour, 0.1f)), 1f),
            new PolygonShape(inner, SpritePaint.Solid(SpriteColors.Lighten(colour, 0.18f)), 1f),
        };
        shapes.AddRange(MarkShapes(mark));
        shapes.Add(Shine(new Vector2(22f, 17f), new Vector2(7f, 3f)));
        return Sprite(id, [.. shapes]);
    }
}
