/*
 * Draws instanced meshes and particles as one 3D picture and compares pixels with the colours
 * expected at known world positions. Each test passes Draw a callback that fills the scene; Draw
 * adds the camera, runs one frame and renders the world followed by the effects. At then turns a
 * world position into the pixel to read, so the expectations can be written in world units.
 */
using System.Numerics;
using Tidewarden.Desktop.Rendering;
using Tidewarden.Desktop.Tests.Support;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Desktop.Tests.Rendering;

/// <summary>
/// The world's instanced batches and the particles drawn in a real GL context and read back, through a camera of
/// one world unit per pixel looking along +z: world (x, y) lands on pixel (100 + x, 60 - y).
/// </summary>
[Collection(RaylibCollection.Name)]
[Trait("Category", "Slow")]
public sealed class WorldAndEffectsPassTests(RaylibContext gl)
{
    private const int Width = 200;
    private const int Height = 120;
    private static readonly Color Background = new(0, 0, 0);
    private static readonly Color Red = new(220, 40, 40);
    private static readonly Color Blue = new(40, 60, 220);
    private static readonly Color Green = new(40, 200, 60);

    private Pixels Draw(Action<Scene> build) => gl.Run(() =>
    {
        var scene = new Scene { ScreenSize = new Vector2(Width, Height) };
        var camera = scene.CreateObject("Camera").AddComponent(new Camera { orthographic = true, orthographicSize = Height / 2f });
        camera.transform.position = new Vector3(0f, 0f, -50f);
        // The callback runs before the frame, so that frame already takes in the objects it adds.
        build(scene);
        scene.Frame(0.016f);

        // Using declarations are disposed in reverse order, so the mesh cache outlives the world
        // renderer that draws from it.
        using var meshes = new MeshCache();
        using var world = new WorldRenderer(meshes);
        using var effects = new EffectsRenderer();
        meshes.NextFrame();
        return gl.Capture(Width, Height, Background, () =>
        {
            SceneRenderer.Begin3D(camera, scene.ScreenSize, Vector2.Zero);
            // The matrix is made from the same camera, screen size and zero shift as Begin3D
            // above; if they differed, the world would not line up with the particles.
            world.Draw(scene, camera, SceneRenderer.ShiftedViewProjection(camera, scene.ScreenSize, Vector2.Zero));
            effects.Draw(scene, camera);
            // Ending the 3D mode flushes what raylib has queued and restores its matrices, so it
            // must come after both renderers.
            Raylib_cs.Raylib.EndMode3D();
        });
    });

    /// <summary>
    /// World y runs up and pixel rows run down: (40, -20) is read at pixel (140, 80). Positions
    /// must stay within x -100 to 99 and y -59 to 60 to land on the picture.
    /// </summary>
    private static Color At(Pixels pixels, float x, float y) => pixels[(int)(100 + x), (int)(60 - y)];

    private static bool Near(Color expected, Color actual, int tolerance = 12) =>
        Math.Abs(expected.r - actual.r) <= tolerance && Math.Abs(expected.g - actual.g) <= tolerance && Math.Abs(expected.b - actual.b) <= tolerance;

    [Fact]
    public void Every_instance_of_every_batch_is_drawn_where_it_stands_in_its_batch_tint()
    {
        // Each box reaches 8 units from its centre and the centres are at least 40 apart, so no
        // box covers another's probe.
        var box = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(16f, 16f, 16f), Color.White).Build("box");
        (float x, float y, Color tint, bool mirrored)[] boxes =
        [
            (-80f, 30f, Red, false), (-40f, 30f, Red, false), (0f, 30f, Red, false),
            (-80f, -20f, Blue, false), (40f, -20f, Blue, false),
            (40f, 30f, Red, true), (80f, -20f, Green, true),
        ];

        var pixels = Draw(scene =>
        {
            foreach (var (x, y, tint, mirrored) in boxes)
            {
                var go = scene.CreateObject("Box");
                go.transform.position = new Vector3(x, y, 0f);
                // A negative scale on one axis reverses the winding of the triangles. The box is
                // symmetric about its origin, so the mirrored one still covers the same pixels.
                if (mirrored) go.transform.localScale = new Vector3(-1f, 1f, 1f);
                // The mesh is white and unlit, so the pixel shows the tint itself.
                go.AddComponent(new MeshRenderer { mesh = box, tint = tint, unlit = true });
            }
        });

