using System.Numerics;
using Raylib_cs;
using Tidewarden.Desktop.Startup;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Presentation.Audio;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// One frame of the scene: the active camera's background, the world through it, the effects, the islands'
/// outlines, then the interface canvases on top. The view shake's offset moves the world and the interface alike.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Shown where no camera is live: the sky at the horizon.</summary>
    private static readonly Engine.Color NoCameraColor = new(0xD6, 0xF1, 0xFF);

    private readonly MeshCache _meshes = new();
    private readonly WorldRenderer _world;
    private readonly OutlinePass _outlines;
    private readonly EffectsRenderer _effects = new();
    private readonly UiRenderer _ui;

    public SceneRenderer(string fontFolder, WindowPreparation? prepared)
    {
        _ui = new UiRenderer(fontFolder, prepared);
        _world = new WorldRenderer(_meshes);
        _outlines = new OutlinePass(_meshes);
    }

    /// <summary>How the last frame drew the world: instanced draws and the mesh renderers in them.</summary>
    public (int draws, int meshes) LastWorldFrame => (_world.BatchCount, _world.InstanceCount);

    /// <summary>The scene's labels measure with the window's fonts; its sprites go into the atlas.</summary>
    public void Attach(Engine.Scene scene) => _ui.Attach(scene);

    /// <summary>Uploads the icons prepared ahead, before any scene is attached.</summary>
    public void PreloadIcons() => _ui.PreloadIcons();

    public void Draw(Engine.Scene scene, Vector2 screenSize)
    {
        var timer = scene.PhaseTimer;
        _meshes.NextFrame();
        var shake = ViewShake.instance?.offset ?? Vector2.Zero;
        var camera = ViewingCamera(scene);
        if (camera is null)
        {
            Raylib.ClearBackground(NoCameraColor.ToRaylib());
        }
        else
        {
            _outlines.DrawMask(scene, camera, screenSize, shake);
            DrawBackground(camera, screenSize);
            Begin3D(camera, screenSize, shake);
            _world.Draw(scene, camera, ShiftedViewProjection(camera, screenSize, shake));
            timer?.Lap(FramePhase.World);
            _effects.Draw(scene, camera);
            timer?.Lap(FramePhase.Effects);
            Raylib.EndMode3D();
            _outlines.DrawRims();
        }

        timer?.Lap(FramePhase.World);
        _ui.Draw(scene, shake);
        timer?.Lap(FramePhase.Ui);
    }

    /// <summary>The scene's active camera while it is on; otherwise the first camera that is.</summary>
    private static Camera? ViewingCamera(Engine.Scene scene) =>
        scene.activeCamera is { isActiveAndEnabled: true } active ? active : scene.FindLive<Camera>();

    private static void DrawBackground(Camera camera, Vector2 size)
    {
        if (camera.background == CameraBackground.VerticalGradient)
        {
            // The gradient covers every pixel, so only depth needs clearing.
            GlCalls.ClearDepth();
            Raylib.DrawRectangleGradientV(0, 0, (int)size.X, (int)size.Y,
                camera.backgroundColor.ToRaylib(), camera.backgroundBottomColor.ToRaylib());
            return;
        }

        Raylib.ClearBackground(camera.backgroundColor.ToRaylib());
    }

    /// <summary>
    /// Raylib's 3D mode with the camera's own matrices, the picture moved by a pixel offset;
    /// <see cref="Raylib.EndMode3D"/> undoes it.
    /// </summary>
    public static void Begin3D(Camera camera, Vector2 size, Vector2 offset)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ShiftedProjection(camera, size, offset).ToRaylib());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.viewMatrix.ToRaylib());
        Rlgl.EnableDepthTest();
    }

    /// <summary>The camera's view and projection with the picture moved by <paramref name="offset"/> pixels, as <see cref="Begin3D"/> draws.</summary>
    public static Matrix4x4 ShiftedViewProjection(Camera camera, Vector2 size, Vector2 offset) =>
        camera.viewMatrix * ShiftedProjection(camera, size, offset);

    private static Matrix4x4 ShiftedProjection(Camera camera, Vector2 size, Vector2 offset)
    {
        // A move in clip space scaled by w is a move of the finished picture: pixels to NDC, y up.
        var shift = Matrix4x4.CreateTranslation(2f * offset.X / MathF.Max(1f, size.X), -2f * offset.Y / MathF.Max(1f, size.Y), 0f);
        return camera.ProjectionMatrix(size) * shift;
    }

    public void Dispose()
    {
        _world.Dispose();
        _effects.Dispose();
        _outlines.Dispose();
        _meshes.Dispose();
        _ui.Dispose();
    }
}
