/*
 * Draws seven small interface icons from vector shapes. Create yields them one at a time, so each
 * builder runs when the caller reaches it. A builder places its shapes on a canvas whose middle is
 * (32, 32), with y growing downwards, and hands them to Sprite under an IconIds name. Shapes are
 * listed from back to front, so reordering them changes what is hidden.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Game.Presentation.Ui;
using static Tidewarden.Game.Presentation.Icons.IconKit;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>Lock, the level stars, mail, heart, shield and clock.</summary>
internal static class StatusIcons
{
    public static IEnumerable<VectorSprite> Create()
    {
        yield return Lock();
        yield return Star(IconIds.Star, UiPalette.Gold, shine: true);
        yield return Star(IconIds.StarEmpty, Color.Hex("#34495E"), shine: false);
        yield return Mail();
        yield return Heart();
        yield return Shield();
        yield return Clock();
    }

    private static VectorSprite Lock()
    {
        var steel = Color.Hex("#AEB8C2");
        var keyhole = SpritePaint.Solid(Color.Hex("#4A2E0A"));
        // The corner radius of 14 is half the shackle's width of 28, which rounds its top into a
        // half circle. The clear fill lets the background show through.
        return Sprite(IconIds.Lock,
            // The shackle is a ring; the body hides its lower half.
            new RoundedRectShape(new Vector2(18f, 5f), new Vector2(46f, 42f), 14f, new SpritePaint(Color.Clear, steel, 6f)),
            new RoundedRectShape(new Vector2(11f, 26f), new Vector2(53f, 59f), 6f, Rimmed(UiPalette.Primary)),
            new EllipseShape(new Vector2(32f, 39f), 4.5f, keyhole),
            new CapsuleShape(new Vector2(32f, 41f), new Vector2(32f, 49f), 2.5f, keyhole),
            new CapsuleShape(new Vector2(17f, 31f), new Vector2(30f, 31f), 1.8f, SpritePaint.Solid(Highlight)));
    }

    private static VectorSprite Star(string name, Color fill, bool shine)
    {
        var center = new Vector2(32f, 34f);
        var body = new PolygonShape(StarPoints(center, 5, 27f, 12f), Rimmed(fill), 2f);
        if (!shine) return Sprite(name, body);
        // The lighter star is about half the size and sits slightly up and left of the body, so it
        // reads as light from that side.
        return Sprite(name, body,
            new PolygonShape(StarPoints(center + new Vector2(-1f, -1.5f), 5, 13f, 6f), SpritePaint.Solid(SpriteColors.Lighten(fill, 0.45f)), 1f));
    }

    private static VectorSprite Mail()
    {
        var paper = Color.Hex("#F4F1E8");
        var fold = SpritePaint.Solid(Color.Hex("#B9B2A0"));
        return Sprite(IconIds.Mail,
            new RoundedRectShape(new Vector2(6f, 14f), new Vector2(58f, 50f), 5f, SpritePaint.Rimmed(paper, 3f, 0.3f)),
            new CapsuleShape(new Vector2(10f, 19f), new Vector2(32f, 35f), 2f, fold),
            new CapsuleShape(new Vector2(54f, 19f), new Vector2(32f, 35f), 2f, fold));
    }

    private static VectorSprite Heart()
    {
        // The classic heart curve, scaled to the canvas.
        var points = new Vector2[72];
        for (var i = 0; i < points.Length; i++)
        {
            // Steps of 5 degrees stop one short of the full turn, so the first point is not
            // repeated.
            var t = 2f * MathF.PI * i / points.Length;
            // The exponent must stay a whole number: Pow of a negative sine gives NaN for a
            // fractional one.
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            // The curve's y points up, so it is subtracted. At t = 0, y is 5 and gives the notch
            // at 22.75; at t = π, y is -17 and gives the tip at 59.05.
            points[i] = new Vector2(32f + x * 1.65f, 31f - y * 1.65f);
        }

        return Sprite(IconIds.Heart,
            new PolygonShape(points, Rimmed(UiPalette.Danger)),
            Shine(new Vector2(21f, 22f), new Vector2(6f, 4f)));
    }

    private static VectorSprite Shield()
    {
        var blue = Color.Hex("#5C9BD6");
        return Sprite(IconIds.Shield,
            new PolygonShape(ShieldOutline(1f), Rimmed(blue), 1.5f),
            new PolygonShape(ShieldOutline(0.55f), SpritePaint.Solid(SpriteColors.Lighten(blue, 0.3f)), 1f),
            Shine(new Vector2(22f, 17f), new Vector2(5f, 3f)));
    }

    /// <summary>A flat-topped shield narrowing to a point, scaled about its middle.</summary>
    private static Vector2[] ShieldOutline(float scale)
    {
        var middle = new Vector2(32f, 32f);
        var points = new List<Vector2> { new(10f, 11f), new(32f, 5f), new(54f, 11f), new(54f, 30f) };
        // The sides curve in to the bottom point.
        for (var i = 1; i <= 8; i++)
        {
            var t = i / 8f;
            points.Add(new Vector2(54f - 22f * t, 30f + 29f * MathF.Sin(t * MathF.PI / 2f)));
        }

        // Starts at 7 because the right side already added the bottom point (32, 59). Counting
        // down keeps the outline in one direction; otherwise its edges would cross.
        for (var i = 7; i >= 1; i--)
        {
            var t = i / 8f;
            points.Add(new Vector2(10f + 22f * t, 30f + 29f * MathF.Sin(t * MathF.PI / 2f)));
        }

        points.Add(new Vector2(10f, 30f));
        // At scale 0.55 the top point (32, 5) moves to (32, 17.15), and a scale of 1 changes
        // nothing.
        return points.Select(p => middle + (p - middle) * scale).ToArray();
    }

    private static VectorSprite Clock()
    {
        var hands = SpritePaint.Solid(Color.Hex("#2E4057"));
        var shapes = new List<SpriteShape>
        {
            new EllipseShape(Center, 28f, SpritePaint.Rimmed(Color.Hex("#F5F7FA"), 4f, 0.45f)),
        };
        for (var i = 0; i < 4; i++)
            shapes.Add(new CapsuleShape(Turn(new Vector2(32f, 11f), i * MathF.PI / 2f), Turn(new Vector2(32f, 14f), i * MathF.PI / 2f),
                1.5f, hands));
        shapes.Add(new CapsuleShape(Center, new Vector2(32f, 17f), 2.5f, hands));
        shapes.Add(new CapsuleShape(Center, new Vector2(44f, 32f), 2.5f, hands));
        // Added last, so the hub covers the point where both hands meet.
        shapes.Add(new EllipseShape(Center, 3.5f, SpritePaint.Solid(UiPalette.Danger)));
        return Sprite(IconIds.Clock, [.. shapes]);
    }
}
