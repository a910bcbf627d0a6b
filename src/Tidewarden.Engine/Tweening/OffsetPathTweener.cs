using System.Numerics;

namespace Tidewarden.Engine.Tweening;

/// <summary>
/// Moves a vector through a path of offsets from its start value and back to the start exactly: the shape
/// of punches and shakes. Each leg of the path follows the tween's ease. The path's buffers stay with the core
/// when it is reused, so a warm runner draws new paths into them.
/// </summary>
internal sealed class OffsetPathTweener : TweenCore
{
    private ValueAccess<Vector3> _access;
    private Vector3[] _offsets = [];
    private float[] _legEnds = [];
    private int _legs;
    private Vector3 _start;

    protected override void OnStart() => _start = _access.Get();

    protected override void Apply(float t)
    {
        if (t >= 1f || t <= 0f)
        {
            _access.Set(_start);
            return;
        }

        var leg = 0;
        while (t > _legEnds[leg]) leg++;
        var legStart = leg == 0 ? 0f : _legEnds[leg - 1];
        var from = leg == 0 ? Vector3.Zero : _offsets[leg - 1];
        var eased = Easing.Evaluate(ease, (t - legStart) / (_legEnds[leg] - legStart));
        _access.Set(_start + from + (_offsets[leg] - from) * eased);
    }

    protected override void OnRetire() => _access = default;

    /// <summary>
    /// A springy hit: out along <paramref name="punch"/>, back past the start by <paramref name="elasticity"/>
    /// of each swing, fading, and home. <paramref name="vibrato"/> is swings per second (at least two legs);
    /// later swings take longer, as a spring that settles.
    /// </summary>
    internal void SetupPunch(ValueAccess<Vector3> access, Vector3 punch, float length, int vibrato, float elasticity)
    {
        StartPath(access, length, vibrato);
        var spring = Math.Clamp(elasticity, 0f, 1f);
        for (var i = 0; i < _legs; i++)
        {
            var fade = 1f - (float)i / _legs;
            _offsets[i] = i == _legs - 1 ? Vector3.Zero : punch * fade * (i % 2 == 0 ? 1f : -spring);
            _legEnds[i] = i + 1;
        }

        NormaliseLegEnds();
    }

    /// <summary>
    /// A rattle: <paramref name="vibrato"/> random offsets per second up to <paramref name="strength"/> on each
    /// axis, each turning back from the last by 180° ± <paramref name="randomness"/> degrees in the x–y plane
    /// (z takes a random share of its strength), fading to nothing when asked, and home.
    /// </summary>
    internal void SetupShake(ValueAccess<Vector3> access, float length, Vector3 strength, int vibrato, float randomness,
        bool fadeOut, IRandomSource random)
    {
        StartPath(access, length, vibrato);
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < _legs; i++)
        {
            _legEnds[i] = 1f;
            if (i == _legs - 1)
            {
                _offsets[i] = Vector3.Zero;
                break;
            }

            var fade = fadeOut ? 1f - (float)i / (_legs - 1) : 1f;
            var radians = angle * MathF.PI / 180f;
            var direction = new Vector3(MathF.Cos(radians), MathF.Sin(radians), random.Range(-1f, 1f));
            _offsets[i] = direction * strength * fade;
            angle += 180f + random.Range(-randomness, randomness);
        }

        NormaliseLegEnds();
    }

    private void StartPath(ValueAccess<Vector3> access, float length, int vibrato)
    {
        Begin(length);
        _access = access;
        _legs = Math.Max(2, (int)(vibrato * length));
        if (_offsets.Length < _legs)
        {
            _offsets = new Vector3[_legs];
            _legEnds = new float[_legs];
        }
    }

    /// <summary>Turns the legs' weights, held in the leg ends, into each leg's end as a share of the whole.</summary>
    private void NormaliseLegEnds()
    {
        var total = 0f;
        for (var i = 0; i < _legs; i++) total += _legEnds[i];
        var sum = 0f;
        for (var i = 0; i < _legs; i++)
        {
            sum += _legEnds[i];
            _legEnds[i] = sum / total;
        }

        _legEnds[_legs - 1] = 1f;
    }
}
