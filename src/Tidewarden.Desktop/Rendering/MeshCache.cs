using System.Numerics;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's meshes, uploaded once and kept by mesh id. A mesh no renderer has drawn for a
/// while is unloaded, so meshes built and dropped at run time do not pile up.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    public const int FramesBeforeUnload = 600;

    private readonly Dictionary<int, Entry> _entries = [];
    private readonly List<int> _stale = [];

    private sealed class Entry(RlMesh gpu, bool translucent)
    {
        public RlMesh Gpu = gpu;
        public readonly bool Translucent = translucent;
        public long LastUsedFrame;
    }

    public int Count => _entries.Count;

    public RlMesh Get(Engine.Graphics.Mesh mesh, long frame, out bool translucent)
    {
        if (!_entries.TryGetValue(mesh.id, out var entry))
        {
            entry = new Entry(Upload(mesh), HasTranslucentVertex(mesh));
            _entries.Add(mesh.id, entry);
        }

        entry.LastUsedFrame = frame;
        translucent = entry.Translucent;
        return entry.Gpu;
    }

    public void UnloadUnused(long frame)
    {
        foreach (var (id, entry) in _entries)
            if (frame - entry.LastUsedFrame > FramesBeforeUnload) _stale.Add(id);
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
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        gpu.TexCoordsAs<Vector2>().Clear();
        for (var i = 0; i < indices.Length; i++)
        {
            var v = indices[i];
            positions[i] = mesh.positions[v];
            normals[i] = mesh.normals[v];
            colors[i] = mesh.colors[v].ToRaylib();
        }

        Raylib.UploadMesh(ref gpu, false);
        return gpu;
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
