using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Hub.Decor;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Combat.Stage;

/// <summary>
/// The sea of the side view: a wall of water from the waves down to the floor, its top edge rolling with the
/// swell, and a band of foam riding that edge. One strip of columns whose top corners move each frame, rewritten
/// in place. Drawn unlit; the camera's depth fog darkens it with depth like everything under the surface.
/// </summary>
public sealed class SurfaceLine : Component
{
    private const int VerticesPerColumn = 12;

    public Swell swell = Swell.OpenSea;
    public float halfWidth = 60f;
    public float spacing = 0.5f;
    public float depth = 40f;
    public float foamAbove = 0.1f;
    public float foamBelow = 0.14f;

    /// <summary>How far in front of the water the foam lies, so it is never hidden by it.</summary>
    public float foamOffset = 0.1f;

    /// <summary>The fastest the waves drift sideways, in units a second; each fight draws its own share of it.</summary>
    public float scrollSpeed = 0.8f;

    /// <summary>This fight's drift: <see cref="scrollSpeed"/> times a factor drawn in [−1, 1].</summary>
    public float scrollVelocity { get; private set; }

    private float _scroll;

    private int _columns;
    private float[] _heights = [];
    private Mesh? _mesh;

    public Mesh? mesh => _mesh;

    protected override void Awake()
    {
        _columns = Math.Max(1, (int)MathF.Ceiling(2f * halfWidth / spacing));
        _heights = new float[_columns + 1];
        var vertices = _columns * VerticesPerColumn;
        var indices = new int[vertices];
        for (var i = 0; i < vertices; i++) indices[i] = i;
        var colors = new Color[vertices];
        var normals = new Vector3[vertices];
        for (var c = 0; c < _columns; c++)
        for (var k = 0; k < VerticesPerColumn; k++)
            colors[c * VerticesPerColumn + k] = k < 6 ? ScenePalette.ShallowWater : ScenePalette.Foam;
        Array.Fill(normals, -Vector3.UnitZ);
        _mesh = new Mesh("surface line", new Vector3[vertices], normals, colors, indices, dynamic: true);
        Reshape(Time.time);
        var renderer = gameObject.GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = _mesh;
        renderer.unlit = true;
    }

    /// <summary>Draws a new sideways drift for the waves, as every fight starts.</summary>
    public void RandomizeScroll(IRandomSource random) => scrollVelocity = scrollSpeed * random.Range(-1f, 1f);

    protected override void Update()
    {
        _scroll += scrollVelocity * Time.deltaTime;
        Reshape(Time.time);
    }

    private void Reshape(float time)
    {
        var origin = transform.position;
        for (var i = 0; i <= _columns; i++)
            _heights[i] = swell.HeightAt(origin.X + X(i) - _scroll, origin.Z, time);

        var positions = _mesh!.writablePositions;
        var v = 0;
        for (var c = 0; c < _columns; c++)
        {
            float x0 = X(c), x1 = X(c + 1), h0 = _heights[c], h1 = _heights[c + 1];
            Quad(positions, ref v, new(x0, -depth, 0), new(x0, h0, 0), new(x1, h1, 0), new(x1, -depth, 0));
            var z = -foamOffset;
            Quad(positions, ref v, new(x0, h0 - foamBelow, z), new(x0, h0 + foamAbove, z), new(x1, h1 + foamAbove, z),
                new(x1, h1 - foamBelow, z));
        }

        _mesh.MarkChanged();
    }

    private float X(int column) => -halfWidth + column * (2f * halfWidth / _columns);

    /// <summary>Corners from bottom left round by the top to bottom right, so the quad faces −Z, the camera.</summary>
    private static void Quad(Span<Vector3> positions, ref int v, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        positions[v++] = a;
        positions[v++] = b;
        positions[v++] = c;
        positions[v++] = a;
        positions[v++] = c;
        positions[v++] = d;
    }
}
