using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Combat.Stage;
using Tidewarden.Game.Hub.Decor;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Scene;

/// <summary>
/// Builds the stage of the fights, far off to the side of the harbour so neither view sees the other: the sky
/// and far islands on the horizon, the rolling surface with its foam, rays of light, drifting motes and bubbles,
/// and rock and weed on the floor. The combat camera looks at it side on along +Z, with depth fog from the surface.
/// </summary>
public static class CombatStageBuilder
{
    /// <summary>Where the stage's surface is centred; fights take place around it, at z = 0.</summary>
    public static readonly Vector3 Origin = new(400f, 0f, 0f);

    /// <summary>The deepest a fight goes; the sea floor lies just below.</summary>
    public const float FloorDepth = 15f;

    // How far behind the fight each layer of the backdrop lies.
    private const float SkyDistance = 80f;
    /// <summary>
    /// The projection is orthographic, so these distances do not shrink anything; they decide which
    /// layer lies in front of which. With the camera 60 in front of the fight, the sky at 80 is 140
    /// away, inside the far clip plane of 200.
    /// </summary>
    private const float FarIslandDistance = 70f;
    private const float WaterDistance = 60f;
    private const float ShaftDistance = 50f;
    private const float FloorDistance = 30f;
    private const float MoteDistance = 8f;

    private static readonly Color FarIslandColor = Color.Lerp(ScenePalette.Grass, ScenePalette.SkyHorizon, 0.5f);

    public static Transform Build(Transform world, Camera combatCamera)
    {
        var scene = world.gameObject.scene;
        var stage = scene.CreateObject("CombatStage", world).transform;
        stage.localPosition = Origin;

        AddBackdrop(stage);
        AddLightShafts(stage);
        AddFloor(stage);
        AddMotes(stage);
        PlaceCamera(combatCamera);
        return stage;
    }

    private static void PlaceCamera(Camera camera)
    {
        camera.projection = CameraProjection.Orthographic;
        camera.orthographicSize = 12f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 200f;
        camera.background = CameraBackground.SolidColor;
        camera.backgroundColor = ScenePalette.SkyTop;
        // The surface height is Origin.Y, its height in the world, and not a value local to the
        // stage. The fog ends at 15 + 1 = 16, a little below the deepest fight.
        camera.depthFog = new DepthFog
        {
            color = ScenePalette.DeepWater, surfaceHeight = Origin.Y, startDepth = 0.5f, endDepth = FloorDepth + 1f, maxAmount = 0.85f,
        };
        camera.transform.position = Origin + new Vector3(0f, -4f, -60f);
        camera.transform.rotation = Quaternion.Identity;
    }

    private static void AddBackdrop(Transform stage)
    {
        var scene = stage.gameObject.scene;
        Place(stage, "Sky", StageModels.Sky(120f, 40f, 9f), new Vector3(0, 0, SkyDistance)).unlit = true;

        var horizon = scene.CreateObject("Horizon", stage).transform;
        horizon.localPosition = new Vector3(0, 0, FarIslandDistance);
        (float x, float width, float height)[] islands = [(-26f, 13f, 1.9f), (-3f, 7f, 1.3f), (21f, 10f, 2.3f), (44f, 8f, 1.6f)];
        foreach (var (x, width, height) in islands)
            Place(horizon, "FarIsland", StageModels.FarIsland(width, height, FarIslandColor), new Vector3(x, -0.3f, 0)).unlit = true;

        var sea = scene.CreateObject("SurfaceLine", stage);
        sea.transform.localPosition = new Vector3(0, 0, WaterDistance);
        // GameScene looks for this component among the stage's children and hands it to
        // LevelService, so it has to stay under the stage.
        sea.AddComponent(new SurfaceLine { depth = FloorDepth + 30f });
    }

    private static void AddLightShafts(Transform stage)
    {
        var holder = stage.gameObject.scene.CreateObject("LightShafts", stage).transform;
        holder.localPosition = new Vector3(0, 0.4f, ShaftDistance);
        (float x, float top, float bottom, float alpha)[] shafts =
        [
            (-34f, 1.2f, 4f, 0.12f), (-23f, 0.8f, 3f, 0.1f), (-14f, 1.6f, 5f, 0.14f), (-3f, 0.9f, 3.2f, 0.1f),
            (7f, 1.4f, 4.6f, 0.13f), (17f, 0.8f, 2.8f, 0.1f), (27f, 1.5f, 4.8f, 0.12f), (38f, 1f, 3.4f, 0.1f),
        ];
        for (var i = 0; i < shafts.Length; i++)
        {
            var (x, top, bottom, alpha) = shafts[i];
            // Each shaft sits 0.05 nearer the camera than the one before, from 0 for the first to
            // -0.35 for the eighth, so no two of them share a depth.
            var shaft = Place(holder, "LightShaft", StageModels.LightShaft(FloorDepth + 2f, top, bottom, -7f, alpha), new Vector3(x, 0, -i * 0.05f));
            shaft.unlit = true;
            // The remainder gives periods of 8, 9.7 and 11.4 in turn. Shafts 0, 3 and 6 share a
            // period, so their phases of 0, 1.11 and 2.22 keep them from swaying in step.
            shaft.gameObject.AddComponent(new Swaying { axis = Vector3.UnitZ, degrees = 2.5f, period = 8f + i % 3 * 1.7f, phase = i * 0.37f });
        }
    }

