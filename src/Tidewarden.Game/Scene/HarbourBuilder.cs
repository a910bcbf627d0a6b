/*
 * Assembles the harbour as a tree of objects under "Harbour" and hands back its root, which later
 * builders attach to. Build makes the sun and the sea, then for each island calls Island for the
 * ground and foam and a dressing method that sets props on it in the island's own coordinates.
 * Place makes the mesh objects, mostly from the models in one HarbourKit, and HarbourWonders uses
 * Place and Island as well. Nothing is moved from here after the build: motion comes from
 * components such as Floating, Circling and Spinning. The camera looks towards +Z, so a smaller Z
 * is nearer the viewer.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Hub.Decor;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Scene;

/// <summary>
/// Builds the harbour by day: the sun, the moving sea, the play island in the middle with the player's boat at
/// its pier, the six feature islands around it (each an object named for its feature, holding everything on
/// it, so it can be moved in and out as one), floating props and gulls, the wonders ship abilities call up;
/// and sets the port camera above it.
/// </summary>
public static class HarbourBuilder
{
    /// <summary>
    /// Build passes these same seven names as literals and does not read this list, so a rename has
    /// to be made in both places. The statue islet also goes through Island but is not listed here.
    /// </summary>
    public static readonly string[] IslandNames =
        ["PlayIsland", "ShipIsland", "MerchantIsland", "TownIsland", "WorkshopIsland", "FishingIsland", "AirshipIsland"];

    /// <summary>The middle of the harbour, which the port camera looks at from <see cref="CameraOffset"/>.</summary>
    public static readonly Vector3 Centre = Vector3.Zero;

    /// <summary>
    /// Up 38 and back 35, which puts the camera about 52 units from the centre.
    /// </summary>
    public static readonly Vector3 CameraOffset = new(0f, 38f, -35f);

    /// <summary>Where the camera aims, a little in front of the centre, so the play island sits above the middle of the screen.</summary>
    private static readonly Vector3 CameraAim = new(0f, 0f, -2.5f);

    /// <summary>The sea's own colour, a shade lighter than it shows, as the sun dims what it does not face square on.</summary>
    private static readonly Color SeaColor = Color.Hex("#31A9CF");

    /// <summary>
    /// Heights in an island's own space. Props are set from these two, so they follow if the island
    /// model's levels change.
    /// </summary>
    private const float Grass = IslandModel.GrassHeight;
    private const float Beach = IslandModel.BeachHeight;

    /// <summary>
    /// The harbour is placed relative to the world, but PlaceCamera works from Centre in world
    /// space, so the two agree only while the world object stays at the origin, unturned and
    /// unscaled.
    /// </summary>
    public static Transform Build(Transform world, Camera portCamera)
    {
        var scene = world.gameObject.scene;
        var harbour = scene.CreateObject("Harbour", world).transform;
        harbour.localPosition = Centre;
        // One kit serves the whole build; a second one would build every mesh again and split the
        // copies between two sets.
        var kit = new HarbourKit();

        AddSun(harbour);
        AddSea(harbour);
        // Positions are relative to the harbour. The play island sits at its origin, so what
        // stands on it has the same coordinates in both.
        BuildPlayIsland(Island(harbour, "PlayIsland", new Vector3(0, 0, 0), new IslandShape(6.4f, 5.6f, 11, 3, 0.06f, 0.04f, 10f)), kit);
        BuildShipIsland(Island(harbour, "ShipIsland", new Vector3(-17f, 0, 2f), new IslandShape(4.6f, 3.8f, 9, 2, 0.1f, 0.03f, -15f)), kit);
        BuildMerchantIsland(Island(harbour, "MerchantIsland", new Vector3(-9f, 0, 17f), new IslandShape(3.9f, 3.2f, 9, 3, 0.08f, 0.05f, 30f)), kit);
        BuildTownIsland(Island(harbour, "TownIsland", new Vector3(7f, 0, 20f), new IslandShape(4.4f, 3.5f, 10, 2, 0.12f, 0.04f, 5f)), kit);
        BuildWorkshopIsland(Island(harbour, "WorkshopIsland", new Vector3(17f, 0, 5f), new IslandShape(5.6f, 4.4f, 11, 4, 0.05f, 0.05f, -20f)), kit);
        BuildFishingIsland(Island(harbour, "FishingIsland", new Vector3(23f, 0, 19f), new IslandShape(3.4f, 2.8f, 8, 2, 0.1f, 0.02f, 40f)), kit);
        BuildAirshipIsland(Island(harbour, "AirshipIsland", new Vector3(19f, 0, -11f), new IslandShape(3.6f, 3.2f, 9, 3, 0.08f, 0.03f, -5f)), kit);
        AddFloatingProps(harbour, kit);
        AddGulls(harbour, kit);
        // Adds the shark, portal, birds and statue islet as further children of the harbour,
        // beside the islands.
        HarbourWonders.Build(harbour);
        PlaceCamera(portCamera);
        return harbour;
    }

    /// <summary>The one sun of the world; it lights the fights too, so it shines from above, the left and the camera's side.</summary>
    private static void AddSun(Transform harbour)
    {
        var sun = harbour.gameObject.scene.CreateObject("Sun", harbour);
        // The light travels to the right, down and away from the camera, which is why it seems to
        // come from the upper left on the viewer's side. Facing turns this into a yaw and a
        // downward pitch of about 46 degrees each.
        sun.transform.rotation = Facing(new Vector3(0.5f, -0.72f, 0.48f));
        var light = sun.AddComponent<DirectionalLight>();
        light.color = new Color(255, 250, 238);
        light.intensity = 0.6f;
        light.ambient = new Color(140, 142, 148);
    }

    private static void AddSea(Transform harbour)
    {
        var scene = harbour.gameObject.scene;
        var still = scene.CreateObject("StillWater", harbour);
        // A flat sheet 600 units on a side lies a little below the moving sea, so water goes on
        // beyond the 150 by 120 patch of waves. The drop of 0.35 keeps the two from sharing one
        // plane at rest.
        still.transform.localPosition = new Vector3(0, -0.35f, 0);
        still.AddComponent<MeshRenderer>().mesh = new MeshBuilder()
            .AddQuad(new Vector3(-300, 0, -300), new Vector3(-300, 0, 300), new Vector3(300, 0, 300), new Vector3(300, 0, -300), SeaColor)
            .Build("still water");

        var waves = scene.CreateObject("Sea", harbour);
        // The wave patch is shifted 8 units away from the camera, towards the far islands.
        waves.transform.localPosition = new Vector3(0, 0, 8f);
        waves.AddComponent(new SeaSurface { color = SeaColor, size = new Vector2(150f, 120f), cellSize = 2.8f });
    }

    /// <summary>
    /// The returned holder has no mesh of its own; ground, foam and all later props hang under it,
    /// so moving it moves the whole island. The name also goes into the names of the two meshes.
    /// </summary>
    internal static Transform Island(Transform harbour, string name, Vector3 position, IslandShape shape)
    {
        var island = harbour.gameObject.scene.CreateObject(name, harbour).transform;
        island.localPosition = position;
        Place(island, "Ground", IslandModel.Ground(name + " ground", shape), Vector3.Zero);
        var foam = Place(island, "Foam", IslandModel.Foam(name + " foam", shape), Vector3.Zero);
        // The phase comes from the island's X, so the foam rings do not swell in step: -17 gives
        // about -0.63 and 7 gives about 0.26. Two islands with the same X would pulse together.
        foam.AddComponent(new Pulsing { amount = 0.025f, period = 3.2f, phase = position.X * 0.037f });
        return island;
    }

    /// <summary>
    /// The only island that also carries the player's boat; being a child of it, the boat moves
    /// along when the island is moved.
    /// </summary>
    private static void BuildPlayIsland(Transform island, HarbourKit kit)
    {
        Place(island, "House", kit.cottage, new Vector3(-1.7f, Grass, 1.1f), 12f);
        Place(island, "House", kit.cottage, new Vector3(0.5f, Grass, 1.9f), -6f);
        Place(island, "House", kit.cottage, new Vector3(2.4f, Grass, 0.5f), 22f, 0.9f);
        // Each entry is x, z and scale; the height comes from Trees.
        Trees(island, kit, (-3.3f, -0.5f, 1.1f), (-1.1f, -1.5f, 0.9f), (1.2f, -1.1f, 1f), (3.4f, 2.3f, 1f), (-2.8f, 2.9f, 1.1f),
            (0.1f, 3.7f, 1.2f), (-3.9f, 1.3f, 0.8f));
        // Beach rocks are sunk 0.1 into the sand so that no gap shows under them.
        Place(island, "Rock", kit.boulder, new Vector3(5f, Beach - 0.1f, -2.6f), 30f, 0.5f);
        Place(island, "Rock", kit.boulder, new Vector3(-5.6f, Beach - 0.1f, 0.8f), 70f, 0.6f);
        Place(island, "Pier", kit.pier, new Vector3(2f, 0, -4.4f));
        // Lifted by the same 0.3, at the same scale of 0.7, as the barrel on the merchant island,
        // but from 0.56 instead of the grass.
        Place(island, "Barrel", kit.barrel, new Vector3(2.3f, 0.56f + 0.3f, -5.2f), 0f, 0.7f);

        // The player's boat at the pier; its model rides the swell on its own so the boat can be sailed as a whole.
        var boat = island.gameObject.scene.CreateObject("PlayerBoat", island).transform;
        // Relative to the island, and further towards the camera than the pier's own position.
        boat.localPosition = new Vector3(-1.9f, 0, -9.4f);
        var model = boat.gameObject.scene.CreateObject("Model", boat);
        // Sits on the model, not on the boat object, so floating does not fight whatever sails the
        // boat. The ship meshes share one spot under it, so whichever is shown floats alike.
        model.AddComponent(new Floating { heave = 0.7f, span = BoatModel.Length });
        // One model per ship of the fleet, named for it; the boat shows the one of the ship sailed.
        foreach (var (ship, mesh) in kit.fleet) Place(model.transform, ship, mesh, Vector3.Zero);
    }

    private static void BuildShipIsland(Transform island, HarbourKit kit)
    {
        Place(island, "Shed", kit.hut, new Vector3(-1.2f, Grass, 1f), 0f, 1.3f);
        // Kept in a variable because the hull is its child: the hull's place and turn are relative
        // to the slipway, so its 90 degrees add to the slipway's 25 and make 115 on the island.
        var slipway = Place(island, "Slipway", kit.slipway, new Vector3(1.5f, Grass - 0.1f, -0.6f), 25f);
        Place(slipway.transform, "Hull", kit.hull, new Vector3(0, 0.12f, -0.9f), 90f, 0.55f);
        Trees(island, kit, (-2.6f, -0.4f, 0.9f), (0.4f, 2.2f, 1f), (-2.3f, 2f, 0.8f));
    }

    /// <summary>
    /// Crate and barrel are raised above the grass by fixed amounts that are not worked out from
    /// their scale, so a change of scale means checking the lift again.
    /// </summary>
    private static void BuildMerchantIsland(Transform island, HarbourKit kit)
    {
        Place(island, "Stall", kit.stall, new Vector3(-0.9f, Grass, -0.6f), 10f);
        Place(island, "Stall", kit.redStall, new Vector3(0.9f, Grass, -0.2f), -15f);
        Place(island, "House", kit.cottage, new Vector3(0.2f, Grass, 1.3f), 5f, 0.95f);
        Place(island, "Crate", kit.crate, new Vector3(1.9f, Grass + 0.25f, 0.8f), 30f, 0.45f);
        Place(island, "Barrel", kit.barrel, new Vector3(-1.9f, Grass + 0.3f, 0.6f), 0f, 0.7f);
        Trees(island, kit, (-1.7f, 1.6f, 0.9f), (2.2f, -0.9f, 0.7f));
    }

    /// <summary>
    /// Four copies of one cottage mesh; only turn and scale make them look like different houses.
    /// </summary>
    private static void BuildTownIsland(Transform island, HarbourKit kit)
    {
        Place(island, "House", kit.cottage, new Vector3(-1.6f, Grass, -0.4f), 8f);
        Place(island, "House", kit.cottage, new Vector3(0.3f, Grass, -0.8f), -10f, 1.05f);
        Place(island, "House", kit.cottage, new Vector3(-0.6f, Grass, 1.2f), 15f, 0.9f);
        Place(island, "House", kit.cottage, new Vector3(1.6f, Grass, 0.9f), -25f);
        Trees(island, kit, (2.6f, -0.6f, 0.9f), (-2.7f, 0.9f, 1f), (0.9f, 2.3f, 0.8f));
    }

    private static void BuildWorkshopIsland(Transform island, HarbourKit kit)
    {
        Place(island, "Windmill", kit.windmillTower, new Vector3(1.6f, Grass, 0.8f));
        // The sails are a sibling of the tower, not a child, so the tower's position is written
        // twice and both must change together. Adding the hub offset as it stands works only while
        // the tower is neither turned nor scaled.
        var sails = Place(island, "Sails", kit.windmillSails, new Vector3(1.6f, Grass, 0.8f) + HarbourModels.SailsHub);
        // A full turn takes a little over 10 seconds, about the axis that points along the
        // island's Z.
        sails.AddComponent(new Spinning { axis = Vector3.UnitZ, degreesPerSecond = -35f });
        Place(island, "House", kit.cottage, new Vector3(-1.4f, Grass, -0.4f), -12f, 1.1f);
        Place(island, "House", kit.cottage, new Vector3(-0.4f, Grass, 1.9f), 20f, 0.85f);
        Trees(island, kit, (-3.2f, 0.9f, 1f), (0.2f, -1.7f, 0.9f), (3.3f, -0.9f, 1.1f), (-2.5f, -1.9f, 0.8f));
        Place(island, "Rock", kit.boulder, new Vector3(4.6f, Beach - 0.1f, 1.4f), 10f, 0.55f);
    }

    private static void BuildFishingIsland(Transform island, HarbourKit kit)
    {
        Place(island, "Hut", kit.hut, new Vector3(-0.3f, Grass, 0.4f), -20f);
        Place(island, "Nets", kit.netRack, new Vector3(1.1f, Grass, -0.5f), 15f);
        // Piers are set at height 0, the island's own base level, and not on the grass.
        Place(island, "Pier", kit.shortPier, new Vector3(-1.4f, 0, -2f), -30f);
        Trees(island, kit, (-1.4f, 1.3f, 0.8f), (1.4f, 1.1f, 0.7f));
    }

    private static void BuildAirshipIsland(Transform island, HarbourKit kit)
    {
        Place(island, "Mast", kit.mooringMast, new Vector3(0.4f, Grass, 0.3f));
        // Hangs from the island, not from the mast, so moving the mast would leave the airship
        // where it is.
        var airship = Place(island, "Airship", kit.airship, new Vector3(-1.6f, Grass + 4.2f, 0.6f), -20f);
        airship.AddComponent(new Hovering { height = 0.3f, period = 5.5f });
        Trees(island, kit, (-1.6f, -1f, 0.9f), (1.9f, -0.8f, 0.7f), (-0.9f, 1.7f, 0.8f));
    }

    /// <summary>
    /// Props and rocks here are children of the harbour itself, so they stay put when an island is
    /// moved in or out.
    /// </summary>
    private static void AddFloatingProps(Transform harbour, HarbourKit kit)
    {
        (string name, Mesh mesh, Vector3 at, float yaw)[] props =
        [
            ("Crate", kit.crate, new Vector3(8.5f, 0, -9.5f), 25f),
            ("Barrel", kit.barrel, new Vector3(-6f, 0, -8.5f), 0f),
            ("Barrel", kit.barrel, new Vector3(-6.9f, 0, -7.4f), 40f),
            ("Buoy", kit.buoy, new Vector3(5.6f, 0, -14f), 0f),
            ("Buoy", kit.buoy, new Vector3(-9.5f, 0, -13f), 0f),
            ("Buoy", kit.buoy, new Vector3(12.5f, 0, 11.5f), 0f),
        ];
        // Only the listed props get a Floating, so a new drifting object belongs in the list
        // above.
        foreach (var (name, mesh, at, yaw) in props) Place(harbour, name, mesh, at, yaw).AddComponent(new Floating());

        // These boulders stand still, sunk 0.3 below the harbour's zero level so they seem to rise
        // out of the sea.
        Place(harbour, "Rock", kit.boulder, new Vector3(-11.5f, -0.3f, -5.5f), 15f, 0.9f);
        Place(harbour, "Rock", kit.boulder, new Vector3(-12.6f, -0.3f, -4.4f), 80f, 0.55f);
        Place(harbour, "Rock", kit.boulder, new Vector3(13.8f, -0.3f, -1.2f), 50f, 0.7f);
        Place(harbour, "Rock", kit.boulder, new Vector3(-2f, -0.3f, 12f), 120f, 0.6f);
    }

    private static void AddGulls(Transform harbour, HarbourKit kit)
    {
        (Vector3 centre, float radius, float period, float phase)[] flights =
        [
            (new Vector3(0, 7.5f, 1f), 7f, 17f, 0f), (new Vector3(8f, 6.5f, 19f), 4.5f, -12f, 0.3f),
            (new Vector3(-11f, 8f, 8f), 5.5f, 20f, 0.65f),
        ];
        // Each flight gives one gull its centre, radius, period and phase; the differing values
        // keep the three from moving alike.
        foreach (var (centre, radius, period, phase) in flights)
        {
            var gull = Place(harbour, "Gull", kit.gullBody, centre);
            // The wings are children of the body, so this scale enlarges them and their offsets
            // too: 0.06 to the side becomes about 0.11.
            gull.transform.localScale = new Vector3(1.8f);
            gull.AddComponent(new Circling { radius = radius, period = period, phase = phase });
            // Ties the wing beat to the flight's phase, so each gull flaps at its own pace: phases
            // 0, 0.3 and 0.65 give 0.55, 0.61 and 0.68.
            var beat = 0.55f + phase * 0.2f;
            Place(gull.transform, "Wing", kit.gullWing, new Vector3(-0.02f, 0.05f, 0.06f))
                .AddComponent(new Swaying { axis = Vector3.UnitX, degrees = 28f, period = beat, phase = phase });
            var otherWing = Place(gull.transform, "Wing", kit.gullWing, new Vector3(-0.02f, 0.05f, -0.06f));
            // Mirrors the one wing mesh across the body, so no second model is needed.
            otherWing.transform.localScale = new Vector3(1, 1, -1);
            // The half step of extra phase makes this wing turn against the other. As the tips lie
            // on opposite sides of the axis, opposite turns lift both together; equal turns would
            // raise one and drop the other.
            otherWing.AddComponent(new Swaying { axis = Vector3.UnitX, degrees = 28f, period = beat, phase = phase + 0.5f });
        }
    }

    /// <summary>
    /// Sets one pine per entry on the grass, in island coordinates; with no entries it adds
    /// nothing.
    /// </summary>
    private static void Trees(Transform island, HarbourKit kit, params (float x, float z, float scale)[] trees)
    {
        for (var i = 0; i < trees.Length; i++)
        {
            var (x, z, scale) = trees[i];
            // Turned by 47 degrees more per tree, so copies of the one pine look different: the
            // first stands at 0, the third at 94. The turn follows the place in the list, so
            // inserting a tree turns those after it. The 0.05 sinks the foot into the grass.
            Place(island, "Tree", kit.pine, new Vector3(x, Grass - 0.05f, z), i * 47f, scale);
        }
    }

    private static void PlaceCamera(Camera camera)
    {
        camera.projection = CameraProjection.Perspective;
        camera.fieldOfView = 40f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 400f;
        camera.background = CameraBackground.SolidColor;
        // Shows wherever nothing is drawn, beyond the still water's edge or the far plane at 400.
        camera.backgroundColor = ScenePalette.HarbourSea;
        camera.depthFog = null;
        camera.transform.position = Centre + CameraOffset;
        // Must follow the line that sets the position, since the direction is measured from it.
        // From (0, 38, -35) to the aim point it is (0, -38, 32.5), a look down of about 49 degrees
        // with no yaw.
        camera.transform.rotation = Facing(Centre + CameraAim - camera.transform.position);
    }

    /// <summary>The turn that points an object's forward (+Z) along a direction, keeping its up towards +Y.</summary>
    private static Quaternion Facing(Vector3 direction)
    {
        // The direction may have any length except zero, which would turn the angles into NaN.
        var d = Vector3.Normalize(direction);
        // Yaw is 0 along +Z and 90 degrees along +X. A positive pitch tips forward downwards,
        // hence the minus: a direction of (0, -1, 0) gives a pitch of 90 degrees.
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), MathF.Asin(-d.Y), 0f);
    }

    /// <summary>
    /// Position, turn and scale are all relative to the parent. The object is returned so that
    /// callers can add motion or hang further parts on it.
    /// </summary>
    internal static GameObject Place(Transform parent, string name, Mesh mesh, Vector3 localPosition, float yawDegrees = 0f, float scale = 1f)
    {
        var go = parent.gameObject.scene.CreateObject(name, parent);
        go.transform.localPosition = localPosition;
        // Callers give degrees and the quaternion takes radians. A positive yaw turns the model's
        // +Z towards +X.
        go.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        // Scales evenly on all axes; callers that need a mirrored part overwrite it afterwards.
        go.transform.localScale = new Vector3(scale);
        go.AddComponent<MeshRenderer>().mesh = mesh;
        return go;
    }

    /// <summary>The harbour's shared models, built once so every copy is drawn in the same batch.</summary>
    private sealed class HarbourKit
    {
        /// <summary>
        /// The fields are per instance, so the meshes are shared only among objects placed from the
        /// same kit.
        /// </summary>
        public readonly Mesh pine = HarbourModels.Pine();
        public readonly Mesh cottage = HarbourModels.Cottage("cottage", ScenePalette.Wall, ScenePalette.Roof);
        /// <summary>
        /// The same cottage model as above with wooden walls, under its own mesh name.
        /// </summary>
        public readonly Mesh hut = HarbourModels.Cottage("hut", ScenePalette.Wood, ScenePalette.Roof);
        public readonly Mesh boulder = HarbourModels.Boulder("boulder", ScenePalette.Rock);
        public readonly Mesh pier = HarbourModels.Pier(7.5f);
        public readonly Mesh shortPier = HarbourModels.Pier(3.5f, 1.1f);
        public readonly Mesh stall = HarbourModels.Stall("stall", ScenePalette.BoatAccent);
        public readonly Mesh redStall = HarbourModels.Stall("red stall", ScenePalette.Roof);
        public readonly Mesh windmillTower = HarbourModels.WindmillTower();
        public readonly Mesh windmillSails = HarbourModels.WindmillSails();
        public readonly Mesh slipway = HarbourModels.Slipway(4f);
        public readonly Mesh hull = BoatModel.Hull();
        public readonly Mesh mooringMast = HarbourModels.MooringMast();
        public readonly Mesh airship = SkyModels.Airship();
        public readonly Mesh netRack = HarbourModels.NetRack();
        public readonly Mesh crate = FloatingModels.Crate();
        public readonly Mesh barrel = FloatingModels.Barrel();
        public readonly Mesh buoy = FloatingModels.Buoy();
        /// <summary>
        /// Pairs each ship id with its mesh. BuildPlayIsland uses the id as the object's name, so
        /// the id is what a ship's model is found by.
        /// </summary>
        public readonly (string ship, Mesh mesh)[] fleet =
            [.. new[] { ShipModels.Ruzu, ShipModels.Davivoda, ShipModels.Zozidizu }.Select(id => (id, ShipModels.Build(id)))];
        public readonly Mesh gullBody = SkyModels.GullBody();
        public readonly Mesh gullWing = SkyModels.GullWing();
    }
}
