/*
 * Checks the points that trail and line renderers hold, without drawing them. Trails get theirs by
 * being moved and then stepped with a scene frame, in that order, while the line is given its
 * positions directly and needs no frame.
 */
using System.Numerics;
using Tidewarden.Engine.Effects;

namespace Tidewarden.Engine.Tests.Effects;

using Scene = Tidewarden.Engine.Scene;

public class TrailAndLineTests
{
    private readonly Scene _scene = new(new SeededRandom(1));

    [Fact]
    public void ATrailRecordsMovesAndForgetsPointsOlderThanItsLifetime()
    {
        var trail = _scene.CreateObject("torpedo").AddComponent<TrailRenderer>();
        trail.lifetime = 0.35f;
        trail.minVertexDistance = 0.5f;

        for (var i = 0; i < 10; i++)
        {
            trail.transform.localPosition = new Vector3(i * 0.3f, 0f, 0f);
            _scene.Frame(0.1f);
        }

        // Moves of 0.3 against a minimum distance of 0.5 record every second position: 0, 0.6,
        // 1.2, 1.8 and 2.4. At the end 1.8 is 0.3 s old and stays, while 1.2 is 0.5 s old and is
        // gone. Index 0 is the oldest point.
        Assert.Equal(2, trail.pointCount);
        Assert.Equal(1.8f, trail.GetPoint(0).position.X, 4);
        Assert.Equal(2.4f, trail.GetPoint(1).position.X, 4);
        Assert.Equal(0.3f, trail.GetPoint(0).age, 4);
    }

    [Fact]
    public void AFullTrailDropsItsOldestPointAndClearEmptiesIt()
    {
        var trail = _scene.CreateObject("shard").AddComponent<TrailRenderer>();
        trail.maxPoints = 4;
        // Long enough that only the limit of four points can remove any: of heights 0 to 5, the
        // last four begin at 2.
        trail.lifetime = 10f;
        for (var i = 0; i < 6; i++)
        {
            trail.transform.localPosition = new Vector3(0f, i, 0f);
            _scene.Frame(0.1f);
        }

        Assert.Equal(4, trail.pointCount);
        Assert.Equal(new Vector3(0f, 2f, 0f), trail.GetPoint(0).position);

        trail.Clear();
        Assert.Equal(0, trail.pointCount);
    }

    [Fact]
    public void ATrailThatStopsEmittingFadesAway()
    {
        var trail = _scene.CreateObject("bubble").AddComponent<TrailRenderer>();
        trail.lifetime = 0.3f;
        trail.minVertexDistance = 0f;
        _scene.Frame(0.1f);
        trail.emitting = false;

        // Three more frames bring the one recorded point to 0.3 s, its whole lifetime, and no new
        // point replaces it.
        for (var i = 0; i < 3; i++) _scene.Frame(0.1f);

        Assert.Equal(0, trail.pointCount);
    }

    [Fact]
    public void WidthAndColourFollowAPointsAge()
    {
        var trail = _scene.CreateObject("wake").AddComponent<TrailRenderer>();
        trail.lifetime = 2f;
        trail.width = 0.4f;
        trail.widthOverLifetime = FloatCurve.Linear(1f, 0f);
        trail.colorOverLifetime = ColorGradient.Linear(Color.White, Color.Black);

        Assert.Equal(0.4f, trail.WidthAt(0f));
        // An age of 1.5 s in a lifetime of 2 s is 75 % through, so the width is 0.4 x 0.25 = 0.1.
        Assert.Equal(0.1f, trail.WidthAt(1.5f), 5);
        Assert.Equal(new Color(128, 128, 128), trail.ColorAt(1f));
        // An age past the lifetime takes the end of the gradient instead of running beyond it.
        Assert.Equal(Color.Black, trail.ColorAt(5f));
    }

    [Fact]
    public void ALineGrowsToTheIndexSetAndReusesItsPoints()
    {
        var line = _scene.CreateObject("laser").AddComponent<LineRenderer>();
        line.SetPosition(1, new Vector3(0f, 5f, 0f));

        // Index 0 was never set, so it is filled with zero.
        Assert.Equal([Vector3.Zero, new Vector3(0f, 5f, 0f)], line.positions.ToArray());

        line.SetPositions([Vector3.One, Vector3.UnitX, Vector3.UnitY]);
        Assert.Equal(3, line.positionCount);
        Assert.Equal(Vector3.UnitY, line.positions[2]);
    }
}