    private static void AddFloor(Transform stage)
    {
        var scene = stage.gameObject.scene;
        var floor = scene.CreateObject("SeaFloor", stage).transform;
        floor.localPosition = new Vector3(0, -FloorDepth - 0.4f, FloorDistance);
        // The bed and its rocks never move and share one look: one mesh, so one draw.
        var ground = new MeshBuilder { transform = Matrix4x4.CreateTranslation(0, -0.3f, 4f) };
        ground.AddMesh(SeabedModels.Bed(70f, 20f, 10f));
        var rocks = SeabedModels.Rocks();
        (float x, float scale)[] mounds = [(-40f, 1.3f), (-30f, 1f), (-21f, 1.4f), (-11f, 0.9f), (-2f, 1.2f), (8f, 1f), (17f, 1.5f), (28f, 1.1f), (37f, 1.3f), (47f, 1f)];
        for (var i = 0; i < mounds.Length; i++)
        {
            var (x, scale) = mounds[i];
            ground.transform = Matrix4x4.CreateScale(scale, scale * (0.8f + (i % 3) * 0.1f), scale)
                               * Matrix4x4.CreateFromAxisAngle(Vector3.UnitY, i * 0.9f)
                               * Matrix4x4.CreateTranslation(x, -0.6f, (i % 2) * 1.5f);
            ground.AddMesh(rocks);
        }

        Place(floor, "Bed", ground.Build("sea bed and rocks"), Vector3.Zero);

        var tallWeed = SeabedModels.Weed(4.4f);
        var shortWeed = SeabedModels.Weed(2.8f);
        float[] weeds = [-36f, -34.6f, -25f, -16f, -15f, -6f, 3f, 4.2f, 12f, 22f, 23f, 32f, 42f];
        for (var i = 0; i < weeds.Length; i++)
        {
            var weed = Place(floor, "Weed", i % 3 == 1 ? shortWeed : tallWeed, new Vector3(weeds[i], 0.2f, -1.5f - (i % 2) * 0.3f));
            weed.gameObject.AddComponent(new Swaying { axis = Vector3.UnitZ, degrees = 7f, period = 4.5f + i % 4 * 0.6f, phase = i * 0.23f });
        }

        float[] vents = [-18f, 9f, 31f];
        foreach (var x in vents) AddBubbles(floor, x);
    }

    /// <summary>A thin column of bubbles rising from a crack in the floor.</summary>
    private static readonly ParticleRecipe VentBubbles = new(ParticleEmission.Stream(40, 1.6f, duration: 5f), ParticleShape.Cone,
        new FloatRange(1.3f, 1.9f), new FloatRange(6f, 9f), new FloatRange(0.12f, 0.28f),
        new ColorRange(ScenePalette.Foam.WithAlpha(0.55f), ScenePalette.Foam.WithAlpha(0.8f)))
    {
        radius = 0.3f, coneAngle = 6f,
        colorOverLifetime = new ColorGradient((0f, Color.White), (0.8f, Color.White), (1f, Color.White.WithAlpha(0f))),
    };

    /// <summary>Specks drifting slowly through the water, catching the light.</summary>
    private static readonly ParticleRecipe Motes = new(ParticleEmission.Stream(160, 9f, duration: 5f), ParticleShape.Box,
        new FloatRange(0.05f, 0.25f), new FloatRange(9f, 14f), new FloatRange(0.07f, 0.16f),
        new ColorRange(ScenePalette.Foam.WithAlpha(0.25f), ScenePalette.Foam.WithAlpha(0.5f)))
    {
        box = new Vector3(90f, FloorDepth, 2f), gravity = new Vector3(0.02f, 0f, 0f),
        colorOverLifetime = new ColorGradient(
            (0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f))),
    };

    private static void AddBubbles(Transform floor, float x)
    {
        var go = floor.gameObject.scene.CreateObject("Bubbles", floor);
        go.transform.localPosition = new Vector3(x, 0.8f, -2f);
        VentBubbles.ApplyTo(go.AddComponent<ParticleEffect>());
    }

    /// <summary>Half the motes are out from the start rather than drifting in over their long lives.</summary>
    private static void AddMotes(Transform stage)
    {
        var go = stage.gameObject.scene.CreateObject("Motes", stage);
        go.transform.localPosition = new Vector3(0, -FloorDepth * 0.5f, MoteDistance);
        var motes = go.AddComponent<ParticleEffect>();
        Motes.ApplyTo(motes);
        motes.Emit(motes.maxParticles / 2);
    }

    /// <summary>
    /// Returns the renderer so that callers can turn off lighting or go on to its transform and
    /// game object.
    /// </summary>
    private static MeshRenderer Place(Transform parent, string name, Mesh mesh, Vector3 localPosition)
    {
        var go = parent.gameObject.scene.CreateObject(name, parent);
        go.transform.localPosition = localPosition;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        return renderer;
    }
}
