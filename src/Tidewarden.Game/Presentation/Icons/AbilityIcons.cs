/*
 * Supplies the combat ability badges and the info mark as vector sprites. Create is a lazy
 * iterator: each step of an enumeration builds one sprite through InfoMark or Badge, and a second
 * enumeration builds them anew. Badge stacks two discs, the shapes MarkShapes yields for the mark,
 * an optional plus and a shine, then hands the list to Sprite under the ability id. Shapes are
 * listed back to front, so reordering them can hide parts. Coordinates are absolute and y grows
 * downwards: the dot of the info mark lies at y 20, above its stem at 30 to 46.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Game.Presentation.Ui;
using static Tidewarden.Game.Presentation.Icons.IconKit;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>
/// The combat abilities' icons, drawn under the ability ids: a round badge in the colour of what the ability
/// strengthens (hull, torpedoes, bombs, armour, tricks) with its mark, and a small plus on the plain bonuses.
/// Also the info mark of the buttons that explain something.
/// </summary>
internal static class AbilityIcons
{
    public const string Info = "Info";

    /// <summary>
    /// Hull, Torpedo and Bomb are internal, so other classes can use the same badge colours.
    /// Torpedo and Bomb are also members of Mark: the bare name is the colour, the qualified
    /// Mark.Torpedo is the drawing.
    /// </summary>
    internal static readonly Color Hull = Color.Hex("#46C46C");
    internal static readonly Color Torpedo = Color.Hex("#3F7FBF");
    internal static readonly Color Bomb = Color.Hex("#E8A33D");
    private static readonly Color Armour = Color.Hex("#8A8F98");
    private static readonly Color Trick = Color.Hex("#9B7BFF");
    private static readonly Color Steel = Color.Hex("#C9D3DC");
    private static readonly Color Dark = Color.Hex("#1B2A3A");

    /// <summary>
    /// A mark is bound neither to a colour nor to one ability: Chevrons serves three badges in
    /// three colours. A member without a case in MarkShapes compiles but yields no shapes, leaving
    /// a badge of bare discs and shine.
    /// </summary>
    internal enum Mark { Cross, Drop, Wrench, Chevrons, Torpedo, Torpedoes, Bomb, Bombs, Shards, Burst, Shield, Radar, Dice, Gauge, Missile }

    /// <summary>
    /// Colour, mark and plus together tell the badges apart, so a new row needs a combination not
    /// yet taken. ca_Heal and ca_MinHp, for example, share the green cross and differ only in the
    /// plus.
    /// </summary>
    public static IEnumerable<VectorSprite> Create()
    {
        yield return InfoMark();
        yield return Badge("ca_MinHp", Hull, Mark.Cross, plus: true);
        yield return Badge("ca_Maintenance", Hull, Mark.Wrench, plus: true);
        yield return Badge("ca_Reg", Hull, Mark.Drop, plus: false);
        yield return Badge("ca_Refurbish", Hull, Mark.Wrench, plus: false);
        yield return Badge("ca_Heal", Hull, Mark.Cross, plus: false);
        yield return Badge("ca_Turbo", Trick, Mark.Chevrons, plus: false);
        yield return Badge("ca_MinTorDmg", Torpedo, Mark.Torpedo, plus: true);
        yield return Badge("ca_MinBombDmg", Bomb, Mark.Bomb, plus: true);
        yield return Badge("ca_MinDmg", Trick, Mark.Burst, plus: true);
        yield return Badge("ca_Speed", Torpedo, Mark.Chevrons, plus: true);
        yield return Badge("ca_LaunchTube", Torpedo, Mark.Torpedoes, plus: false);
        yield return Badge("ca_Fluid", Torpedo, Mark.Gauge, plus: false);
        yield return Badge("ca_AutoTor", Torpedo, Mark.Torpedo, plus: false);
        yield return Badge("ca_AutoMissile", Trick, Mark.Missile, plus: false);
        yield return Badge("ca_Detect", Trick, Mark.Radar, plus: false);
        yield return Badge("ca_Shards", Bomb, Mark.Shards, plus: false);
        yield return Badge("ca_Detonate", Trick, Mark.Burst, plus: false);
        yield return Badge("ca_IntensiveBomb", Bomb, Mark.Chevrons, plus: false);
        yield return Badge("ca_Bombs", Bomb, Mark.Bombs, plus: false);
        yield return Badge("ca_HugeBomb", Bomb, Mark.Bomb, plus: false);
        yield return Badge("ca_MinBombRep", Bomb, Mark.Gauge, plus: true);
        yield return Badge("ca_Armor", Armour, Mark.Shield, plus: false);
        yield return Badge("ca_MinArmor", Armour, Mark.Shield, plus: true);
        yield return Badge("ca_Reboot", Trick, Mark.Dice, plus: false);
    }

    private static VectorSprite InfoMark()
    {
        var ink = SpritePaint.Solid(Color.Hex("#F5F7FA"));
        // The ring's fill is Color.Clear, so only its outline is drawn and the button shows
        // through behind the dot and stem.
        return Sprite(Info,
            new EllipseShape(Center, 26f, new SpritePaint(Color.Clear, Color.Hex("#F5F7FA"), 4f)),
            new EllipseShape(new Vector2(32f, 20f), 4f, ink),
            new CapsuleShape(new Vector2(32f, 30f), new Vector2(32f, 46f), 3.5f, ink));
    }

    private static VectorSprite Badge(string id, Color colour, Mark mark, bool plus)
    {
        var shapes = new List<SpriteShape>
        {
            new EllipseShape(Center, 29f, Rimmed(colour)),
            new EllipseShape(Center, 23f, SpritePaint.Solid(SpriteColors.Lighten(colour, 0.18f))),
        };
        // The mark goes over both discs but under the plus and the shine, so whatever it draws
        // near the lower right corner is covered on a badge with a plus.
        shapes.AddRange(MarkShapes(mark));
        if (plus)
        {
            // The gold disc spans 40 to 60 on both axes. The two dark bars cross at its centre and
            // reach 5 units each way plus their rounded ends of 1.8, 6.8 in all, which stays
            // inside the radius of 10.
            shapes.Add(new EllipseShape(new Vector2(50f, 50f), 10f, Rimmed(UiPalette.Gold)));
            shapes.Add(new CapsuleShape(new Vector2(45f, 50f), new Vector2(55f, 50f), 1.8f, SpritePaint.Solid(Dark)));
            shapes.Add(new CapsuleShape(new Vector2(50f, 45f), new Vector2(50f, 55f), 1.8f, SpritePaint.Solid(Dark)));
        }

        shapes.Add(Shine(new Vector2(21f, 16f), new Vector2(7f, 3.5f)));
        return Sprite(id, [.. shapes]);
    }

    /// <summary>
    /// Yields only the mark, without disc or id, so it can be laid over another background. The
    /// shapes come lazily and in painting order, at fixed positions that the caller cannot shift or
    /// scale.
    /// </summary>
    internal static IEnumerable<SpriteShape> MarkShapes(Mark mark)
    {
        var white = Rimmed(Color.Hex("#F4F1E8"));
        switch (mark)
        {
            case Mark.Cross:
                yield return new RoundedRectShape(new Vector2(27f, 16f), new Vector2(37f, 48f), 3f, white);
                yield return new RoundedRectShape(new Vector2(16f, 27f), new Vector2(48f, 37f), 3f, white);
                yield return new RoundedRectShape(new Vector2(29f, 18f), new Vector2(35f, 46f), 2f, SpritePaint.Solid(UiPalette.Danger));
                break;
            case Mark.Drop:
                // The triangle's base is 22 units wide, the same as the disc's diameter. The disc
                // is painted second and covers most of the base line, which joins the two into one
                // drop.
                yield return new PolygonShape([new(32f, 14f), new(43f, 34f), new(21f, 34f)], white, 1f);
                yield return new EllipseShape(new Vector2(32f, 38f), 11f, white);
                break;
            case Mark.Wrench:
                yield return new CapsuleShape(new Vector2(22f, 44f), new Vector2(40f, 24f), 4.5f, Rimmed(Steel));
                yield return new EllipseShape(new Vector2(42f, 22f), 8f, Rimmed(Steel));
                // The jaw's opening is no real hole but a spot in the colour of the badge's inner
                // disc, Hull lightened by 0.18. It passes for a gap only on a Hull badge, and the
                // amount must follow the one in Badge.
                yield return new EllipseShape(new Vector2(45f, 19f), 3.5f, SpritePaint.Solid(SpriteColors.Lighten(Hull, 0.18f)));
                break;
            case Mark.Chevrons:
                for (var i = 0; i < 3; i++)
                {
                    // The left edges fall at 18, 28 and 38. Each chevron is 16 wide, so the last
                    // one ends at 54, and the step of 10 lets the point of one reach into the
                    // notch of the next.
                    var x = 18f + 10f * i;
                    yield return new PolygonShape([new(x, 20f), new(x + 8f, 20f), new(x + 16f, 32f), new(x + 8f, 44f), new(x, 44f), new(x + 8f, 32f)], white, 1f);
                }

                break;
            case Mark.Torpedo:
                yield return new CapsuleShape(new Vector2(16f, 34f), new Vector2(44f, 30f), 6f, Rimmed(Steel));
                yield return new PolygonShape([new(44f, 30f), new(52f, 22f), new(52f, 38f)], Rimmed(Color.Hex("#5C6B7A")), 1f);
                yield return new EllipseShape(new Vector2(16f, 34f), 4f, SpritePaint.Solid(UiPalette.Danger));
                break;
            case Mark.Torpedoes:
                foreach (var y in new[] { 23f, 41f })
                {
                    yield return new CapsuleShape(new Vector2(16f, y), new Vector2(44f, y), 5f, Rimmed(Steel));
                    yield return new EllipseShape(new Vector2(16f, y), 3f, SpritePaint.Solid(UiPalette.Danger));
                }

                break;
            case Mark.Bomb:
            case Mark.Bombs:
                // One bomb of radius 14, or two of radius 10 whose centres are about 17 apart.
                // That is less than two radii, so the second bomb overlaps the first by about 3
                // units and is painted over it.
                var centres = mark == Mark.Bomb ? new[] { new Vector2(31f, 35f) } : [new Vector2(24f, 37f), new Vector2(40f, 31f)];
                var radius = mark == Mark.Bomb ? 14f : 10f;
                foreach (var c in centres)
                {
                    // The fuse starts at the bomb's centre and is painted first, so the body hides
                    // its inner part. Its length is about 1.3 times the radius: for radius 14 some
                    // 18 units, of which 4 show. Fuse, body and shine all scale with the radius.
                    yield return new CapsuleShape(c, c + new Vector2(radius * 0.7f, -radius * 1.1f), 2f, SpritePaint.Solid(Color.Hex("#A8743F")));
                    yield return new EllipseShape(c, radius, Rimmed(Dark));
                    yield return Shine(c - new Vector2(radius * 0.35f, radius * 0.4f), new Vector2(radius * 0.3f, radius * 0.2f));
                }

                break;
            case Mark.Shards:
                yield return new EllipseShape(new Vector2(32f, 34f), 8f, Rimmed(Dark));
                for (var i = 0; i < 6; i++)
                {
                    // Six splinters, 60 degrees apart. The tip lies 22 units out and the base 12
                    // units out, 3 to each side along the perpendicular. For i = 0 this gives the
                    // tip (54, 34) and the base corners (44, 37) and (44, 31), which leaves a gap
                    // of 4 around the core of radius 8.
                    var a = i * MathF.PI / 3f;
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    var tip = new Vector2(32f, 34f) + dir * 22f;
                    var side = new Vector2(-dir.Y, dir.X) * 3f;
                    yield return new PolygonShape([tip, new Vector2(32f, 34f) + dir * 12f + side, new Vector2(32f, 34f) + dir * 12f - side], Rimmed(Steel), 1f);
                }

                break;
            case Mark.Burst:
                yield return new PolygonShape(StarPoints(Center, 8, 22f, 11f), Rimmed(UiPalette.Gold), 1.5f);
                yield return new EllipseShape(Center, 6f, SpritePaint.Solid(Color.Hex("#FFFFFF")));
                break;
            case Mark.Shield:
                yield return new PolygonShape([new(18f, 16f), new(46f, 16f), new(46f, 32f), new(32f, 50f), new(18f, 32f)], Rimmed(Steel), 1.5f);
                yield return new PolygonShape([new(24f, 21f), new(40f, 21f), new(40f, 31f), new(32f, 42f), new(24f, 31f)], SpritePaint.Solid(Color.Hex("#5C9BD6")), 1f);
                break;
            case Mark.Radar:
                // Both circles share this paint with its clear fill. With a solid fill the outer
                // circle would hide the badge and the inner one would read as a disc.
                var ring = new SpritePaint(Color.Clear, Color.Hex("#F4F1E8"), 2.5f);
                yield return new EllipseShape(Center, 18f, ring);
                yield return new EllipseShape(Center, 10f, ring);
                yield return new CapsuleShape(Center, new Vector2(45f, 19f), 2f, SpritePaint.Solid(Color.Hex("#F4F1E8")));
                yield return new EllipseShape(new Vector2(39f, 38f), 3f, SpritePaint.Solid(UiPalette.Danger));
                break;
            case Mark.Dice:
                yield return new RoundedRectShape(new Vector2(17f, 17f), new Vector2(47f, 47f), 6f, white);
                foreach (var p in new[] { new Vector2(24f, 24f), new Vector2(32f, 32f), new Vector2(40f, 40f), new Vector2(40f, 24f), new Vector2(24f, 40f) })
                    yield return new EllipseShape(p, 3f, SpritePaint.Solid(Dark));
                break;
            case Mark.Gauge:
                yield return new EllipseShape(new Vector2(32f, 34f), 17f, white);
                yield return new EllipseShape(new Vector2(32f, 34f), 3f, SpritePaint.Solid(Dark));
                yield return new CapsuleShape(new Vector2(32f, 34f), new Vector2(42f, 24f), 2f, SpritePaint.Solid(UiPalette.Danger));
                yield return new CapsuleShape(new Vector2(32f, 12f), new Vector2(32f, 17f), 2.5f, Rimmed(Steel));
                break;
            case Mark.Missile:
                yield return new CapsuleShape(new Vector2(18f, 46f), new Vector2(42f, 22f), 5f, Rimmed(Steel));
                yield return new PolygonShape([new(42f, 22f), new(50f, 14f), new(47f, 27f)], Rimmed(UiPalette.Danger), 1f);
                yield return new PolygonShape([new(14f, 42f), new(22f, 50f), new(12f, 52f)], SpritePaint.Solid(UiPalette.Gold), 1f);
                break;
        }
    }
}
