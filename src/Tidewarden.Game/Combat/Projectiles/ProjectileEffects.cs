using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// The self-expiry of a pooled effect: it goes back to its pool once it has played out. While an effect rides
/// on a projectile its expiry is held; released, it plays out where it was left.
/// </summary>
public interface IEffectExpiry
{
    void Hold();

    void Release();
}

/// <summary>
/// The pooled effects of projectiles: blasts and splashes placed in the world, and trails that ride along.
/// Effects are presentation only: an id without a pool shows nothing rather than stopping a shot.
/// </summary>
public static class ProjectileEffects
{
    public static GameObject? Spawn(string effectId, Vector3 position)
    {
        var effect = Fetch(effectId);
        if (effect is not null) effect.transform.position = position;
        return effect;
    }

    /// <summary>The effect under the parent at zero local offset and rotation, its expiry held.</summary>
    public static GameObject? Attach(string effectId, Transform parent)
    {
        var effect = Fetch(effectId);
        if (effect is null) return null;
        effect.transform.SetParent(parent);
        effect.transform.localPosition = Vector3.Zero;
        effect.transform.localRotation = Quaternion.Identity;
        effect.GetComponent<IEffectExpiry>()?.Hold();
        return effect;
    }

    /// <summary>Leaves the effect where it is in the world, under the new parent, to play out on its own.</summary>
    public static void Detach(GameObject effect, Transform? parent)
    {
        if (effect.destroyed) return;
        effect.transform.SetParent(parent, worldPositionStays: true);
        effect.GetComponent<IEffectExpiry>()?.Release();
    }

    private static GameObject? Fetch(string effectId)
    {
        var pools = PoolingService.instance;
        if (string.IsNullOrEmpty(effectId) || pools?.GetInstantiateData(effectId) is null) return null;
        return pools.GetInstance(effectId);
    }
}
