using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// A fixed side view that uses every pass of the renderer: a sky gradient, flat-lit meshes (one of them shared
/// by many renderers, so it draws instanced), depth fog under the surface, a translucent mesh, particles, a
/// line and a trail. Shown with --render-check to see the renderer on its own.
/// </summary>
internal static class RenderCheckScene
{
    private static readonly Color Sea = Color.Hex("#1E8FB8");
    private static readonly Color Sand = Color.Hex("#F2D9A0");
    private static readonly Color Grass = Color.Hex("#6CC070");
    private static readonly Color Trees = Color.Hex("#3E9A5A");
    private static readonly Color Hull = Color.Hex("#F4F1E8");
    private static readonly Color Trim = Color.Hex("#2E4057");
    private static readonly Color Accent = Color.Hex("#E8A33D");
    private static readonly Color Steel = Color.Hex("#5C6B7A");

    public static Scene Build()
    {
        var scene = new Scene(new SeededRandom(7));
        AddCamera(scene);
        var sun = scene.CreateObject("Sun");
        sun.transform.localRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.9f, 0f);
        sun.AddComponent<DirectionalLight>();

        Place(scene, "Water", Water(), new Vector3(0, 0, 0));
        Place(scene, "Island", Island(), new Vector3(-9, 0, 30));
        var tree = Tree();
        for (var i = 0; i < 6; i++) Place(scene, $"Tree{i}", tree, new Vector3(-12 + i * 1.3f, 1.2f, 29 - (i % 2) * 1.5f));
        Place(scene, "Boat", Boat(), new Vector3(0, 0.2f, 0));
        var submarine = Submarine();
        Place(scene, "Submarine1", submarine, new Vector3(-7, -3, 0));
        Place(scene, "Submarine2", submarine, new Vector3(6, -7, 0)).GetComponent<MeshRenderer>()!.tint = Color.Hex("#D98C8C");
        var deep = Place(scene, "Submarine3", submarine, new Vector3(-2, -11, 0));
        deep.transform.localScale = new Vector3(1.6f);
        Place(scene, "Glass", new MeshBuilder().AddSphere(Vector3.Zero, 1.2f, 1, Color.White).Build("glass"), new Vector3(9, 3, 0))
            .GetComponent<MeshRenderer>()!.tint = Color.White.WithAlpha(0.5f);

        AddBubbles(scene);
        AddTorpedoTrail(scene);
        var line = scene.CreateObject("HealthBarLine").AddComponent<LineRenderer>();
        line.color = Color.Hex("#46C46C");
        line.width = 0.25f;
        line.SetPositions([new Vector3(-1.5f, 3.6f, -1), new Vector3(1.5f, 3.6f, -1)]);
        return scene;
    }

    private static void AddCamera(Scene scene)
    {
        var go = scene.CreateObject("Camera");
        go.transform.localPosition = new Vector3(0, -3, -40);
        var camera = go.AddComponent<Camera>();
        camera.projection = CameraProjection.Orthographic;
        camera.orthographicSize = 9f;
        camera.background = CameraBackground.VerticalGradient;
        camera.depthFog = new DepthFog { surfaceHeight = 0f, startDepth = 0f, endDepth = 14f };
        scene.activeCamera = camera;
    }

    private static GameObject Place(Scene scene, string name, Mesh mesh, Vector3 position)
    {
        var go = scene.CreateObject(name);
        go.transform.localPosition = position;
        go.AddComponent<MeshRenderer>().mesh = mesh;
        return go;
    }

    private static Mesh Water() => new MeshBuilder().AddBox(new Vector3(0, -15, 32), new Vector3(80, 30, 56), Sea).Build("water");

    private static Mesh Island()
    {
        var b = new MeshBuilder();
        b.AddPrism(new Vector3(0, -0.5f, 0), 6, 1f, 10, Sand, 18f);
        b.AddPrism(new Vector3(0, 0.5f, 0), 4.8f, 0.7f, 10, Grass, 18f);
        return b.Build("island");
    }

    private static Mesh Tree()
    {
        var b = new MeshBuilder();
        b.AddCone(Vector3.Zero, 0.6f, 1.8f, 6, Trees);
        b.AddCone(new Vector3(0, 0.9f, 0), 0.45f, 1.3f, 6, Trees, 30f);
        return b.Build("tree");
    }

    private static Mesh Boat()
    {
        var b = new MeshBuilder();
        b.AddExtrusion([new(-3.2f, 0.8f), new(3.6f, 0.8f), new(2.6f, -0.6f), new(-2.8f, -0.6f), new(-3.2f, 0.1f)], 2f, Hull, Trim);
        b.AddBox(new Vector3(-0.4f, 1.4f, 0), new Vector3(2.2f, 1.2f, 1.6f), Hull);
        b.AddBox(new Vector3(-0.4f, 1.5f, -0.81f), new Vector3(1.8f, 0.4f, 0.02f), Trim);
        b.AddCylinder(new Vector3(-2.3f, 0.8f, 0), 0.25f, 0.25f, 1.3f, 8, Accent);
        return b.Build("boat");
    }

    private static Mesh Submarine()
    {
        var b = new MeshBuilder();
        b.transform = Matrix4x4.CreateRotationZ(-MathF.PI / 2);
        b.AddLathe([new(0f, -3f), new(0.7f, -2.4f), new(0.8f, 0f), new(0.7f, 2.2f), new(0f, 2.8f)], 10, Steel);
        b.transform = Matrix4x4.Identity;
        b.AddBox(new Vector3(-0.3f, 1.1f, 0), new Vector3(1.4f, 0.8f, 0.6f), Steel);
        return b.Build("submarine");
    }

    private static void AddBubbles(Scene scene)
    {
        var go = scene.CreateObject("Bubbles");
        go.transform.localPosition = new Vector3(-7, -3, -2);
        var bubbles = go.AddComponent<ParticleEffect>();
        bubbles.startColor = new ColorRange(Color.Hex("#EAF8FF").WithAlpha(0.8f), Color.Hex("#5CE1E6").WithAlpha(0.6f));
        bubbles.startSize = new FloatRange(0.15f, 0.4f);
        bubbles.startSpeed = new FloatRange(0.5f, 1.5f);
        bubbles.startLifetime = new FloatRange(1.5f, 3f);
        bubbles.emissionRate = 40f;
        bubbles.simulationSpace = SimulationSpace.World;
    }

    private static void AddTorpedoTrail(Scene scene)
    {
        var go = scene.CreateObject("Torpedo");
        go.transform.localPosition = new Vector3(-12, -5, -1);
        var trail = go.AddComponent<TrailRenderer>();
        trail.lifetime = 3f;
        trail.width = 0.35f;
        trail.colorOverLifetime = ColorGradient.Linear(Color.Hex("#EAF8FF"), Color.Hex("#EAF8FF").WithAlpha(0f));
        go.AddComponent<Mover>().velocity = new Vector3(6, 0.5f, 0);
    }

    /// <summary>Moves its object at a steady velocity, so the trail has somewhere to come from.</summary>
    private sealed class Mover : Component
    {
        public Vector3 velocity;

        protected override void Update() => transform.localPosition += velocity * Time.deltaTime;
    }
}
