using System.Numerics;
using Raylib_cs;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// Draws every live mesh renderer through a camera: opaque batches first, then translucent ones over them, each
/// batch one instanced draw with the flat-shading shader, its matrices in the frame's one instance buffer. The
/// opaque batches go from the smallest to the largest, so the sea, sky and floor behind everything come last and
/// the depth test skips their hidden pixels instead of shading them to be painted over.
/// </summary>
internal sealed class WorldRenderer(MeshCache meshes) : IDisposable
{
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;

    private static readonly Vector3 NoLightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));

    private readonly FlatShader _shader = new();
    private readonly MeshBatches _batches = new();
    private readonly InstanceBuffer _instances = new();
    private readonly List<MeshCache.Uploaded> _uploaded = [];
    private readonly List<(float size, int batch)> _opaque = [];
    private readonly List<int> _translucent = [];

    public int BatchCount => _batches.Active.Count;
    public int InstanceCount => _batches.InstanceCount;

    /// <summary>Draws what <paramref name="viewProjection"/>, the view rlgl draws through now, can see.</summary>
    public void Draw(Engine.Scene scene, Camera camera, Matrix4x4 viewProjection)
    {
        _batches.Collect(scene, viewProjection, meshes.Frame);
        _instances.Upload(_batches.Transforms);
        Order();
        SetLight(scene.FindLive<DirectionalLight>());
        SetFog(camera.depthFog);

        // Faces wind clockwise on screen seen from the front, the opposite of OpenGL's default.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullFaceFront);
        _shader.Enable();
        foreach (var (_, batch) in _opaque) DrawBatch(batch);
        foreach (var batch in _translucent) DrawBatch(batch);
        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullFaceBack);

        if (meshes.Frame % 60 == 0)
        {
            meshes.UnloadUnused();
            _batches.DropUnused(meshes.Frame, MeshCache.FramesBeforeUnload);
        }
    }

    /// <summary>The opaque batches by size, smallest first; the translucent ones keep the order they were found in.</summary>
    private void Order()
    {
        _uploaded.Clear();
        _opaque.Clear();
        _translucent.Clear();
        var active = _batches.Active;
        for (var i = 0; i < active.Count; i++)
        {
            var batch = active[i];
            var uploaded = meshes.Get(batch.Mesh);
            _uploaded.Add(uploaded);
            if (uploaded.Translucent || batch.Key.Tint.a < 255) _translucent.Add(i);
            else _opaque.Add((uploaded.Extent * LargestScale(_batches.Transforms[batch.First]), i));
        }

        _opaque.Sort();
    }

    private static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        MathF.Max(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13, m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
        m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));

    private void DrawBatch(int index)
    {
        var batch = _batches.Active[index];
        if (batch.Key.Mirrored) Rlgl.SetCullFace(CullFaceBack);
        _shader.SetBatch(lit: !batch.Key.Unlit, batch.Key.Tint);
        _instances.Draw(_uploaded[index].Gpu, _shader.InstanceAttribute, batch.First, batch.Count);
        if (batch.Key.Mirrored) Rlgl.SetCullFace(CullFaceFront);
    }

    private void SetLight(DirectionalLight? light)
    {
        if (light is null)
        {
            // A scene without a sun still shows its shapes.
            _shader.SetLight(NoLightDirection, new Vector3(0.55f), new Vector3(0.5f));
            return;
        }

        _shader.SetLight(light.direction, RaylibConvert.Rgb(light.color) * light.intensity, RaylibConvert.Rgb(light.ambient));
    }

    private void SetFog(DepthFog? fog)
    {
        if (fog is null)
        {
            _shader.SetFog(Vector4.Zero, Vector3.Zero);
            return;
        }

        var color = RaylibConvert.Rgb(fog.color);
        _shader.SetFog(new Vector4(color, Math.Clamp(fog.maxAmount, 0f, 1f)), new Vector3(fog.surfaceHeight, fog.startDepth, fog.endDepth));
    }

    public void Dispose()
    {
        _instances.Dispose();
        _shader.Dispose();
    }
}
