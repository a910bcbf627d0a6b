/*
 * Collects a scene's live particle effects, lines and trails on each Draw and sends them to the
 * GPU in that order, with culling and depth writes switched off around the whole pass. Particles
 * go into a quad batch that is drawn once with the camera's axes. Lines and trails are both
 * reduced to points with a half width and a colour in one shared list, which DrawBand turns into
 * triangles in rlgl's batch. That list holds one band at a time, so it is cleared before each is
 * built.
 */
using System.Numerics;
using Raylib_cs;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// Particles as round discs facing the camera, all in one instanced draw; line and trail renderers as flat bands
/// turned towards it. They are unlit and blended over the world: they test against its depth but write none, so
/// they never hide each other.
/// </summary>
internal sealed class EffectsRenderer : IDisposable
{
    private readonly ParticleQuads _quads = new();
    /// <summary>
    /// The lists are reused between draws to spare allocations, and emptied after use so they keep
    /// no scene object alive.
    /// </summary>
    private readonly List<ParticleEffect> _effects = [];
    private readonly List<LineRenderer> _lines = [];
    private readonly List<TrailRenderer> _trails = [];
    private readonly List<BandPoint> _band = [];

    private readonly record struct BandPoint(Vector3 position, float halfWidth, Engine.Color color);

    public void Draw(Engine.Scene scene, Camera camera)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawParticles(scene, camera);
        DrawLines(scene, camera);
        DrawTrails(scene, camera);
        // rlgl only queues the bands' triangles, so they must be flushed here; left queued, they
        // would be drawn after depth writes and culling are back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawParticles(Engine.Scene scene, Camera camera)
    {
        _quads.Begin();
        _effects.Clear();
        scene.FindLive(_effects);
        foreach (var effect in _effects)
        {
            var local = effect.simulationSpace == SimulationSpace.Local;
            var toWorld = effect.transform.localToWorldMatrix;
            foreach (ref readonly var p in effect.particles)
            {
                if (p.color.a == 0 || p.size <= 0f) continue;
                // Only the position goes through the effect's matrix; the object's scale does not
                // change the particle's size.
                _quads.Add(local ? Vector3.Transform(p.position, toWorld) : p.position, p.size, p.color);
            }
        }

        _effects.Clear();
        _quads.Draw(camera.transform.right, camera.transform.up);
    }

    private void DrawLines(Engine.Scene scene, Camera camera)
    {
        _lines.Clear();
        scene.FindLive(_lines);
        foreach (var line in _lines)
        {
            if (line.positionCount < 2 || line.color.a == 0) continue;
            _band.Clear();
            var toWorld = line.transform.localToWorldMatrix;
            foreach (var p in line.positions)
                _band.Add(new BandPoint(line.useWorldSpace ? p : Vector3.Transform(p, toWorld), line.width * 0.5f, line.color));
            // Repeating the first point closes the loop: points A, B, C become A, B, C, A, giving
            // three segments.
            if (line.loop) _band.Add(_band[0]);
            DrawBand(camera);
        }

        _lines.Clear();
    }

    private void DrawTrails(Engine.Scene scene, Camera camera)
    {
        _trails.Clear();
        scene.FindLive(_trails);
        foreach (var trail in _trails)
        {
            if (trail.pointCount == 0) continue;
            _band.Clear();
            for (var i = 0; i < trail.pointCount; i++)
            {
                var point = trail.GetPoint(i);
                _band.Add(new BandPoint(point.position, trail.WidthAt(point.age) * 0.5f, trail.ColorAt(point.age)));
            }

            // The band runs on to where the object is now.
            var head = trail.transform.position;
            // A head within about 0.00001 units of the last point adds no segment. A trail of one
            // point therefore draws only once its object has moved away from it.
            if (Vector3.DistanceSquared(head, _band[^1].position) > 1e-10f)
                _band.Add(new BandPoint(head, trail.WidthAt(0f) * 0.5f, trail.ColorAt(0f)));
            if (_band.Count >= 2) DrawBand(camera);
        }

        _trails.Clear();
    }

    /// <summary>A strip through the points, at each point as wide as asked, across both the path and the view.</summary>
    private void DrawBand(Camera camera)
    {
        // Makes room before Begin so the band is not split: n points need 6 * (n - 1) vertices, so
        // three points use 12 of the 18 asked for.
        Rlgl.CheckRenderBatchLimit(6 * _band.Count);
        Rlgl.Begin(DrawMode.Triangles);
        var previousLeft = Vector3.Zero;
        var previousRight = Vector3.Zero;
        for (var i = 0; i < _band.Count; i++)
        {
            var p = _band[i];
            // The direction runs from the previous point to the next, clamped at the ends: of
            // three points, the middle one uses p2 - p0, the first p1 - p0.
            var tangent = _band[Math.Min(i + 1, _band.Count - 1)].position - _band[Math.Max(i - 1, 0)].position;
            var view = camera.orthographic ? camera.transform.forward : p.position - camera.transform.position;
            var side = Vector3.Cross(tangent, view);
            // Where points coincide or the path runs along the view, the cross product is near
            // zero and normalizing it could give NaN; the band narrows to the point instead.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) * p.halfWidth : Vector3.Zero;
            var left = p.position - side;
            var right = p.position + side;
            if (i > 0)
            {
                var q = _band[i - 1];
                // Two triangles share the diagonal from previousLeft to right, and each end keeps
                // its own point's colour, so colour blends along the segment.
                Coloured(q.color, previousLeft);
                Coloured(q.color, previousRight);
                Coloured(p.color, right);
                Coloured(q.color, previousLeft);
                Coloured(p.color, right);
                Coloured(p.color, left);
            }

            previousLeft = left;
            previousRight = right;
        }

        Rlgl.End();
    }

    private static void Coloured(Engine.Color c, Vector3 v)
    {
        // rlgl gives each vertex the colour current when it is added, so the colour goes first.
        Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        Vertex(v);
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    public void Dispose() => _quads.Dispose();
}
