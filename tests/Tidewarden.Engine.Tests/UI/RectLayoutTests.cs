/*
 * Checks how anchors, pivot, position and size become a screen rectangle, and how a canvas gets
 * its scale factor. Each test builds its own tree through UiFixture, sets layout values, and reads
 * the result straight back without stepping a frame, so the getters have to reflect a change at
 * once. Rectangles go through AssertRect, which allows a small float error. Tests that call the
 * fixture's Canvas work at one pixel per unit, while those that call the scene's CreateCanvas
 * scale from a 1920×1080 reference.
 */
using System.Numerics;
using Tidewarden.Engine.UI;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.Tests.UI;

/// <summary>
/// The y axis runs down the screen throughout, so a larger y is lower and an anchor y of 1 is the
/// parent's bottom edge.
/// </summary>
public class RectLayoutTests
{
    // Parent: 400×200 at (100, 50) on screen, one pixel per unit.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 40f, 20f, 280f, 140f, 40f, 20f)] // centred
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 5f, 40f, 20f, 110f, 55f, 40f, 20f)] // top-left, y down
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -5f, 40f, 20f, 450f, 225f, 40f, 20f)] // bottom-right corner
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, 110f, 55f, 380f, 190f)] // stretched with a margin
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 30f, 100f, 220f, 400f, 30f)] // bottom strip, pivot at its bottom
    [InlineData(0.5f, 0f, 0.5f, 1f, 0.5f, 0.5f, 20f, 0f, 100f, 0f, 270f, 50f, 100f, 200f)] // centre column
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 40f, 20f, 300f, 130f, 40f, 20f)] // pivot bottom-left on the centre
    public void Anchors_pivot_position_and_size_give_the_screen_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float x, float y, float width, float height)
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var parent = ui.Rect("Parent", canvas, 100f, 50f, 400f, 200f);
        var child = ui.Scene.CreateUiObject("Child", parent.transform);
        child.anchorMin = new Vector2(minX, minY);
        child.anchorMax = new Vector2(maxX, maxY);
        child.pivot = new Vector2(pivotX, pivotY);
        child.anchoredPosition = new Vector2(posX, posY);
        child.sizeDelta = new Vector2(sizeX, sizeY);

        // The size is the anchor span plus sizeDelta, and the pivot then sits at the anchor point
        // plus anchoredPosition. For the stretched case, 400 - 20 gives 380 wide, the centre pivot
        // lies at x 300, and the left edge is 300 - 190 = 110.
        AssertRect(new Rect(x, y, width, height), child.GetScreenRect());
    }

    [Fact]
    public void Local_scale_grows_about_the_pivot_and_carries_to_children()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var box = ui.Rect("Box", canvas, 100f, 100f, 200f, 100f);
        box.pivot = new Vector2(0.5f);
        // Moving the pivot alone would shift the box, so the position moves by half the size: 100
        // + 100 and 100 + 50.
        box.anchoredPosition = new Vector2(200f, 150f); // pivot at the box's centre, same rectangle
        var inner = ui.Rect("Inner", box, 10f, 10f, 20f, 20f);
        AssertRect(new Rect(100f, 100f, 200f, 100f), box.GetScreenRect());

        box.transform.localScale = new Vector3(2f, 0.5f, 1f);

        AssertRect(new Rect(0f, 125f, 400f, 50f), box.GetScreenRect());
        // The inner corner starts 90 left of and 40 above the box's pivot at (200, 150). Scaling
        // turns that into 180 and 20, which gives (20, 130).
        AssertRect(new Rect(20f, 130f, 40f, 10f), inner.GetScreenRect());
        Assert.Equal(new Vector2(2f, 0.5f), box.GetPixelScale());
    }

    [Fact]
    public void Scaled_canvas_maps_reference_units_to_pixels_and_objects_without_a_rectangle_pass_through()
    {
        var ui = new UiFixture(1280f, 720f);
        var canvas = ui.Scene.CreateCanvas("Canvas", 0, 1920f, 1080f, 0.5f);
        var holder = ui.Scene.CreateObject("Holder", canvas.transform); // no rectangle
        var bar = ui.Scene.CreateUiObject("Bar", holder.transform);
        bar.Place(new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(300f, 60f));

        Assert.Equal(new Vector2(1920f, 1080f), canvas.size);
        // The factor is 1280 / 1920 = 2/3. The bar's right edge is at 1920 - 30 = 1890 units, or
        // 1260 pixels, and 200 pixels of width put its left edge at 1060.
        AssertRect(new Rect(1280f - 220f, 20f, 200f, 40f), bar.GetScreenRect());
        // The local point counts units from the bar's top-left corner: (1090 - 1060) / (2/3) = 45
        // and (30 - 20) / (2/3) = 15.
        Assert.Equal(new Vector2(45f, 15f), bar.ScreenToLocalPoint(new Vector2(1090f, 30f)));
    }

    [Fact]
    public void Offsets_move_the_edges_and_keep_the_other_edge()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var rect = ui.Scene.CreateUiObject("Rect", canvas.transform);
        rect.Stretch(20f);
        rect.offsetMin = new Vector2(50f, 100f);
        // Stretch left the right edge at 1900 and the bottom at 1060. Only the left and top edges
        // move, so the width is 1900 - 50 = 1850.
        AssertRect(new Rect(50f, 100f, 1920f - 70f, 1080f - 120f), rect.GetScreenRect());
        rect.offsetMax = new Vector2(-10f, -10f);
        AssertRect(new Rect(50f, 100f, 1920f - 60f, 1080f - 110f), rect.GetScreenRect());
    }

    /// <summary>
    /// A match of 0 follows the width ratio alone and 1 the height ratio alone. Values between them
    /// weight the logarithms, so ratios of 0.5 and 2 cancel out to 1 at a match of 0.5, where a
    /// plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 0f, 1f)]
    [InlineData(1280f, 720f, 0f, 0.6667f)]
    [InlineData(1280f, 720f, 1f, 0.6667f)]
    [InlineData(3840f, 1080f, 0f, 2f)]
    [InlineData(3840f, 1080f, 1f, 1f)]
    [InlineData(3840f, 1080f, 0.5f, 1.4142f)] // log-blend: sqrt(2 * 1)
    [InlineData(960f, 2160f, 0.5f, 1f)] // half as wide, twice as high
    [InlineData(0f, 720f, 0.5f, 1f)] // a minimised window keeps a usable factor
    public void Screen_size_scaler_blends_width_and_height_on_a_log_scale(float width, float height, float match, float expected)
    {
        var ui = new UiFixture(width, height);
        var canvas = ui.Scene.CreateCanvas("Canvas", 0, 1920f, 1080f, match);
        Assert.Equal(expected, canvas.scaleFactor, 3);
    }

    [Fact]
    public void Constant_pixel_size_uses_its_own_factor()
    {
        var ui = new UiFixture(1280f, 720f);
        var canvas = ui.Canvas("Canvas");
        var scaler = canvas.gameObject.GetComponent<CanvasScaler>()!;
        scaler.scaleFactor = 2f;
        // In this mode the factor ignores the screen size, and the canvas shrinks in units to fit:
        // 1280 / 2 = 640.
        Assert.Equal(2f, canvas.scaleFactor);
        Assert.Equal(new Vector2(640f, 360f), canvas.size);
    }

    /// <summary>
    /// Compares each field to within 0.01 pixel, since scaled layouts seldom come out exact. A NaN
    /// in any field fails, because every comparison with it is false.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f &&
            MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
