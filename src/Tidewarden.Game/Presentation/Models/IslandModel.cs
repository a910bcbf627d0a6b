using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>
/// An island's ground: a sand skirt rising from under the water to a beach, and a grass plateau set back from
/// the beach's edge; apart from it, the foam that rims its coast at the waterline.
/// </summary>
public static class IslandModel
{
    /// <summary>Height of the beach, where rocks and docks sit.</summary>
    public const float BeachHeight = 0.35f;

    /// <summary>Height of the grass, where houses and trees stand.</summary>
    public const float GrassHeight = 0.95f;

    /// <summary>How far in from the coast the grass ends, as a share of the coast's radius.</summary>
    public const float GrassScale = 0.76f;

    private const float SkirtBottom = -1.6f;
    private const float SkirtFlare = 1.12f;

    public static Mesh Ground(string name, IslandShape shape)
    {
        var coast = Outlines.Coast(shape);
        var b = new MeshBuilder();
        b.AddLoft(Outlines.At(coast, SkirtBottom, SkirtFlare), Outlines.At(coast, BeachHeight, 1f), ScenePalette.Sand);
        b.AddLoft(Outlines.At(coast, BeachHeight - 0.05f, GrassScale + 0.06f), Outlines.At(coast, GrassHeight, GrassScale),
            ScenePalette.Grass);
        return b.Build(name);
    }

    /// <summary>A flat band of foam around the coast, reaching <paramref name="width"/> out past the skirt where it meets the water.</summary>
    public static Mesh Foam(string name, IslandShape shape, float width = 0.45f)
    {
        var coast = Outlines.Coast(shape);
        var skirtAtWater = 1f + (SkirtFlare - 1f) * BeachHeight / (BeachHeight - SkirtBottom);
        return new MeshBuilder()
            .AddRing(Outlines.At(coast, 0f, 0.97f), Outlines.Grown(Outlines.At(coast, 0f, skirtAtWater), 0f, width), -0.1f, 0.2f,
                ScenePalette.Foam)
            .Build(name);
    }
}
