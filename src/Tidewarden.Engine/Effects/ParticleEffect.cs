using System.Numerics;

namespace Tidewarden.Engine.Effects;

/// <summary>
/// A particle system as data the renderer draws: particles emitted at a rate and in bursts over a cycle of
/// <see cref="duration"/> seconds (repeated when <see cref="looping"/>), each living a random lifetime under
/// gravity, with size and colour over its life. Particles sit in a buffer of <see cref="maxParticles"/> made up
/// front, so a running effect allocates nothing; emission beyond the buffer is dropped. Randomness comes from
/// the scene's random source. Advanced by the scene after the tweens.
/// </summary>
public sealed class ParticleEffect : Component, IFrameAnimated
{
    private Particle[] _particles = new Particle[DefaultMaxParticles];
    private readonly List<ParticleBurst> _bursts = [];
    private int _count;
    private double _cycleTime;
    private bool _atCycleStart;
    private float _emissionDebt;

    public const int DefaultMaxParticles = 200;

    public float duration = 5f;
    public bool looping = true;

    /// <summary>Starts playing whenever the effect becomes active.</summary>
    public bool playOnAwake = true;

    /// <summary>Particles per second while playing.</summary>
    public float emissionRate = 10f;

    public FloatRange startLifetime = new(1f, 1f);
    public FloatRange startSpeed = new(5f, 5f);
    public FloatRange startSize = new(1f, 1f);
    public ColorRange startColor = Color.White;

    /// <summary>Multiplies each particle's start colour over its life; none keeps it.</summary>
    public ColorGradient? colorOverLifetime;

    /// <summary>Multiplies each particle's start size over its life; none keeps it.</summary>
    public FloatCurve? sizeOverLifetime;

    /// <summary>Acceleration in world units per second squared, along world axes in either space.</summary>
    public Vector3 gravity = Vector3.Zero;

    public ParticleShape shape = ParticleShape.Cone;
    public float shapeRadius = 1f;
    public float coneAngle = 25f;
    public Vector3 boxSize = Vector3.One;
    public SimulationSpace simulationSpace = SimulationSpace.Local;
    public bool useUnscaledTime;

    /// <summary>The share (0 to 1) of every burst and of the rate that is emitted: a calmer telling of the same effect.</summary>
    public float emissionScale = 1f;

    /// <summary>Multiplies the opacity particles are born with.</summary>
    public float alphaScale = 1f;

    /// <summary>True while the effect emits.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>True while the effect emits or any particle still lives.</summary>
    public bool isAlive => isPlaying || _count > 0;

    public int particleCount => _count;

    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    /// <summary>The size of the particle buffer; changing it clears the effect.</summary>
    public int maxParticles
    {
        get => _particles.Length;
        set
        {
            var size = Math.Max(0, value);
            if (size == _particles.Length) return;
            _particles = new Particle[size];
            _count = 0;
        }
    }

    public IReadOnlyList<ParticleBurst> bursts => _bursts;

    public ParticleEffect AddBurst(float time, int count)
    {
        _bursts.Add(new ParticleBurst(MathF.Max(0f, time), Math.Max(0, count)));
        return this;
    }

    /// <summary>Starts a cycle from its beginning; an effect already playing goes on as it is.</summary>
    public void Play()
    {
        if (isPlaying) return;
        isPlaying = true;
        _cycleTime = 0;
        _atCycleStart = true;
        _emissionDebt = 0f;
    }

