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
    public static readonly EffectRecipe BubbleTrail = new(36, [new ParticleLayer("bubbles", e =>
    {
        e.maxParticles = 36;
        e.looping = true;
        e.duration = 1f;
        e.emissionRate = 60f;
        e.simulationSpace = SimulationSpace.World;
        e.shape = ParticleShape.Sphere;
        e.shapeRadius = 0.08f;
        e.startSpeed = new FloatRange(0.2f, 0.7f);
        e.startLifetime = new FloatRange(0.35f, 0.55f);
        e.startSize = new FloatRange(0.09f, 0.2f);
        e.startColor = new ColorRange(Foam.WithAlpha(0.55f), Foam.WithAlpha(0.85f));
        e.gravity = new Vector3(0f, 1.5f, 0f);
        e.sizeOverLifetime = FloatCurve.Linear(0.6f, 1.2f);
        e.colorOverLifetime = Explosions.FadeOut(0.6f);
    })]);

    /// <summary>The burn at a standard torpedo's tail: a short yellow-to-orange flicker blown backwards, riding along.</summary>
    public static readonly EffectRecipe TorpedoFire = new(10, [new ParticleLayer("flame", e =>
    {
        e.maxParticles = 10;
        e.looping = true;
        e.duration = 1f;
        e.emissionRate = 40f;
        e.shape = ParticleShape.Cone;
        e.coneAngle = 12f;
        e.shapeRadius = 0.04f;
        e.startSpeed = new FloatRange(1.5f, 2.5f);
        e.startLifetime = new FloatRange(0.1f, 0.18f);
        e.startSize = new FloatRange(0.18f, 0.26f);
        e.startColor = new ColorRange(Color.Hex("#FFF3B8"), Color.Hex("#FFD23F"));
        e.sizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
        e.colorOverLifetime = new ColorGradient((0f, Color.White), (0.5f, Color.Hex("#FF8A2B")), (1f, Color.Hex("#FF8A2B").WithAlpha(0f)));
    }, ParticleLayer.AlongMinusZ)]);

    /// <summary>Where something crosses the surface: droplets thrown up and falling back, a ring of foam and a few bubbles.</summary>
    public static readonly EffectRecipe Splash = new(30,
    [
        new ParticleLayer("bubbles", e =>
        {
            Explosions.OneShot(e, 6);
            e.shape = ParticleShape.Sphere;
            e.shapeRadius = 0.3f;
            e.startSpeed = new FloatRange(0.3f, 1f);
            e.startLifetime = new FloatRange(0.6f, 1f);
            e.startSize = new FloatRange(0.1f, 0.22f);
            e.startColor = Foam.WithAlpha(0.7f);
            e.gravity = new Vector3(0f, 1.2f, 0f);
            e.colorOverLifetime = Explosions.FadeOut(0.6f);
        }),
        new ParticleLayer("foam", e =>
        {
            Explosions.OneShot(e, 10);
            e.shape = ParticleShape.Cone;
            e.coneAngle = 86f;
            e.shapeRadius = 0.1f;
            e.startSpeed = new FloatRange(1.6f, 2.4f);
            e.startLifetime = new FloatRange(0.35f, 0.5f);
            e.startSize = new FloatRange(0.3f, 0.45f);
            e.startColor = Foam;
            e.sizeOverLifetime = FloatCurve.Linear(1f, 0.5f);
            e.colorOverLifetime = Explosions.FadeOut(0.4f);
        }),
        new ParticleLayer("droplets", e =>
        {
            Explosions.OneShot(e, 14);
            e.shape = ParticleShape.Cone;
            e.coneAngle = 22f;
            e.shapeRadius = 0.2f;
            e.startSpeed = new FloatRange(4f, 7f);
            e.startLifetime = new FloatRange(0.5f, 0.8f);
            e.startSize = new FloatRange(0.12f, 0.26f);
            e.startColor = new ColorRange(Foam, Color.White);
            e.gravity = new Vector3(0f, -14f, 0f);
            e.colorOverLifetime = Explosions.FadeOut(0.7f);
        }),
    ]);

    /// <summary>The puff under the boat as a torpedo leaves: a flash of foam and a burst of bubbles.</summary>
    public static readonly EffectRecipe LaunchPuff = new(18,
    [
        new ParticleLayer("bubbles", e =>
        {
            Explosions.OneShot(e, 15);
            e.shape = ParticleShape.Sphere;
            e.shapeRadius = 0.3f;
            e.startSpeed = new FloatRange(1f, 2.6f);
            e.startLifetime = new FloatRange(0.5f, 0.9f);
            e.startSize = new FloatRange(0.1f, 0.26f);
            e.startColor = Foam.WithAlpha(0.8f);
            e.gravity = new Vector3(0f, 1.5f, 0f);
            e.colorOverLifetime = Explosions.FadeOut(0.6f);
        }),
        new ParticleLayer("flash", e => Flash(e, 3, 1.1f, Foam.WithAlpha(0.8f), 0.25f)),
    ]);

    /// <summary>An enemy's shot leaving its muzzle: a pale yellow flash and a spurt of bubbles upwards.</summary>
    public static readonly EffectRecipe MuzzlePuff = new(11,
    [
        new ParticleLayer("bubbles", e =>
        {
            Explosions.OneShot(e, 10);
            e.shape = ParticleShape.Cone;
            e.coneAngle = 30f;
            e.shapeRadius = 0.1f;
            e.startSpeed = new FloatRange(1.5f, 3f);
            e.startLifetime = new FloatRange(0.3f, 0.55f);
            e.startSize = new FloatRange(0.08f, 0.18f);
            e.startColor = Foam.WithAlpha(0.8f);
            e.colorOverLifetime = Explosions.FadeOut(0.5f);
        }),
        new ParticleLayer("flash", e => Flash(e, 1, 0.9f, Color.Hex("#FFF3B8"), 0.14f)),
    ]);

    /// <summary>A wreck starting to sink: a dark plume spreading slowly and bubbles streaming up for a moment.</summary>
    public static readonly EffectRecipe Sink = new(42,
    [
        new ParticleLayer("smoke", e =>
        {
            Explosions.OneShot(e, 6);
            e.shape = ParticleShape.Sphere;
            e.shapeRadius = 0.6f;
            e.startSpeed = new FloatRange(0.2f, 0.6f);
            e.startLifetime = new FloatRange(1.2f, 1.8f);
            e.startSize = new FloatRange(0.8f, 1.3f);
            e.startColor = Color.Hex("#1B2633").WithAlpha(0.45f);
            e.sizeOverLifetime = FloatCurve.Linear(0.6f, 1.5f);
            e.colorOverLifetime = Explosions.FadeOut(0.4f);
        }),
        new ParticleLayer("bubbles", e =>
        {
            e.maxParticles = 36;
            e.looping = false;
            e.duration = 1.6f;
            e.emissionRate = 20f;
            e.shape = ParticleShape.Sphere;
            e.shapeRadius = 0.8f;
            e.startSpeed = new FloatRange(0.3f, 0.9f);
            e.startLifetime = new FloatRange(0.9f, 1.6f);
            e.startSize = new FloatRange(0.1f, 0.3f);
            e.startColor = Foam.WithAlpha(0.7f);
            e.gravity = new Vector3(0f, 1.8f, 0f);
            e.simulationSpace = SimulationSpace.World;
            e.colorOverLifetime = Explosions.FadeOut(0.7f);
        }),
    ]);

    /// <summary>A few big discs that swell and fade at once: the flash of a shot or a launch.</summary>
    public static void Flash(ParticleEffect e, int count, float size, Color color, float lifetime)
    {
        Explosions.OneShot(e, count);
        e.shape = ParticleShape.Sphere;
        e.shapeRadius = size * 0.2f;
        e.startSpeed = 0f;
        e.startLifetime = new FloatRange(lifetime * 0.8f, lifetime);
        e.startSize = new FloatRange(size * 0.7f, size);
        e.startColor = color;
        e.sizeOverLifetime = FloatCurve.Linear(0.6f, 1.2f);
        e.colorOverLifetime = Explosions.FadeOut(0.3f);
    }
}
