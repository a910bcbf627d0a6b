using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Stage;
using Tidewarden.Game.Combat.Weapons;
using Tidewarden.Game.Hub.Decor;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// Makes the harbour's boat at its pier the player's ship: the unit with its seven components, its trigger
/// volume, its deck lights and effects, its place in the fight, and the combat controls that steer and fire it.
/// The boat leaves the island's hierarchy so it can sail off on its own.
/// </summary>
public static class PlayerShipBuilder
{
    /// <summary>Where the harbour keeps its boat, under the harbour's root.</summary>
    public const string HarbourBoatPath = "PlayIsland/PlayerBoat";

    /// <summary>How far either side of the stage's middle the boat may sail.</summary>
    public const float HalfRange = 13f;

    public static PlayerShip Build(Transform world, Transform harbour, Transform stage, LevelHudParts hud)
    {
        var scene = world.gameObject.scene;
        var boat = harbour.Find(HarbourBoatPath) ??
            throw new InvalidOperationException($"The harbour has no boat at '{HarbourBoatPath}'.");
        boat.SetParent(world, worldPositionStays: true);
        boat.gameObject.name = "PlayerShip";

        var model = boat.Find("Model")!;
        var hull = scene.CreateObject("Hull", boat).transform;
        model.SetParent(hull);
        var rocking = hull.gameObject.AddComponent<HullRocking>();

        var combatPos = scene.CreateObject("PlayerCombatPos", stage).transform;
        var controls = CreateControls(scene, hud);

        var go = boat.gameObject;
        var ship = go.AddComponent(new PlayerShip { combatPos = combatPos, floating = model.gameObject.GetComponent<Floating>() });
        go.AddComponent(new PlayerAi { HasTick = true, keyControls = controls.GetComponent<PlayerControls>() });
        go.AddComponent(new PlayerAttack
        {
            HasTick = true, TickTime = 0.1f, bombSpawnPos = CreateSpawn(boat, "BombSpawn", BombSpawnOffset),
            TorSpawnPos = CreateSpawn(boat, "TorSpawn", TorSpawnOffset),
        });
        go.AddComponent(new PlayerDeath { explosionId = CombatArtIds.ExplosionEffectId("Big"), blinkCanvasGroup = hud.blink });
        var stageX = stage.position.X;
        go.AddComponent(new PlayerMove
        {
            HasTick = true, floatingBehaviour = rocking, boundMin = stageX - HalfRange, boundMax = stageX + HalfRange,
        });
        var fx = BoatEffects.Create(boat);
        go.AddComponent(new PlayerHealth
        {
            HasTick = true, TickTime = 1f, hb = hud.healthBar, svb = hud.vignette, invinsiblePs = fx.aura, blockPs = fx.block,
            healPs = fx.healSlow, healOncePs = fx.healOnce, holylightPs = fx.holyLight, buffPs = fx.buff, toggleOffPs = fx.all,
        });
        go.AddComponent(new PlayerCollision
        {
            selfFlag = UnitCollision.CollisionFlag.Player, targetFlag = UnitCollision.CollisionFlag.EnemyProjectile,
        });
        go.AddComponent(new BoxCollider { size = new Vector3(BoatModel.Length, 1.6f, 2f), center = new Vector3(0f, 0.4f, 0f) });
        ship.spotLights = CreateSpotLights(boat);
        ship.CloseLights();

        hud.healthBarAnchor.target = boat;
        CombatService.instance.playerShip = ship;
        return ship;
    }

    /// <summary>Bombs roll off the stern above the water; torpedoes leave from under the keel.</summary>
    private static readonly Vector3 BombSpawnOffset = new(-2.4f, 0.6f, 0f);
    private static readonly Vector3 TorSpawnOffset = new(0f, -0.9f, 0f);

    /// <summary>
    /// The offset is local to the boat, so the point travels and turns with it, but not with the
    /// hull, which is a sibling.
    /// </summary>
    private static Transform CreateSpawn(Transform boat, string name, Vector3 offset)
    {
        var spawn = boat.gameObject.scene.CreateObject(name, boat).transform;
        spawn.localPosition = offset;
        return spawn;
    }

    private static GameObject CreateControls(Tidewarden.Engine.Scene scene, LevelHudParts hud)
    {
        var go = scene.CreateObject("CombatControls");
        var press = go.AddComponent(new LongPressController { view = hud.controllerView, touchViewBehaviour = hud.touchView });
        go.AddComponent(new InputPanel { longPressController = press });
        go.AddComponent<PlayerControls>();
        return go;
    }

    /// <summary>Two searchlights from the deck down into the water, lit by the level's "scene" event.</summary>
    private static List<GameObject> CreateSpotLights(Transform boat)
    {
        var lights = new List<GameObject>();
        // Both lights share this one mesh.
        var beam = StageModels.LightShaft(9f, 0.5f, 3.4f, 0f, 0.22f);
        // Pairs of x and lean in degrees about z: -12 tips a downward beam towards -x and 10
        // towards +x, so the two spread apart.
        foreach (var (x, lean) in new[] { (-1.2f, -12f), (1.6f, 10f) })
        {
            var go = boat.gameObject.scene.CreateObject("SpotLight", boat);
            go.transform.localPosition = new Vector3(x, 0.2f, -1.2f);
            go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean * MathF.PI / 180f);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = beam;
            renderer.unlit = true;
            lights.Add(go);
        }

        return lights;
    }
}
