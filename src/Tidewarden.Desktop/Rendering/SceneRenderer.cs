using System.Numerics;
using Raylib_cs;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// One frame of the scene: the active camera's background, the world through it, the effects, then the
/// interface canvases on top.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Shown where no camera is live: the sky at the horizon.</summary>
    private static readonly Engine.Color NoCameraColor = new(0xD6, 0xF1, 0xFF);

    private readonly WorldRenderer _world = new();
    private readonly EffectsRenderer _effects = new();
    private readonly UiRenderer _ui = new();

    /// <summary>How the last frame drew the world: instanced draws and the mesh renderers in them.</summary>
    public (int draws, int meshes) LastWorldFrame => (_world.BatchCount, _world.InstanceCount);

    public Engine.Text.ITextMeasurer TextMeasurer => _ui.Measurer;

    public void Draw(Engine.Scene scene, Vector2 screenSize)
    {
        var camera = ViewingCamera(scene);
        if (camera is null)
        {
            Raylib.ClearBackground(NoCameraColor.ToRaylib());
        }
        else
        {
            DrawBackground(camera, screenSize);
            Begin3D(camera, screenSize);
            _world.Draw(scene, camera);
            _effects.Draw(scene, camera);
            Raylib.EndMode3D();
        }

        _ui.Draw(scene);
    }

    /// <summary>The scene's active camera while it is on; otherwise the first camera that is.</summary>
    private static Camera? ViewingCamera(Engine.Scene scene) =>
        scene.activeCamera is { isActiveAndEnabled: true } active ? active : scene.FindLive<Camera>();

    private static void DrawBackground(Camera camera, Vector2 size)
    {
        if (camera.background == CameraBackground.VerticalGradient)
        {
            Raylib.ClearBackground(camera.backgroundBottomColor.ToRaylib());
            Raylib.DrawRectangleGradientV(0, 0, (int)size.X, (int)size.Y,
                camera.backgroundColor.ToRaylib(), camera.backgroundBottomColor.ToRaylib());
            return;
        }

        Raylib.ClearBackground(camera.backgroundColor.ToRaylib());
    }

    /// <summary>Raylib's 3D mode with the camera's own matrices; <see cref="Raylib.EndMode3D"/> undoes it.</summary>
    private static void Begin3D(Camera camera, Vector2 size)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.ProjectionMatrix(size).ToRaylib());
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(camera.viewMatrix.ToRaylib());
        Rlgl.EnableDepthTest();
    }

    public void Dispose() => _world.Dispose();
}
