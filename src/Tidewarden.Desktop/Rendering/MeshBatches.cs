using System.Numerics;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// This frame's mesh renderers in view, grouped so every set of renderers that share a mesh, a tint and lighting is
/// one instanced draw. Mirrored instances (a negative scale) group apart, as their faces wind the other way. What lies
/// wholly outside the view is left out, as the harbour during a fight: the GPU would shade its every vertex only to
/// clip it. The matrices of every group lie in one array, each group's in a stretch of its own; the groups and that
/// array live from frame to frame, so collecting allocates nothing unless a frame holds more instances than any before.
/// </summary>
internal sealed class MeshBatches
{
    // Sized for a busy fight from the start, so a new kind of enemy or a new peak of instances seldom grows them.
    private readonly Dictionary<BatchKey, Batch> _batches = new(256);
    private readonly List<Batch> _active = new(256);
    private readonly List<MeshRenderer> _renderers = new(1024);
    private readonly List<(Batch batch, Matrix4x4 world)> _found = new(1024);
    private Matrix4x4[] _transforms = new Matrix4x4[1024];

    public readonly record struct BatchKey(int MeshId, Engine.Color Tint, bool Mirrored, bool Unlit);

    public sealed class Batch(Mesh mesh, BatchKey key)
    {
        public readonly Mesh Mesh = mesh;
        public readonly BatchKey Key = key;

        /// <summary>Where this frame's matrices start in <see cref="Transforms"/>, and how many there are.</summary>
        public int First;
        public int Count;
        public long LastUsedFrame;
    }

    /// <summary>
    /// The batches with at least one instance this frame, in the order their first renderer was found; the list
    /// itself, so a loop over it takes the list's own enumerator and allocates nothing.
    /// </summary>
    public List<Batch> Active => _active;

    public int InstanceCount { get; private set; }

    /// <summary>This frame's world matrices, batch by batch in the order of <see cref="Active"/>.</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => _transforms.AsSpan(0, InstanceCount);

    /// <summary>Gathers the renderers a camera's <paramref name="viewProjection"/> can see.</summary>
    public void Collect(Engine.Scene scene, Matrix4x4 viewProjection, long frame)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        foreach (var batch in _active) batch.Count = 0;
        _active.Clear();
        _found.Clear();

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
            batch.Count++;
            _found.Add((batch, world));
        }

        _renderers.Clear();
        Lay();
    }

    /// <summary>Gives each batch its stretch of the array, then puts every matrix found in its batch's stretch.</summary>
    private void Lay()
    {
        InstanceCount = _found.Count;
        if (InstanceCount > _transforms.Length) _transforms = new Matrix4x4[Math.Max(InstanceCount, _transforms.Length * 2)];
        var next = 0;
        foreach (var batch in _active)
        {
            batch.First = next;
            next += batch.Count;
            batch.Count = 0;
        }

        foreach (var (batch, world) in _found) _transforms[batch.First + batch.Count++] = world;
        _found.Clear();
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
