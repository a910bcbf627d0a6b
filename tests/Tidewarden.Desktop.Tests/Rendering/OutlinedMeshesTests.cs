using Tidewarden.Desktop.Rendering;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Hub.Islands;

namespace Tidewarden.Desktop.Tests.Rendering;

/// <summary>Which meshes the outline pass draws into its mask, and with what width.</summary>
public sealed class OutlinedMeshesTests
{
    /// <summary>
    /// A cube of one unit, which is one pixel in this view; tests that need a visible size scale
    /// its transform.
    /// </summary>
    private static readonly Mesh Block = new MeshBuilder().AddBox(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, Color.White).Build("block");

    /// <summary>A camera of one world unit per pixel, looking along +Z at the origin in the middle of a 200 × 120 screen.</summary>
    private static readonly System.Numerics.Vector2 Screen = new(200f, 120f);

    /// <summary>
    /// Static fields are initialised in the order they are written, and ViewOf reads Screen. Moved
    /// above Screen, this would build the matrix from a zero size.
    /// </summary>
    private static readonly System.Numerics.Matrix4x4 View = ViewOf(new Scene());

    private static System.Numerics.Matrix4x4 ViewOf(Scene scene)
    {
        // orthographicSize is half the visible height: 60 units up and 60 down fill the 120
        // pixels, which gives one unit per pixel.
        var camera = scene.CreateObject("Camera").AddComponent(new Camera { orthographic = true, orthographicSize = Screen.Y / 2f });
        camera.transform.position = new System.Numerics.Vector3(0f, 0f, -10f);
        return camera.ViewProjectionMatrix(Screen);
    }

    /// <summary>
    /// A null parent puts the part at the root of the scene, outside any island.
    /// </summary>
    private static MeshRenderer Part(Scene scene, Transform? parent, string name) =>
        scene.CreateObject(name, parent).AddComponent(new MeshRenderer { mesh = Block });

    [Theory]
    [InlineData(IslandBehaviour.OutlineNone, 0, 0f, 0f)]
    [InlineData(IslandBehaviour.OutlineThin, 1, IslandBehaviour.OutlineThin, 0f)]
    [InlineData(IslandBehaviour.OutlineThick, 1, IslandBehaviour.OutlineThick, 1f)]
    [InlineData(3.5f, 1, 3.5f, 0.5f)]
    [InlineData(40f, 1, OutlinedMeshes.MaxWidth, 1f)] // past what the mask can hold
    public void An_island_s_width_comes_with_each_of_its_meshes(float width, int entries, float drawnWidth, float emphasis)
    {
        var scene = new Scene();
        var island = scene.CreateObject("Island");
        island.AddComponent(new IslandOutline { width = width, waterLevel = -0.5f });
        Part(scene, island.transform, "Ground");
        scene.Frame(0.016f);

        var outlined = new OutlinedMeshes();
        // Emphasis runs from 0 at the thin width to 1 at the thick one. With widths of 1 and 6
        // pixels, 3.5 gives (3.5 - 1) / (6 - 1) = 0.5. A width of 40 is cut to MaxWidth and its
        // emphasis stays at 1.
        outlined.Collect(scene, View, Screen);

        Assert.Equal(entries, outlined.Entries.Count);
        Assert.Equal(drawnWidth, outlined.Widest);
        // With no outline there are no entries, so this loop checks nothing and the count above
        // carries that case.
        foreach (var entry in outlined.Entries)
        {
            Assert.Equal(drawnWidth, entry.Width);
            Assert.Equal(emphasis, entry.Emphasis, 3);
            Assert.Equal(-0.5f, entry.WaterLevel);
        }
    }

    [Fact]
    public void Only_what_is_drawn_under_the_island_this_frame_is_part_of_its_silhouette()
    {
        var scene = new Scene();
        var island = scene.CreateObject("Island");
        island.AddComponent(new IslandOutline { width = IslandBehaviour.OutlineThick });
        var ground = Part(scene, island.transform, "Ground");
        // The house hangs below the ground and not directly below the island, so the search has to
        // go deeper than the first level.
        var house = Part(scene, ground.transform, "House");
        Part(scene, island.transform, "Hidden").visible = false;
        var shed = scene.CreateObject("Shed", island.transform);
        Part(scene, shed.transform, "InsideShed");
        // Only the parent is switched off; the part inside keeps its own flags and must still be
        // left out.
        shed.SetActive(false);
        var boat = Part(scene, island.transform, "Boat");
        Part(scene, null, "Elsewhere");
        scene.Frame(0.016f);
        var outlined = new OutlinedMeshes();

        outlined.Collect(scene, View, Screen);
        // The sequence is compared in order, so this also fixes the order of the entries: a
        // parent's mesh, then its child's, then the next sibling's.
        Assert.Equal([ground, house, boat], outlined.Entries.Select(e => e.Renderer));

        // The boat sails off: the next frame's silhouette is the island alone.
        boat.transform.SetParent(null);
        // No frame is run in between: Collect reads the parent links as they are at the call, and
        // it starts a new list instead of adding to the old one.
        outlined.Collect(scene, View, Screen);
        Assert.Equal([ground, house], outlined.Entries.Select(e => e.Renderer));
    }

