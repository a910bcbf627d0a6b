using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;

namespace Tidewarden.Game.Port.Map;

/// <summary>
/// Keeps the chart alive while it is shown: the wave crests rise, fall and fade in turn, and glints drift
/// up over the water, each fading in and out over its life before it starts again elsewhere.
/// </summary>
public sealed class MapChartMotion : Component
{
    public float bobHeight = 5f;
    public float bobSeconds = 3.4f;
    public float glintSpeed = 18f;
    public float glintSeconds = 4.5f;

    private readonly List<(Image image, Vector2 rest, float phase)> _waves = [];
    private readonly List<Glint> _glints = [];
    private readonly Random _random = new(17);
    private float _time;

    private sealed class Glint(Image image)
    {
        public readonly Image image = image;
        public Vector2 start;
        public float age;
        public float life;
        public float sway;
    }

    /// <summary>The area the glints drift over, in the viewport's units.</summary>
    public Vector2 area;

    public void AddWave(Image wave, float phase) => _waves.Add((wave, wave.rectTransform.anchoredPosition, phase));

    public void AddGlint(Image glint)
    {
        var g = new Glint(glint);
        Restart(g);
        // Spread the first lives so the glints do not all appear together.
        g.age = g.life * _random.NextSingle();
        _glints.Add(g);
    }

    private void Restart(Glint g)
    {
        g.start = new Vector2(_random.NextSingle() * area.X, (0.2f + 0.8f * _random.NextSingle()) * area.Y);
        g.age = 0f;
        g.life = glintSeconds * (0.7f + 0.6f * _random.NextSingle());
        g.sway = _random.NextSingle() * MathF.Tau;
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        _time += dt;
        foreach (var (image, rest, phase) in _waves)
        {
            var s = MathF.Sin(_time * MathF.Tau / bobSeconds + phase);
            image.rectTransform.anchoredPosition = rest + new Vector2(s * 2f, s * bobHeight);
            image.color = image.color.WithAlpha(0.45f + 0.3f * s);
        }

        foreach (var g in _glints)
        {
            g.age += dt;
            if (g.age >= g.life) Restart(g);
            var f = g.age / g.life;
            g.image.rectTransform.anchoredPosition = g.start + new Vector2(10f * MathF.Sin(g.sway + g.age), -glintSpeed * g.age);
            g.image.color = g.image.color.WithAlpha(0.8f * MathF.Sin(MathF.PI * f));
        }
    }
}
