/*
 * Collects a scene's mesh renderers into batches, then checks the instance count, the layout of
 * the matrices and the memory allocated. Each test takes a view-projection matrix from View, adds
 * renderers with Place, runs one frame and hands scene, matrix and frame number to Collect.
 * DropUnused is given a frame number on the same count, so the numbers passed must rise as frames
 * would.
 */
using System.Numerics;
using Tidewarden.Desktop.Rendering;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Desktop.Tests.Rendering;

/// <summary>Which renderers a frame's batches hold, through a camera of one world unit per pixel on a 200 × 120 screen.</summary>
public sealed class MeshBatchesTests
{
    private static readonly Mesh Box = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(10f, 10f, 10f), Color.White).Build("box");

    private static Matrix4x4 View(Scene scene, bool perspective)
    {
        // The orthographic size is half the view's height: 60 gives 120 units over 120 pixels, so
        // the view ends at x ±100 and y ±60.
        var camera = scene.CreateObject("Camera").AddComponent(new Camera { orthographic = !perspective, orthographicSize = 60f });
        camera.transform.position = new Vector3(0f, 0f, -50f);
        return camera.ViewProjectionMatrix(new Vector2(200f, 120f));
    }

    private static MeshRenderer Place(Scene scene, Vector3 at, Mesh mesh)
    {
        var go = scene.CreateObject("Box");
        go.transform.position = at;
        return go.AddComponent(new MeshRenderer { mesh = mesh });
    }

    /// <summary>
    /// The box reaches 5 units from its centre. At x 103 its near face is at 98, inside the limit
    /// of 100; at 106 it is at 101, outside. At y ±66 the near face is at 61, past 60.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, false, true)]
    [InlineData(103f, 0f, 0f, false, true)] // the view ends at 100: a sliver still shows
    [InlineData(106f, 0f, 0f, false, false)]
    [InlineData(-106f, 0f, 0f, false, false)]
    [InlineData(0f, 66f, 0f, false, false)]
    [InlineData(0f, -66f, 0f, false, false)]
    [InlineData(0f, 0f, -70f, true, false)] // behind the camera
    [InlineData(0f, 0f, 20f, true, true)]
    public void What_lies_wholly_outside_the_view_is_left_out(float x, float y, float z, bool perspective, bool drawn)
    {
        var scene = new Scene();
        var view = View(scene, perspective);
        Place(scene, new Vector3(x, y, z), Box);
        scene.Frame(0.016f);
        var batches = new MeshBatches();

        batches.Collect(scene, view, 1);

        Assert.Equal(drawn ? 1 : 0, batches.InstanceCount);
    }

    [Fact]
    public void A_moving_mesh_is_drawn_wherever_its_vertices_were_built()
    {
        // Built flat at the origin, it is rewritten every frame to wherever the water lies, so its box says nothing.
        var water = new Mesh("water", new Vector3[3], new Vector3[3], [Color.White, Color.White, Color.White], [0, 1, 2], dynamic: true);
        var scene = new Scene();
        var view = View(scene, perspective: false);
        // At x 500 a mesh judged by its box would be left out, so the count of 1 rests on the
        // dynamic flag.
        Place(scene, new Vector3(500f, 0f, 0f), water);
        scene.Frame(0.016f);
        var batches = new MeshBatches();

        batches.Collect(scene, view, 1);

        Assert.Equal(1, batches.InstanceCount);
    }

    [Fact]
    public void A_batch_out_of_view_for_long_is_kept_so_coming_back_allocates_nothing()
    {
        var scene = new Scene();
        var view = View(scene, perspective: false);
        var box = Place(scene, Vector3.Zero, Box);
        scene.Frame(0.016f);
        var batches = new MeshBatches();
        batches.Collect(scene, view, 1);

        box.transform.position = new Vector3(500f, 0f, 0f);
        batches.Collect(scene, view, 2);
        batches.Collect(scene, view, 1000);
        // The box was last in view in frame 1, 999 frames ago and past the limit of 600. The batch
        // survives only if a renderer that is collected but out of view still counts as use.
        batches.DropUnused(1000, framesUnused: 600);
        box.transform.position = Vector3.Zero;

        // The counter is per thread, so tests running on other threads do not add to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        batches.Collect(scene, view, 1001);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, batches.InstanceCount);
    }

    [Fact]
    public void Each_batch_s_matrices_lie_together_whatever_order_its_renderers_were_found_in()
    {
        var other = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(4f, 4f, 4f), Color.White).Build("small box");
        var scene = new Scene();
        var view = View(scene, perspective: false);
        float[] xs = [-60f, -30f, 0f, 30f, 60f];
        // Even places get the big box and odd ones the small, so the two meshes alternate in the
        // order they are found.
        for (var i = 0; i < xs.Length; i++) Place(scene, new Vector3(xs[i], 0f, 0f), i % 2 == 0 ? Box : other);
        scene.Frame(0.016f);
        var batches = new MeshBatches();

        batches.Collect(scene, view, 1);

        Assert.Equal(xs.Length, batches.InstanceCount);
        var placed = batches.Active.Select(b => (b.Mesh, xs: batches.Transforms.Slice(b.First, b.Count).ToArray().Select(m => m.Translation.X).ToArray()));
        Assert.Equal([(Box, new[] { -60f, 0f, 60f }), (other, new[] { -30f, 30f })], placed);
    }
}
