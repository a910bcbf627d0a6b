using System.Numerics;

namespace Tidewarden.Engine.Graphics;

public enum CameraProjection { Perspective, Orthographic }

/// <summary>What a camera draws behind the world.</summary>
public enum CameraBackground
{
    /// <summary>Cleared to <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,

    /// <summary>A vertical blend from <see cref="Camera.backgroundColor"/> at the top to <see cref="Camera.backgroundBottomColor"/>.</summary>
    VerticalGradient,
}

/// <summary>
/// A view into the 3D world. It looks along its transform's forward (+Z) with its up (+Y) at the top of the
/// screen. Screen points are in pixels from the top left, as pointer events are. Matrices use
/// System.Numerics' row-vector order: clip = world point × <see cref="viewMatrix"/> × projection, with clip
/// depth from −w at the near plane to +w at the far plane.
/// </summary>
public sealed class Camera : Component
{
    public CameraProjection projection = CameraProjection.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView = 60f;

    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float orthographicSize = 5f;

    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;

    public CameraBackground background = CameraBackground.SolidColor;
    public Color backgroundColor = new(0x7E, 0xC8, 0xF0);
    public Color backgroundBottomColor = new(0xD6, 0xF1, 0xFF);

    /// <summary>When set, models fade towards the deep-water colour with their depth below the surface.</summary>
    public DepthFog? depthFog;

    public bool orthographic
    {
        get => projection == CameraProjection.Orthographic;
        set => projection = value ? CameraProjection.Orthographic : CameraProjection.Perspective;
    }

    /// <summary>World to camera space: x right, y up, z forward. Scale on the transform is ignored.</summary>
    public Matrix4x4 viewMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) *
        Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(transform.rotation));

    /// <summary>Camera space to clip space for a screen of the given size.</summary>
    public Matrix4x4 ProjectionMatrix(Vector2 screenSize)
    {
        var aspect = Aspect(screenSize);
        var near = nearClipPlane;
        var far = farClipPlane;
        var depthRange = far - near;
        var m = new Matrix4x4();
        if (projection == CameraProjection.Perspective)
        {
            var f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
            m.M11 = f / aspect;
            m.M22 = f;
            m.M33 = (far + near) / depthRange;
            m.M34 = 1f;
            m.M43 = -2f * far * near / depthRange;
        }
        else
        {
            m.M11 = 1f / (orthographicSize * aspect);
            m.M22 = 1f / orthographicSize;
            m.M33 = 2f / depthRange;
            m.M43 = -(far + near) / depthRange;
            m.M44 = 1f;
        }

        return m;
    }

    public Matrix4x4 ViewProjectionMatrix(Vector2 screenSize) => viewMatrix * ProjectionMatrix(screenSize);

    /// <summary>
    /// The pixel a world point lands on (x, y from the top left) and, in z, its distance in front of the
    /// camera along its forward; a negative z means the point is behind the camera.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjectionMatrix(screenSize));
        var depth = Vector3.Transform(world, viewMatrix).Z;
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        var ndcX = clip.X / w;
        var ndcY = clip.Y / w;
        return new Vector3((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y, depth);
    }

    /// <summary>The world point under a pixel at a distance in front of the camera (z of the argument).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen, Vector2 screenSize)
    {
        var local = ScreenToCameraDirection(new Vector2(screen.X, screen.Y), screenSize, out var offset);
        var cameraPoint = projection == CameraProjection.Perspective
            ? local * screen.Z
            : new Vector3(offset, screen.Z);
        return transform.position + Vector3.Transform(cameraPoint, transform.rotation);
    }

    /// <summary>The ray from the near plane through a pixel, for picking.</summary>
    public Ray ScreenPointToRay(Vector2 screen, Vector2 screenSize)
    {
        var origin = ScreenToWorldPoint(new Vector3(screen, nearClipPlane), screenSize);
        var direction = projection == CameraProjection.Perspective
            ? origin - transform.position
            : transform.forward;
        return new Ray(origin, direction);
    }

    /// <summary>
    /// For perspective, the camera-space direction through the pixel scaled to z = 1; for orthographic, the
    /// camera-space x/y offset of the pixel from the view's centre.
    /// </summary>
    private Vector3 ScreenToCameraDirection(Vector2 screen, Vector2 screenSize, out Vector2 orthographicOffset)
    {
        var aspect = Aspect(screenSize);
        var ndcX = screenSize.X > 0 ? screen.X / screenSize.X * 2f - 1f : 0f;
        var ndcY = screenSize.Y > 0 ? 1f - screen.Y / screenSize.Y * 2f : 0f;
        orthographicOffset = new Vector2(ndcX * orthographicSize * aspect, ndcY * orthographicSize);
        var tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        return new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
    }

    private static float Aspect(Vector2 screenSize) =>
        screenSize.X > 0 && screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
}
