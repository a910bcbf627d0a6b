using System.Numerics;
using Tidewarden.Engine.Effects;

namespace Tidewarden.Game.Presentation.Effects;

/// <summary>
/// How a particle system gives out its particles: a burst on its first frame, a rate over its cycle, or both;
/// <see cref="count"/> is its buffer.
/// </summary>
public readonly record struct ParticleEmission(int count, float rate, float duration, bool looping, int burst)
{
    /// <summary>Throws <paramref name="count"/> particles once, on the first frame, and stops.</summary>
    public static ParticleEmission Burst(int count) => new(count, 0f, 0.05f, false, count);

    /// <summary>Emits <paramref name="rate"/> a second for <paramref name="duration"/> seconds, again and again while it loops.</summary>
    public static ParticleEmission Stream(int count, float rate, bool looping = true, float duration = 1f) =>
        new(count, rate, duration, looping, 0);
}

/// <summary>
/// One particle system as data: how it emits, the shape it emits from, how its particles start and how they age.
/// The shape's extent (radius, cone, box) is only set where a recipe gives it; the rest of the engine's defaults
/// are the record's own.
/// </summary>
public sealed record ParticleRecipe(ParticleEmission emission, ParticleShape shape, FloatRange speed, FloatRange lifetime,
    FloatRange size, ColorRange color)
{
    public float? radius { get; init; }
    public float? coneAngle { get; init; }
    public Vector3? box { get; init; }
    public Vector3 gravity { get; init; }
    public SimulationSpace space { get; init; } = SimulationSpace.Local;
    public FloatCurve? sizeOverLifetime { get; init; }
    public ColorGradient? colorOverLifetime { get; init; }

    /// <summary>Sets a fresh particle system to this recipe; whether it plays as it wakes stays the caller's to say.</summary>
    public void ApplyTo(ParticleEffect e)
    {
        e.maxParticles = emission.count;
        e.looping = emission.looping;
        e.duration = emission.duration;
        e.emissionRate = emission.rate;
        if (emission.burst > 0) e.AddBurst(0f, emission.burst);
        e.simulationSpace = space;
        e.shape = shape;
        if (radius is { } r) e.shapeRadius = r;
        if (coneAngle is { } angle) e.coneAngle = angle;
        if (box is { } extent) e.boxSize = extent;
        e.startSpeed = speed;
        e.startLifetime = lifetime;
        e.startSize = size;
        e.startColor = color;
        e.gravity = gravity;
        e.sizeOverLifetime = sizeOverLifetime;
        e.colorOverLifetime = colorOverLifetime;
    }
}
