/*
 * Builds the harbour and the combat stage in one scene and checks that each camera frames its own
 * view. Every test makes a World, which creates both cameras, hands them to HarbourBuilder and
 * CombatStageBuilder, and steps three frames before anything is read. The framing tests project
 * world positions with WorldToScreenPoint, passing the screen size in, so the scene's own screen
 * size plays no part. Projected y runs down the screen and a positive Z lies in front of the
 * camera.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Scene;
using EngineScene = Tidewarden.Engine.Scene;

namespace Tidewarden.Game.Tests.Art;

public class BuilderTests
{
    /// <summary>
    /// Both views hang under one root object, as the test that keeps them apart needs. The cameras
    /// must exist before the builders run, since each builder takes its camera as an argument.
    /// </summary>
    private sealed class World
    {
        public readonly EngineScene scene = new(new SeededRandom(11));
        public readonly Camera portCamera;
        public readonly Camera combatCamera;
        public readonly Transform harbour;
        public readonly Transform stage;

        public World()
        {
            var world = scene.CreateObject("World").transform;
            portCamera = scene.CreateObject("PortCamera", world).AddComponent<Camera>();
            combatCamera = scene.CreateObject("CombatCamera", world).AddComponent<Camera>();
            harbour = HarbourBuilder.Build(world, portCamera);
            stage = CombatStageBuilder.Build(world, combatCamera);
            new HeadlessHost(scene).Step(3);
        }
    }

    [Fact]
    public void The_harbour_has_every_feature_island_by_name_with_its_ground_and_foam()
    {
        var world = new World();
        // The sequence comparison fixes the order of the names as well as the set.
        Assert.Equal(
            ["PlayIsland", "ShipIsland", "MerchantIsland", "TownIsland", "WorkshopIsland", "FishingIsland", "AirshipIsland"],
            HarbourBuilder.IslandNames);
        foreach (var name in HarbourBuilder.IslandNames)
        {
            var island = world.harbour.Find(name);
            Assert.NotNull(island);
            // A missing child, a missing renderer and an undrawn renderer all fail here, because
            // Assert.True rejects null as well as false.
            Assert.True(island.Find("Ground")?.gameObject.GetComponent<MeshRenderer>()?.isDrawn, $"{name} has no ground drawn");
            Assert.True(island.Find("Foam")?.gameObject.GetComponent<MeshRenderer>()?.isDrawn, $"{name} has no foam drawn");
            // Ground and foam already count as two children, so an island needs at least two more.
            Assert.True(island.childCount > 3, $"{name} stands bare");
        }

        // Find follows slashes down the hierarchy, so this also fixes the path to the boat's
        // model.
        foreach (var ship in new[] { "Ruzu", "Davivoda", "Zozidizu" })
            Assert.NotNull(world.harbour.Find("PlayIsland/PlayerBoat/Model/" + ship)?.gameObject.GetComponent<MeshRenderer>());
        Assert.NotNull(world.scene.FindLive<DirectionalLight>());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_port_camera_shows_every_island_and_the_boat_with_the_play_island_in_the_middle(int width, int height)
    {
        var world = new World();
        var screen = new Vector2(width, height);
        foreach (var name in HarbourBuilder.IslandNames.Append("PlayIsland/PlayerBoat"))
        {
            var at = world.portCamera.WorldToScreenPoint(world.harbour.Find(name)!.position, screen);
            // The margins are 5% at the left, right and top and 10% at the bottom: on 1280×720, x
            // from 64 to 1216 and y from 36 to 648. Only each object's origin is tested, not its
            // full extent.
            Assert.True(at.Z > 0 && at.X > 0.05f * width && at.X < 0.95f * width && at.Y > 0.05f * height && at.Y < 0.9f * height,
                $"{name} is at {at} on a {width}×{height} screen");
        }

        var play = world.portCamera.WorldToScreenPoint(world.harbour.Find("PlayIsland")!.position, screen);
        Assert.InRange(play.X / width, 0.45f, 0.55f);
        Assert.InRange(play.Y / height, 0.3f, 0.5f);
    }

    [Fact]
    public void The_combat_camera_sees_the_stage_side_on_with_the_horizon_in_its_upper_part()
    {
        var world = new World();
        var screen = new Vector2(1280, 720);
        var camera = world.combatCamera;
        Assert.True(camera.orthographic);
        Assert.NotNull(camera.depthFog);
        // The fog has to start at the water surface, so moving the stage's origin must move the
        // fog with it.
        Assert.Equal(CombatStageBuilder.Origin.Y, camera.depthFog.surfaceHeight);

        var horizon = camera.WorldToScreenPoint(CombatStageBuilder.Origin, screen);
        // The middle of a 1280 wide screen, give or take a pixel.
        Assert.InRange(horizon.X, 639f, 641f);
        Assert.InRange(horizon.Y / 720f, 0.25f, 0.4f);
        var floor = camera.WorldToScreenPoint(CombatStageBuilder.Origin - new Vector3(0, CombatStageBuilder.FloorDepth, 0), screen);
        // Between 648 and 756 pixels down, so the sea floor may lie just under the screen's bottom
        // edge.
        Assert.InRange(floor.Y / 720f, 0.9f, 1.05f);
        // The pattern turns a layer that is missing into the same failure as one behind the
        // camera.
        foreach (var layer in new[] { "Sky", "SurfaceLine", "LightShafts", "SeaFloor", "Motes" })
            Assert.True(world.stage.Find(layer) is { } found && camera.WorldToScreenPoint(found.position, screen).Z > 0, $"{layer} is not in front of the camera");
    }

    [Fact]
    public void Neither_view_sees_the_other()
    {
        var world = new World();
        var screen = new Vector2(2560, 1080);
        // A point counts as seen only between the clip planes and inside the screen, edges
        // included. Both views share one scene, so distance or clipping alone may keep them apart.
        bool OnScreen(Camera camera, Vector3 point)
        {
            var at = camera.WorldToScreenPoint(point, screen);
            return at.Z > camera.nearClipPlane && at.Z < camera.farClipPlane && at.X >= 0 && at.X <= screen.X && at.Y >= 0 && at.Y <= screen.Y;
        }

        foreach (var name in HarbourBuilder.IslandNames)
            Assert.False(OnScreen(world.combatCamera, world.harbour.Find(name)!.position), $"the combat view shows {name}");
        // The stage is wide, so its middle and points 60 units to either side are tested.
        var stageReach = new[] { -60f, 0f, 60f };
        foreach (var x in stageReach)
            Assert.False(OnScreen(world.portCamera, CombatStageBuilder.Origin + new Vector3(x, 0, 0)), $"the port view shows the stage at {x}");
    }
}
