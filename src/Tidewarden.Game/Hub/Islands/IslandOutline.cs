using Tidewarden.Engine;

namespace Tidewarden.Game.Hub;

/// <summary>The outline around an island: its width in pixels, 0 for none; the renderer draws it.</summary>
public sealed class IslandOutline : Component
{
    public float width = IslandBehaviour.OutlineThin;
}
