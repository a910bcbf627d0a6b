using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Physics;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>Makes the harbour's islands tappable: the island behaviours, their picking volumes and outlines, the play island's sign, and the port's input.</summary>
public static class IslandsBuilder
{
    public const string PickName = "Pick";
    public const string PlayIslandName = "PlayIsland";
    public const string WorkshopIslandName = "WorkshopIsland";
    public const string FishingIslandName = "FishingIsland";
    private static readonly Vector3 PlayPickSize = new(12f, 4f, 11f);
    private static readonly Vector3 WorkshopPickSize = new(11f, 5f, 9f);
    private static readonly Vector3 FishingPickSize = new(7f, 4f, 6f);

    public static PortIslandPicker Build(Transform harbour, Camera portCamera)
    {
        var scene = harbour.gameObject.scene;
        // The harbour's sea lies at the harbour's own height.
        var waterLevel = harbour.position.Y;
        if (harbour.Find(PlayIslandName) is { } play)
        {
            var island = Attach(play, new PlayIsland(), PlayPickSize, waterLevel);
            PlayMarker.Create(Presentation.Windows.WindowService.instance.cgBtns.transform, island);
        }
        else Log.Error("IslandsBuilder: the harbour has no " + PlayIslandName);
        if (harbour.Find(WorkshopIslandName) is { } workshop) Attach(workshop, new WorkshopIsland(), WorkshopPickSize, waterLevel);
        else Log.Error("IslandsBuilder: the harbour has no " + WorkshopIslandName);
        if (harbour.Find(FishingIslandName) is { } fishing) Attach(fishing, new FishingIsland(), FishingPickSize, waterLevel);
        else Log.Error("IslandsBuilder: the harbour has no " + FishingIslandName);
        if (harbour.Find(Combat.Player.PlayerShipBuilder.HarbourBoatPath) is { } boat) ShipIsland.AddModelSwitcher(Attach(boat, new ShipIsland(), ShipIsland.PickSize, waterLevel));
        return scene.CreateObject("PortInput", harbour).AddComponent(new PortIslandPicker { portCam = portCamera });
    }

    private static IslandBehaviour Attach(Transform islandObject, IslandBehaviour island, Vector3 pickSize, float waterLevel)
    {
        var scene = islandObject.gameObject.scene;
        // The volume sits on a child: a hit counts for the island whose transform is the volume's parent.
        var pick = scene.CreateObject(PickName, islandObject);
        pick.transform.localPosition = new Vector3(0f, pickSize.Y * 0.5f, 0f);
        pick.AddComponent(new BoxCollider { size = pickSize });
        island.outline = islandObject.gameObject.AddComponent(new IslandOutline { waterLevel = waterLevel });
        return islandObject.gameObject.AddComponent(island);
    }
}
