/*
 * Checks how strongly DepthFog fades a model by its depth, which is surfaceHeight minus the
 * model's height.
 */
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Engine.Tests.Graphics;

public class DepthFogTests
{
    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(-7f, 0.4f)]
    [InlineData(-12f, 0.8f)]
    [InlineData(-50f, 0.8f)]
    public void Models_fade_with_depth_below_the_surface_up_to_the_strongest_fade(float height, float expected)
    {
        // Height -7 is depth 8, halfway from 3 to 13, so the fade is 0.5 * 0.8 = 0.4.
        var fog = new DepthFog { surfaceHeight = 1f, startDepth = 3f, endDepth = 13f, maxAmount = 0.8f };
        Assert.Equal(expected, fog.AmountAt(height), 4);
    }
}
