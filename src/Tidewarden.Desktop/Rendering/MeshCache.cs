using System.Numerics;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes, uploaded once and kept by mesh id. A mesh no renderer has drawn for a
/// while is unloaded, so meshes built and dropped at run time do not pile up. A dynamic mesh is sent again,
/// into the same buffers, whenever its version has moved on.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    public const int FramesBeforeUnload = 600;

    // Raylib's buffer slots for a mesh's vertex attributes.
    private const int PositionBuffer = 0;
    private const int NormalBuffer = 2;

    private readonly Dictionary<int, Entry> _entries = [];

    /// <summary>The frame being drawn; a mesh's last use is counted in these.</summary>
    public long Frame { get; private set; }
    private readonly List<int> _stale = [];

    private sealed class Entry(RlMesh gpu, bool translucent, int version)
    {
        public RlMesh Gpu = gpu;
        public readonly bool Translucent = translucent;
        public int Version = version;
        public long LastUsedFrame;
    }

    public void NextFrame() => Frame++;

    public RlMesh Get(Engine.Graphics.Mesh mesh, out bool translucent)
    {
        if (!_entries.TryGetValue(mesh.id, out var entry))
        {
            entry = new Entry(Upload(mesh), HasTranslucentVertex(mesh), mesh.version);
            _entries.Add(mesh.id, entry);
        }
        else if (entry.Version != mesh.version)
        {
            Resend(entry.Gpu, mesh);
            entry.Version = mesh.version;
        }

        entry.LastUsedFrame = Frame;
        translucent = entry.Translucent;
        return entry.Gpu;
    }

    public void UnloadUnused()
    {
        foreach (var (id, entry) in _entries)
            if (Frame - entry.LastUsedFrame > FramesBeforeUnload) _stale.Add(id);
        foreach (var id in _stale)
        {
            Raylib.UnloadMesh(_entries[id].Gpu);
            _entries.Remove(id);
        }

        _stale.Clear();
    }

    /// <summary>Flat faces share no vertices, so the triangles are laid out one after another without indices.</summary>
    private static RlMesh Upload(Engine.Graphics.Mesh mesh)
    {
        var indices = mesh.indices;
        var gpu = new RlMesh(indices.Length, mesh.triangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocTexCoords();
        CopyPositionsAndNormals(gpu, mesh);
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        gpu.TexCoordsAs<Vector2>().Clear();
        for (var i = 0; i < indices.Length; i++) colors[i] = mesh.colors[indices[i]].ToRaylib();

        Raylib.UploadMesh(ref gpu, mesh.isDynamic);
        return gpu;
    }

    /// <summary>The mesh keeps its own copy of the vertices, so a rewrite goes through it into the buffers already there.</summary>
    private static void Resend(RlMesh gpu, Engine.Graphics.Mesh mesh)
    {
        CopyPositionsAndNormals(gpu, mesh);
        Raylib.UpdateMeshBuffer(gpu, PositionBuffer, (ReadOnlySpan<Vector3>)gpu.VerticesAs<Vector3>(), 0);
        Raylib.UpdateMeshBuffer(gpu, NormalBuffer, (ReadOnlySpan<Vector3>)gpu.NormalsAs<Vector3>(), 0);
    }

    private static void CopyPositionsAndNormals(RlMesh gpu, Engine.Graphics.Mesh mesh)
    {
        var indices = mesh.indices;
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        for (var i = 0; i < indices.Length; i++)
        {
            var v = indices[i];
            positions[i] = mesh.positions[v];
            normals[i] = mesh.normals[v];
        }
    }

    private static bool HasTranslucentVertex(Engine.Graphics.Mesh mesh)
    {
        foreach (var c in mesh.colors)
            if (c.a < 255) return true;
        return false;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadMesh(entry.Gpu);
        _entries.Clear();
    }
}
