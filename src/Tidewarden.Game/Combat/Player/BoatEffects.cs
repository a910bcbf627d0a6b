using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Presentation.Models;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Combat.Player;

/// <summary>The boat's own effects, all stopped at every reset of its hull.</summary>
public sealed record BoatEffects(
    ParticleEffect aura,
    ParticleEffect block,
    ParticleEffect healSlow,
    ParticleEffect healOnce,
    ParticleEffect holyLight,
    ParticleEffect buff)
{
    public List<ParticleEffect> all => [aura, block, healSlow, healOnce, holyLight, buff];

    private static readonly Color HealGreen = Color.Hex("#7CF29A");
    private static readonly Color HolyGold = Color.Hex("#FFE9A8");

    /// <summary>
    /// The shimmer round an invincible boat, the burst of a blocked hit, the green motes of a slow heal and the
    /// green flash of a one-shot heal, the light that falls on a blessed boat and the golden sparks of a buff.
    /// </summary>
    public static BoatEffects Create(Transform boat)
    {
        var aura = Add(boat, "InvincibleAura", new Vector3(0f, 0.8f, -1.5f), new ParticleEffect
        {
            playOnAwake = false, looping = true, emissionRate = 30f, maxParticles = 80,
            startLifetime = new FloatRange(0.6f, 1f), startSpeed = new FloatRange(0.4f, 0.9f), startSize = new FloatRange(0.15f, 0.3f),
            startColor = new ColorRange(ScenePalette.BoatAccent.WithAlpha(0.8f), ScenePalette.Foam.WithAlpha(0.9f)),
            colorOverLifetime = FadeOut, shape = ParticleShape.Box, boxSize = new Vector3(BoatModel.Length, 1.4f, 0.2f),
            gravity = new Vector3(0f, 0.6f, 0f),
        });
        var block = Add(boat, "BlockBurst", new Vector3(0f, 0.6f, -1.5f), new ParticleEffect
        {
            playOnAwake = false, looping = false, duration = 0.4f, emissionRate = 0f, maxParticles = 40,
            startLifetime = new FloatRange(0.25f, 0.45f), startSpeed = new FloatRange(3f, 6f), startSize = new FloatRange(0.12f, 0.25f),
            startColor = new ColorRange(UiPalette.Diamond, ScenePalette.Foam), colorOverLifetime = FadeOut,
            shape = ParticleShape.Sphere, shapeRadius = 0.6f,
        }.AddBurst(0f, 24));
        // The slow heal runs a while on its own and ends by itself.
        var healSlow = Add(boat, "HealSlow", new Vector3(0f, 0.2f, -1.5f), new ParticleEffect
        {
            playOnAwake = false, looping = false, duration = 2.5f, emissionRate = 32f, maxParticles = 90,
            startLifetime = new FloatRange(1f, 1.5f), startSpeed = new FloatRange(1f, 2f), startSize = new FloatRange(0.28f, 0.46f),
            startColor = new ColorRange(UiPalette.Success, HealGreen), colorOverLifetime = FadeOut,
            shape = ParticleShape.Box, boxSize = new Vector3(BoatModel.Length * 0.9f, 0.6f, 0.2f),
        });
        var healOnce = Add(boat, "HealOnce", new Vector3(0f, 0.8f, -1.5f), new ParticleEffect
        {
            playOnAwake = false, looping = false, duration = 0.5f, emissionRate = 0f, maxParticles = 60,
            startLifetime = new FloatRange(0.6f, 0.9f), startSpeed = new FloatRange(3f, 5f), startSize = new FloatRange(0.36f, 0.6f),
            startColor = new ColorRange(UiPalette.Success, HealGreen), colorOverLifetime = FadeOut,
            shape = ParticleShape.Sphere, shapeRadius = 0.8f, gravity = new Vector3(0f, 1.5f, 0f),
        }.AddBurst(0f, 50));
        // Falls from above the mast onto the deck: its emitter points down.
        var holyLight = Add(boat, "HolyLight", new Vector3(0f, 6f, -1.5f), new ParticleEffect
        {
            playOnAwake = false, looping = false, duration = 1.2f, emissionRate = 70f, maxParticles = 120,
            startLifetime = new FloatRange(0.8f, 1f), startSpeed = new FloatRange(5.5f, 7f), startSize = new FloatRange(0.34f, 0.58f),
            startColor = new ColorRange(UiPalette.Gold, HolyGold), colorOverLifetime = FadeOut,
            shape = ParticleShape.Box, boxSize = new Vector3(BoatModel.Length * 0.6f, 0.2f, 0.2f),
        });
        holyLight.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var buff = Add(boat, "BuffSparks", new Vector3(0f, 0.5f, -1.5f), new ParticleEffect
        {
            playOnAwake = false, looping = false, duration = 0.6f, emissionRate = 0f, maxParticles = 50,
            startLifetime = new FloatRange(0.7f, 1.1f), startSpeed = new FloatRange(2.5f, 4.5f), startSize = new FloatRange(0.3f, 0.5f),
            startColor = new ColorRange(ScenePalette.BoatAccent, UiPalette.Gold), colorOverLifetime = FadeOut,
            shape = ParticleShape.Cone, shapeRadius = BoatModel.Length * 0.4f, coneAngle = 35f,
        }.AddBurst(0f, 44));
        return new BoatEffects(aura, block, healSlow, healOnce, holyLight, buff);
    }

    private static ColorGradient FadeOut => new((0f, Color.White), (1f, Color.White.WithAlpha(0f)));

    private static ParticleEffect Add(Transform boat, string name, Vector3 at, ParticleEffect effect)
    {
        var go = boat.gameObject.scene.CreateObject(name, boat);
        go.transform.localPosition = at;
        return go.AddComponent(effect);
    }
}
