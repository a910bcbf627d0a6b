namespace Tidewarden.Engine.Text;

public enum TextSizeUnit { Inherit, Absolute, Percent, Relative }

/// <summary>A size tag's value: absolute units, a percentage of the label's size, or units added to it.</summary>
public readonly record struct TextSize(TextSizeUnit unit, float value)
{
    public static readonly TextSize Inherit = new(TextSizeUnit.Inherit, 0f);

    public float Resolve(float baseSize) => unit switch
    {
        TextSizeUnit.Absolute => value,
        TextSizeUnit.Percent => baseSize * value / 100f,
        TextSizeUnit.Relative => MathF.Max(0f, baseSize + value),
        _ => baseSize,
    };
}

/// <summary>
/// A stretch of visible text with one style, or an inline sprite (then <see cref="spriteName"/> is set and
/// the run covers no characters). <see cref="color"/> is null where the label's own colour applies.
/// </summary>
public readonly record struct TextRun(int start, int length, Color? color, TextSize size, bool bold, string? spriteName = null)
{
    public bool isSprite => spriteName is not null;
}