        foreach (var (x, y, tint, mirrored) in boxes)
            Assert.True(Near(tint, At(pixels, x, y)), $"box at ({x}, {y}){(mirrored ? " mirrored" : "")}: {At(pixels, x, y)}, not {tint}");
        Assert.True(Near(Background, At(pixels, 0f, -20f)), "nothing where no box stands");
    }

    /// <summary>
    /// A white face leaning back to the right (its normal along (1, 0, -1)), lit by a sun shining straight along the
    /// view: its shade is the ambient plus the sun times the cosine of its turned normal. A stretch along x tilts that
    /// normal towards the sun (the inverse transpose, not the matrix itself), and mirroring it must not turn it away.
    /// </summary>
    [Theory]
    [InlineData(1f, 60 + 150 * 0.7071f)]
    [InlineData(3f, 60 + 150 * 0.9487f)]
    [InlineData(-3f, 60 + 150 * 0.9487f)]
    public void A_stretched_or_mirrored_face_is_lit_by_its_true_normal(float stretch, float shade)
    {
        // The face lies in the plane x = z. Stretched by 3, its normal turns to (1/3, 0, -1),
        // whose cosine with the sun is 1 / √(1 + 1/9) = 0.9487. Using the matrix itself would give
        // (3, 0, -1) and 0.316, a shade of about 107 instead of 202.
        var face = new MeshBuilder()
            .AddQuad(new Vector3(-8f, -8f, -8f), new Vector3(-8f, 8f, -8f), new Vector3(8f, 8f, 8f), new Vector3(8f, -8f, 8f), Color.White)
            .Build("leaning face");
        var pixels = Draw(scene =>
        {
            // Sun and ambient add up to 210 at most, so no shade is clipped at 255.
            scene.CreateObject("Sun").AddComponent(new DirectionalLight { color = new Color(150, 150, 150), ambient = new Color(60, 60, 60) });
            var go = scene.CreateObject("Face");
            go.transform.localScale = new Vector3(stretch, 1f, 1f);
            go.AddComponent(new MeshRenderer { mesh = face });
        });

        // The cast drops the fraction: 166.07 becomes 166 and 202.3 becomes 202. The two shades
        // lie far enough apart for the tolerance of 4 to tell them from each other.
        var expected = new Color((byte)shade, (byte)shade, (byte)shade);
        Assert.True(Near(expected, At(pixels, 0f, 0f), tolerance: 4), $"stretched {stretch}: {At(pixels, 0f, 0f)}, not {expected}");
    }

    [Fact]
    public void A_particle_is_a_disc_of_its_size_and_colour_cut_round_from_its_square()
    {
        var pixels = Draw(scene =>
        {
            // One simulating in the world, one carried by an effect that has moved.
            Emit(scene, new Vector3(-40f, 0f, 0f), SimulationSpace.World, size: 40f, Red);
            Emit(scene, new Vector3(50f, 10f, 0f), SimulationSpace.Local, size: 20f, Blue);
        });

        (float x, float y, float radius, Color color)[] discs = [(-40f, 0f, 20f, Red), (50f, 10f, 10f, Blue)];
        foreach (var (x, y, radius, color) in discs)
        {
            // Probing 2 units inside the rim keeps clear of its smoothed edge.
            var inside = radius - 2f;
            foreach (var (dx, dy) in new[] { (0f, 0f), (inside, 0f), (-inside, 0f), (0f, inside), (0f, -inside) })
                Assert.True(Near(color, At(pixels, x + dx, y + dy)), $"({x + dx}, {y + dy}) inside the disc: {At(pixels, x + dx, y + dy)}");
            // At 0.85 of the radius both ways the point is still inside the square but 1.2 radii
            // from the centre, outside the disc. For radius 20 that is 17 each way and 24 from the
            // centre.
            var corner = radius * 0.85f;
            Assert.True(Near(Background, At(pixels, x + corner, y + corner)), $"the square's corner at ({x}, {y}) is cut away");
            Assert.True(Near(Background, At(pixels, x + radius + 2f, y)), $"the disc at ({x}, {y}) ends at its size");
        }
    }

    /// <summary>
    /// Emits exactly one still particle at the given position. Automatic play and the emission rate
    /// are off, speed and shape radius are zero, and each range has equal ends, so nothing is left
    /// to chance. The lifetime of 10 seconds far outlasts the one frame that is run.
    /// </summary>
    private static void Emit(Scene scene, Vector3 at, SimulationSpace space, float size, Color color)
    {
        var go = scene.CreateObject("Effect");
        go.transform.position = at;
        var effect = go.AddComponent(new ParticleEffect
        {
            playOnAwake = false, emissionRate = 0f, startSpeed = new(0f, 0f), startSize = new(size, size), startColor = color,
            startLifetime = new(10f, 10f), shapeRadius = 0f, simulationSpace = space,
        });
        // The object is already in place by now, which matters in world space, where a particle
        // keeps the position it was emitted at.
        effect.Emit(1);
    }
}
