using System.Numerics;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models.Enemies;

/// <summary>
/// How one enemy kind looks: what its body is made of, where its shots leave, and the parts that move on their
/// own (a turning module, spinning rings). Positions are in the model's own space: nose at +Z, top at +Y,
/// centred on the origin.
/// </summary>
public sealed record EnemyModel(Vector3 muzzle, Action<MeshBuilder> build)
{
    /// <summary>The extra muzzles of a boss, 1 to 3 (laser lines start there too); empty for the others.</summary>
    public IReadOnlyList<Vector3> muzzles { get; init; } = [];

    public IReadOnlyList<EnemyModelPart> parts { get; init; } = [];
}

/// <summary>A separately moving piece of an enemy, set on its own child at <paramref name="position"/>.</summary>
public sealed record EnemyModelPart(string name, Vector3 position, Action<MeshBuilder> build);
