using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// The trigger volumes that frame a fight: the water surface, where shots crossing it splash, and the kill zones
/// beyond the field's four edges, which send anything leaving through them back to its pool. The side zones
/// start well beyond the bounds, past where the longest enemy comes in (a length beyond the bound, its hull
/// half a length further), so an entering enemy never touches one.
/// </summary>
public static class FieldVolumes
{
    public const string WaterPlaneName = "WaterPlane";
    public const string KillzoneName = "Killzone";

    /// <summary>How far beyond a side bound the side zones begin at the least.</summary>
    public const float MinSideMargin = 8f;

    /// <summary>How far beyond a side bound the side zones begin, for enemies up to the given length.</summary>
    public static float SideMargin(float longestEnemy) => MathF.Max(MinSideMargin, 1.5f * longestEnemy + 1f);

    /// <summary>Height of the top zone's lower face above the surface.</summary>
    public const float TopClearance = 9f;

    /// <summary>Depth of the bottom zone's upper face below the surface, under the sea floor.</summary>
    public const float BottomDepth = 18f;

    // Thick enough that nothing crosses a zone between two physics steps.
    private const float Thickness = 20f;
    private const float Depth = 40f;

    public static Transform Build(Transform world, CombatConfig.LevelFieldParam field, float surfaceY, float longestEnemy)
    {
        var scene = world.gameObject.scene;
        var holder = scene.CreateObject("FieldVolumes", world).transform;
        var margin = SideMargin(longestEnemy);
        var left = field.boundLeft - margin;
        var right = field.boundRight + margin;
        var width = right - left + 2f * Thickness;
        var centreX = (left + right) * 0.5f;

        var water = scene.CreateObject(WaterPlaneName, holder);
        water.tag = ProjectileCollision.WaterPlaneTag;
        water.transform.position = new Vector3(centreX, surfaceY, 0f);
        water.AddComponent(new BoxCollider { size = new Vector3(width, 0.1f, Depth) });

        var sideHeight = TopClearance + BottomDepth + 2f * Thickness;
        var sideY = surfaceY + (TopClearance - BottomDepth) * 0.5f;
        AddKillzone(holder, "Left", new Vector3(left - Thickness * 0.5f, sideY, 0f), new Vector3(Thickness, sideHeight, Depth));
        AddKillzone(holder, "Right", new Vector3(right + Thickness * 0.5f, sideY, 0f), new Vector3(Thickness, sideHeight, Depth));
        AddKillzone(holder, "Top", new Vector3(centreX, surfaceY + TopClearance + Thickness * 0.5f, 0f), new Vector3(width, Thickness, Depth));
        AddKillzone(holder, "Bottom", new Vector3(centreX, surfaceY - BottomDepth - Thickness * 0.5f, 0f), new Vector3(width, Thickness, Depth));
        return holder;
    }

    private static void AddKillzone(Transform holder, string side, Vector3 position, Vector3 size)
    {
        var zone = holder.gameObject.scene.CreateObject(KillzoneName + side, holder);
        zone.transform.position = position;
        zone.AddComponent<Unit>();
        zone.AddComponent(new BoxCollider { size = size });
        zone.AddComponent(new UnitCollision { selfFlag = UnitCollision.CollisionFlag.Killzone, HasTick = false });
    }
}