    [Fact]
    public void An_island_out_of_view_is_left_out_and_the_rims_area_hugs_what_is_in_view()
    {
        var scene = new Scene();
        var near = scene.CreateObject("Near");
        near.AddComponent(new IslandOutline { width = IslandBehaviour.OutlineThick });
        var block = Part(scene, near.transform, "Block");
        block.transform.localScale = new System.Numerics.Vector3(40f, 40f, 1f);
        var far = scene.CreateObject("Far");
        far.AddComponent(new IslandOutline { width = IslandBehaviour.OutlineThick });
        Part(scene, far.transform, "Block");
        far.transform.position = new System.Numerics.Vector3(500f, 0f, 0f);
        scene.Frame(0.016f);
        var outlined = new OutlinedMeshes();

        outlined.Collect(scene, View, Screen);

        Assert.Equal([block], outlined.Entries.Select(e => e.Renderer));
        // The block covers 80 to 120 across and 40 to 80 down, grown by the rim and its soft pixel (to whole pixels).
        var area = Assert.Single(outlined.Areas);
        Assert.InRange(area.x, 72f, 73f);
        Assert.InRange(area.y, 32f, 33f);
        Assert.InRange(area.x + area.width, 127f, 128f);
        Assert.InRange(area.y + area.height, 87f, 88f);

        near.SetActive(false);
        outlined.Collect(scene, View, Screen);
        Assert.Empty(outlined.Entries);
        Assert.Empty(outlined.Areas);
    }

    [Theory]
    [InlineData(30f, 2)] // far apart: a box each, the sea between them left alone
    [InlineData(8f, 1)] // rims that meet: one box, so no pixel is drawn twice
    [InlineData(0f, 1)] // touching
    public void Each_island_s_rims_have_a_box_of_their_own_and_boxes_that_overlap_are_joined(float gap, int boxes)
    {
        var scene = new Scene();
        foreach (var x in new[] { -10f - gap / 2f, 10f + gap / 2f })
        {
            var island = scene.CreateObject("Island");
            island.AddComponent(new IslandOutline { width = IslandBehaviour.OutlineThick });
            Part(scene, island.transform, "Block").transform.localScale = new System.Numerics.Vector3(20f, 20f, 1f);
            island.transform.position = new System.Numerics.Vector3(x, 0f, 0f);
        }

        scene.Frame(0.016f);
        var outlined = new OutlinedMeshes();

        outlined.Collect(scene, View, Screen);

        Assert.Equal(boxes, outlined.Areas.Count);
        for (var i = 0; i < outlined.Areas.Count; i++)
        for (var j = i + 1; j < outlined.Areas.Count; j++)
            Assert.False(outlined.Areas[i].Overlaps(outlined.Areas[j]), $"{outlined.Areas[i]} and {outlined.Areas[j]} overlap");
        // Together they still cover both blocks with their rims: 20 px each, grown by 7 px on every side.
        var left = outlined.Areas.Min(a => a.x);
        var right = outlined.Areas.Max(a => a.x + a.width);
        Assert.InRange(left, 100f - 20f - gap / 2f - 8f, 100f - 20f - gap / 2f - 7f);
        Assert.InRange(right, 100f + 20f + gap / 2f + 7f, 100f + 20f + gap / 2f + 8f);
    }

    [Fact]
    public void Collecting_a_frame_allocates_nothing_once_the_lists_have_grown()
    {
        var scene = new Scene();
        var island = scene.CreateObject("Island");
        island.AddComponent(new IslandOutline { width = IslandBehaviour.OutlineThick });
        var ground = Part(scene, island.transform, "Ground");
        for (var i = 0; i < 6; i++) Part(scene, ground.transform, "Tree" + i);
        scene.Frame(0.016f);
        var outlined = new OutlinedMeshes();
        // This first call lets the lists grow to their working size, which does allocate, so it
        // stays outside the measurement.
        outlined.Collect(scene, View, Screen);

        // A real per-frame allocation shows in every round; the runtime's own work now and then (under a busy
        // machine) shows in one at most, so the quietest round is the figure.
        var quietest = long.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // A hundred calls make a small allocation plain: 24 bytes in each would show as 2,400.
            // The counter covers this thread only, so other threads do not disturb it.
            for (var i = 0; i < 100; i++) outlined.Collect(scene, View, Screen);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
    }
}
