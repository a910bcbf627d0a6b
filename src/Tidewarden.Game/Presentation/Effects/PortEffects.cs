using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Presentation.Effects;

/// <summary>The port's own effects: the portal's gift and its glow, and the light the fleet statues share.</summary>
public static class PortEffects
{
    /// <summary>A tap on the portal: violet and cyan sparks thrown out of the ring, round a soft flash.</summary>
    public static readonly EffectRecipe PortalGift = new(34,
    [
        new ParticleLayer("flash", WaterEffects.Flash(2, 2.6f, PortWonderModels.PortalCore.WithAlpha(0.55f), 0.45f)) { flash = true },
        new ParticleLayer("sparks", new ParticleRecipe(ParticleEmission.Burst(30), ParticleShape.Sphere, new FloatRange(2.5f, 4.5f),
            new FloatRange(0.5f, 0.8f), new FloatRange(0.12f, 0.22f), new ColorRange(PortWonderModels.PortalGlow, PortWonderModels.PortalCore))
        {
            radius = 0.6f, gravity = new System.Numerics.Vector3(0f, -2f, 0f), colorOverLifetime = Explosions.FadeOut(0.6f),
        }),
    ]);

    /// <summary>Motes drifting out of the portal's swirl while it stands open.</summary>
    public static readonly EffectRecipe PortalMotes = new(24,
    [
        new ParticleLayer("motes", new ParticleRecipe(ParticleEmission.Stream(24, 10f), ParticleShape.Sphere, new FloatRange(0.2f, 0.6f),
            new FloatRange(1.6f, 2.2f), new FloatRange(0.08f, 0.16f), new ColorRange(PortWonderModels.PortalGlow, Color.White))
        {
            radius = 0.9f, colorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.3f, Color.White), (1f, Color.White.WithAlpha(0f))),
        }),
    ]);

    /// <summary>Golden motes rising round the statues while any of them stands: the fleet's shared blessing.</summary>
    public static readonly EffectRecipe StatueGlow = new(40,
    [
        new ParticleLayer("motes", new ParticleRecipe(ParticleEmission.Stream(40, 14f), ParticleShape.Sphere, new FloatRange(0.5f, 1.1f),
            new FloatRange(1.8f, 2.6f), new FloatRange(0.1f, 0.18f), new ColorRange(PortWonderModels.Gilding, Color.White))
        {
            radius = 1.8f, gravity = new System.Numerics.Vector3(0f, 0.6f, 0f),
            colorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.25f, Color.White), (1f, Color.White.WithAlpha(0f))),
        }),
    ]);
}
