using System.Numerics;

namespace Tidewarden.Desktop.Rendering;

/// <summary>The interface canvases over the world, drawn in their sorting order.</summary>
internal sealed class UiRenderer
{
    public void Draw(Engine.Scene scene, Vector2 screenSize)
    {
    }
}
