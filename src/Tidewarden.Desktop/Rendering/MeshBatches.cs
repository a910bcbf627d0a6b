using System.Numerics;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// This frame's mesh renderers in view, grouped so every set of renderers that share a mesh, a tint and lighting is
/// one instanced draw. Mirrored instances (a negative scale) group apart, as their faces wind the other way. What lies
/// wholly outside the view is left out, as the harbour during a fight: the GPU would shade its every vertex only to
/// clip it. The groups and their buffers live from frame to frame, so collecting allocates nothing once they have grown.
/// </summary>
internal sealed class MeshBatches
{
    private readonly Dictionary<BatchKey, Batch> _batches = [];
    private readonly List<Batch> _active = [];
    private readonly List<MeshRenderer> _renderers = [];

    public readonly record struct BatchKey(int MeshId, Engine.Color Tint, bool Mirrored, bool Unlit);

    public sealed class Batch(Mesh mesh, BatchKey key)
    {
        public readonly Mesh Mesh = mesh;
        public readonly BatchKey Key = key;
        public Matrix4x4[] Transforms = new Matrix4x4[4];
        public int Count;
        public long LastUsedFrame;

        public void Add(Matrix4x4 raylibTransform)
        {
            if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
            Transforms[Count++] = raylibTransform;
        }
    }

    /// <summary>
    /// The batches with at least one instance this frame, in the order their first renderer was found; the list
    /// itself, so a loop over it takes the list's own enumerator and allocates nothing.
    /// </summary>
    public List<Batch> Active => _active;

    public int InstanceCount { get; private set; }

    /// <summary>Gathers the renderers a camera's <paramref name="viewProjection"/> can see.</summary>
    public void Collect(Engine.Scene scene, Matrix4x4 viewProjection, long frame)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        foreach (var batch in _active) batch.Count = 0;
        _active.Clear();
        InstanceCount = 0;

        _renderers.Clear();
        scene.FindLive(_renderers);
        foreach (var renderer in _renderers)
        {
            if (!renderer.isDrawn || renderer.mesh!.triangleCount == 0) continue;
            var world = renderer.transform.localToWorldMatrix;
            var key = new BatchKey(renderer.mesh.id, renderer.tint, world.GetDeterminant() < 0, renderer.unlit);
            if (!_batches.TryGetValue(key, out var batch))
            {
                batch = new Batch(renderer.mesh, key);
                _batches.Add(key, batch);
            }

            // Kept while its renderers are only out of view, so coming back into view allocates nothing.
            batch.LastUsedFrame = frame;
            // A moving mesh's box is the one it was built with, so it is always drawn.
            if (!renderer.mesh.isDynamic && ClipBox.Outside(renderer.mesh.bounds, world * viewProjection, corners)) continue;
            if (batch.Count == 0) _active.Add(batch);
            batch.Add(world);
            InstanceCount++;
        }

        _renderers.Clear();
    }

    /// <summary>Drops the groups no live renderer has had for a while, so the buffers of meshes gone for good go too.</summary>
    public void DropUnused(long frame, int framesUnused)
    {
        List<BatchKey>? gone = null;
        foreach (var (key, batch) in _batches)
            if (frame - batch.LastUsedFrame > framesUnused) (gone ??= []).Add(key);
        if (gone is null) return;
        foreach (var key in gone) _batches.Remove(key);
    }
}
