using System.Numerics;
using Tidewarden.Desktop.Rendering;
using Tidewarden.Desktop.Tests.Support;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Hub.Islands;

namespace Tidewarden.Desktop.Tests.Rendering;

/// <summary>
/// The island outline drawn in a real GL context and read back: a 40 × 40 block seen square on through a camera
/// of one world unit per pixel, so its silhouette covers the pixels 80 to 119 across and 40 to 79 down.
/// </summary>
[Collection(RaylibCollection.Name)]
[Trait("Category", "Slow")]
public sealed class OutlinePassTests(RaylibContext gl)
{
    private const int Width = 200;
    private const int Height = 120;
    private const int Row = 60;
    private const int RightEdge = 119;
    private static readonly Color Background = new(0, 0, 0);
    private static readonly Color Gold = Color.Hex("#FFC83D");

    /// <summary>The rims alone, over black: the world itself is left out, so every lit pixel is outline.</summary>
    private Pixels DrawRims(float width, float waterLevel = float.NegativeInfinity) =>
        DrawRims(width, waterLevel, (Vector3.Zero, new Vector3(40f, 40f, 1f)));

    /// <summary>The rims of one island per block, each block a centre and a size.</summary>
    private Pixels DrawRims(float width, float waterLevel, params (Vector3 centre, Vector3 size)[] blocks) => gl.Run(() =>
    {
        var scene = new Scene { ScreenSize = new Vector2(Width, Height) };
        var camera = scene.CreateObject("Camera").AddComponent(new Camera { orthographic = true, orthographicSize = Height / 2f });
        camera.transform.position = new Vector3(0f, 0f, -10f);
        foreach (var (centre, size) in blocks)
        {
            var island = scene.CreateObject("Island");
            island.AddComponent(new IslandOutline { width = width, waterLevel = waterLevel });
            scene.CreateObject("Block", island.transform).AddComponent(new MeshRenderer
            {
                mesh = new MeshBuilder().AddBox(centre, size, Color.White).Build("block"),
            });
        }

        scene.Frame(0.016f);

        using var meshes = new MeshCache();
        using var pass = new OutlinePass(meshes);
        meshes.NextFrame();
        pass.DrawMask(scene, camera, scene.ScreenSize, Vector2.Zero);
        return gl.Capture(Width, Height, Background, pass.DrawRims);
    });

    private static bool Lit(Color c) => c.r + c.g + c.b > 24;

    private static bool Near(Color expected, Color actual, int tolerance = 12) =>
        Math.Abs(expected.r - actual.r) <= tolerance && Math.Abs(expected.g - actual.g) <= tolerance && Math.Abs(expected.b - actual.b) <= tolerance;

    [Fact]
    public void At_rest_a_one_pixel_dark_rim_hugs_the_silhouette_and_leaves_its_inside_alone()
    {
        var pixels = DrawRims(IslandBehaviour.OutlineThin);

        var rim = pixels[RightEdge + 1, Row];
        Assert.True(Lit(rim), $"no rim beside the edge: {rim}");
        Assert.True(rim.b > rim.r + 10 && rim.r < 40, $"the rim at rest is a dark blue, not {rim}");
        Assert.False(Lit(pixels[RightEdge + 2, Row]), "the thin rim is one pixel wide");
        Assert.False(Lit(pixels[100, Row]), "nothing is drawn over the island itself");
        Assert.True(Lit(pixels[100, 39]) && Lit(pixels[100, 80]) && Lit(pixels[79, Row]), "the rim goes all round");
    }

    [Fact]
    public void Pressed_the_rim_is_six_pixels_of_gold()
    {
        var pixels = DrawRims(IslandBehaviour.OutlineThick);

        for (var d = 1; d <= 6; d++) Assert.True(Near(Gold, pixels[RightEdge + d, Row]), $"{d} px out: {pixels[RightEdge + d, Row]}");
        Assert.False(Lit(pixels[RightEdge + 8, Row]));
        Assert.True(Near(Gold, pixels[100, 40 - 6]), "above the top edge too");
    }

    [Fact]
    public void What_lies_below_the_water_is_not_part_of_the_silhouette()
    {
        // The sea at the block's middle: only its upper half, rows 40 to 59, stands above it.
        var pixels = DrawRims(IslandBehaviour.OutlineThin, waterLevel: 0f);

        Assert.True(Lit(pixels[100, 39]) && Lit(pixels[100, 60]), "the rim runs along the waterline");
        Assert.False(Lit(pixels[100, 80]), "no rim around the part under the sea");
        Assert.False(Lit(pixels[RightEdge + 1, 70]));
    }

    [Fact]
    public void Between_two_islands_close_together_the_rim_is_drawn_once_as_everywhere_else()
    {
        // Two blocks two pixels apart, 80 to 99 and 102 to 121 across: the pixels between are each one's rim.
        var pixels = DrawRims(IslandBehaviour.OutlineThin, float.NegativeInfinity,
            (new Vector3(-10f, 0f, 0f), new Vector3(20f, 40f, 1f)), (new Vector3(12f, 0f, 0f), new Vector3(20f, 40f, 1f)));

        var outside = pixels[79, Row];
        Assert.True(Lit(outside), $"no rim on the far side: {outside}");
        foreach (var x in new[] { 100, 101 })
            Assert.True(Near(outside, pixels[x, Row], tolerance: 3), $"the rim at {x}, between the islands, is {pixels[x, Row]}, not {outside} as outside");
        Assert.True(Near(outside, pixels[122, Row], tolerance: 3), "the second island has its rim too");
    }
}
