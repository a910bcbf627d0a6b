using System.Numerics;

namespace Tidewarden.Engine.Effects;

/// <summary>One live particle, as the renderer draws it.</summary>
public struct Particle
{
    /// <summary>In world space, or relative to the effect's transform when it simulates locally.</summary>
    public Vector3 position;

    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float startSize;
    public Color startColor;

    /// <summary>The size and colour now, after the effect's over-life curves.</summary>
    public float size;

    public Color color;

    /// <summary>How far through its life the particle is, 0 to 1.</summary>
    public readonly float normalizedAge => lifetime > 0f ? age / lifetime : 1f;
}

/// <summary>Where new particles appear and which way they leave. The emission axis is the effect's local +y.</summary>
public enum ParticleShape
{
    /// <summary>At the effect's origin, along the axis.</summary>
    Point,

    /// <summary>Inside a sphere of <c>shapeRadius</c>, outwards in every direction.</summary>
    Sphere,

    /// <summary>On a disc of <c>shapeRadius</c> across the axis, spreading up to <c>coneAngle</c> degrees from the axis towards the rim.</summary>
    Cone,

    /// <summary>Inside a box of <c>boxSize</c> centred on the origin, along the axis.</summary>
    Box,
}

/// <summary>Whether particles stay where they were emitted or move along with the effect's transform.</summary>
public enum SimulationSpace
{
    Local,
    World,
}

/// <summary>A number of particles emitted at once at a time of each cycle.</summary>
public readonly record struct ParticleBurst(float time, int count);
