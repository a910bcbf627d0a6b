using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Presentation.Effects;

/// <summary>
/// How one explosion looks: its size (1 is a mid blast about six units across, as wide as a line submarine),
/// its colours, and how many ring beads, sparks and bubbles it throws.
/// </summary>
public readonly record struct ExplosionStyle(float scale, Color ring, Color sparkA, Color sparkB, Color coreTint, int beads, int sparks, int bubbles);

/// <summary>
/// Blasts in layers, drawn in this order: bubbles that rise after it, a faint halo, sparks scattered outwards, the
/// solid ring round the core, beads racing out from the ring's edge across the view, and the white core on top.
/// </summary>
public static class Explosions
{
    private static readonly Color Yellow = Color.Hex("#FFD23F");
    private static readonly Color Orange = Color.Hex("#FF8A2B");
    private static readonly Color Amber = Color.Hex("#FFB13B");
    private static readonly Color PaleYellow = Color.Hex("#FFF3B8");
    private static readonly Color Cyan = Color.Hex("#5CE1E6");
    private static readonly Color Blue = Color.Hex("#3FA7D6");
    private static readonly Color PaleCyan = Color.Hex("#D8FBFF");

    public static ExplosionStyle Fiery(float scale, int beads, int sparks, int bubbles) =>
        new(scale, Yellow, Orange, Amber, PaleYellow, beads, sparks, bubbles);

    public static ExplosionStyle Icy(float scale, int beads, int sparks, int bubbles) =>
        new(scale, Cyan, Blue, Color.Hex("#9FF3F7"), PaleCyan, beads, sparks, bubbles);

    /// <summary>
    /// How far a blast is drawn in front of where it goes off: it is placed at the centre of what blew up, and the
    /// hull's near side, up to a boss's girth away, would hide it otherwise.
    /// </summary>
    public static readonly Vector3 InFront = new(0f, 0f, -2f);

    /// <summary>The layers of a blast in a style; its budget is every particle it throws, all at once.</summary>
    public static EffectRecipe Recipe(ExplosionStyle style)
    {
        var s = style.scale;
        List<ParticleLayer> layers = [];
        if (style.bubbles > 0) layers.Add(new ParticleLayer("bubbles", Bubbles(s, style.bubbles)));
        layers.Add(new ParticleLayer("halo", Disc(6.4f * s, 0.4f, style.ring.WithAlpha(0.22f), 0.35f)));
        if (style.sparks > 0) layers.Add(new ParticleLayer("sparks", Sparks(s, style.sparks, style.sparkA, style.sparkB)));
        // The ring burns down towards orange rather than thinning into the water's blue.
        layers.Add(new ParticleLayer("ring", Disc(CoreSize * RingToCore * s, 0.32f, style.ring.WithAlpha(0.92f), 0.55f) with
        {
            colorOverLifetime = new ColorGradient((0f, Color.White), (0.55f, Ember), (1f, Ember.WithAlpha(0f))),
        }));
        if (style.beads > 0) layers.Add(new ParticleLayer("beads", Beads(s, style.beads, style.ring), ParticleLayer.AlongMinusZ));
        layers.Add(new ParticleLayer("core", Core(s, style.coreTint)) { flash = true });
        return new EffectRecipe(3 + style.beads + style.sparks + style.bubbles, [.. layers.Select(l => l with { offset = InFront })]);
    }

    /// <summary>A fade that holds the colour and then lets it go: full until <paramref name="holdUntil"/>, gone at the end.</summary>
    public static ColorGradient FadeOut(float holdUntil) =>
        new((0f, Color.White), (holdUntil, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>The core's widest, at scale 1; the ring is this much wider again.</summary>
    private const float CoreSize = 2.6f;

    private const float RingToCore = 1.7f;

    /// <summary>What a ring's colour burns down to as it fades, as a multiplier.</summary>
    private static readonly Color Ember = new(255, 200, 150);

    /// <summary>One disc that swells quickly, holds, and fades: the ring and the halo.</summary>
    private static ParticleRecipe Disc(float size, float lifetime, Color color, float holdUntil) =>
        new(ParticleEmission.Burst(1), ParticleShape.Point, 0f, lifetime, size, color)
        {
            sizeOverLifetime = new FloatCurve((0f, 0.4f), (0.2f, 1f), (1f, 1.12f)), colorOverLifetime = FadeOut(holdUntil),
        };

    private static ParticleRecipe Core(float s, Color tint) =>
        new(ParticleEmission.Burst(1), ParticleShape.Point, 0f, 0.36f, CoreSize * s, Color.White)
        {
            sizeOverLifetime = new FloatCurve((0f, 0.45f), (0.15f, 1.1f), (1f, 0.55f)),
            colorOverLifetime = new ColorGradient((0f, Color.White), (0.45f, tint), (1f, tint.WithAlpha(0f))),
        };

    /// <summary>Beads on a circle across the view, leaving the ring's edge together so they read as its spray.</summary>
    private static ParticleRecipe Beads(float s, int count, Color color) =>
        new(ParticleEmission.Burst(count), ParticleShape.Cone, new FloatRange(3.6f * s, 4.6f * s), new FloatRange(0.3f, 0.36f),
            0.55f * s + 0.1f, color)
        {
            coneAngle = 89f, radius = CoreSize * RingToCore * 0.35f * s, sizeOverLifetime = FloatCurve.Linear(1f, 0.35f),
            colorOverLifetime = FadeOut(0.5f),
        };

    private static ParticleRecipe Sparks(float s, int count, Color a, Color b) =>
        new(ParticleEmission.Burst(count), ParticleShape.Sphere, new FloatRange(2.5f * s, 7.5f * s), new FloatRange(0.45f, 0.85f),
            new FloatRange(0.3f * s + 0.1f, 0.5f * s + 0.1f), new ColorRange(a, b))
        {
            radius = 0.5f * s, gravity = new Vector3(0f, -3f, 0f), sizeOverLifetime = FloatCurve.Linear(1f, 0.45f),
            colorOverLifetime = FadeOut(0.6f),
        };

    private static ParticleRecipe Bubbles(float s, int count) =>
        new(ParticleEmission.Burst(count), ParticleShape.Sphere, new FloatRange(0.4f, 1.4f), new FloatRange(1f, 1.8f),
            new FloatRange(0.1f, 0.28f), ScenePalette.Foam.WithAlpha(0.7f))
        {
            radius = 0.8f * s, gravity = new Vector3(0f, 1.6f, 0f),
            colorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.15f, Color.White), (0.75f, Color.White),
                (1f, Color.White.WithAlpha(0f))),
        };
}
