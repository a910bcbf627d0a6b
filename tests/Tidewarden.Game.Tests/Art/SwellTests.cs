/*
 * Checks the wave formula behind the sea by its mathematics alone, with no scene. The slope is
 * compared with one measured from nearby heights, and the height with its promised limit and its
 * travel over time.
 */
using System.Numerics;
using Tidewarden.Game.Hub.Decor;

namespace Tidewarden.Game.Tests.Art;

public class SwellTests
{
    public static TheoryData<string, float, float, float> Points => new()
    {
        { "harbour", 0f, 0f, 0f },
        { "harbour", 13.7f, -8.2f, 41.3f },
        { "open sea", -250f, 3f, 7.9f },
        { "open sea", 412.5f, 0f, 1234.5f },
    };

    private static Swell Named(string name) => name == "harbour" ? Swell.Harbour : Swell.OpenSea;

    [Theory]
    [MemberData(nameof(Points))]
    public void The_slope_is_the_gradient_of_the_height(string name, float x, float z, float time)
    {
        var swell = Named(name);
        // Measures the slope from heights on both sides of the point, which cancels much of the
        // error of a one-sided step. A far smaller step would drown the difference in float
        // rounding.
        const float h = 1e-2f;
        var numeric = new Vector2(
            (swell.HeightAt(x + h, z, time) - swell.HeightAt(x - h, z, time)) / (2 * h),
            (swell.HeightAt(x, z + h, time) - swell.HeightAt(x, z - h, time)) / (2 * h));
        var slope = swell.SlopeAt(x, z, time);
        Assert.Equal(numeric.X, slope.X, 2);
        Assert.Equal(numeric.Y, slope.Y, 2);
    }

    [Fact]
    public void Waves_stay_within_their_height_and_travel()
    {
        var swell = new Swell(new Swell.Wave(0.2f, 10f, 2f, 0f), new Swell.Wave(0.1f, 4f, 1f, 90f));
        // The limit is the sum of the wave heights, 0.2 + 0.1, reached if both crests meet.
        Assert.Equal(0.3f, swell.maxHeight, 5);
        for (var i = 0; i < 200; i++)
            Assert.InRange(MathF.Abs(swell.HeightAt(i * 0.37f, i * 0.11f, i * 0.05f)), 0f, swell.maxHeight + 1e-5f);

        // One wave heading along +x at 2 units a second: the height found at x at time 0 is at x + 2 a second later.
        var single = new Swell(new Swell.Wave(0.2f, 10f, 2f, 0f));
        Assert.Equal(single.HeightAt(1.3f, 5f, 0f), single.HeightAt(3.3f, 5f, 1f), 4);
    }
}
