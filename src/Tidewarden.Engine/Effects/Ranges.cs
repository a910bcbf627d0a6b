namespace Tidewarden.Engine.Effects;

/// <summary>A float drawn uniformly from [min, max], both ends included; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Sample(IRandomSource random) => min == max ? min : random.Range(min, max);
}

/// <summary>A colour blended at random between two colours; a single colour converts to a fixed range.</summary>
public readonly record struct ColorRange(Color a, Color b)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    public Color Sample(IRandomSource random) => a == b ? a : Color.Lerp(a, b, random.Value);
}
