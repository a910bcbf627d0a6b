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
        new ParticleLayer("ring", e =>
        {
            Explosions.OneShot(e, 26);
            e.shape = ParticleShape.Cone;
            e.coneAngle = 89f;
            e.shapeRadius = 3f;
            e.startSpeed = new FloatRange(-6f, -4.5f);
            e.startLifetime = new FloatRange(0.45f, 0.55f);
            e.startSize = new FloatRange(0.25f, 0.45f);
            e.startColor = new ColorRange(Cyan, Color.White);
            e.sizeOverLifetime = FloatCurve.Linear(1.2f, 0.4f);
            e.colorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (1f, Color.White.WithAlpha(0f)));
        }, ParticleLayer.AlongMinusZ),
        new ParticleLayer("flash", e =>
        {
            WaterEffects.Flash(e, 3, 2.6f, Cyan.WithAlpha(0.6f), 0.6f);
            e.sizeOverLifetime = new FloatCurve((0f, 0.2f), (0.7f, 1f), (1f, 0.1f));
        }),
    ]);

    /// <summary>A boss calling its escorts: a violet ring widening slowly round a glow.</summary>
    public static readonly EffectRecipe Summon = new(26,
    [
        new ParticleLayer("glow", e => WaterEffects.Flash(e, 1, 4f, Violet.WithAlpha(0.35f), 0.9f)),
        new ParticleLayer("ring", e =>
        {
            Explosions.OneShot(e, 24);
            e.shape = ParticleShape.Cone;
            e.coneAngle = 89f;
            e.shapeRadius = 0.3f;
            e.startSpeed = new FloatRange(2.6f, 3f);
            e.startLifetime = new FloatRange(0.8f, 0.9f);
            e.startSize = 0.35f;
            e.startColor = Violet;
            e.colorOverLifetime = Explosions.FadeOut(0.6f);
        }, ParticleLayer.AlongMinusZ),
    ]);

    /// <summary>A boss winding up its ring of torpedoes: an amber ring tightening on a brightening glow.</summary>
    public static readonly EffectRecipe RingCharge = new(24,
    [
        new ParticleLayer("glow", e =>
        {
            WaterEffects.Flash(e, 2, 3f, Color.Hex("#FFB13B").WithAlpha(0.4f), 0.7f);
            e.sizeOverLifetime = FloatCurve.Linear(0.3f, 1f);
        }),
        new ParticleLayer("ring", e =>
        {
            Explosions.OneShot(e, 22);
            e.shape = ParticleShape.Cone;
            e.coneAngle = 89f;
            e.shapeRadius = 3.2f;
            e.startSpeed = new FloatRange(-3.6f, -3f);
            e.startLifetime = new FloatRange(0.65f, 0.75f);
            e.startSize = 0.3f;
            e.startColor = Color.Hex("#FFD23F");
            e.colorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (1f, Color.White.WithAlpha(0.2f)));
        }, ParticleLayer.AlongMinusZ),
    ]);

    /// <summary>Sparks spitting from a laser lens while the beam burns.</summary>
    public static readonly EffectRecipe LaserSparks = new(14, [new ParticleLayer("sparks", e =>
    {
        e.maxParticles = 14;
        e.looping = true;
        e.duration = 1f;
        e.emissionRate = 36f;
        e.shape = ParticleShape.Cone;
        e.coneAngle = 40f;
        e.shapeRadius = 0.15f;
        e.startSpeed = new FloatRange(2f, 4f);
        e.startLifetime = new FloatRange(0.2f, 0.35f);
        e.startSize = new FloatRange(0.1f, 0.2f);
        e.startColor = new ColorRange(LaserPink, Color.White);
        e.gravity = new Vector3(0f, -4f, 0f);
        e.colorOverLifetime = Explosions.FadeOut(0.5f);
    })]);

    /// <summary>
    /// A shield drinking a hit: cyan sparkles flaring all over the hull and drifting off. Set on a particle system
    /// on the enemy's model, which lies along its length; whether it plays on its own is the caller's to say.
    /// </summary>
    public static void ShieldHit(ParticleEffect e, float length)
    {
        Explosions.OneShot(e, ShieldHitCount);
        HullBox(e, length);
        e.startSpeed = new FloatRange(0.4f, 1.2f);
        e.startLifetime = new FloatRange(0.3f, 0.5f);
        e.startSize = new FloatRange(0.18f, 0.34f);
        e.startColor = new ColorRange(ShieldSpark, Color.White);
        e.colorOverLifetime = Explosions.FadeOut(0.4f);
    }

    public const int ShieldHitCount = 24;

    /// <summary>The shimmer while a shield absorbs: faint sparkles coming and going over the hull until stopped.</summary>
    public static void ShieldStatic(ParticleEffect e, float length)
    {
        e.maxParticles = 16;
        e.looping = true;
        e.duration = 1f;
        e.emissionRate = 16f;
        HullBox(e, length);
        e.startSpeed = new FloatRange(0.1f, 0.3f);
        e.startLifetime = new FloatRange(0.6f, 0.9f);
        e.startSize = new FloatRange(0.1f, 0.22f);
        e.startColor = ShieldSpark.WithAlpha(0.7f);
        e.colorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.3f, Color.White), (1f, Color.White.WithAlpha(0f)));
    }

    /// <summary>A phantom slipping into or out of sight: a pale mist swelling over its hull and thinning away.</summary>
    public static void PhantomFade(ParticleEffect e, float length)
    {
        Explosions.OneShot(e, PhantomFadeCount);
        HullBox(e, length);
        e.startSpeed = new FloatRange(0.2f, 0.7f);
        e.startLifetime = new FloatRange(0.6f, 0.9f);
        e.startSize = new FloatRange(0.09f * length, 0.16f * length);
        e.startColor = Mist.WithAlpha(0.35f);
        e.sizeOverLifetime = FloatCurve.Linear(0.6f, 1.4f);
        e.colorOverLifetime = Explosions.FadeOut(0.3f);
    }

    public const int PhantomFadeCount = 14;

    /// <summary>What a pooled phantom fade assumes: a line submarine's length.</summary>
    public const float DefaultHullLength = 6f;

    private static void HullBox(ParticleEffect e, float length)
    {
        e.shape = ParticleShape.Box;
        e.boxSize = new Vector3(0.2f * length, 0.3f * length, length);
    }
}
