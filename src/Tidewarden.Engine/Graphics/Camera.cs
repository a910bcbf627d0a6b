namespace Tidewarden.Engine.Graphics;

/// <summary>A view into the 3D world.</summary>
public sealed class Camera : Component
{
}
