using System.Numerics;

namespace Tidewarden.Engine.Graphics;

/// <summary>
/// Triangles with a position, a normal and a colour per vertex. Fixed once built, so the renderer can upload
/// it once and keep it by <see cref="id"/>; meshes with the same id are drawn together in one batch. A
/// <see cref="isDynamic"/> mesh (moving water) lets its owner rewrite positions and normals in place; the
/// renderer sends them again when <see cref="version"/> moves on. Triangles wind clockwise seen from their
/// front, the side their normal points to.
/// </summary>
public sealed class Mesh
{
    private static int _lastId;

    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Color[] _colors;
    private readonly int[] _indices;

    /// <summary>Takes ownership of the arrays; <see cref="MeshBuilder"/> is the usual way to make one.</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices, bool dynamic = false)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': every vertex needs a position, a normal and a colour.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': the index count {indices.Length} is not a multiple of 3.");
        foreach (var index in indices)
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException($"Mesh '{name}': index {index} is outside its {positions.Length} vertices.");

        id = Interlocked.Increment(ref _lastId);
        this.name = name;
        _positions = positions;
        _normals = normals;
        _colors = colors;
        _indices = indices;
        isDynamic = dynamic;
        bounds = ComputeBounds(positions);
    }

    public int id { get; }
    public string name { get; }
    public ReadOnlySpan<Vector3> positions => _positions;
    public ReadOnlySpan<Vector3> normals => _normals;
    public ReadOnlySpan<Color> colors => _colors;
    public ReadOnlySpan<int> indices => _indices;
    public int vertexCount => _positions.Length;
    public int triangleCount => _indices.Length / 3;

    /// <summary>The box around the vertices as built; rewriting a dynamic mesh leaves it as it was.</summary>
    public Bounds bounds { get; }

    public bool isDynamic { get; }

    /// <summary>How many times a dynamic mesh's vertices have been rewritten.</summary>
    public int version { get; private set; }

    /// <summary>The positions of a dynamic mesh, to rewrite in place; <see cref="MarkChanged"/> when done.</summary>
    public Span<Vector3> writablePositions => isDynamic ? _positions : throw NotDynamic();

    /// <summary>The normals of a dynamic mesh, to rewrite in place; <see cref="MarkChanged"/> when done.</summary>
    public Span<Vector3> writableNormals => isDynamic ? _normals : throw NotDynamic();

    /// <summary>Tells the renderer that a dynamic mesh's positions and normals have been rewritten.</summary>
    public void MarkChanged()
    {
        if (!isDynamic) throw NotDynamic();
        version++;
    }

    private InvalidOperationException NotDynamic() => new($"Mesh '{name}' was not built dynamic; its vertices are fixed.");

    private static Bounds ComputeBounds(Vector3[] positions)
    {
        if (positions.Length == 0) return default;
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new Bounds(min, max);
    }

    public override string ToString() => $"{name} #{id} ({triangleCount} triangles)";
}
