/*
 * Checks ray queries against spheres and boxes: which volume is hit, at what distance and point,
 * and with what normal. Each test places volumes through a PhysicsField and asks the physics world
 * directly, with no step run between placing and asking. Expected values are worked out by hand
 * from the geometry, mostly for a ray that starts at x = -5 and runs along +X, so a surface at x
 * is at distance x + 5.
 */
using System.Numerics;
using Tidewarden.Engine.Physics;

namespace Tidewarden.Engine.Tests.Physics;

public class RaycastTests
{
    private const float Tolerance = 1e-4f;
    private static readonly Ray AlongX = new(new Vector3(-5, 0, 0), Vector3.UnitX);

    private readonly PhysicsField _field = new();

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_nearest_live_volume_along_the_ray_is_hit()
    {
        _field.Sphere("far", new Vector3(10, 0, 0));
        _field.Box("middle", new Vector3(6, 0, 0), Vector3.One);
        var near = _field.Sphere("near", new Vector3(3, 0, 0));
        // Were it active, this sphere would be hit first, at x = -3 and a distance of 2.
        _field.Sphere("nearer but off", new Vector3(-2, 0, 0)).gameObject.SetActive(false);
        _field.Sphere("beside", new Vector3(0, 3, 0));

        Assert.True(_field.physics.Raycast(AlongX, 100f, out var hit));

        Assert.Same(near, hit.collider);
        // The sphere's near side is at 3 - 1 = 2, which is 7 from the start. The box begins at 5.5
        // and the far sphere at 9, and the volumes were created farthest first, so creation order
        // cannot give the right answer.
        Assert.Equal(7f, hit.distance, Tolerance);
        AssertNear(new Vector3(2, 0, 0), hit.point);
        AssertNear(-Vector3.UnitX, hit.normal);
    }

    /// <summary>
    /// Kind, distance and normal for one volume at the origin. For the sphere, a ray 0.5 off-centre
    /// meets the surface at x = -sqrt(1 - 0.25), about -0.866, hence a distance of about 4.134. The
    /// turned box has its upper-left face on y - x = sqrt(2), so at y = 0.3 the hit is at x of
    /// about -1.114, a distance of about 3.886.
    /// </summary>
    public static TheoryData<string, float, Vector3> SingleVolumeHits => new()
    {
        // A sphere grazed off-centre: the normal points from its centre to the hit point.
        { "sphere", 5f - MathF.Sqrt(0.75f), new Vector3(-MathF.Sqrt(0.75f), 0.5f, 0) },
        { "box", 4.5f, -Vector3.UnitX },
        // Turned 45 degrees, the ray at y = 0.3 comes in through the upper-left face.
        { "turned box", 5f - (MathF.Sqrt(2f) - 0.3f), new Vector3(-1, 1, 0) / MathF.Sqrt(2f) },
    };

    [Theory]
    [MemberData(nameof(SingleVolumeHits))]
    public void A_volume_is_hit_at_its_surface_with_the_surface_normal(string kind, float distance, Vector3 normal)
    {
        // The kind is matched by name here and again for the volume. A new row needs an arm in
        // both, or it falls through to the centred ray and the turned box.
        var ray = kind switch
        {
            "sphere" => new Ray(new Vector3(-5, 0.5f, 0), Vector3.UnitX),
            "turned box" => new Ray(new Vector3(-5, 0.3f, 0), Vector3.UnitX),
            _ => AlongX,
        };
        Collider volume = kind switch
        {
            "sphere" => _field.Sphere(kind, Vector3.Zero),
            "box" => _field.Box(kind, Vector3.Zero, Vector3.One),
            _ => _field.Box(kind, Vector3.Zero, new Vector3(2, 2, 2), degreesAboutZ: 45),
        };

        Assert.True(_field.physics.Raycast(ray, 100f, out var hit));

        Assert.Same(volume, hit.collider);
        Assert.Equal(distance, hit.distance, Tolerance);
        AssertNear(ray.GetPoint(distance), hit.point);
        AssertNear(normal, hit.normal);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    public void Misses_and_hits_beyond_the_range_report_nothing(string kind)
    {
        if (kind == "sphere") _field.Sphere(kind, Vector3.Zero);
        else _field.Box(kind, Vector3.Zero, new Vector3(2, 2, 2));

        // Three ways to miss: passing 0.1 above the top, pointing away from the volume, and
        // stopping 0.01 short of its surface at distance 4. The range itself is inclusive, as the
        // last query shows.
        Assert.False(_field.physics.Raycast(new Ray(new Vector3(-5, 1.1f, 0), Vector3.UnitX), 100f, out _));
        Assert.False(_field.physics.Raycast(new Ray(new Vector3(-5, 0, 0), -Vector3.UnitX), 100f, out _));
        Assert.False(_field.physics.Raycast(AlongX, 3.99f, out _));
        Assert.True(_field.physics.Raycast(AlongX, 4f, out var atTheEdge));
        Assert.Equal(4f, atTheEdge.distance, Tolerance);
    }

    [Fact]
    public void A_ray_starting_inside_a_volume_hits_it_at_once()
    {
        var box = _field.Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        var ray = new Ray(new Vector3(0.5f, 0, 0), Vector3.UnitY);

        Assert.True(_field.physics.Raycast(ray, 10f, out var hit));

        Assert.Same(box, hit.collider);
        Assert.Equal(0f, hit.distance);
        // There is no entry surface to take a normal from, so the normal is the ray's direction
        // reversed. The face at the exit would have given +Y.
        AssertNear(-Vector3.UnitY, hit.normal);
    }

    [Fact]
    public void A_ray_without_a_direction_or_with_a_negative_range_hits_nothing()
    {
        // The sphere encloses the start of both rays, so a usable ray would hit at distance 0;
        // only the zero direction or the negative range can cause the miss.
        _field.Sphere("all around", Vector3.Zero, radius: 50f);
        Assert.False(_field.physics.Raycast(default, 10f, out _));
        Assert.False(_field.physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), -1f, out _));
    }

    [Fact]
    public void Raycast_all_lists_every_hit_in_range_nearest_first()
    {
        var far = _field.Box("far", new Vector3(8, 0, 0), Vector3.One);
        var near = _field.Sphere("near", new Vector3(0, 0, 0));
        var middle = _field.Sphere("middle", new Vector3(4, 0.5f, 0));
        _field.Sphere("out of range", new Vector3(30, 0, 0));
        // The list starts with a stale entry, which must be gone afterwards: the query replaces
        // the contents and does not append to them.
        var results = new List<RaycastHit> { default };

        var count = _field.physics.RaycastAll(AlongX, 20f, results);

        Assert.Equal(3, count);
        // Distances are 4, about 8.13 and 12.5, while the creation order was far, near, middle.
        // The sphere at x = 30 would be hit at 34, past the range of 20.
        Assert.Equal<Collider>([near, middle, far], results.Select(h => h.collider));
    }
}
