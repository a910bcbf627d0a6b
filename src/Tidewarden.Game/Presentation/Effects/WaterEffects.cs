using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Presentation.Effects;

/// <summary>What the water does around the fight: bubble trails, a torpedo's burn, splashes, launch and muzzle puffs, a wreck's last breath.</summary>
public static class WaterEffects
{
    private static readonly Color Foam = ScenePalette.Foam;

    /// <summary>
    /// The bubbles a torpedo leaves behind: left in the water where they were blown, wobbling a little as they
    /// rise and pop. Keeps going until stopped; a torpedo covers some sixteen units a second, so the bubbles are
    /// short-lived to keep the trail about a boat's length.
    /// </summary>
    public static readonly EffectRecipe BubbleTrail = new(36,
    [
        new ParticleLayer("bubbles", new ParticleRecipe(ParticleEmission.Stream(36, 60f), ParticleShape.Sphere,
            new FloatRange(0.2f, 0.7f), new FloatRange(0.35f, 0.55f), new FloatRange(0.09f, 0.2f),
            new ColorRange(Foam.WithAlpha(0.55f), Foam.WithAlpha(0.85f)))
        {
            radius = 0.08f, space = SimulationSpace.World, gravity = new Vector3(0f, 1.5f, 0f),
            sizeOverLifetime = FloatCurve.Linear(0.6f, 1.2f), colorOverLifetime = Explosions.FadeOut(0.6f),
        }),
    ]);

    /// <summary>The burn at a standard torpedo's tail: a short yellow-to-orange flicker blown backwards, riding along.</summary>
    public static readonly EffectRecipe TorpedoFire = new(10,
    [
        new ParticleLayer("flame", new ParticleRecipe(ParticleEmission.Stream(10, 40f), ParticleShape.Cone, new FloatRange(1.5f, 2.5f),
            new FloatRange(0.1f, 0.18f), new FloatRange(0.18f, 0.26f), new ColorRange(Color.Hex("#FFF3B8"), Color.Hex("#FFD23F")))
        {
            coneAngle = 12f, radius = 0.04f, sizeOverLifetime = FloatCurve.Linear(1f, 0.3f),
            colorOverLifetime = new ColorGradient((0f, Color.White), (0.5f, Color.Hex("#FF8A2B")), (1f, Color.Hex("#FF8A2B").WithAlpha(0f))),
        }, ParticleLayer.AlongMinusZ),
    ]);

    /// <summary>Where something crosses the surface: droplets thrown up and falling back, a ring of foam and a few bubbles.</summary>
    public static readonly EffectRecipe Splash = new(30,
    [
        new ParticleLayer("bubbles", new ParticleRecipe(ParticleEmission.Burst(6), ParticleShape.Sphere, new FloatRange(0.3f, 1f),
            new FloatRange(0.6f, 1f), new FloatRange(0.1f, 0.22f), Foam.WithAlpha(0.7f))
        {
            radius = 0.3f, gravity = new Vector3(0f, 1.2f, 0f), colorOverLifetime = Explosions.FadeOut(0.6f),
        }),
        new ParticleLayer("foam", new ParticleRecipe(ParticleEmission.Burst(10), ParticleShape.Cone, new FloatRange(1.6f, 2.4f),
            new FloatRange(0.35f, 0.5f), new FloatRange(0.3f, 0.45f), Foam)
        {
            coneAngle = 86f, radius = 0.1f, sizeOverLifetime = FloatCurve.Linear(1f, 0.5f), colorOverLifetime = Explosions.FadeOut(0.4f),
        }),
        new ParticleLayer("droplets", new ParticleRecipe(ParticleEmission.Burst(14), ParticleShape.Cone, new FloatRange(4f, 7f),
            new FloatRange(0.5f, 0.8f), new FloatRange(0.12f, 0.26f), new ColorRange(Foam, Color.White))
        {
            coneAngle = 22f, radius = 0.2f, gravity = new Vector3(0f, -14f, 0f), colorOverLifetime = Explosions.FadeOut(0.7f),
        }),
    ]);

    /// <summary>The puff under the boat as a torpedo leaves: a flash of foam and a burst of bubbles.</summary>
    public static readonly EffectRecipe LaunchPuff = new(18,
    [
        new ParticleLayer("bubbles", new ParticleRecipe(ParticleEmission.Burst(15), ParticleShape.Sphere, new FloatRange(1f, 2.6f),
            new FloatRange(0.5f, 0.9f), new FloatRange(0.1f, 0.26f), Foam.WithAlpha(0.8f))
        {
            radius = 0.3f, gravity = new Vector3(0f, 1.5f, 0f), colorOverLifetime = Explosions.FadeOut(0.6f),
        }),
        new ParticleLayer("flash", Flash(3, 1.1f, Foam.WithAlpha(0.8f), 0.25f)) { flash = true },
    ]);

    /// <summary>An enemy's shot leaving its muzzle: a pale yellow flash and a spurt of bubbles upwards.</summary>
    public static readonly EffectRecipe MuzzlePuff = new(11,
    [
        new ParticleLayer("bubbles", new ParticleRecipe(ParticleEmission.Burst(10), ParticleShape.Cone, new FloatRange(1.5f, 3f),
            new FloatRange(0.3f, 0.55f), new FloatRange(0.08f, 0.18f), Foam.WithAlpha(0.8f))
        {
            coneAngle = 30f, radius = 0.1f, colorOverLifetime = Explosions.FadeOut(0.5f),
        }),
        new ParticleLayer("flash", Flash(1, 0.9f, Color.Hex("#FFF3B8"), 0.14f)) { flash = true },
    ]);

    /// <summary>A wreck starting to sink: a dark plume spreading slowly and bubbles streaming up for a moment.</summary>
    public static readonly EffectRecipe Sink = new(42,
    [
        new ParticleLayer("smoke", new ParticleRecipe(ParticleEmission.Burst(6), ParticleShape.Sphere, new FloatRange(0.2f, 0.6f),
            new FloatRange(1.2f, 1.8f), new FloatRange(0.8f, 1.3f), Color.Hex("#1B2633").WithAlpha(0.45f))
        {
            radius = 0.6f, sizeOverLifetime = FloatCurve.Linear(0.6f, 1.5f), colorOverLifetime = Explosions.FadeOut(0.4f),
        }),
        new ParticleLayer("bubbles", new ParticleRecipe(ParticleEmission.Stream(36, 20f, looping: false, duration: 1.6f),
            ParticleShape.Sphere, new FloatRange(0.3f, 0.9f), new FloatRange(0.9f, 1.6f), new FloatRange(0.1f, 0.3f), Foam.WithAlpha(0.7f))
        {
            radius = 0.8f, gravity = new Vector3(0f, 1.8f, 0f), space = SimulationSpace.World,
            colorOverLifetime = Explosions.FadeOut(0.7f),
        }),
    ]);

    /// <summary>A few big discs that swell and fade at once: the flash of a shot or a launch.</summary>
    public static ParticleRecipe Flash(int count, float size, Color color, float lifetime) =>
        new(ParticleEmission.Burst(count), ParticleShape.Sphere, 0f, new FloatRange(lifetime * 0.8f, lifetime),
            new FloatRange(size * 0.7f, size), color)
        {
            radius = size * 0.2f, sizeOverLifetime = FloatCurve.Linear(0.6f, 1.2f), colorOverLifetime = Explosions.FadeOut(0.3f),
        };
}
