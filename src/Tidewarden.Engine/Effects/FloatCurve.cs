namespace Tidewarden.Engine.Effects;

/// <summary>A value over a normalised time in [0, 1], linear between keys and flat beyond the first and last.</summary>
public sealed class FloatCurve
{
    private readonly (float time, float value)[] _keys;

    public FloatCurve(params (float time, float value)[] keys)
    {
        _keys = keys.Length == 0 ? [(0f, 1f)] : keys.OrderBy(k => k.time).ToArray();
    }

    public static FloatCurve Constant(float value) => new((0f, value));

    /// <summary>A straight line from one value at 0 to another at 1.</summary>
    public static FloatCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float t)
    {
        if (t <= _keys[0].time) return _keys[0].value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (time, value) = _keys[i];
            if (t > time) continue;
            var (previousTime, previousValue) = _keys[i - 1];
            var span = time - previousTime;
            return span <= 0f ? value : previousValue + (value - previousValue) * (t - previousTime) / span;
        }

        return _keys[^1].value;
    }
}
