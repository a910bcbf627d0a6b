using System.Numerics;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes, uploaded once and kept by mesh id. A mesh no renderer has drawn for a
/// while is unloaded, so meshes built and dropped at run time do not pile up. A dynamic mesh is sent again,
/// into the same buffers, whenever its version has moved on. Each copy knows how large its vertices span as
/// last sent, so the world can draw what hides the most before the large backdrops it hides.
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

    /// <summary>A mesh on the GPU: its buffers, whether any vertex is see-through, and its box's diagonal.</summary>
    public readonly record struct Uploaded(RlMesh Gpu, bool Translucent, float Extent);

    private sealed class Entry(Uploaded uploaded, int version)
    {
        public Uploaded Uploaded = uploaded;
        public int Version = version;
        public long LastUsedFrame;
    }

    public void NextFrame() => Frame++;

    public Uploaded Get(Engine.Graphics.Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh.id, out var entry))
        {
            var gpu = Upload(mesh, out var extent);
            entry = new Entry(new Uploaded(gpu, HasTranslucentVertex(mesh), extent), mesh.version);
            _entries.Add(mesh.id, entry);
        }
        else if (entry.Version != mesh.version)
        {
            entry.Uploaded = entry.Uploaded with { Extent = Resend(entry.Uploaded.Gpu, mesh) };
            entry.Version = mesh.version;
        }

        entry.LastUsedFrame = Frame;
        return entry.Uploaded;
    }

    public void UnloadUnused()
    {
        foreach (var (id, entry) in _entries)
            if (Frame - entry.LastUsedFrame > FramesBeforeUnload) _stale.Add(id);
        foreach (var id in _stale)
        {
            Unload(_entries[id].Uploaded.Gpu);
            _entries.Remove(id);
        }

        _stale.Clear();
    }

    /// <summary>Flat faces share no vertices, so the triangles are laid out one after another without indices.</summary>
    private static RlMesh Upload(Engine.Graphics.Mesh mesh, out float extent)
    {
        var indices = mesh.indices;
        var gpu = new RlMesh(indices.Length, mesh.triangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocTexCoords();
        extent = CopyPositionsAndNormals(gpu, mesh);
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        gpu.TexCoordsAs<Vector2>().Clear();
        for (var i = 0; i < indices.Length; i++) colors[i] = mesh.colors[indices[i]].ToRaylib();

        Raylib.UploadMesh(ref gpu, mesh.isDynamic);
        GpuResources.Loaded(GpuKind.Mesh);
        return gpu;
    }

    /// <summary>The mesh keeps its own copy of the vertices, so a rewrite goes through it into the buffers already there.</summary>
    private static float Resend(RlMesh gpu, Engine.Graphics.Mesh mesh)
    {
        var extent = CopyPositionsAndNormals(gpu, mesh);
        Raylib.UpdateMeshBuffer(gpu, PositionBuffer, (ReadOnlySpan<Vector3>)gpu.VerticesAs<Vector3>(), 0);
        Raylib.UpdateMeshBuffer(gpu, NormalBuffer, (ReadOnlySpan<Vector3>)gpu.NormalsAs<Vector3>(), 0);
        return extent;
    }

    /// <summary>Lays the triangles out and returns the diagonal of the box around them.</summary>
    private static float CopyPositionsAndNormals(RlMesh gpu, Engine.Graphics.Mesh mesh)
    {
        var indices = mesh.indices;
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < indices.Length; i++)
        {
            var v = indices[i];
            var position = mesh.positions[v];
            positions[i] = position;
            normals[i] = mesh.normals[v];
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }

        return indices.Length == 0 ? 0f : Vector3.Distance(min, max);
    }

    private static void Unload(RlMesh gpu)
    {
        Raylib.UnloadMesh(gpu);
        GpuResources.Unloaded(GpuKind.Mesh);
    }

    private static bool HasTranslucentVertex(Engine.Graphics.Mesh mesh)
    {
        foreach (var c in mesh.colors)
            if (c.a < 255) return true;
        return false;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry.Uploaded.Gpu);
        _entries.Clear();
    }
}
