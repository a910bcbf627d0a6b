namespace Tidewarden.Engine.Graphics.Sprites;

/// <summary>
/// How a shape is painted: its fill, and a rim of <see cref="rimWidth"/> sprite units just inside its edge.
/// A clear fill with a rim draws only the ring.
/// </summary>
public readonly record struct SpritePaint(Color fill, Color rim = default, float rimWidth = 0f)
{
    public static SpritePaint Solid(Color fill) => new(fill);

    /// <summary>The icon look: a rim of the fill's own colour, darkened.</summary>
    public static SpritePaint Rimmed(Color fill, float rimWidth, float darken = 0.35f) =>
        new(fill, SpriteColors.Darken(fill, darken), rimWidth);
}

public static class SpriteColors
{
    /// <summary>The colour moved towards black by the amount (0 to 1), alpha kept.</summary>
    public static Color Darken(Color color, float amount) => Color.Lerp(color, Color.Black with { a = color.a }, amount);

    /// <summary>The colour moved towards white by the amount (0 to 1), alpha kept.</summary>
    public static Color Lighten(Color color, float amount) => Color.Lerp(color, Color.White with { a = color.a }, amount);
}
