/*
 * Pins the rectangle and angle arithmetic of images: linear fills, radial fills and aspect
 * fitting. The tests call the image directly, without a scene, and the rectangle tests share one
 * box.
 */
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// Spans x 100 to 300 and y 50 to 150, with y growing downwards.
    /// </summary>
    private static readonly Rect Box = new(100f, 50f, 200f, 100f);

    /// <summary>
    /// A quarter of the width is 50, so a fill from the right starts at 300 - 50 = 250; a quarter
    /// of the height is 25, so one from the bottom starts at 150 - 25 = 125.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f, 50f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250f, 50f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, 0, 0.25f, 100f, 125f, 200f, 25f)] // from the bottom
    [InlineData(FillMethod.Vertical, 1, 0.25f, 100f, 50f, 200f, 25f)] // from the top
    [InlineData(FillMethod.Horizontal, 0, 7f, 100f, 50f, 200f, 100f)] // the amount is clamped
    public void Linear_fills_cover_their_share_from_the_origin(FillMethod method, int origin, float amount,
        float x, float y, float width, float height)
    {
        var image = new Image { type = ImageType.Filled, fillMethod = method, fillOrigin = origin, fillAmount = amount };
        Assert.Equal(new Rect(x, y, width, height), image.GetFillRect(Box));
    }

    /// <summary>
    /// The sweep is the amount times 360 degrees, negative when counter-clockwise; the start angle
    /// follows from the origin.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.25f, 90f, 90f)]
    [InlineData(2, true, 0.5f, 270f, 180f)]
    [InlineData(1, false, 1f, 0f, -360f)]
    public void Radial_fills_start_at_their_edge_and_sweep_by_direction(int origin, bool clockwise, float amount,
        float start, float sweep)
    {
        var image = new Image { type = ImageType.Filled, fillMethod = FillMethod.Radial360, fillOrigin = origin,
            fillClockwise = clockwise, fillAmount = amount };
        Assert.Equal((start, sweep), image.GetRadialFill());
    }

    /// <summary>
    /// Aspect is width over height: 1 is limited by the height and gets 50 spare pixels on each
    /// side, 4 is limited by the width and gets 25 above and below.
    /// </summary>
    [Theory]
    [InlineData(1f, 150f, 50f, 100f, 100f)]
    [InlineData(4f, 100f, 75f, 200f, 50f)]
    [InlineData(2f, 100f, 50f, 200f, 100f)]
    public void Preserved_aspect_centres_the_largest_fitting_rectangle(float aspect, float x, float y, float width, float height) =>
        Assert.Equal(new Rect(x, y, width, height), Image.FitAspect(Box, aspect));

    [Fact]
    public void A_simple_image_covers_its_whole_rectangle_whatever_the_amount() =>
        Assert.Equal(Box, new Image { fillAmount = 0.1f }.GetFillRect(Box));
}
