using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Hub.Decor;

/// <summary>
/// A square of faceted water that moves with the swell: a grid of flat triangles whose corners rise and fall
/// each frame, in place, without allocating. The waves die down towards the grid's rim, so it meets the still
/// water laid around it without a step.
/// </summary>
public sealed class SeaSurface : Component
{
    public Swell swell = Swell.Harbour;
    public Color color = Color.Hex("#2FA4C8");

    /// <summary>Extent of the grid along x and z, centred on the object.</summary>
    public Vector2 size = new(120f, 100f);

    public float cellSize = 2.5f;

    /// <summary>How far in from the rim the waves grow to their full height.</summary>
    public float rimFade = 14f;

    private float[] _heights = [];
    private Vector2[] _corners = [];
    private float[] _fade = [];
    private int _columns;
    private int _rows;
    private Mesh? _mesh;

    public Mesh? mesh => _mesh;

    protected override void Awake()
    {
        _columns = Math.Max(1, (int)MathF.Round(size.X / cellSize));
        _rows = Math.Max(1, (int)MathF.Round(size.Y / cellSize));
        var corners = (_columns + 1) * (_rows + 1);
        _heights = new float[corners];
        _corners = new Vector2[corners];
        _fade = new float[corners];
        for (var r = 0; r <= _rows; r++)
        for (var c = 0; c <= _columns; c++)
        {
            var local = new Vector2(-size.X * 0.5f + c * size.X / _columns, -size.Y * 0.5f + r * size.Y / _rows);
            var i = Corner(c, r);
            _corners[i] = local;
            var toRim = MathF.Min(size.X * 0.5f - MathF.Abs(local.X), size.Y * 0.5f - MathF.Abs(local.Y));
            _fade[i] = rimFade <= 0f ? 1f : SmoothStep(Math.Clamp(toRim / rimFade, 0f, 1f));
        }

        var vertices = _columns * _rows * 6;
        var indices = new int[vertices];
        for (var i = 0; i < vertices; i++) indices[i] = i;
        var colors = new Color[vertices];
        Array.Fill(colors, color);
        _mesh = new Mesh("sea surface", new Vector3[vertices], new Vector3[vertices], colors, indices, dynamic: true);
        Reshape(Time.time);
        var renderer = gameObject.GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = _mesh;
    }

    protected override void Update() => Reshape(Time.time);

    private void Reshape(float time)
    {
        var origin = transform.position;
        for (var i = 0; i < _heights.Length; i++)
        {
            var p = _corners[i];
            _heights[i] = _fade[i] * swell.HeightAt(origin.X + p.X, origin.Z + p.Y, time);
        }

        var positions = _mesh!.writablePositions;
        var normals = _mesh.writableNormals;
        var v = 0;
        for (var r = 0; r < _rows; r++)
        for (var c = 0; c < _columns; c++)
        {
            var a = Point(c, r);
            var b = Point(c, r + 1);
            var cc = Point(c + 1, r + 1);
            var d = Point(c + 1, r);
            // Alternate the diagonals, so the facets do not line up into stripes.
            if (((c + r) & 1) == 0)
            {
                Triangle(positions, normals, ref v, a, b, cc);
                Triangle(positions, normals, ref v, a, cc, d);
            }
            else
            {
                Triangle(positions, normals, ref v, a, b, d);
                Triangle(positions, normals, ref v, b, cc, d);
            }
        }

        _mesh.MarkChanged();
    }

    private Vector3 Point(int column, int row)
    {
        var i = Corner(column, row);
        return new Vector3(_corners[i].X, _heights[i], _corners[i].Y);
    }

    private int Corner(int column, int row) => row * (_columns + 1) + column;

    private static void Triangle(Span<Vector3> positions, Span<Vector3> normals, ref int v, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        positions[v] = a;
        positions[v + 1] = b;
        positions[v + 2] = c;
        normals[v] = normals[v + 1] = normals[v + 2] = normal;
        v += 3;
    }

    private static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
