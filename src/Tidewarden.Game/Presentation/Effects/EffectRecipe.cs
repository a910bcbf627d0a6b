using System.Numerics;

namespace Tidewarden.Game.Presentation.Effects;

/// <summary>
/// One layer of an effect: a particle system on its own child, turned so its emission axis (+y) points where it
/// should and set off from the effect's origin by <see cref="offset"/>.
/// </summary>
public sealed record ParticleLayer(string name, ParticleRecipe particles, Quaternion turn)
{
    public ParticleLayer(string name, ParticleRecipe particles) : this(name, particles, Quaternion.Identity)
    {
    }

    public Vector3 offset { get; init; }

    /// <summary>A bright flash (an explosion's white core, a muzzle's flare), left out when flashes are reduced.</summary>
    public bool flash { get; init; }

    /// <summary>Emission along −Z: towards the combat camera for an effect placed unturned, backwards for one riding a projectile.</summary>
    public static readonly Quaternion AlongMinusZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
}

/// <summary>An effect's layers and the most particles it may have out at once.</summary>
public sealed record EffectRecipe(int budget, IReadOnlyList<ParticleLayer> layers);
