using Tidewarden.Engine;
using Tidewarden.Game.Presentation.Effects;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// The templates of pooled effects, one per preset id, each going back to its pool once played out. The shots
/// register the effects they show: their trails, splashes, bursts and the launch puff.
/// </summary>
public static class EffectPrefabs
{
    public static readonly IReadOnlyList<string> ShotEffects =
    [
        CombatArtIds.BubbleTrail, CombatArtIds.TorpedoFire, CombatArtIds.WaterSplash, CombatArtIds.ProjectileExplosion,
        CombatArtIds.MagicExplosion, CombatArtIds.AnchorExplosion, CombatArtIds.TorpedoLaunch,
    ];

    public static List<(string id, Prefab prefab)> Create(IEnumerable<string> ids)
    {
        var result = new List<(string, Prefab)>();
        foreach (var id in ids)
            result.Add((id, new Prefab(id, go =>
            {
                EffectPresets.Build(go, id);
                go.AddComponent<PooledEffect>();
            })));
        return result;
    }
}
