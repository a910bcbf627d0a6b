/*
 * Supplies the catalogue's remaining item icons as vector sprites, each built from shapes at fixed
 * coordinates. Create is a lazy iterator that calls one builder per icon: some draw a single item,
 * while VipCard, Course, Banner, BlueprintSheet and AbilityCard are templates that take a name,
 * and a colour, count or mark to vary. Each builder lists its shapes back to front and passes them
 * to Sprite with the item's id, so a later shape covers an earlier one. The only shared state is
 * the read-only palette at the top; nothing is cached, and enumerating Create again builds every
 * sprite again.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Game.Items;
using Tidewarden.Game.Presentation.Ui;
using static Tidewarden.Game.Presentation.Icons.IconKit;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>
/// The item catalogue's icons beyond the currencies, chests and fish: counters, special items, the purse, VIP
/// cards, courses, banners, festival tokens, blueprints, materials and the ability cards. Each is drawn under
/// its item id.
/// </summary>
internal static class CatalogueIcons
{
    private static readonly Color Wood = Color.Hex("#A8743F");
    private static readonly Color Paper = Color.Hex("#F2D9A0");
    private static readonly Color Navy = Color.Hex("#2E4057");
    /// <summary>
    /// Separate from the lighter Steel in AbilityIcons: a change here recolours the iron plate, its
    /// rivets and the torpedo on the ability card, but not the ability badges.
    /// </summary>
    private static readonly Color Steel = Color.Hex("#8C99A6");
    private static readonly Color Cloth = Color.Hex("#F4F1E8");
    private static readonly Color Leaf = Color.Hex("#6CC070");
    private static readonly Color Emerald = Color.Hex("#2FBF71");
    private static readonly Color Blueprint = Color.Hex("#3F7FBF");

    /// <summary>
    /// Nothing is built until the sequence is enumerated, so a failure in one builder surfaces
    /// there, after the icons before it have already been handed out. Some ids come from ItemIds
    /// and others are plain strings such as "Note" or "Timber", which the compiler cannot check if
    /// an item is renamed.
    /// </summary>
    public static IEnumerable<VectorSprite> Create()
    {
        yield return TalentPoint();
        yield return PlayerLevel();
        yield return Tokens();
        yield return Free();
        yield return Ad();
        yield return Note();
        yield return Compass();
        yield return Clover();
        yield return Salary();
        yield return Purse();
        // The last argument is the number of gems, not the number in the id: Vip10 gets five gems.
        yield return VipCard(ItemIds.Vip1, Color.Hex("#AEB8C2"), 1);
        yield return VipCard(ItemIds.Vip3, UiPalette.Gold, 3);
        yield return VipCard(ItemIds.Vip10, UiPalette.Experience, 5);
        // The length of this array drives the loop below. ItemIds.Courses must hold at least five
        // entries or the indexing throws, and a sixth course would get no icon until a cover is
        // added. The course at index 0 gets one stripe, the one at index 4 gets five.
        Color[] covers = [Color.Hex("#5C9BD6"), Color.Hex("#D9624A"), Color.Hex("#3E9A5A"), Color.Hex("#7A5CC7"), Color.Hex("#E8A33D")];
        for (var i = 0; i < covers.Length; i++) yield return Course(ItemIds.Courses[i], covers[i], i + 1);
        // The mark is built here at fixed coordinates, because Banner adds it as it is. Its y of
        // 22 is the middle of the cloth, which runs from 10 to 34, and level with the notch in the
        // cloth's edge.
        yield return Banner(ItemIds.FlagGold, UiPalette.Gold, Coin(new Vector2(34f, 22f), 6f));
        yield return Banner(ItemIds.FlagExp, UiPalette.Experience, StarMark(new Vector2(34f, 22f), 8f));
        yield return Coral();
        yield return Pearl();
        yield return Amber();
        yield return SeaGlass();
        // The sketch is passed as a method, not as finished shapes, because BlueprintSheet owns
        // the line paint and calls the sketch with it. The seal's colour is then what separates
        // two plans with the same sketch.
        yield return BlueprintSheet("BpFlagGold", UiPalette.Gold, FlagSketch);
        yield return BlueprintSheet("BpFlagExp", UiPalette.Experience, FlagSketch);
        yield return BlueprintSheet("BpChestGold", UiPalette.Gold, ChestSketch);
        yield return BlueprintSheet("BpChestDiamond", UiPalette.Diamond, ChestSketch);
        yield return Timber();
        yield return Rope();
        yield return Canvas();
        yield return Iron();
        yield return EmeraldGem();
        yield return AbilityCard("Cab_AutoTor", TorpedoMark());
        yield return AbilityCard("Cab_Detect", RadarMark());
        yield return AbilityCard("Cab_Heal", RepairMark());
    }

    // ---- counters and price ids ----

    private static VectorSprite TalentPoint()
    {
        var blue = Color.Hex("#5C9BD6");
        // The octagon's angle of π/8 is half the 45 degrees between its corners; Amber does the
        // same for its hexagon with π/6, half of 60 degrees.
        return Sprite(ItemIds.TalentPoint,
            new PolygonShape(RegularPolygon(Center, 8, 26f, MathF.PI / 8f), Rimmed(blue), 2f),
            new PolygonShape(StarPoints(Center, 5, 17f, 7.5f), Rimmed(UiPalette.Gold), 1f),
            Shine(new Vector2(22f, 19f), new Vector2(6f, 4f)));
    }

    private static VectorSprite PlayerLevel()
    {
        var gold = UiPalette.Gold;
        var shapes = new List<SpriteShape>
        {
            new RoundedRectShape(new Vector2(10f, 6f), new Vector2(54f, 58f), 10f, Rimmed(Navy)),
        };
        for (var i = 0; i < 3; i++)
        {
            // The peaks fall at y 16, 28 and 40. Each chevron is 5 units thick and its arms end 13
            // below the peak, so a gap of 7 stays between neighbours and the lowest ends at 53,
            // inside the plate that ends at 58. A fourth would run past the plate.
            var y = 16f + i * 12f;
            shapes.Add(new PolygonShape([new(16f, y + 8f), new(32f, y), new(48f, y + 8f), new(48f, y + 13f), new(32f, y + 5f), new(16f, y + 13f)],
                SpritePaint.Solid(gold), 0.8f));
        }

        shapes.Add(Shine(new Vector2(22f, 12f), new Vector2(7f, 2.5f)));
        return Sprite(ItemIds.PlayerLevel, [.. shapes]);
    }

    private static VectorSprite Tokens()
    {
        var pink = Color.Hex("#E86F9A");
        // The pink disc comes last of the three so that it lies on top of the pair behind it. The
        // star shares its centre (32, 24), so both have to move together.
        return Sprite(ItemIds.Tokens,
            new EllipseShape(new Vector2(22f, 40f), 17f, Rimmed(SpriteColors.Darken(pink, 0.1f))),
            new EllipseShape(new Vector2(42f, 40f), 17f, Rimmed(Color.Hex("#F2D35C"))),
            new EllipseShape(new Vector2(32f, 24f), 17f, Rimmed(pink)),
            new PolygonShape(StarPoints(new Vector2(32f, 24f), 5, 8f, 3.5f), SpritePaint.Solid(Cloth), 0.5f),
            Shine(new Vector2(26f, 17f), new Vector2(5f, 3f)));
    }

    private static VectorSprite Free()
    {
        var green = UiPalette.Success;
        var white = SpritePaint.Solid(Color.White);
        // The tick is made of two capsules that share the point (24, 39); their rounded ends merge
        // there into a clean corner. Moving one end alone breaks the tick.
        return Sprite(ItemIds.Free,
            new PolygonShape([new(8f, 20f), new(44f, 12f), new(58f, 32f), new(44f, 52f), new(8f, 44f)], Rimmed(green), 3f),
            new EllipseShape(new Vector2(46f, 32f), 3.5f, SpritePaint.Solid(SpriteColors.Darken(green, 0.4f))),
            new CapsuleShape(new Vector2(17f, 32f), new Vector2(24f, 39f), 3f, white),
            new CapsuleShape(new Vector2(24f, 39f), new Vector2(36f, 24f), 3f, white));
    }

    private static VectorSprite Ad()
    {
        return Sprite(ItemIds.Ad,
            new RoundedRectShape(new Vector2(5f, 12f), new Vector2(59f, 50f), 7f, Rimmed(Navy)),
            new RoundedRectShape(new Vector2(10f, 17f), new Vector2(54f, 45f), 4f, SpritePaint.Solid(Color.Hex("#1E8FB8"))),
            new PolygonShape([new(27f, 23f), new(41f, 31f), new(27f, 39f)], SpritePaint.Solid(Color.White), 2f),
            new RoundedRectShape(new Vector2(24f, 52f), new Vector2(40f, 57f), 2f, Rimmed(Navy)),
            Shine(new Vector2(18f, 21f), new Vector2(5f, 2f)));
    }

    // ---- special items ----

    private static VectorSprite Note()
    {
        var ink = SpritePaint.Solid(Color.Hex("#8A6A3C"));
        // The sheet is painted first and the two rolls then cover its edges: the upper roll spans
        // y 6 to 16 and hides the sheet's edge at 10, the lower one spans 48 to 58 and hides the
        // edge at 54.
        return Sprite("Note",
            new RoundedRectShape(new Vector2(13f, 10f), new Vector2(51f, 54f), 3f, Rimmed(Paper)),
            new CapsuleShape(new Vector2(10f, 11f), new Vector2(54f, 11f), 5f, Rimmed(SpriteColors.Darken(Paper, 0.1f))),
            new CapsuleShape(new Vector2(10f, 53f), new Vector2(54f, 53f), 5f, Rimmed(SpriteColors.Darken(Paper, 0.1f))),
            new CapsuleShape(new Vector2(20f, 23f), new Vector2(44f, 23f), 1.6f, ink),
            new CapsuleShape(new Vector2(20f, 31f), new Vector2(40f, 31f), 1.6f, ink),
            new CapsuleShape(new Vector2(20f, 39f), new Vector2(44f, 39f), 1.6f, ink),
            new CapsuleShape(new Vector2(16f, 9f), new Vector2(30f, 9f), 1.4f, SpritePaint.Solid(Highlight)));
    }

    private static VectorSprite Compass()
    {
        var brass = Color.Hex("#E8B23D");
        // The two halves of the needle share the base from (27, 32) to (37, 32), and the brass hub
        // is painted after them to cover the middle of that seam.
        return Sprite("Compass",
            new EllipseShape(Center, 28f, Rimmed(brass)),
            new EllipseShape(Center, 21f, SpritePaint.Rimmed(Cloth, 2f, 0.25f)),
            new PolygonShape([new(32f, 13f), new(37f, 32f), new(27f, 32f)], SpritePaint.Solid(UiPalette.Danger), 0.5f),
            new PolygonShape([new(27f, 32f), new(37f, 32f), new(32f, 51f)], SpritePaint.Solid(Navy), 0.5f),
            new EllipseShape(Center, 3f, SpritePaint.Solid(brass)),
            Shine(new Vector2(22f, 18f), new Vector2(6f, 3.5f)));
    }

    private static VectorSprite Clover()
    {
        var leaf = Rimmed(Leaf);
        // The stem comes first so that the leaves hide its upper end. The leaves sit 15 units from
        // (32, 32) with a radius of 10.5, so they leave a hole 4.5 units in radius between them,
        // which the light disc of radius 5 just fills.
        return Sprite("Clover",
            new CapsuleShape(new Vector2(32f, 34f), new Vector2(40f, 58f), 2.5f, SpritePaint.Solid(SpriteColors.Darken(Leaf, 0.35f))),
            new EllipseShape(new Vector2(32f, 17f), 10.5f, leaf),
            new EllipseShape(new Vector2(47f, 32f), 10.5f, leaf),
            new EllipseShape(new Vector2(32f, 47f), 10.5f, leaf),
            new EllipseShape(new Vector2(17f, 32f), 10.5f, leaf),
            new EllipseShape(Center, 5f, SpritePaint.Solid(SpriteColors.Lighten(Leaf, 0.4f))),
            Shine(new Vector2(28f, 13f), new Vector2(4f, 2.5f)));
    }

    private static VectorSprite Salary()
    {
        var gold = UiPalette.Gold;
        var shapes = new List<SpriteShape>
        {
            new RoundedRectShape(new Vector2(6f, 18f), new Vector2(40f, 40f), 3f, Rimmed(Color.Hex("#7CC68A"))),
            new EllipseShape(new Vector2(23f, 29f), 5f, SpritePaint.Solid(SpriteColors.Darken(Color.Hex("#7CC68A"), 0.3f))),
        };
        // The stack is built from the bottom up, at y 54, 47, 40 and 33. A coin is 11 high and the
        // step is 7, so each coin covers the upper part of the one below. Counting the other way
        // would put the lower coins in front. The shine then lies on the top coin.
        for (var i = 0; i < 4; i++)
            shapes.Add(new EllipseShape(new Vector2(44f, 54f - i * 7f), new Vector2(14f, 5.5f), Rimmed(gold)));
        shapes.Add(Shine(new Vector2(40f, 31f), new Vector2(5f, 1.8f)));
        return Sprite("Salary", [.. shapes]);
    }

    private static VectorSprite Purse()
    {
        var leather = Color.Hex("#8A5A2B");
        // The gold cord is painted after the bag and the neck because it covers the place where
        // they meet, around y 22.
        return Sprite(ItemIds.Purse,
            new EllipseShape(new Vector2(32f, 40f), new Vector2(23f, 19f), Rimmed(leather)),
            new PolygonShape([new(22f, 8f), new(42f, 8f), new(37f, 22f), new(27f, 22f)], Rimmed(SpriteColors.Lighten(leather, 0.1f)), 2f),
            new CapsuleShape(new Vector2(24f, 23f), new Vector2(40f, 23f), 3f, SpritePaint.Solid(UiPalette.Gold)),
            new EllipseShape(new Vector2(32f, 42f), 5f, Rimmed(UiPalette.Gold)),
            Shine(new Vector2(22f, 34f), new Vector2(6f, 4f)));
    }

    // ---- consumables ----

    private static VectorSprite VipCard(string name, Color card, int gems)
    {
        var shapes = new List<SpriteShape>
        {
            new RoundedRectShape(new Vector2(5f, 12f), new Vector2(59f, 52f), 6f, Rimmed(card)),
            new PolygonShape([new(18f, 36f), new(16f, 20f), new(24f, 27f), new(32f, 17f), new(40f, 27f), new(48f, 20f), new(46f, 36f)],
                Rimmed(Navy), 1f),
        };
        // The gems under the crown tell the cards apart.
        var spacing = 7f;
        // Centres the row on x 32, whatever the count. One gem stands at 32, three at 25, 32 and
        // 39, and five run from 18 to 46. A gem is 5.2 wide, which leaves 1.8 between neighbours.
        // Up to seven fit on the card; an eighth would push the row over its edges. Zero draws
        // none.
        var first = 32f - (gems - 1) * spacing * 0.5f;
        for (var i = 0; i < gems; i++)
            shapes.Add(new EllipseShape(new Vector2(first + i * spacing, 44f), 2.6f, SpritePaint.Solid(Cloth)));
        shapes.Add(Shine(new Vector2(16f, 17f), new Vector2(7f, 2.5f)));
        return Sprite(name, [.. shapes]);
    }

    /// <summary>
    /// The pale block is the cover's shape moved 4 units right and down, so it shows as pages along
    /// two sides. The stripes lie to the right of the dark strip that ends at x 17, at y 15, 21, 27
    /// and so on. Five end at 39; the cover ends at 54, so more than seven would run off it.
    /// </summary>
    private static VectorSprite Course(string name, Color cover, int stripes)
    {
        var shapes = new List<SpriteShape>
        {
            new RoundedRectShape(new Vector2(14f, 8f), new Vector2(54f, 58f), 4f, SpritePaint.Rimmed(Cloth, 2.5f, 0.3f)),
            new RoundedRectShape(new Vector2(10f, 6f), new Vector2(50f, 54f), 4f, Rimmed(cover)),
            new RoundedRectShape(new Vector2(10f, 6f), new Vector2(17f, 54f), 3f, SpritePaint.Solid(SpriteColors.Darken(cover, 0.3f))),
        };
        // The stripes on the spine count the course's rank.
        for (var i = 0; i < stripes; i++)
            shapes.Add(new CapsuleShape(new Vector2(24f, 15f + i * 6f), new Vector2(43f, 15f + i * 6f), 1.6f, SpritePaint.Solid(UiPalette.Gold)));
        // The ribbon starts at the cover's lower edge, y 54, and hangs out to 62, past the pages
        // that end at 58. The point (39, 59) cuts the notch into its end.
        shapes.Add(new PolygonShape([new(36f, 54f), new(42f, 54f), new(42f, 62f), new(39f, 59f), new(36f, 62f)], SpritePaint.Solid(UiPalette.Danger)));
        return Sprite(name, [.. shapes]);
    }

    // ---- banners ----

    private static VectorSprite Banner(string name, Color flag, SpriteShape mark) => Sprite(name,
        new CapsuleShape(new Vector2(14f, 8f), new Vector2(14f, 58f), 3f, Rimmed(Wood)),
        new EllipseShape(new Vector2(14f, 7f), 4f, Rimmed(UiPalette.Gold)),
        new PolygonShape([new(17f, 10f), new(54f, 10f), new(46f, 22f), new(54f, 34f), new(17f, 34f)], Rimmed(flag), 1.5f),
        mark,
        Shine(new Vector2(26f, 14f), new Vector2(6f, 2f)));

    /// <summary>
    /// Returns a bare shape rather than a sprite, as StarMark does, so that Banner can place it
    /// between the cloth and the shine.
    /// </summary>
    private static SpriteShape Coin(Vector2 center, float radius) => new EllipseShape(center, radius, SpritePaint.Rimmed(Cloth, 2f, 0.25f));

    /// <summary>
    /// The inner radius is 0.45 of the outer one, so the star keeps its form at any size: a radius
    /// of 8 gives 3.6.
    /// </summary>
    private static SpriteShape StarMark(Vector2 center, float radius) =>
        new PolygonShape(StarPoints(center, 5, radius, radius * 0.45f), SpritePaint.Solid(Cloth), 0.5f);

    // ---- festival tokens ----

    private static VectorSprite Coral()
    {
        var coral = Rimmed(Color.Hex("#F26B5B"));
        // Each outer twig starts where its branch ends, at (16, 22) and (48, 18), so the rounded
        // ends form the bends. The radii shrink from 5 at the trunk to 4.5 and 4 towards the tips.
        // The joints have to be moved in pairs.
        return Sprite(ItemIds.Token1,
            new CapsuleShape(new Vector2(32f, 58f), new Vector2(32f, 26f), 5f, coral),
            new CapsuleShape(new Vector2(32f, 40f), new Vector2(16f, 22f), 4.5f, coral),
            new CapsuleShape(new Vector2(16f, 22f), new Vector2(14f, 10f), 4f, coral),
            new CapsuleShape(new Vector2(32f, 36f), new Vector2(48f, 18f), 4.5f, coral),
            new CapsuleShape(new Vector2(48f, 18f), new Vector2(52f, 8f), 4f, coral),
            new CapsuleShape(new Vector2(32f, 26f), new Vector2(30f, 8f), 4f, coral),
            new CapsuleShape(new Vector2(29f, 30f), new Vector2(28f, 14f), 1.3f, SpritePaint.Solid(Highlight)));
    }

    /// <summary>
    /// The shading disc is partly transparent and set towards the lower right, opposite the shine.
    /// Its far edge lies about 16 units from the pearl's centre, so it stays within the pearl's
    /// radius of 19 and does not spill onto the shell.
    /// </summary>
    private static VectorSprite Pearl() => Sprite(ItemIds.Token2,
        new EllipseShape(new Vector2(32f, 46f), new Vector2(26f, 10f), Rimmed(Color.Hex("#E8C4D8"))),
        new EllipseShape(new Vector2(32f, 30f), 19f, SpritePaint.Rimmed(Color.Hex("#FBF6F0"), Rim, 0.22f)),
        new EllipseShape(new Vector2(36f, 36f), 9f, SpritePaint.Solid(Color.Hex("#EADCF2").WithAlpha(0.7f))),
        Shine(new Vector2(25f, 22f), new Vector2(6f, 4.5f)));

    private static VectorSprite Amber()
    {
        var amber = Color.Hex("#E8A33D");
        // The inner hexagon has the same angle as the outer one, which keeps their edges parallel,
        // and its shift of (2, 3) makes the rim look thicker at the upper left.
        return Sprite(ItemIds.Token3,
            new PolygonShape(RegularPolygon(Center, 6, 25f, MathF.PI / 6f), Rimmed(amber), 3f),
            new PolygonShape(RegularPolygon(Center + new Vector2(2f, 3f), 6, 13f, MathF.PI / 6f), SpritePaint.Solid(SpriteColors.Lighten(amber, 0.3f)), 2f),
            new EllipseShape(new Vector2(36f, 36f), 3f, SpritePaint.Solid(SpriteColors.Darken(amber, 0.5f))),
            Shine(new Vector2(23f, 20f), new Vector2(6f, 3.5f)));
    }

    private static VectorSprite SeaGlass()
    {
        var glass = Color.Hex("#7FD1C0");
        return Sprite(ItemIds.Token4,
            new PolygonShape([new(14f, 18f), new(38f, 8f), new(55f, 24f), new(50f, 48f), new(24f, 56f), new(9f, 38f)], Rimmed(glass), 5f),
            new PolygonShape([new(22f, 22f), new(36f, 16f), new(44f, 26f), new(28f, 34f)], SpritePaint.Solid(SpriteColors.Lighten(glass, 0.45f)), 3f),
            Shine(new Vector2(24f, 20f), new Vector2(5f, 3f)));
    }

    // ---- blueprints and materials ----

    private static VectorSprite BlueprintSheet(string name, Color output, Func<SpritePaint, IEnumerable<SpriteShape>> sketch)
    {
        // A clear fill with a pale outline, so the sheet and its guide lines stay visible through
        // the sketch. Both sketches depend on this paint for their colour.
        var line = new SpritePaint(Color.Clear, Cloth.WithAlpha(0.9f), 2f);
        var shapes = new List<SpriteShape>
        {
            new RoundedRectShape(new Vector2(6f, 8f), new Vector2(58f, 56f), 3f, Rimmed(Blueprint)),
            new CapsuleShape(new Vector2(10f, 20f), new Vector2(54f, 20f), 0.6f, SpritePaint.Solid(SpriteColors.Lighten(Blueprint, 0.25f))),
            new CapsuleShape(new Vector2(10f, 44f), new Vector2(54f, 44f), 0.6f, SpritePaint.Solid(SpriteColors.Lighten(Blueprint, 0.25f))),
        };
        // The sketch goes over the guide lines and under the seal. The seal covers x 43 to 57 and
        // y 41 to 55, so a sketch should keep its detail out of that corner; the chest stops at x
        // 42 for instance, and the flag reaches 44 only above y 33.
        shapes.AddRange(sketch(line));
        // A corner seal in the colour of what the plan makes.
        shapes.Add(new EllipseShape(new Vector2(50f, 48f), 7f, Rimmed(output)));
        return Sprite(name, [.. shapes]);
    }

    private static IEnumerable<SpriteShape> FlagSketch(SpritePaint line)
    {
        // The pole takes the outline colour of the line paint as a solid fill. Drawn with the line
        // paint itself, such a thin capsule would be a hollow outline instead of one stroke.
        yield return new CapsuleShape(new Vector2(18f, 14f), new Vector2(18f, 50f), 1.2f, SpritePaint.Solid(line.rim));
        yield return new PolygonShape([new(20f, 15f), new(44f, 15f), new(38f, 24f), new(44f, 33f), new(20f, 33f)], line);
    }

    private static IEnumerable<SpriteShape> ChestSketch(SpritePaint line)
    {
        // The lid overlaps the body by 2 units, from y 24 to 26, and the clasp from 22 to 30
        // straddles that seam. Since the paint has no fill, all three outlines remain visible
        // where they cross.
        yield return new RoundedRectShape(new Vector2(14f, 24f), new Vector2(42f, 46f), 2f, line);
        yield return new RoundedRectShape(new Vector2(14f, 14f), new Vector2(42f, 26f), 5f, line);
        yield return new RoundedRectShape(new Vector2(25f, 22f), new Vector2(31f, 30f), 1f, line);
    }

    private static VectorSprite Timber()
    {
        var end = SpritePaint.Rimmed(Color.Hex("#E2B97F"), 2.5f, 0.3f);
        var ring = new SpritePaint(Color.Clear, SpriteColors.Darken(Color.Hex("#E2B97F"), 0.25f), 1.2f);
        // Both logs come before the cut ends. The upper log reaches down to y 32 and the lower one
        // up to 31, so the upper slightly covers the lower. Each cut end is centred on the right
        // end of its log, and its coordinates have to follow when the log moves.
        return Sprite("Timber",
            new CapsuleShape(new Vector2(12f, 42f), new Vector2(48f, 42f), 11f, Rimmed(Wood)),
            new CapsuleShape(new Vector2(16f, 22f), new Vector2(50f, 22f), 10f, Rimmed(SpriteColors.Darken(Wood, 0.08f))),
            new EllipseShape(new Vector2(50f, 22f), new Vector2(6f, 9f), end),
            new EllipseShape(new Vector2(50f, 22f), new Vector2(3f, 4.5f), ring),
            new EllipseShape(new Vector2(48f, 42f), new Vector2(6.5f, 10f), end),
            new EllipseShape(new Vector2(48f, 42f), new Vector2(3f, 5f), ring),
            new CapsuleShape(new Vector2(18f, 36f), new Vector2(38f, 36f), 1.6f, SpritePaint.Solid(Highlight)));
    }

    private static VectorSprite Rope()
    {
        var hemp = Color.Hex("#C9A46B");
        // Strand and edge are used in pairs on the same ellipse: a hemp outline 5 wide, then a
        // dark line of 1.2 over it that marks the cord. The coils shrink by 8 across and 7 down,
        // more than the cord's width, so they stay apart. Only the innermost coil is filled.
        var strand = new SpritePaint(Color.Clear, hemp, 5f);
        var edge = new SpritePaint(Color.Clear, SpriteColors.Darken(hemp, 0.35f), 1.2f);
        return Sprite("Rope",
            new EllipseShape(Center, new Vector2(27f, 20f), strand),
            new EllipseShape(Center, new Vector2(27f, 20f), edge),
            new EllipseShape(Center, new Vector2(19f, 13f), strand),
            new EllipseShape(Center, new Vector2(19f, 13f), edge),
            new EllipseShape(Center, new Vector2(11f, 7f), Rimmed(hemp)),
            new CapsuleShape(new Vector2(50f, 40f), new Vector2(58f, 56f), 2.8f, Rimmed(hemp)),
            new CapsuleShape(new Vector2(18f, 17f), new Vector2(30f, 14f), 1.4f, SpritePaint.Solid(Highlight)));
    }

    private static VectorSprite Canvas()
    {
        var fold = SpritePaint.Solid(SpriteColors.Darken(Cloth, 0.18f));
        // The lower fold is slightly darker and comes first. The upper one covers its top 6 units,
        // from y 30 to 36, which makes the cloth look folded over.
        return Sprite("Canvas",
            new RoundedRectShape(new Vector2(8f, 30f), new Vector2(56f, 56f), 4f, SpritePaint.Rimmed(SpriteColors.Darken(Cloth, 0.06f), Rim, 0.3f)),
            new RoundedRectShape(new Vector2(8f, 8f), new Vector2(56f, 36f), 4f, SpritePaint.Rimmed(Cloth, Rim, 0.3f)),
            new CapsuleShape(new Vector2(14f, 22f), new Vector2(50f, 22f), 1.2f, fold),
            new CapsuleShape(new Vector2(14f, 44f), new Vector2(50f, 44f), 1.2f, fold),
            Shine(new Vector2(20f, 15f), new Vector2(8f, 2.5f)));
    }

    private static VectorSprite Iron()
    {
        // One paint for all four rivets. They sit 7 units in from the sides of the plate, so a
        // resized plate needs new rivet positions too.
        var rivet = SpritePaint.Rimmed(SpriteColors.Lighten(Steel, 0.25f), 1.5f);
        return Sprite("Iron",
            new RoundedRectShape(new Vector2(6f, 12f), new Vector2(58f, 52f), 4f, Rimmed(Steel)),
            new EllipseShape(new Vector2(13f, 19f), 3f, rivet),
            new EllipseShape(new Vector2(51f, 19f), 3f, rivet),
            new EllipseShape(new Vector2(13f, 45f), 3f, rivet),
            new EllipseShape(new Vector2(51f, 45f), 3f, rivet),
            new CapsuleShape(new Vector2(18f, 24f), new Vector2(40f, 24f), 2f, SpritePaint.Solid(Highlight)));
    }

    private static VectorSprite EmeraldGem()
    {
        // A square from 8 to 56 with 14 units cut off each corner, listed in order around the
        // edge; another order would make the outline cross itself. The bright triangle below has
        // legs of 12, half the side of the inner square, and shares its upper left corner.
        var outline = new[] { new Vector2(22f, 8f), new Vector2(42f, 8f), new Vector2(56f, 22f), new Vector2(56f, 42f),
            new Vector2(42f, 56f), new Vector2(22f, 56f), new Vector2(8f, 42f), new Vector2(8f, 22f) };
        return Sprite("Emerald",
            new PolygonShape(outline, Rimmed(Emerald), 1f),
            new RoundedRectShape(new Vector2(20f, 20f), new Vector2(44f, 44f), 2f, SpritePaint.Solid(SpriteColors.Lighten(Emerald, 0.3f))),
            new PolygonShape([new(20f, 20f), new(32f, 20f), new(20f, 32f)], SpritePaint.Solid(SpriteColors.Lighten(Emerald, 0.6f))),
            Shine(new Vector2(24f, 15f), new Vector2(5f, 2.5f)));
    }

    // ---- ability cards ----

    private static VectorSprite AbilityCard(string name, IEnumerable<SpriteShape> mark)
    {
        var shapes = new List<SpriteShape>
        {
            new RoundedRectShape(new Vector2(10f, 4f), new Vector2(54f, 60f), 6f, SpritePaint.Rimmed(Color.Hex("#2E6A8E"), Rim, 0.45f)),
            new RoundedRectShape(new Vector2(14f, 8f), new Vector2(50f, 56f), 4f, new SpritePaint(Color.Clear, UiPalette.Gold, 2f)),
        };
        // The mark is a lazy sequence and is run here, once, after the card and its gold frame
        // have been listed. The frame spans x 14 to 50 and y 8 to 56, and the three marks keep
        // within it.
        shapes.AddRange(mark);
        shapes.Add(Shine(new Vector2(22f, 12f), new Vector2(6f, 2f)));
        return Sprite(name, [.. shapes]);
    }

    private static IEnumerable<SpriteShape> TorpedoMark()
    {
        // The torpedo points upwards. The red nose is narrower than the body, 4.5 against 6, but
        // starts higher, at y 12.5 against 14, so it sticks out as a tip and otherwise lies on the
        // body.
        yield return new CapsuleShape(new Vector2(32f, 48f), new Vector2(32f, 20f), 6f, Rimmed(Steel));
        yield return new CapsuleShape(new Vector2(32f, 19f), new Vector2(32f, 17f), 4.5f, SpritePaint.Solid(UiPalette.Danger));
        yield return new PolygonShape([new(32f, 44f), new(24f, 54f), new(40f, 54f)], Rimmed(Color.Hex("#5C6B7A")), 1f);
    }

    private static IEnumerable<SpriteShape> RadarMark()
    {
        var ring = new SpritePaint(Color.Clear, Color.Hex("#46C46C"), 2f);
        yield return new EllipseShape(new Vector2(32f, 32f), 16f, ring);
        yield return new EllipseShape(new Vector2(32f, 32f), 9f, ring);
        // The sweep line ends about 15.6 units from the centre, close to the outer ring's radius
        // of 16. If that ring changes size, this end point has to be worked out again.
        yield return new CapsuleShape(new Vector2(32f, 32f), new Vector2(43f, 21f), 1.6f, SpritePaint.Solid(Color.Hex("#46C46C")));
        yield return new EllipseShape(new Vector2(38f, 37f), 2.5f, SpritePaint.Solid(UiPalette.Danger));
    }

    private static IEnumerable<SpriteShape> RepairMark()
    {
        var cross = Rimmed(UiPalette.Success);
        yield return new RoundedRectShape(new Vector2(26f, 16f), new Vector2(38f, 48f), 3f, cross);
        yield return new RoundedRectShape(new Vector2(16f, 26f), new Vector2(48f, 38f), 3f, cross);
        // Painted last and 2 units inside the upright bar, this strip covers the outline of the
        // crossbar where the two bars meet, so they read as one cross.
        yield return new RoundedRectShape(new Vector2(28f, 18f), new Vector2(36f, 46f), 2f, SpritePaint.Solid(UiPalette.Success));
    }
}
