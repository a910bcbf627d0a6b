using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Scene;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>
/// Makes the harbour's islands and wonders come alive: the island behaviours with their picking volumes and
/// outlines, the play island's sign, the shark, portal, birds and statues, the port's holder with its fog, and
/// the port's input.
/// </summary>
public static class IslandsBuilder
{
    public const string PickName = "Pick";
    public const string PlayIslandName = "PlayIsland";
    public const string WorkshopIslandName = "WorkshopIsland";

    public static PortIslandPicker Build(Transform harbour, Camera portCamera)
    {
        var scene = harbour.gameObject.scene;
        var manager = scene.CreateObject(nameof(MainSceneManager), harbour.parent).AddComponent(new MainSceneManager
        {
            islandCenter = harbour, fog = new PortFog { camera = portCamera },
        });
        // The harbour's sea lies at the harbour's own height.
        var waterLevel = harbour.position.Y;
        IslandBehaviour? Island(string name, IslandBehaviour island, Vector3 pickSize)
        {
            if (harbour.Find(name) is not { } found)
            {
                Log.Error("IslandsBuilder: the harbour has no " + name);
                return null;
            }

            island.acAppear = manager.acAppear;
            return Attach(found, island, pickSize, waterLevel);
        }

        // The play island in the middle sinks out of view and rises again: just deep enough to hide its roofs.
        manager.playIsland = Island(PlayIslandName, new PlayIsland { appearDistance = 6f }, new Vector3(12f, 4f, 11f));
        // The boat at the pier is the ship island; it sails into the fight, so it never moves out with the islands.
        if (Island(Combat.Player.PlayerShipBuilder.HarbourBoatPath, new ShipIsland { disableAppear = true }, ShipIsland.PickSize) is { } boat)
        {
            ShipIsland.AddModelSwitcher(boat);
            manager.shipIsland = boat;
            // The shipyard opens the same window, framed on the boat as the boat's own tap frames it.
            if (Island("ShipIsland", new ShipIsland(), new Vector3(9f, 4f, 7.5f)) is { } yard) (yard.camTarget, yard.distance) = (boat.camTarget, boat.distance);
        }

        manager.merchantIsland = Island("MerchantIsland", new MerchantIsland(), new Vector3(7.5f, 4f, 6.5f));
        manager.townIsland = Island("TownIsland", new TownIsland(), new Vector3(8.5f, 4f, 7f));
        manager.workshopIsland = Island(WorkshopIslandName, new WorkshopIsland(), new Vector3(11f, 5f, 9f));
        manager.fishingIsland = Island("FishingIsland", new FishingIsland(), new Vector3(7f, 4f, 6f));
        manager.airshipIsland = Island("AirshipIsland", new AirshipIsland(), new Vector3(7f, 7f, 6.5f));
        if (manager.playIsland is { } play) PlayMarker.Create(WindowService.instance.cgBtns.transform, play);

        var floatingText = FloatingTextBehaviour.Create(WindowService.instance.cgBtns.transform, UiMetrics.Title, UiPalette.Gold);
        // The wonders wait out of sight until the port, on the player's return, finds their abilities learned.
        var shark = Island(HarbourWonders.Shark, new SharkIsland(), new Vector3(10f, 2.5f, 10f));
        var portal = Island(HarbourWonders.Portal, new PortalIsland
        {
            floatingText = floatingText,
            gift = harbour.Find(HarbourWonders.Portal + "/" + HarbourWonders.PortalGift)?.gameObject.GetComponent<EffectGroup>(),
        }, new Vector3(5f, 5.5f, 2.5f));
        foreach (var wonder in new[] { shark?.transform, portal?.transform, AddBirds(harbour)?.transform })
            if (wonder is not null) FleetAbilities.ShowParts(wonder, false);
        AddStatues(harbour);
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

    private static BirdIsland? AddBirds(Transform harbour) =>
        harbour.Find(HarbourWonders.Birds) is { } birds ? birds.gameObject.AddComponent(new BirdIsland()) : null;

    private static void AddStatues(Transform harbour)
    {
        if (harbour.Find(HarbourWonders.Statues) is not { } isle) return;
        GameObject Part(string name)
        {
            var part = isle.Find(name)!.gameObject;
            part.SetActive(false);
            return part;
        }

        isle.gameObject.AddComponent(new StatuesBehaviour
        {
            statue1 = Part(HarbourWonders.StatueNames[0]), statue2 = Part(HarbourWonders.StatueNames[1]),
            statue3 = Part(HarbourWonders.StatueNames[2]), effect = Part(HarbourWonders.StatueLight),
        });
    }
}
