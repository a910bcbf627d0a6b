using System.Numerics;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.Ships;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>The player's boat at the pier: a tap opens the ship window; its models are the fleet's.</summary>
public sealed class ShipIsland : IslandBehaviour
{
    /// <summary>A box around the boat on the water, long as the boat and tall as its masts.</summary>
    public static readonly Vector3 PickSize = new(7.5f, 4f, 3.5f);

    /// <summary>The camera looks past the boat's bow and closer in, so the boat stands left of the ship window.</summary>
    public static readonly Vector3 CamTargetOffset = new(9f, 0f, -1f);

    public const float CamDistance = 30f;

    public override void ClickFunction() => WindowService.instance.ship?.Show();

    /// <summary>Puts the model switcher on the boat over the models the harbour gave it, one per ship.</summary>
    public static void AddModelSwitcher(IslandBehaviour island)
    {
        var models = island.transform.Find("Model");
        var switcher = new ShipModelSwitcher { islandBehaviour = island };
        for (var i = 0; models is not null && i < models.childCount; i++)
        {
            var model = models.GetChild(i).gameObject;
            switcher.shipModels.Add(new ShipModel { model = model, id = model.name });
        }

        island.gameObject.AddComponent(switcher);
        var target = island.gameObject.scene.CreateObject("CamTarget", island.transform);
        target.transform.localPosition = CamTargetOffset;
        island.camTarget = target.transform;
        island.distance = CamDistance;
    }
}
