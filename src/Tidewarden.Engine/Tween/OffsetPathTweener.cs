using System.Numerics;

namespace Tidewarden.Engine.Tweening;

/// <summary>
/// Moves a vector through a path of offsets from its start value and back to the start exactly: the shape
/// of punches and shakes. Each leg of the path follows the tween's ease.
/// </summary>
internal sealed class OffsetPathTweener : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3[] _offsets;
    private readonly float[] _legEnds;
    private Vector3 _start;

    /// <param name="offsets">The path's points relative to the start; the last is zero.</param>
    /// <param name="legWeights">The relative length in time of the leg to each point.</param>
    public OffsetPathTweener(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3[] offsets,
        float[] legWeights) : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _offsets = offsets;
        _legEnds = new float[legWeights.Length];
        var total = 0f;
        foreach (var w in legWeights) total += w;
        var sum = 0f;
        for (var i = 0; i < legWeights.Length; i++)
        {
            sum += legWeights[i];
            _legEnds[i] = sum / total;
        }

        _legEnds[^1] = 1f;
    }

    protected override void OnStart() => _start = _getter();

    protected override void Apply(float t)
    {
        if (t >= 1f || t <= 0f)
        {
            _setter(_start);
            return;
        }

        var leg = 0;
        while (t > _legEnds[leg]) leg++;
        var legStart = leg == 0 ? 0f : _legEnds[leg - 1];
        var from = leg == 0 ? Vector3.Zero : _offsets[leg - 1];
        var eased = Easing.Evaluate(ease, (t - legStart) / (_legEnds[leg] - legStart));
        _setter(_start + from + (_offsets[leg] - from) * eased);
    }

    /// <summary>
    /// A springy hit: out along <paramref name="punch"/>, back past the start by <paramref name="elasticity"/>
    /// of each swing, fading, and home. <paramref name="vibrato"/> is swings per second (at least two legs);
    /// later swings take longer, as a spring that settles.
    /// </summary>
    public static OffsetPathTweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch,
        float duration, int vibrato, float elasticity)
    {
        var legs = Math.Max(2, (int)(vibrato * duration));
        var offsets = new Vector3[legs];
        var weights = new float[legs];
        var spring = Math.Clamp(elasticity, 0f, 1f);
        for (var i = 0; i < legs; i++)
        {
            var fade = 1f - (float)i / legs;
            offsets[i] = i == legs - 1 ? Vector3.Zero : punch * fade * (i % 2 == 0 ? 1f : -spring);
            weights[i] = i + 1;
        }

        return new OffsetPathTweener(getter, setter, duration, offsets, weights);
    }

    /// <summary>
    /// A rattle: <paramref name="vibrato"/> random offsets per second up to <paramref name="strength"/> on each
    /// axis, each turning back from the last by 180° ± <paramref name="randomness"/> degrees in the x–y plane
    /// (z takes a random share of its strength), fading to nothing when asked, and home.
    /// </summary>
    public static OffsetPathTweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool fadeOut, IRandomSource random)
    {
        var legs = Math.Max(2, (int)(vibrato * duration));
        var offsets = new Vector3[legs];
        var weights = new float[legs];
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < legs; i++)
        {
            weights[i] = 1f;
            if (i == legs - 1) break;
            var fade = fadeOut ? 1f - (float)i / (legs - 1) : 1f;
            var radians = angle * MathF.PI / 180f;
            var direction = new Vector3(MathF.Cos(radians), MathF.Sin(radians), random.Range(-1f, 1f));
            offsets[i] = direction * strength * fade;
            angle += 180f + random.Range(-randomness, randomness);
        }

        return new OffsetPathTweener(getter, setter, duration, offsets, weights);
    }
}
