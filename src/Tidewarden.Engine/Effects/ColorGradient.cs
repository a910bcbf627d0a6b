namespace Tidewarden.Engine.Effects;

/// <summary>A colour over a normalised time in [0, 1], blended between keys and flat beyond the first and last.</summary>
public sealed class ColorGradient
{
    private readonly (float time, Color color)[] _keys;

    public ColorGradient(params (float time, Color color)[] keys)
    {
        _keys = keys.Length == 0 ? [(0f, Color.White)] : keys.OrderBy(k => k.time).ToArray();
    }

    /// <summary>A blend from one colour at 0 to another at 1, such as a fade to transparent.</summary>
    public static ColorGradient Linear(Color from, Color to) => new((0f, from), (1f, to));

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].time) return _keys[0].color;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (time, color) = _keys[i];
            if (t > time) continue;
            var (previousTime, previousColor) = _keys[i - 1];
            var span = time - previousTime;
            return span <= 0f ? color : Color.Lerp(previousColor, color, (t - previousTime) / span);
        }

        return _keys[^1].color;
    }
}
