using Tidewarden.Engine;
using Tidewarden.Game.Combat.Projectiles;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>What the port's wonders ask of the fleet: whether any ship has learned an ability, and showing what it calls up.</summary>
public static class FleetAbilities
{
    public static bool AnyShipHas(string abilityId) => ShipLook.Current().IsUnlocked(abilityId);

    /// <summary>A wonder shows by its parts, its own object staying live so it keeps hearing the port's calls.</summary>
    public static void ShowParts(Transform wonder, bool shown)
    {
        foreach (var part in wonder.children)
            if (part.gameObject.activeSelf != shown) part.gameObject.SetActive(shown);
    }

    public static bool PartsShown(Transform wonder)
    {
        foreach (var part in wonder.children)
            if (part.gameObject.activeSelf) return true;
        return false;
    }
}
