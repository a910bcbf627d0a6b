using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>
/// What every icon shares: a 64-unit square canvas, rims darker than their fill, a soft white highlight, and
/// the point sets (stars, regular polygons, rotations) the shapes are made from.
/// </summary>
internal static class IconKit
{
    public const float Size = 64f;
    public static readonly Vector2 Canvas = new(Size);
    public static readonly Vector2 Center = Canvas * 0.5f;

    /// <summary>Rims are about a sixteenth of the icon, so they still read at caption size.</summary>
    public const float Rim = 3.5f;

    public static readonly Color Highlight = Color.White.WithAlpha(0.55f);

    /// <summary>Light icons for dark buttons: near-white with a grey rim.</summary>
    public static readonly SpritePaint Glyph = new(Color.Hex("#F5F7FA"), Color.Hex("#B8C4D0"), 2f);

    public static VectorSprite Sprite(string name, params SpriteShape[] shapes) => new(name, Canvas, shapes);

    public static SpritePaint Rimmed(Color fill) => SpritePaint.Rimmed(fill, Rim);

    /// <summary>A highlight spot: a light ellipse towards the upper left of a shape.</summary>
    public static EllipseShape Shine(Vector2 center, Vector2 radii) => new(center, radii, SpritePaint.Solid(Highlight));

    /// <summary>Points of a star, the first tip straight up.</summary>
    public static Vector2[] StarPoints(Vector2 center, int tips, float outer, float inner)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = MathF.PI * i / tips - MathF.PI / 2f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return points;
    }

    /// <summary>Corners of a regular polygon, the first at the given angle (radians, clockwise on screen from the right).</summary>
    public static Vector2[] RegularPolygon(Vector2 center, int corners, float radius, float firstAngle = 0f)
    {
        var points = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var angle = firstAngle + 2f * MathF.PI * i / corners;
            points[i] = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return points;
    }

    /// <summary>The point turned about the icon's centre by an angle (radians, clockwise on screen).</summary>
    public static Vector2 Turn(Vector2 point, float angle)
    {
        var d = point - Center;
        var (sin, cos) = MathF.SinCos(angle);
        return Center + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    public static Vector2[] Turn(IEnumerable<Vector2> points, float angle) => points.Select(p => Turn(p, angle)).ToArray();
}
