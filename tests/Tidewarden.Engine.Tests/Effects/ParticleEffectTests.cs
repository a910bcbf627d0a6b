/*
 * Drives particle effects through a scene with hand-picked time steps and checks counts, motion
 * and looks against figures worked out from the settings. Effect creates and configures a
 * component, Frames advances the whole scene, and Emit adds particles at once without waiting for
 * a frame. Tests of single particles set the emission rate to zero so that nothing else enters the
 * buffer, and long lifetimes keep deaths out of the counting tests. The last test measures memory
 * instead of behaviour.
 */
using System.Numerics;
using Tidewarden.Engine.Effects;

namespace Tidewarden.Engine.Tests.Effects;

using Scene = Tidewarden.Engine.Scene;

public class ParticleEffectTests
{
    /// <summary>
    /// A fixed seed makes the random lifetimes, speeds and directions the same on each run.
    /// </summary>
    private readonly Scene _scene = new(new SeededRandom(5));

    private ParticleEffect Effect(Action<ParticleEffect> setUp)
    {
        var effect = _scene.CreateObject("fx").AddComponent<ParticleEffect>();
        setUp(effect);
        return effect;
    }

    private void Frames(int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++) _scene.Frame(dt);
    }

    [Fact]
    public void TheCountStaysWithinTheBufferHoweverFastItEmits()
    {
        var effect = Effect(e =>
        {
            e.maxParticles = 50;
            // Ten frames of 0.1 s ask for 10,000 particles against 50 places, and the 5 s lifetime
            // means none dies to make room.
            e.emissionRate = 10_000f;
            e.startLifetime = new FloatRange(5f, 5f);
        });

        Frames(10);

        Assert.Equal(50, effect.particleCount);
        Assert.Equal(50, effect.particles.Length);
    }

    [Fact]
    public void ParticlesDieWhenTheirLifetimeIsOver()
    {
        var effect = Effect(e =>
        {
            e.emissionRate = 0f;
            e.startLifetime = new FloatRange(0.5f, 1f);
        });
        effect.Emit(30);

        // After 0.4 s even the shortest lifetime, 0.5 s, has not run out; seven more frames reach
        // 1.1 s, past the longest.
        Frames(4);
        Assert.InRange(effect.particleCount, 1, 30);
        Assert.All(effect.particles.ToArray(), p => Assert.True(p.age < p.lifetime));

        Frames(7);
        Assert.Equal(0, effect.particleCount);
        // An empty buffer alone does not end an effect: it has not been stopped, so it still
        // counts as alive.
        Assert.True(effect.isAlive);
    }

    [Fact]
    public void RateAndBurstsEmitTheirCountsOverACycle()
    {
        var effect = Effect(e =>
        {
            e.duration = 1f;
            e.looping = false;
            e.emissionRate = 20f;
            e.startLifetime = 10f;
            e.AddBurst(0f, 5).AddBurst(0.5f, 7);
        });

        Frames(1);
        // One frame of 0.1 s at 20 a second gives 2, and the burst at time 0 falls in that same
        // frame.
        Assert.Equal(2 + 5, effect.particleCount);

        Frames(9);
        Assert.Equal(20 + 5 + 7, effect.particleCount);
        Assert.False(effect.isPlaying);

        // Time past the duration must add nothing, neither from the rate nor by repeating the
        // bursts, since looping is off.
        Frames(5);
        Assert.Equal(32, effect.particleCount);
    }

    [Fact]
    public void ALoopingEffectBurstsAgainEveryCycle()
    {
        var effect = Effect(e =>
        {
            e.duration = 0.5f;
            e.emissionRate = 0f;
            e.startLifetime = 10f;
            e.AddBurst(0f, 3);
        });

        Frames(16);

        // Sixteen frames are 1.6 s, and cycles of 0.5 s begin at 0, 0.5, 1.0 and 1.5, so the burst
        // of 3 fires four times.
        Assert.Equal(3 * 4, effect.particleCount);
        Assert.True(effect.isPlaying);
    }

    [Fact]
    public void StopEndsEmissionAndClearEmptiesTheBuffer()
    {
        var effect = Effect(e =>
        {
            e.emissionRate = 100f;
            e.startLifetime = 10f;
        });
        Frames(2);

        effect.Stop();
        var afterStop = effect.particleCount;
        Frames(3);
        Assert.Equal(afterStop, effect.particleCount);
        // Stopped but still holding particles counts as alive; only when the buffer is emptied as
        // well does that end.
        Assert.True(effect.isAlive);

        effect.Clear();
        Assert.Equal(0, effect.particleCount);
        Assert.False(effect.isAlive);
    }

    [Fact]
    public void GravityBendsTheFlightAndWorldSpaceParticlesStayBehind()
    {
        var effect = Effect(e =>
        {
            e.emissionRate = 0f;
            e.shape = ParticleShape.Point;
            e.startSpeed = 2f;
            e.startLifetime = 10f;
            e.gravity = new Vector3(0f, -10f, 0f);
            e.simulationSpace = SimulationSpace.World;
        });
        // The effect has to be moved before Emit, because a world-space particle takes its
        // starting place from the transform at that moment. The later move to 100 must not carry
        // it along.
        effect.transform.localPosition = new Vector3(4f, 0f, 0f);
        effect.Emit(1);

        Frames(5);
        effect.transform.localPosition = new Vector3(100f, 0f, 0f);
        Frames(5);

        var p = effect.particles[0];
        Assert.Equal(4f, p.position.X, 4);
        // The point shape shoots along +Y, so after ten frames, 1 s in all, the speed is 2 - 10 x
        // 1 = -8.
        Assert.Equal(-8f, p.velocity.Y, 3);
        // The height ends near -3, but the exact figure depends on whether speed or position is
        // stepped first, so only the sign is checked.
        Assert.True(p.position.Y < 0f);
    }

    [Theory]
    [InlineData(ParticleShape.Point)]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Box)]
    public void ParticlesStartInsideTheirShapeAtTheirStartSpeed(ParticleShape shape)
    {
        var effect = Effect(e =>
        {
            e.emissionRate = 0f;
            e.shape = shape;
            e.shapeRadius = 0.5f;
            e.boxSize = new Vector3(1f, 2f, 3f);
            e.coneAngle = 30f;
            e.startSpeed = new FloatRange(1f, 3f);
        });

        effect.Emit(200);

        // No frame has run since Emit, so these are the starting positions and velocities, before
        // any motion.
        foreach (var p in effect.particles)
        {
            Assert.InRange(p.velocity.Length(), 1f - 1e-4f, 3f + 1e-4f);
            switch (shape)
            {
                case ParticleShape.Point: Assert.Equal(Vector3.Zero, p.position); break;
                case ParticleShape.Sphere: Assert.True(p.position.Length() <= 0.5f + 1e-5f); break;
                case ParticleShape.Box:
                    // The box is centred on the effect, so a size of 3 along Z reaches 1.5 either
                    // way and a size of 2 along Y reaches 1.
                    Assert.InRange(p.position.Z, -1.5f, 1.5f);
                    Assert.InRange(p.position.Y, -1f, 1f);
                    break;
                case ParticleShape.Cone:
                    // The cone opens around +Y and its angle is measured from that axis to the
                    // side, so 30 allows 60 degrees across. The extra 0.01 absorbs rounding in the
                    // arc cosine.
                    var fromAxis = MathF.Acos(Vector3.Normalize(p.velocity).Y) * 180f / MathF.PI;
                    Assert.InRange(fromAxis, 0f, 30.01f);
                    Assert.Equal(0f, p.position.Y);
                    break;
            }
        }
    }

    [Fact]
    public void SizeAndColourFollowTheirCurvesOverLife()
    {
        var effect = Effect(e =>
        {
            e.emissionRate = 0f;
            e.startLifetime = 1f;
            e.startSize = 2f;
            e.startColor = new Color(200, 100, 50);
            e.sizeOverLifetime = FloatCurve.Linear(1f, 0f);
            e.colorOverLifetime = ColorGradient.Linear(Color.White, Color.White.WithAlpha(0f));
        });
        effect.Emit(1);

        Frames(5);

        var p = effect.particles[0];
        // Half of the 1 s life has passed, so the curve gives 0.5 and the size is 2 x 0.5 = 1. The
        // white gradient leaves red, green and blue alone, while alpha 255 x 0.5 = 127.5 rounds to
        // 128.
        Assert.Equal(1f, p.size, 4);
        Assert.Equal(new Color(200, 100, 50, 128), p.color);
    }

    [Fact]
    public void AnEffectSimulatingAllocatesNothingPerFrame()
    {
        var effect = Effect(e =>
        {
            e.maxParticles = 500;
            e.emissionRate = 300f;
            e.startLifetime = new FloatRange(0.5f, 1.5f);
            e.gravity = new Vector3(0, -9.8f, 0);
            e.sizeOverLifetime = FloatCurve.Linear(1f, 0f);
            e.colorOverLifetime = ColorGradient.Linear(Color.White, Color.Clear);
            e.AddBurst(1f, 40);
        });
        var trail = _scene.CreateObject("bomb").AddComponent<TrailRenderer>();
        // Lets first-call work such as compiling methods happen before anything is measured.
        Frames(3, 0.016f);

        // A per-frame allocation shows in every window; the runtime's own one-off work (a method compiled
        // again while the machine is busy) lands in one at most, so the quietest window must be empty.
        var quietest = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                // Moving the trail gives it new ground to record, so its update is measured at
                // work and not idle.
                trail.transform.localPosition += new Vector3(0.1f, 0f, 0f);
                _scene.Frame(0.016f);
            }

            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
        // Guards against a hollow pass: an effect that emitted nothing would also allocate
        // nothing.
        Assert.True(effect.particleCount > 100);
    }
}