    /// <summary>Stops emitting; the particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        isPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        var random = scene.Random;
        for (var i = 0; i < count && _count < _particles.Length; i++) _particles[_count++] = Spawn(random);
    }

    protected internal override void OnEnable()
    {
        if (!playOnAwake) return;
        Stop(clear: true);
        Play();
    }

    void IFrameAnimated.Animate(EngineTime time)
    {
        var dt = useUnscaledTime ? time.unscaledDeltaTime : time.deltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (isPlaying) EmitOverTime(dt);
    }

    private void Simulate(float dt)
    {
        var acceleration = simulationSpace == SimulationSpace.World
            ? gravity
            : Vector3.Transform(gravity, Quaternion.Inverse(transform.rotation));
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Order does not matter to the renderer, so the last particle fills the gap.
                p = _particles[--_count];
                continue;
            }

            p.velocity += acceleration * dt;
            p.position += p.velocity * dt;
            ApplyOverLifetime(ref p);
            i++;
        }
    }

    private void EmitOverTime(float dt)
    {
        _emissionDebt += emissionRate * Math.Clamp(emissionScale, 0f, 1f) * dt;
        var dueByRate = (int)_emissionDebt;
        _emissionDebt -= dueByRate;
        Emit(dueByRate);

        var from = _cycleTime;
        var to = _cycleTime + dt;
        if (looping && duration > 0f)
        {
            while (to >= duration)
            {
                EmitBursts(from, duration);
                to -= duration;
                from = 0;
                _atCycleStart = true;
            }
        }
        else if (to >= duration)
        {
            EmitBursts(from, duration);
            _cycleTime = duration;
            isPlaying = false;
            return;
        }

        EmitBursts(from, to);
        _cycleTime = to;
    }

    /// <summary>Emits the bursts due in (from, to], or from the cycle's very start on its first frame.</summary>
    private void EmitBursts(double from, double to)
    {
        var lower = _atCycleStart ? double.NegativeInfinity : from;
        _atCycleStart = false;
        foreach (var burst in _bursts)
            if (burst.time > lower && burst.time <= to) Emit(Scaled(burst.count));
    }

    /// <summary>A burst's share, rounded up so a scaled single disc still shows; only a scale of 0 silences it.</summary>
    private int Scaled(int count) => (int)MathF.Ceiling(count * Math.Clamp(emissionScale, 0f, 1f));

    private Particle Spawn(IRandomSource random)
    {
        var (offset, direction) = SampleShape(random);
        if (simulationSpace == SimulationSpace.World)
        {
            offset = transform.TransformPoint(offset);
            direction = Vector3.Transform(direction, transform.rotation);
        }

        var p = new Particle
        {
            position = offset,
            velocity = direction * startSpeed.Sample(random),
            lifetime = MathF.Max(0f, startLifetime.Sample(random)),
            startSize = startSize.Sample(random),
            startColor = Dimmed(startColor.Sample(random)),
        };
        ApplyOverLifetime(ref p);
        return p;
    }

    private Color Dimmed(Color color) => alphaScale >= 1f ? color : color.WithAlpha(color.a / 255f * Math.Max(0f, alphaScale));

    private (Vector3 offset, Vector3 direction) SampleShape(IRandomSource random)
    {
        switch (shape)
        {
            case ParticleShape.Sphere:
            {
                var direction = RandomUnitVector(random);
                return (direction * shapeRadius * random.Value, direction);
            }
            case ParticleShape.Cone:
            {
                var angle = random.Range(0f, 2f * MathF.PI);
                var reach = MathF.Sqrt(random.Value);
                var rim = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * reach;
                var spread = MathF.Tan(Math.Clamp(coneAngle, 0f, 89f) * MathF.PI / 180f);
                return (rim * shapeRadius, Vector3.Normalize(Vector3.UnitY + rim * spread));
            }
            case ParticleShape.Box:
            {
                var inside = new Vector3(random.Value - 0.5f, random.Value - 0.5f, random.Value - 0.5f);
                return (inside * boxSize, Vector3.UnitY);
            }
            default:
                return (Vector3.Zero, Vector3.UnitY);
        }
    }

    private static Vector3 RandomUnitVector(IRandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, 2f * MathF.PI);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    private void ApplyOverLifetime(ref Particle p)
    {
        var t = p.normalizedAge;
        p.size = p.startSize * (sizeOverLifetime?.Evaluate(t) ?? 1f);
        p.color = colorOverLifetime is null ? p.startColor : p.startColor * colorOverLifetime.Evaluate(t);
    }
}
