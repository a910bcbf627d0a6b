using System.Numerics;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// Places the pooled effects of enemies (explosions, blasts, sinking, muzzle flashes). An effect whose pool the
/// scene does not have is left out, so a fight goes on without the picture rather than logging every shot.
/// </summary>
public static class EnemyEffects
{
    /// <summary>The effects with pools of their own: muzzle flashes, every death explosion and the two area blasts.</summary>
    public static readonly IReadOnlyList<string> Pooled =
    [
        CombatArtIds.Muzzle, .. CombatArtIds.DeathExplosions.Where(e => e.effectId.Length > 0).Select(e => e.effectId), CombatArtIds.SmallAoe,
        CombatArtIds.Aoe,
    ];

    public static void Spawn(string effectId, Vector3 at)
    {
        var pools = PoolingService.instance;
        if (string.IsNullOrEmpty(effectId) || pools?.GetInstantiateData(effectId) is null) return;
        var effect = pools.GetInstance(effectId);
        if (effect is null) return;
        effect.transform.position = at;
        effect.transform.rotation = Quaternion.Identity;
    }
}
