/*
 * Draws the decoration of the sea chart: three islands, a reef, a wave, a glint, a compass and a
 * vignette. The islands share a pipeline: Shore returns a fresh list with the water and sand
 * layers, the island's method appends its land and details, and Island wraps the list in a sprite
 * on the wide canvas. Blob supplies the irregular outlines for the islands and the reef. Shapes
 * are listed from back to front throughout, so the order of the Add calls is part of each drawing.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;
using static Tidewarden.Game.Presentation.Icons.IconKit;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>
/// The sea chart under the map's nodes, seen from above: islands ringed by shallows and foam, a reef of rocks,
/// a wave crest, a glint that drifts over the water, a compass rose and the soft dark edge of the chart.
/// </summary>
internal static class MapChartIcons
{
    /// <summary>
    /// Wider than IconKit's square canvas, so its centre is (56, 40). IconKit's Center and Turn
    /// assume (32, 32) and would misplace island parts.
    /// </summary>
    private static readonly Vector2 IslandCanvas = new(112f, 80f);
    private static readonly Color Shallows = Color.Hex("#5CC3DD").WithAlpha(0.6f);
    /// <summary>
    /// Kept opaque here; the shores, the reef and the glint's halo lower the alpha where they use
    /// it.
    /// </summary>
    private static readonly Color Foam = Color.Hex("#EAF8FF");
    private static readonly Color Sand = Color.Hex("#F2D9A0");
    private static readonly Color Grass = Color.Hex("#6CC070");
    private static readonly Color Trees = Color.Hex("#3E9A5A");
    private static readonly Color Rock = Color.Hex("#8A8F98");
    private static readonly Color Deep = Color.Hex("#0A2A47");

    public static IEnumerable<VectorSprite> Create()
    {
        yield return WoodedIsland();
        yield return RockyIsland();
        yield return Sandbar();
        yield return Reef();
        yield return Wave();
        yield return Glint();
        yield return Compass();
        yield return Vignette();
    }

    /// <summary>An irregular round outline: a radius per corner, wobbling by the given factors.</summary>
    private static Vector2[] Blob(Vector2 center, Vector2 radii, float[] wobble)
    {
        // The wobble array sets the number of corners as well as their distance, so an empty one
        // gives an empty outline.
        var points = new Vector2[wobble.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // Corners are spread evenly, starting at the right and going clockwise on screen. With
            // ten factors corner 1 lies at 36 degrees; for radii 30 by 20 and factor 0.86 it lands
            // about (20.9, 10.1) from the centre.
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / points.Length);
            points[i] = center + wobble[i] * new Vector2(cos * radii.X, sin * radii.Y);
        }

        return points;
    }

    /// <summary>
    /// Shared by the shore layers and the grass, which makes their outlines bulge in the same
    /// places and nest without crossing. The array is shared state, so its elements must not be
    /// changed while drawing.
    /// </summary>
    private static readonly float[] Wobble = [1f, 0.86f, 1.05f, 0.92f, 0.8f, 1.02f, 0.9f, 1.08f, 0.84f, 0.97f];

    /// <summary>Shallows, a foam line and a sand shore: what every island stands in.</summary>
    private static List<SpriteShape> Shore(Vector2 center, Vector2 radii)
    {
        // Largest first, since each layer covers the middle of the one before. For the widest
        // island, with radii 30 by 20, the shallows reach about 44 units sideways and 30 up,
        // within the half canvas of 56 by 40.
        return
        [
            new PolygonShape(Blob(center, radii * 1.45f, Wobble), SpritePaint.Solid(Shallows), 6f),
            new PolygonShape(Blob(center, radii * 1.12f, Wobble), SpritePaint.Solid(Foam.WithAlpha(0.85f)), 3f),
            new PolygonShape(Blob(center, radii, Wobble), Rimmed(Sand), 3f),
        ];
    }

    /// <summary>
    /// Calls the constructor directly because IconKit's Sprite always uses the square canvas.
    /// </summary>
    private static VectorSprite Island(string name, List<SpriteShape> shapes) => new(name, IslandCanvas, shapes);

    private static EllipseShape Tree(Vector2 at, float radius) => new(at, radius, Rimmed(Trees));

    private static VectorSprite WoodedIsland()
    {
        var center = IslandCanvas * 0.5f;
        var shapes = Shore(center, new Vector2(30f, 20f));
        // Smaller than the sand's 30 by 20 and shifted up and left, so a beach of uneven width
        // stays visible all round.
        shapes.Add(new PolygonShape(Blob(center + new Vector2(-2f, -1f), new Vector2(21f, 13f), Wobble), Rimmed(Grass), 2f));
        shapes.Add(Tree(center + new Vector2(-10f, -4f), 7f));
        shapes.Add(Tree(center + new Vector2(3f, -7f), 8f));
        shapes.Add(Tree(center + new Vector2(12f, 2f), 6f));
        shapes.Add(Shine(center + new Vector2(0f, -10f), new Vector2(4f, 2f)));
        return Island(IconIds.MapIsland(0), shapes);
    }

    private static VectorSprite RockyIsland()
    {
        var center = IslandCanvas * 0.5f;
        var shapes = Shore(center, new Vector2(26f, 19f));
        shapes.Add(new PolygonShape(Blob(center + new Vector2(4f, 0f), new Vector2(16f, 12f), Wobble), Rimmed(Grass), 2f));
        shapes.Add(new PolygonShape([center + new Vector2(-16f, 4f), center + new Vector2(-6f, -14f), center + new Vector2(4f, 4f)], Rimmed(Rock), 2f));
        // The pale cap shares the rock's peak at (-6, -14). Its lower corners lie just inside the
        // slopes, which at that height are at about x = -9.3 and -2.7, so it must be reshaped
        // along with the rock.
        shapes.Add(new PolygonShape([center + new Vector2(-9f, -8f), center + new Vector2(-6f, -14f), center + new Vector2(-3f, -8f)],
            SpritePaint.Solid(Foam), 1f));
        // A fisher's hut: white walls under a red roof.
        shapes.Add(new RoundedRectShape(center + new Vector2(6f, -2f), center + new Vector2(18f, 8f), 1.5f, Rimmed(Color.Hex("#F4F1E8"))));
        // The roof's base sits one unit below the top of the walls to hide the joint, and
        // overhangs them by two units on either side.
        shapes.Add(new PolygonShape([center + new Vector2(4f, -1f), center + new Vector2(12f, -9f), center + new Vector2(20f, -1f)],
            Rimmed(Color.Hex("#D9624A")), 1f));
        return Island(IconIds.MapIsland(1), shapes);
    }

    private static VectorSprite Sandbar()
    {
        var center = IslandCanvas * 0.5f;
        var shapes = Shore(center, new Vector2(24f, 11f));
        // One palm: a bent trunk and four fronds.
        var top = center + new Vector2(4f, -9f);
        // The trunk ends at the point where the fronds start, so moving that point keeps the palm
        // in one piece.
        shapes.Add(new CapsuleShape(center + new Vector2(-2f, 4f), top, 1.8f, SpritePaint.Solid(Color.Hex("#A8743F"))));
        foreach (var tip in new[] { new Vector2(-10f, -2f), new Vector2(10f, -3f), new Vector2(-6f, 6f), new Vector2(8f, 6f) })
            shapes.Add(new CapsuleShape(top, top + tip, 2.6f, SpritePaint.Solid(Trees)));
        return Island(IconIds.MapIsland(2), shapes);
    }

    private static VectorSprite Reef()
    {
        var shapes = new List<SpriteShape>();
        // Paired by index with the sizes below; a rock added here without a size would fail with
        // an index out of range.
        Vector2[] rocks = [new(20f, 34f), new(34f, 26f), new(44f, 38f), new(28f, 44f)];
        float[] sizes = [7f, 9f, 6f, 5f];
        // The foam goes down for all the rocks first. The discs are 4 units larger than the rocks
        // and overlap, so in a single loop one rock's foam would wash over its neighbour.
        for (var i = 0; i < rocks.Length; i++) shapes.Add(new EllipseShape(rocks[i], sizes[i] + 4f, SpritePaint.Solid(Foam.WithAlpha(0.7f))));
        for (var i = 0; i < rocks.Length; i++)
        {
            shapes.Add(new PolygonShape(Blob(rocks[i], new Vector2(sizes[i]), [1f, 0.8f, 1f, 0.85f, 0.95f, 0.75f]), Rimmed(Rock), 1f));
            shapes.Add(Shine(rocks[i] + new Vector2(-sizes[i] * 0.3f, -sizes[i] * 0.4f), new Vector2(2.5f, 1.5f)));
        }

        return Sprite(IconIds.MapReef, [.. shapes]);
    }

    /// <summary>A crest drawn the way charts draw it: a short swell line, thick in the middle, thin at its ends.</summary>
    private static VectorSprite Wave()
    {
        var canvas = new Vector2(64f, 24f);
        const int Steps = 12;
        var shapes = new List<SpriteShape>();
        for (var i = 0; i < Steps; i++)
        {
            // The points run from x = 6 to x = 58 and follow one full sine: y is 12 at the start,
            // 7 at point 3, 12 at point 6 and 17 at point 9. Each piece ends where the next
            // begins, so the line has no breaks.
            float At(int k) => 6f + 52f * k / Steps;
            Vector2 Point(int k) => new(At(k), 12f - 5f * MathF.Sin(MathF.Tau * k / Steps));
            // Sampled at the middle of the piece, which makes both ends equal: pieces 0 and 11 get
            // about 1.03, pieces 5 and 6 about 2.58.
            var thickness = 0.8f + 1.8f * MathF.Sin(MathF.PI * (i + 0.5f) / Steps);
            shapes.Add(new CapsuleShape(Point(i), Point(i + 1), thickness, SpritePaint.Solid(Foam)));
        }

        return new VectorSprite(IconIds.MapWave, canvas, shapes);
    }

    private static VectorSprite Glint() => new(IconIds.MapGlint, new Vector2(16f),
    [
        new EllipseShape(new Vector2(8f), 3f, SpritePaint.Solid(Foam.WithAlpha(0.5f))),
        new PolygonShape(StarPointsAt(new Vector2(8f), 7.5f, 1.4f), SpritePaint.Solid(Foam)),
    ]);

    /// <summary>
    /// Takes a centre because the glint's canvas is 16 units wide, with its middle at (8, 8) rather
    /// than at IconKit's Center.
    /// </summary>
    private static Vector2[] StarPointsAt(Vector2 center, float outer, float inner) => StarPoints(center, 4, outer, inner);

    private static VectorSprite Compass()
    {
        var ink = Color.Hex("#F4F1E8");
        // The faint diagonal star lies under the main one. The coloured needle comes last and
        // shares the main star's top tip at (32, 3), so changing the star's radius of 29 means
        // changing the needle as well.
        var shapes = new List<SpriteShape>
        {
            new EllipseShape(Center, 27f, new SpritePaint(Color.Clear, ink.WithAlpha(0.8f), 1.5f)),
            new EllipseShape(Center, 22f, new SpritePaint(Color.Clear, ink.WithAlpha(0.5f), 1f)),
            new PolygonShape(Turn(StarPoints(Center, 4, 17f, 4f), MathF.PI / 4f), SpritePaint.Solid(ink.WithAlpha(0.55f))),
            new PolygonShape(StarPoints(Center, 4, 29f, 5f), SpritePaint.Rimmed(ink, 1f, 0.25f)),
            new PolygonShape([Center + new Vector2(0f, -29f), Center + new Vector2(5f, 0f), Center + new Vector2(-5f, 0f)],
                SpritePaint.Solid(Color.Hex("#D9624A"))),
        };
        return Sprite(IconIds.MapCompass, [.. shapes]);
    }

    /// <summary>Rims of growing width laid over each other: darkest at the edge, clear in the middle.</summary>
    private static VectorSprite Vignette()
    {
        var shapes = new List<SpriteShape>();
        // The rims widen from 0.42 to 10.08 units. All 24 overlap at the very edge, which with
        // ordinary alpha blending adds up to about 41 percent cover (1 - 0.978^24), and fewer
        // overlap further in. Changing the count alters both the darkness and the width of the
        // fade.
        for (var i = 1; i <= 24; i++)
            shapes.Add(new RoundedRectShape(Vector2.Zero, Canvas, 0f, new SpritePaint(Color.Clear, Deep.WithAlpha(0.022f), i * 0.42f)));
        return Sprite(IconIds.MapVignette, [.. shapes]);
    }
}
