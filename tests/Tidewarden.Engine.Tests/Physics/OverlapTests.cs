using System.Numerics;

namespace Tidewarden.Engine.Tests.Physics;

public class OverlapTests
{
    private readonly PhysicsField _field = new();

    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2.01f, false)]
    public void Spheres_overlap_up_to_the_sum_of_their_radii(float distance, bool expected)
    {
        var a = _field.Sphere("a", Vector3.Zero);
        var b = _field.Sphere("b", new Vector3(0, distance, 0));
        Assert.Equal(expected, a.Overlaps(b));
    }

    // A 2x2 box turned 45 degrees about z: its corners reach 1.414 along the axes, its faces only 1 along the diagonals.
    [Theory]
    [InlineData(1.3f, 0f, true)]
    [InlineData(1.2f, 1.2f, false)]
    [InlineData(0.75f, 0.75f, true)]
    public void A_turned_box_is_tested_by_its_faces_not_its_bounds(float x, float y, bool expected)
    {
        var box = _field.Box("box", Vector3.Zero, new Vector3(2, 2, 2), degreesAboutZ: 45);
        var probe = _field.Sphere("probe", new Vector3(x, y, 0), radius: 0.1f);
        Assert.Equal(expected, box.Overlaps(probe));
        Assert.Equal(expected, probe.Overlaps(box));
    }

    [Theory]
    [InlineData(2.8f, true)]
    [InlineData(2.9f, false)]
    public void Two_turned_boxes_meet_only_at_their_corners(float distance, bool expected)
    {
        var a = _field.Box("a", Vector3.Zero, new Vector3(2, 2, 2), degreesAboutZ: 45);
        var b = _field.Box("b", new Vector3(distance, 0, 0), new Vector3(2, 2, 2), degreesAboutZ: 45);
        Assert.Equal(expected, a.Overlaps(b));
    }

    // Two thin bars crossing at right angles, each turned about its own length so its section is a diamond:
    // no face of either box separates them, only the axis across both bars does. The pair is turned as a
    // whole so that this axis is none of the world's and their bounds overlap either way.
    [Theory]
    [InlineData(0.26f, true)]
    [InlineData(0.30f, false)]
    public void Crossing_bars_are_separated_by_an_edge_edge_axis(float gap, bool expected)
    {
        var pair = _field.scene.CreateObject("pair");
        pair.transform.localRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.6f, 0.7f);
        var along = _field.Box("along x", Vector3.Zero, new Vector3(4, 0.2f, 0.2f));
        along.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        var across = _field.Box("along z", new Vector3(0, gap, 0), new Vector3(0.2f, 0.2f, 4), degreesAboutZ: 45);
        along.transform.SetParent(pair.transform);
        across.transform.SetParent(pair.transform);

        Assert.Equal(expected, along.Overlaps(across));
    }

    [Fact]
    public void World_size_follows_the_scale_of_the_parents()
    {
        var parent = _field.scene.CreateObject("parent");
        parent.transform.localScale = new Vector3(3, 1, 1);
        var grown = _field.Sphere("grown", Vector3.Zero, radius: 1f, parent: parent.transform);
        var far = _field.Sphere("far", new Vector3(0, 3.5f, 0), radius: 0.6f);
        var box = _field.Box("box", new Vector3(6, 0, 0), Vector3.One);
        box.transform.SetParent(parent.transform);

        // The ball grows by the largest axis; the box stretches along x only, and its centre moves with the scale.
        Assert.True(grown.Overlaps(far));
        Assert.True(box.Overlaps(_field.Sphere("near stretched edge", new Vector3(19.9f, 0, 0), radius: 0.5f)));
        Assert.False(box.Overlaps(_field.Sphere("above thin side", new Vector3(18, 1.1f, 0), radius: 0.5f)));
    }

    [Fact]
    public void A_volume_at_a_non_finite_place_touches_nothing()
    {
        var lost = _field.Sphere("lost", new Vector3(float.NaN, 0, 0));
        var box = _field.Box("box", Vector3.Zero, new Vector3(100, 100, 100));
        var recorder = PhysicsField.Recorder(box);

        _field.Step();

        Assert.False(lost.Overlaps(box));
        Assert.Empty(recorder.touched);
    }
}
