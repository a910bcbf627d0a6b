/*
 * Puts together a demonstration scene by hand and returns it; nothing is drawn here, and what
 * moves later is driven by the components left on its objects. Build goes first through the camera
 * and sun, then the meshes, the effects and the interface. The mesh helpers each return a finished
 * mesh, which Place hangs on a new object, so one mesh can serve several objects. Interface
 * elements are nested by passing the parent object to Panel, Image or Text, and the caller then
 * adjusts what comes back. World positions depend on each other through the water surface at y =
 * 0.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// A fixed side view that uses every pass of the renderer: a sky gradient, flat-lit meshes (one of them shared
/// by many renderers, so it draws instanced), depth fog under the surface, a translucent mesh, particles, a
/// line and a trail, and an interface canvas with rounded panels, outlines, fills and labels. Shown with
/// --render-check to see the renderer on its own.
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
        // The constant seed gives the scene's random source the same sequence on each run, so two
        // runs can be compared.
        var scene = new Scene(new SeededRandom(7));
        AddCamera(scene);
        var sun = scene.CreateObject("Sun");
        // The angles are radians: a yaw of about 29 degrees and a pitch of about 52.
        sun.transform.localRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.9f, 0f);
        sun.AddComponent<DirectionalLight>();

        Place(scene, "Water", Water(), new Vector3(0, 0, 0));
        Place(scene, "Island", Island(), new Vector3(-9, 0, 30));
        // Built once, outside the loop, because the six renderers must hold the same mesh to be
        // drawn as instances.
        var tree = Tree();
        // x runs from -12 to -5.5 in steps of 1.3, and z alternates between 29 and 27.5. The
        // height 1.2 matches the grass prism's 0.5 plus its 0.7, so change them together.
        for (var i = 0; i < 6; i++) Place(scene, $"Tree{i}", tree, new Vector3(-12 + i * 1.3f, 1.2f, 29 - (i % 2) * 1.5f));
        Place(scene, "Boat", Boat(), new Vector3(0, 0.2f, 0));
        var submarine = Submarine();
        // The three submarines lie at depths 3, 7 and 11, within the camera's fog range of 0 to
        // 14, so each shows a different amount of fog.
        Place(scene, "Submarine1", submarine, new Vector3(-7, -3, 0));
        // The tint belongs to the renderer, so the other submarines sharing this mesh keep their
        // colour. Place has just added the MeshRenderer, which is why the lookup can't be null.
        Place(scene, "Submarine2", submarine, new Vector3(6, -7, 0)).GetComponent<MeshRenderer>()!.tint = Color.Hex("#D98C8C");
        var deep = Place(scene, "Submarine3", submarine, new Vector3(-2, -11, 0));
        deep.transform.localScale = new Vector3(1.6f);
        // The mesh itself is opaque white; the translucency comes from the tint's alpha alone.
        Place(scene, "Glass", new MeshBuilder().AddSphere(Vector3.Zero, 1.2f, 1, Color.White).Build("glass"), new Vector3(9, 3, 0))
            .GetComponent<MeshRenderer>()!.tint = Color.White.WithAlpha(0.5f);

        AddBubbles(scene);
        AddTorpedoTrail(scene);
        var line = scene.CreateObject("MooringLine").AddComponent<LineRenderer>();
        line.color = Color.Hex("#A8743F");
        line.width = 0.12f;
        line.SetPositions([new Vector3(3.3f, 0.7f, -1.1f), new Vector3(4.5f, -1f, -1.1f), new Vector3(5.2f, -2.5f, -1.1f)]);
        AddInterface(scene);
        return scene;
    }

    private static void AddCamera(Scene scene)
    {
        var go = scene.CreateObject("Camera");
        go.transform.localPosition = new Vector3(0, -3, -40);
        var camera = go.AddComponent<Camera>();
        camera.projection = CameraProjection.Orthographic;
        // An orthographic view doesn't shrink things with distance, so the island at z = 30
        // appears at the same scale as the boat at z = 0.
        camera.orthographicSize = 9f;
        camera.background = CameraBackground.VerticalGradient;
        // The surface height must agree with the top of the water box, which is also y = 0.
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

    /// <summary>
    /// Centred at y = -15 and 30 high, the box reaches from -30 up to 0. In z it spans 4 to 60,
    /// which leaves the boat and submarines, around z = 0, in front of it.
    /// </summary>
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
        // Centred at 1.4 and 1.2 high, the cabin starts at 0.8, the height of the hull's deck.
        b.AddBox(new Vector3(-0.4f, 1.4f, 0), new Vector3(2.2f, 1.2f, 1.6f), Hull);
        // The strip's centre lies 0.01 beyond the cabin's front face at z = -0.8, so it shows on
        // the camera's side instead of being buried in the wall.
        b.AddBox(new Vector3(-0.4f, 1.5f, -0.81f), new Vector3(1.8f, 0.4f, 0.02f), Trim);
        b.AddCylinder(new Vector3(-2.3f, 0.8f, 0), 0.25f, 0.25f, 1.3f, 8, Accent);
        return b.Build("boat");
    }

    private static Mesh Submarine()
    {
        var b = new MeshBuilder();
        // The lathe profile runs along y; this quarter turn sends (x, y) to (y, -x), so the hull
        // lies along x from -3 to 2.8.
        b.transform = Matrix4x4.CreateRotationZ(-MathF.PI / 2);
        b.AddLathe([new(0f, -3f), new(0.7f, -2.4f), new(0.8f, 0f), new(0.7f, 2.2f), new(0f, 2.8f)], 10, Steel);
        // Reset before the tower is added, or the turn would move it too, from above the hull to
        // (1.1, 0.3).
        b.transform = Matrix4x4.Identity;
        b.AddBox(new Vector3(-0.3f, 1.1f, 0), new Vector3(1.4f, 0.8f, 0.6f), Steel);
        return b.Build("submarine");
    }

    private static void AddBubbles(Scene scene)
    {
        var go = scene.CreateObject("Bubbles");
        // The first submarine's position, but 2 nearer the camera so that the hull doesn't hide
        // the bubbles.
        go.transform.localPosition = new Vector3(-7, -3, -2);
        var bubbles = go.AddComponent<ParticleEffect>();
        bubbles.startColor = new ColorRange(Color.Hex("#EAF8FF").WithAlpha(0.8f), Color.Hex("#5CE1E6").WithAlpha(0.6f));
        bubbles.startSize = new FloatRange(0.15f, 0.4f);
        bubbles.startSpeed = new FloatRange(0.5f, 1.5f);
        bubbles.startLifetime = new FloatRange(1.5f, 3f);
        // With lifetimes of 1.5 to 3 seconds, 40 a second settles at 60 to 120 live bubbles.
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
        // Both ends share one colour and differ only in alpha, so the tail fades out without
        // changing hue.
        trail.colorOverLifetime = ColorGradient.Linear(Color.Hex("#EAF8FF"), Color.Hex("#EAF8FF").WithAlpha(0f));
        // At about 6 units a second and a 3 second lifetime, the trail grows to roughly 18 units.
        // Nothing stops the object, so it eventually leaves the view.
        go.AddComponent<Mover>().velocity = new Vector3(6, 0.5f, 0);
    }

    private static void AddInterface(Scene scene)
    {
        var root = scene.CreateObject("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        root.AddComponent<RectTransform>().Stretch();

        var panel = Panel(root, "LevelPanel", new Vector2(0, 0), new Vector2(32, 24), new Vector2(500, 140));
        Text(panel, "Title", "Render check 3", 44, Color.Hex("#F5F7FA"), new Vector2(32, 22));
        Text(panel, "Wave", "Wave 2 / 5", 34, Color.Hex("#FFC83D"), new Vector2(32, 80));

        // Offsets count from the anchor, so elements anchored at the right or bottom need negative
        // ones to move inward.
        var pause = Panel(root, "Pause", new Vector2(1, 0), new Vector2(-32, 24), new Vector2(112, 112));
        var bars = Image(pause, "Bars", Color.Hex("#F5F7FA"), 0f);
        bars.rectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(44, 56));
        // A panel-coloured block over the middle splits one 44-wide image into two bars of (44 -
        // 16) / 2 = 14. It has to be drawn after its parent to cover it.
        var gap = Image(bars.gameObject, "Gap", Color.Hex("#10263F"), 0f);
        gap.rectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(16, 56));

        var track = Image(root, "Health", Color.Hex("#10263F"), 8f);
        track.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(280, 26), new Vector2(0.5f, 0f));
        track.outlineWidth = 3f;
        track.outlineColor = Color.Hex("#2E6A8E");
        var health = Image(track.gameObject, "Fill", Color.Hex("#46C46C"), 6f);
        // The renderer draws the track's outline inside its rectangle, 3 wide, and the fill
        // afterwards; an inset of 4 keeps the fill from covering it.
        health.rectTransform.Stretch(4f);
        health.type = ImageType.Filled;
        health.fillAmount = 0.7f;

        var primary = Image(root, "Play", Color.Hex("#F2A93B"), 14f);
        primary.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(260, 80), new Vector2(0.5f, 1f));
        var play = Text(primary.gameObject, "Label", "Play", 44, Color.Hex("#2A1A00"), Vector2.Zero);
        // Replaces the 440-wide box that Text sets; centred in that, the word would sit off the
        // middle of the 260-wide button.
        play.rectTransform.Stretch();
        play.alignment = TextAnchor.MiddleCenter;
        play.bold = true;

        var timer = Image(root, "Cooldown", Color.Hex("#5CE1E6"), 0f);
        timer.rectTransform.Place(new Vector2(0f, 1f), new Vector2(60, -50), new Vector2(110, 110), new Vector2(0f, 1f));
        timer.type = ImageType.Filled;
        // Without a sprite, this fill is drawn as a circle sector whose radius is half the shorter
        // side, 55 here before scaling; corner radius and outline play no part.
        timer.fillMethod = FillMethod.Radial360;
        timer.fillOrigin = 2;
        timer.fillAmount = 0.65f;

        var caption = Text(root, "Caption", "Flat light, depth fog, instancing", 28, Color.Hex("#F5F7FA"), Vector2.Zero);
        caption.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(700, 40), new Vector2(1f, 1f));
        caption.alignment = TextAnchor.LowerRight;
        caption.shadow = true;
    }

    private static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Image(parent, name, Color.Hex("#10263F").WithAlpha(0.92f), 18f);
        image.outlineWidth = 3f;
        image.outlineColor = Color.Hex("#2E6A8E");
        image.rectTransform.Place(anchor, position, size);
        return image.gameObject;
    }

    /// <summary>
    /// Leaves the rectangle unset: callers must follow with Place or Stretch.
    /// </summary>
    private static Image Image(GameObject parent, string name, Color color, float radius)
    {
        var go = parent.scene.CreateObject(name, parent.transform);
        var image = go.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        return image;
    }

    private static Label Text(GameObject parent, string name, string text, float size, Color color, Vector2 at)
    {
        var go = parent.scene.CreateObject(name, parent.transform);
        var label = go.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.wrap = false;
        // The box is 1.3 times the font size high: a 44 title at y = 22 ends at 79.2, just above
        // the next line at 80.
        label.rectTransform.Place(Vector2.Zero, at, new Vector2(440, size * 1.3f), Vector2.Zero);
        return label;
    }

    /// <summary>Moves its object at a steady velocity, so the trail has somewhere to come from.</summary>
    private sealed class Mover : Component
    {
        public Vector3 velocity;

        /// <summary>
        /// Velocity is in units per second; scaling by the frame's time keeps the speed independent
        /// of the frame rate.
        /// </summary>
        protected override void Update() => transform.localPosition += velocity * Time.deltaTime;
    }
}
