/*
 * Checks the moving scenery against the swell or path it should follow: floating boats, circling
 * gulls, the sea mesh and the combat view's surface line. Each test adds a configured component to
 * an object, steps a host at 1/60 second, and compares the result with values worked out from the
 * same Swell or from plain geometry. The scene time is read after the last step, because heights
 * only agree when both sides use the same moment. Objects are placed off the origin so that mixing
 * up local and world coordinates shows.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Combat.Stage;
using Tidewarden.Game.Hub.Decor;
using EngineScene = Tidewarden.Engine.Scene;

namespace Tidewarden.Game.Tests.Art;

public class DecorTests
{
    /// <summary>A swell of one long wave heading along +x, so the water under a point rises towards +x at time 0.</summary>
    private static readonly Swell AlongX = new(new Swell.Wave(0.5f, 40f, 1f, 0f));

    /// <summary>
    /// The fixed seed and frame length make every run repeat exactly.
    /// </summary>
    private static (EngineScene scene, HeadlessHost host) NewScene()
    {
        var scene = new EngineScene(new SeededRandom(3));
        return (scene, new HeadlessHost(scene, 1f / 60f));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0f)]
    [InlineData(0f, 90f)]
    [InlineData(5f, 90f)]
    public void A_floating_boat_rides_the_water_under_it_and_lifts_the_end_the_water_rises_towards(float span, float heading)
    {
        var swell = new Swell(new Swell.Wave(0.5f, 40f, 1f, heading));
        // Heading 0 runs along +X and heading 90 along +Z; the boat should tilt along that axis
        // and stay level across it.
        var uphill = heading == 0f ? Vector3.UnitX : Vector3.UnitZ;
        var across = heading == 0f ? Vector3.UnitZ : Vector3.UnitX;
        var (scene, host) = NewScene();
        var parent = scene.CreateObject("Harbour");
        parent.transform.localPosition = new Vector3(-10f, 0, 0);
        var boat = scene.CreateObject("Boat", parent.transform);
        // With the parent at x -10 the boat is at world (0, 0, 3). Sampling the swell at its local
        // x of 10 would give the wrong height.
        boat.transform.localPosition = new Vector3(10f, 0, 3f);
        boat.AddComponent(new Floating { swell = swell, span = span });
        host.Step();

        var time = scene.Time.time;
        Assert.Equal(swell.HeightAt(0f, 3f, time), boat.transform.localPosition.Y, 4);
        Assert.Equal(10f, boat.transform.localPosition.X, 4);
        // Guards the test itself: on falling water the lift check below would ask for the wrong
        // tilt.
        Assert.True(Vector2.Dot(swell.SlopeAt(0f, 3f, time), new Vector2(uphill.X, uphill.Z)) > 0, "the test wants rising water");
        Assert.True(Vector3.Transform(uphill, boat.transform.rotation).Y > 0, "the end towards the rising water is lifted");
        Assert.Equal(0f, Vector3.Transform(across, boat.transform.rotation).Y, 3);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(-12f)]
    public void A_circling_gull_keeps_its_round_and_looks_where_it_flies(float period)
    {
        var (scene, host) = NewScene();
        var gull = scene.CreateObject("Gull");
        gull.transform.localPosition = new Vector3(4, 7, -2);
        // The starting position is the centre of the round, not a point on it. Bob and bank are
        // zero so that height and heading can be checked alone.
        gull.AddComponent(new Circling { radius = 5f, period = period, bobHeight = 0f, bankDegrees = 0f });
        // Half a second of a 12 second round is 15 degrees, so the gull is well clear of its
        // starting angle. A negative period flies the other way.
        host.Step(30);
        var before = gull.transform.position;
        host.Step();
        var moved = gull.transform.position - before;

        Assert.Equal(5f, Vector2.Distance(new Vector2(before.X, before.Z), new Vector2(4, -2)), 3);
        Assert.Equal(7f, before.Y, 4);
        // One frame turns 0.5 degrees, so the step taken and the final heading differ by about
        // 0.25 degrees, far inside the 8 or so that 0.99 allows.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), gull.transform.right) > 0.99f, "the beak (+X) points along the flight");
    }

    [Fact]
    public void The_sea_surface_follows_the_swell_and_lies_still_at_its_rim()
    {
        var (scene, host) = NewScene();
        var go = scene.CreateObject("Sea");
        go.transform.localPosition = new Vector3(3f, 0, -4f);
        var sea = go.AddComponent(new SeaSurface { swell = AlongX, size = new Vector2(40f, 20f), cellSize = 2f, rimFade = 6f });
        host.Step(7);
        var mesh = sea.mesh!;
        var version = mesh.version;
        host.Step();

        // One step must update the mesh exactly once, and in place, so the renderer keeps the same
        // object.
        Assert.Equal(version + 1, mesh.version);
        Assert.Same(mesh, go.GetComponent<MeshRenderer>()!.mesh);
        // 40 / 2 by 20 / 2 cells, with two triangles each.
        Assert.Equal(20 * 10 * 2, mesh.triangleCount);
        var time = scene.Time.time;
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            var p = mesh.positions[i];
            // Distance to the nearest edge, from half sizes of 20 and 10. A vertex at (16, 0) is
            // min(4, 10) = 4 from the rim, inside the fade of 6, so its height is left unchecked;
            // one at (0, 4) is 6 away and must ride the full swell.
            var toRim = MathF.Min(20f - MathF.Abs(p.X), 10f - MathF.Abs(p.Z));
            if (toRim < 1e-3f) Assert.Equal(0f, p.Y, 5);
            else if (toRim >= 6f) Assert.Equal(AlongX.HeightAt(3f + p.X, -4f + p.Z, time), p.Y, 4);
            Assert.True(mesh.normals[i].Y > 0.9f, "water faces up");
            Assert.Equal(1f, mesh.normals[i].Length(), 4);
        }
    }

    [Fact]
    public void The_surface_line_rolls_with_the_swell_and_keeps_its_foam_in_front()
    {
        var (scene, host) = NewScene();
        var go = scene.CreateObject("SurfaceLine");
        go.transform.localPosition = new Vector3(400f, 0, 60f);
        var line = go.AddComponent(new SurfaceLine { swell = AlongX, halfWidth = 10f, spacing = 0.5f, depth = 20f });
        host.Step(5);

        var mesh = line.mesh!;
        var time = scene.Time.time;
        Assert.True(go.GetComponent<MeshRenderer>()!.unlit);
        var waterTops = 0;
        // Reads vertices in threes as triangles, which relies on the mesh not sharing vertices
        // between faces.
        for (var i = 0; i < mesh.vertexCount; i += 3)
        {
            Vector3 a = mesh.positions[i], b = mesh.positions[i + 1], c = mesh.positions[i + 2];
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0, "every face looks at the camera, down −Z");
        }

        for (var i = 0; i < mesh.vertexCount; i++)
        {
            var p = mesh.positions[i];
            // Colour is the only mark that tells foam from water in the mesh.
            var foam = mesh.colors[i] == Presentation.Models.ScenePalette.Foam;
            Assert.True(foam ? p.Z < 0 : p.Z == 0, "foam lies in front of the water");
            // Skips foam and the water's bottom edge at the depth of 20, leaving the top edge,
            // which must follow the swell at the object's world position.
            if (foam || p.Y <= -20f + 1e-3f) continue;
            Assert.Equal(AlongX.HeightAt(400f + p.X, 60f, time), p.Y, 4);
            waterTops++;
        }

        Assert.True(waterTops >= 40);
    }
}
