using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;

namespace Tidewarden.Game.Presentation.Effects;

/// <summary>
/// The tells of enemy skills and hulls: a boss's teleport, summon and ring charge, the shield's shimmer, the
/// phantom's fade, the sparks of a laser lens. The hull effects take the enemy's length, as they spread over it.
/// </summary>
public static class SkillEffects
{
    private static readonly Color Cyan = Color.Hex("#5CE1E6");
    private static readonly Color ShieldSpark = Color.Hex("#9FF3F7");
    private static readonly Color Violet = Color.Hex("#B79BE6");
    private static readonly Color Mist = Color.Hex("#C9D6E4");
    private static readonly Color LaserPink = Color.Hex("#FF8FB4");

    /// <summary>A boss folding out of sight: a ring of cyan beads pulled into a flash.</summary>
    public static readonly EffectRecipe Teleport = new(30,
    [
        new ParticleLayer("ring", new ParticleRecipe(ParticleEmission.Burst(26), ParticleShape.Cone, new FloatRange(-6f, -4.5f),
            new FloatRange(0.45f, 0.55f), new FloatRange(0.25f, 0.45f), new ColorRange(Cyan, Color.White))
        {
            coneAngle = 89f, radius = 3f, sizeOverLifetime = FloatCurve.Linear(1.2f, 0.4f),
            colorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (1f, Color.White.WithAlpha(0f))),
        }, ParticleLayer.AlongMinusZ),
        new ParticleLayer("flash", WaterEffects.Flash(3, 2.6f, Cyan.WithAlpha(0.6f), 0.6f) with
        {
            sizeOverLifetime = new FloatCurve((0f, 0.2f), (0.7f, 1f), (1f, 0.1f)),
        }) { flash = true },
    ]);

    /// <summary>A boss calling its escorts: a violet ring widening slowly round a glow.</summary>
    public static readonly EffectRecipe Summon = new(26,
    [
        new ParticleLayer("glow", WaterEffects.Flash(1, 4f, Violet.WithAlpha(0.35f), 0.9f)),
        new ParticleLayer("ring", new ParticleRecipe(ParticleEmission.Burst(24), ParticleShape.Cone, new FloatRange(2.6f, 3f),
            new FloatRange(0.8f, 0.9f), 0.35f, Violet)
        {
            coneAngle = 89f, radius = 0.3f, colorOverLifetime = Explosions.FadeOut(0.6f),
        }, ParticleLayer.AlongMinusZ),
    ]);

    /// <summary>A boss winding up its ring of torpedoes: an amber ring tightening on a brightening glow.</summary>
    public static readonly EffectRecipe RingCharge = new(24,
    [
        new ParticleLayer("glow", WaterEffects.Flash(2, 3f, Color.Hex("#FFB13B").WithAlpha(0.4f), 0.7f) with
        {
            sizeOverLifetime = FloatCurve.Linear(0.3f, 1f),
        }),
        new ParticleLayer("ring", new ParticleRecipe(ParticleEmission.Burst(22), ParticleShape.Cone, new FloatRange(-3.6f, -3f),
            new FloatRange(0.65f, 0.75f), 0.3f, Color.Hex("#FFD23F"))
        {
            coneAngle = 89f, radius = 3.2f,
            colorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (1f, Color.White.WithAlpha(0.2f))),
        }, ParticleLayer.AlongMinusZ),
    ]);

    /// <summary>Sparks spitting from a laser lens while the beam burns.</summary>
    public static readonly EffectRecipe LaserSparks = new(14,
    [
        new ParticleLayer("sparks", new ParticleRecipe(ParticleEmission.Stream(14, 36f), ParticleShape.Cone, new FloatRange(2f, 4f),
            new FloatRange(0.2f, 0.35f), new FloatRange(0.1f, 0.2f), new ColorRange(LaserPink, Color.White))
        {
            coneAngle = 40f, radius = 0.15f, gravity = new Vector3(0f, -4f, 0f), colorOverLifetime = Explosions.FadeOut(0.5f),
        }),
    ]);

    /// <summary>
    /// A shield drinking a hit: cyan sparkles flaring all over the hull and drifting off, for an enemy of a length.
    /// Set on a particle system on the enemy's model, which lies along its length.
    /// </summary>
    public static ParticleRecipe ShieldHit(float length) =>
        new(ParticleEmission.Burst(ShieldHitCount), ParticleShape.Box, new FloatRange(0.4f, 1.2f), new FloatRange(0.3f, 0.5f),
            new FloatRange(0.18f, 0.34f), new ColorRange(ShieldSpark, Color.White))
        {
            box = HullBox(length), colorOverLifetime = Explosions.FadeOut(0.4f),
        };

    public const int ShieldHitCount = 24;

    /// <summary>The shimmer while a shield absorbs: faint sparkles coming and going over the hull until stopped.</summary>
    public static ParticleRecipe ShieldStatic(float length) =>
        new(ParticleEmission.Stream(16, 16f), ParticleShape.Box, new FloatRange(0.1f, 0.3f), new FloatRange(0.6f, 0.9f),
            new FloatRange(0.1f, 0.22f), ShieldSpark.WithAlpha(0.7f))
        {
            box = HullBox(length),
            colorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.3f, Color.White), (1f, Color.White.WithAlpha(0f))),
        };

    /// <summary>A phantom slipping into or out of sight: a pale mist swelling over its hull and thinning away.</summary>
    public static ParticleRecipe PhantomFade(float length) =>
        new(ParticleEmission.Burst(PhantomFadeCount), ParticleShape.Box, new FloatRange(0.2f, 0.7f), new FloatRange(0.6f, 0.9f),
            new FloatRange(0.09f * length, 0.16f * length), Mist.WithAlpha(0.35f))
        {
            box = HullBox(length), sizeOverLifetime = FloatCurve.Linear(0.6f, 1.4f), colorOverLifetime = Explosions.FadeOut(0.3f),
        };

    public const int PhantomFadeCount = 14;

    /// <summary>What a pooled phantom fade assumes: a line submarine's length.</summary>
    public const float DefaultHullLength = 6f;

    private static Vector3 HullBox(float length) => new(0.2f * length, 0.3f * length, length);
}
