using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Presentation.Effects;

/// <summary>
/// The pooled effects by id (see <see cref="CombatArtIds.Effects"/>): what a pool's template calls to dress its
/// object. Explosions grow with the blast: a small one is half a mid one, a big one, a boss's or an area blast
/// larger again, each within its particle budget.
/// </summary>
public static class EffectPresets
{
    private static readonly Dictionary<string, EffectRecipe> Recipes = new()
    {
        ["exp small"] = Explosions.Recipe(Explosions.Fiery(0.6f, 10, 10, 6)),
        ["exp small blue"] = Explosions.Recipe(Explosions.Icy(0.6f, 10, 10, 6)),
        ["exp light"] = Explosions.Recipe(Explosions.Fiery(0.42f, 8, 6, 3)),
        ["exp mid"] = Explosions.Recipe(Explosions.Fiery(1f, 14, 16, 8)),
        ["exp mid blue"] = Explosions.Recipe(Explosions.Icy(1f, 14, 16, 8)),
        ["exp big"] = Explosions.Recipe(Explosions.Fiery(1.45f, 20, 26, 12)),
        ["exp big blue"] = Explosions.Recipe(Explosions.Icy(1.45f, 20, 26, 12)),
        ["exp ll"] = Explosions.Recipe(new ExplosionStyle(0.6f, Color.Hex("#FF6FA8"), Color.Hex("#E0679A"), Color.Hex("#FFC2DA"),
            Color.Hex("#FFE6EF"), 10, 12, 4)),
        ["exp ghost"] = Explosions.Recipe(new ExplosionStyle(0.85f, Color.Hex("#C9B8FF"), Color.Hex("#E6E0FF"), Color.Hex("#9B7BFF"),
            Color.Hex("#F1ECFF"), 16, 10, 10)),
        ["exp red"] = Explosions.Recipe(new ExplosionStyle(0.9f, Color.Hex("#E5484D"), Color.Hex("#FF6B4A"), Color.Hex("#B8323C"),
            Color.Hex("#FFD2C8"), 14, 18, 8)),
        [CombatArtIds.ProjectileExplosion] = Explosions.Recipe(Explosions.Fiery(0.35f, 8, 6, 3)),
        [CombatArtIds.MagicExplosion] = Explosions.Recipe(new ExplosionStyle(0.45f, Color.Hex("#9B7BFF"), Color.Hex("#D9CCFF"),
            Color.Hex("#B79BE6"), Color.Hex("#F1ECFF"), 10, 10, 3)),
        [CombatArtIds.AnchorExplosion] = Explosions.Recipe(new ExplosionStyle(0.6f, ScenePalette.Foam, Color.Hex("#8FB8D0"),
            ScenePalette.Foam, Color.White, 12, 8, 14)),
        [CombatArtIds.SmallAoe] = Explosions.Recipe(Explosions.Fiery(1.15f, 24, 10, 4)),
        [CombatArtIds.Aoe] = Explosions.Recipe(Explosions.Fiery(1.7f, 30, 16, 8)),
        [CombatArtIds.Penetrate] = Explosions.Recipe(Explosions.Icy(0.3f, 8, 5, 0)),
        [CombatArtIds.BubbleTrail] = WaterEffects.BubbleTrail,
        [CombatArtIds.TorpedoFire] = WaterEffects.TorpedoFire,
        [CombatArtIds.WaterSplash] = WaterEffects.Splash,
        [CombatArtIds.TorpedoLaunch] = WaterEffects.LaunchPuff,
        [CombatArtIds.Muzzle] = WaterEffects.MuzzlePuff,
        [CombatArtIds.Sink] = WaterEffects.Sink,
        [CombatArtIds.Teleport] = SkillEffects.Teleport,
        [CombatArtIds.Summon] = SkillEffects.Summon,
        [CombatArtIds.RingCharge] = SkillEffects.RingCharge,
        [CombatArtIds.LaserSparks] = SkillEffects.LaserSparks,
        [CombatArtIds.ShieldHit] = new(SkillEffects.ShieldHitCount,
            [new ParticleLayer("sparkles", SkillEffects.ShieldHit(SkillEffects.DefaultHullLength))]),
        [CombatArtIds.ShieldStatic] = new(16, [new ParticleLayer("sparkles", SkillEffects.ShieldStatic(SkillEffects.DefaultHullLength))]),
        [CombatArtIds.PhantomFade] = new(SkillEffects.PhantomFadeCount,
            [new ParticleLayer("mist", SkillEffects.PhantomFade(SkillEffects.DefaultHullLength))]),
    };

    public static bool Has(string id) => Recipes.ContainsKey(id);

    /// <summary>The layers and budget of an effect, for whoever needs to look inside; none for an id it does not know.</summary>
    public static EffectRecipe? Recipe(string id) => Recipes.GetValueOrDefault(id);

    /// <summary>The pooled effect an enemy's explosion kind shows; empty for "None" or a kind it does not know.</summary>
    public static string Explosion(string kind) => CombatArtIds.ExplosionEffectId(kind);

    /// <summary>
    /// Dresses an effect's object: an <see cref="EffectGroup"/> on it and a child with a particle system per
    /// layer, each starting as the object becomes active. An id it does not know leaves the object bare, with a
    /// warning, and returns none.
    /// </summary>
    public static EffectGroup? Build(GameObject target, string id)
    {
        if (!Recipes.TryGetValue(id, out var recipe))
        {
            Log.Warning($"Effect '{id}' does not exist; its object stays empty.");
            return null;
        }

        return Build(target, recipe);
    }

    /// <summary>Dresses an object with the layers of a recipe of its own, such as the port's effects, which no pool holds.</summary>
    public static EffectGroup Build(GameObject target, EffectRecipe recipe)
    {
        var group = target.AddComponent<EffectGroup>();
        var softening = target.AddComponent<SoftenedEffect>();
        var lifetime = 0f;
        foreach (var layer in recipe.layers)
        {
            var child = target.scene.CreateObject(layer.name, target.transform);
            child.transform.localRotation = layer.turn;
            child.transform.localPosition = layer.offset;
            var effect = child.AddComponent<ParticleEffect>();
            layer.particles.ApplyTo(effect);
            group.Add(effect);
            softening.Add(effect, layer.flash);
            group.looping |= effect.looping;
            lifetime = MathF.Max(lifetime, LastEmission(effect) + effect.startLifetime.max);
        }

        group.lifetime = lifetime;
        return group;
    }

    /// <summary>When a one-shot layer emits its last particle: its last burst, or the end of its cycle when it emits over time.</summary>
    private static float LastEmission(ParticleEffect effect)
    {
        var last = 0f;
        foreach (var burst in effect.bursts) last = MathF.Max(last, burst.time);
        return effect.emissionRate > 0f ? MathF.Max(last, effect.duration) : last;
    }
}
