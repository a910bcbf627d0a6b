using Tidewarden.Engine;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>
/// The outline around an island: its width in pixels, 0 for none; the renderer draws it around the silhouette
/// of every mesh under the island's object, leaving out what lies below <see cref="waterLevel"/>.
/// </summary>
public sealed class IslandOutline : Component
{
    public float width = IslandBehaviour.OutlineThin;

    /// <summary>World height of the sea around the island: the sand skirt under it would widen the rim past the coast.</summary>
    public float waterLevel = float.NegativeInfinity;
}
