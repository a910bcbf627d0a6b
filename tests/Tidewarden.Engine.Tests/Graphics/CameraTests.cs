/*
 * Checks the camera's mapping between world space and screen pixels for both projections. Screen
 * points have their origin at the top left with Y downwards, and their Z is the depth along the
 * camera's forward axis, which is +Z when unrotated. MakeCamera places a camera in a scene of its
 * own; the tests then project points, map them back and cast rays through pixels, or check the
 * clip depth of the combined matrix.
 */
using System.Numerics;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Engine.Tests.Graphics;

public class CameraTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    private static Camera MakeCamera(CameraProjection projection, Vector3 position, Quaternion rotation)
    {
        var scene = new Engine.Scene(new SeededRandom(1));
        var go = scene.CreateObject("camera");
        go.transform.localPosition = position;
        go.transform.localRotation = rotation;
        var camera = go.AddComponent<Camera>();
        camera.projection = projection;
        // Both view sizes are set whatever the projection. 50 is the full vertical angle in
        // degrees, while 8 is half the height of the orthographic view.
        camera.fieldOfView = 50f;
        camera.orthographicSize = 8f;
        return camera;
    }

    public static TheoryData<CameraProjection, float, float, float> Views => new()
    {
        { CameraProjection.Perspective, 0f, 0f, 0f },
        { CameraProjection.Perspective, 30f, -20f, 10f },
        { CameraProjection.Orthographic, 0f, 0f, 0f },
        { CameraProjection.Orthographic, -45f, 160f, 5f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void World_points_survive_the_trip_to_the_screen_and_back(CameraProjection projection, float pitch, float yaw, float roll)
    {
        // The data gives pitch, yaw and roll in degrees, but this call takes yaw first and wants
        // radians.
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180, pitch * MathF.PI / 180, roll * MathF.PI / 180);
        var camera = MakeCamera(projection, new Vector3(3, -2, -15), rotation);
        foreach (var local in new[] { new Vector3(0, 0, 10), new Vector3(2.5f, -1.5f, 4), new Vector3(-6, 3, 40) })
        {
            // The point is chosen in camera space, so its Z is the depth that either projection
            // must report.
            var world = camera.transform.position + Vector3.Transform(local, rotation);
            var screen = camera.WorldToScreenPoint(world, Screen);
            Assert.Equal(local.Z, screen.Z, 3);

            var back = camera.ScreenToWorldPoint(screen, Screen);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");

            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y), Screen);
            // A ray carries no depth, so the test finds the point on it nearest to the target. The
            // dot product is the distance to that point as long as the direction has unit length.
            var along = Vector3.Dot(world - ray.origin, ray.direction);
            Assert.True(along > 0, "the point lies ahead of the ray's origin");
            Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, $"the ray through {screen} misses {world}");
        }
    }

    [Theory]
    [InlineData(CameraProjection.Perspective)]
    [InlineData(CameraProjection.Orthographic)]
    public void The_camera_looks_along_its_forward_with_up_at_the_top_and_right_on_the_right(CameraProjection projection)
    {
        var camera = MakeCamera(projection, Vector3.Zero, Quaternion.Identity);
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10), Screen);
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);

        var upRight = camera.WorldToScreenPoint(new Vector3(1, 1, 10), Screen);
        Assert.True(upRight.X > 640 && upRight.Y < 360, $"+x+y drew at {upRight}");

        var ray = camera.ScreenPointToRay(new Vector2(640, 360), Screen);
        Assert.True(Vector3.Distance(ray.direction, Vector3.UnitZ) < 1e-5f);
    }

    [Fact]
    public void A_perspective_camera_puts_the_edge_of_its_field_of_view_at_the_edge_of_the_screen()
    {
        var camera = MakeCamera(CameraProjection.Perspective, Vector3.Zero, Quaternion.Identity);
        // Half of 50 degrees at depth 10 reaches a height of 10 * tan(25°) = 4.66, which must land
        // on row 0.
        var top = camera.WorldToScreenPoint(new Vector3(0, 10 * MathF.Tan(25f * MathF.PI / 180), 10), Screen);
        Assert.Equal(0f, top.Y, 2);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5), Screen).Z < 0, "a point behind reads a negative depth");
    }

    [Fact]
    public void An_orthographic_camera_shows_twice_its_size_from_top_to_bottom_and_keeps_the_aspect()
    {
        var camera = MakeCamera(CameraProjection.Orthographic, Vector3.Zero, Quaternion.Identity);
        // Half the height is 8, so half the width is 8 * 1280 / 720 = 14.22, and this point is the
        // top left corner.
        var corner = camera.WorldToScreenPoint(new Vector3(-8 * 1280f / 720f, 8, 3), Screen);
        Assert.Equal(0f, corner.X, 2);
        Assert.Equal(0f, corner.Y, 2);

        var near = camera.ScreenPointToRay(new Vector2(1280, 720), Screen);
        Assert.Equal(Vector3.UnitZ, near.direction);
        Assert.Equal(new Vector3(8 * 1280f / 720f, -8, camera.nearClipPlane), near.origin);
    }

    [Theory]
    [InlineData(CameraProjection.Perspective)]
    [InlineData(CameraProjection.Orthographic)]
    public void Clip_depth_runs_from_the_near_plane_to_the_far_plane(CameraProjection projection)
    {
        var camera = MakeCamera(projection, new Vector3(0, 5, 0), Quaternion.Identity);
        var viewProjection = camera.ViewProjectionMatrix(Screen);
        // Clip depth runs from -1 to 1 after the divide by W. The projection helpers in
        // System.Numerics map depth to 0 to 1, so their matrices would not pass as they are.
        var atNear = Vector4.Transform(new Vector4(0, 5, camera.nearClipPlane, 1), viewProjection);
        var atFar = Vector4.Transform(new Vector4(0, 5, camera.farClipPlane, 1), viewProjection);
        Assert.Equal(-1f, atNear.Z / atNear.W, 4);
        Assert.Equal(1f, atFar.Z / atFar.W, 3);
    }
}
