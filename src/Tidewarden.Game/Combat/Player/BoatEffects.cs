using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Presentation.Effects;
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
    private static readonly ColorGradient FadeOut = new((0f, Color.White), (1f, Color.White.WithAlpha(0f)));

    private static readonly ParticleRecipe Aura = new(ParticleEmission.Stream(80, 30f, duration: 5f), ParticleShape.Box,
        new FloatRange(0.4f, 0.9f), new FloatRange(0.6f, 1f), new FloatRange(0.15f, 0.3f),
        new ColorRange(ScenePalette.BoatAccent.WithAlpha(0.8f), ScenePalette.Foam.WithAlpha(0.9f)))
    {
        box = new Vector3(BoatModel.Length, 1.4f, 0.2f), gravity = new Vector3(0f, 0.6f, 0f), colorOverLifetime = FadeOut,
    };

    private static readonly ParticleRecipe Block = new(new ParticleEmission(40, 0f, 0.4f, false, 24), ParticleShape.Sphere,
        new FloatRange(3f, 6f), new FloatRange(0.25f, 0.45f), new FloatRange(0.12f, 0.25f),
        new ColorRange(UiPalette.Diamond, ScenePalette.Foam))
    {
        radius = 0.6f, colorOverLifetime = FadeOut,
    };

    /// <summary>Runs a while on its own and ends by itself.</summary>
    private static readonly ParticleRecipe HealSlow = new(ParticleEmission.Stream(90, 32f, looping: false, duration: 2.5f),
        ParticleShape.Box, new FloatRange(1f, 2f), new FloatRange(1f, 1.5f), new FloatRange(0.28f, 0.46f),
        new ColorRange(UiPalette.Success, HealGreen))
    {
        box = new Vector3(BoatModel.Length * 0.9f, 0.6f, 0.2f), colorOverLifetime = FadeOut,
    };

    private static readonly ParticleRecipe HealOnce = new(new ParticleEmission(60, 0f, 0.5f, false, 50), ParticleShape.Sphere,
        new FloatRange(3f, 5f), new FloatRange(0.6f, 0.9f), new FloatRange(0.36f, 0.6f), new ColorRange(UiPalette.Success, HealGreen))
    {
        radius = 0.8f, gravity = new Vector3(0f, 1.5f, 0f), colorOverLifetime = FadeOut,
    };

    private static readonly ParticleRecipe HolyLight = new(ParticleEmission.Stream(120, 70f, looping: false, duration: 1.2f),
        ParticleShape.Box, new FloatRange(5.5f, 7f), new FloatRange(0.8f, 1f), new FloatRange(0.34f, 0.58f),
        new ColorRange(UiPalette.Gold, HolyGold))
    {
        box = new Vector3(BoatModel.Length * 0.6f, 0.2f, 0.2f), colorOverLifetime = FadeOut,
    };

    private static readonly ParticleRecipe Buff = new(new ParticleEmission(50, 0f, 0.6f, false, 44), ParticleShape.Cone,
        new FloatRange(2.5f, 4.5f), new FloatRange(0.7f, 1.1f), new FloatRange(0.3f, 0.5f),
        new ColorRange(ScenePalette.BoatAccent, UiPalette.Gold))
    {
        radius = BoatModel.Length * 0.4f, coneAngle = 35f, colorOverLifetime = FadeOut,
    };

    /// <summary>
    /// The shimmer round an invincible boat, the burst of a blocked hit, the green motes of a slow heal and the
    /// green flash of a one-shot heal, the light that falls on a blessed boat and the golden sparks of a buff.
    /// </summary>
    public static BoatEffects Create(Transform boat)
    {
        var aura = Add(boat, "InvincibleAura", new Vector3(0f, 0.8f, -1.5f), Aura);
        var block = Add(boat, "BlockBurst", new Vector3(0f, 0.6f, -1.5f), Block);
        var healSlow = Add(boat, "HealSlow", new Vector3(0f, 0.2f, -1.5f), HealSlow);
        var healOnce = Add(boat, "HealOnce", new Vector3(0f, 0.8f, -1.5f), HealOnce);
        // Falls from above the mast onto the deck: its emitter points down.
        var holyLight = Add(boat, "HolyLight", new Vector3(0f, 6f, -1.5f), HolyLight);
        holyLight.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var buff = Add(boat, "BuffSparks", new Vector3(0f, 0.5f, -1.5f), Buff);
        return new BoatEffects(aura, block, healSlow, healOnce, holyLight, buff);
    }

    /// <summary>Each plays only when the fight asks for it.</summary>
    private static ParticleEffect Add(Transform boat, string name, Vector3 at, ParticleRecipe recipe)
    {
        var go = boat.gameObject.scene.CreateObject(name, boat);
        go.transform.localPosition = at;
        var effect = new ParticleEffect { playOnAwake = false };
        recipe.ApplyTo(effect);
        return go.AddComponent(effect);
    }
}
