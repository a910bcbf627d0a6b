/*
 * Plays the combat effect presets frame by frame and checks their particle counts, reach and
 * lifetime. Play builds one effect in a scene of its own, advances it in 1/60 second frames and
 * returns the extremes it saw as a Run. The budget test runs over every id in
 * CombatArtIds.Effects, and the blast test compares the reach of two runs. The remaining tests
 * cover looking up explosions by kind and asking for an unknown effect.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Presentation.Effects;
using EngineScene = Tidewarden.Engine.Scene;

namespace Tidewarden.Game.Tests.Art;

public class EffectPresetTests
{
    private const float Step = 1f / 60f;

    public static TheoryData<string> Effects => new(CombatArtIds.Effects);

    /// <summary>
    /// The peak is the most particles alive in one frame over all layers together. The peaks per
    /// layer are taken separately and may fall in different frames, so their sum can exceed it.
    /// </summary>
    private sealed record Run(EffectGroup group, int peak, float reach, bool aliveAtEnd, IReadOnlyList<int> peakPerLayer);

    /// <summary>Plays an effect from its pool's first activation for a while, watching every particle it has out.</summary>
    private static Run Play(string id, float seconds)
    {
        var scene = new EngineScene(new SeededRandom(11));
        var go = scene.CreateObject(id);
        var group = EffectPresets.Build(go, id) ?? throw new InvalidOperationException($"no effect {id}");
        var peak = 0;
        var reach = 0f;
        var perLayer = new int[group.layers.Count];
        for (var t = 0f; t < seconds; t += Step)
        {
            scene.Frame(Step);
            var count = 0;
            for (var i = 0; i < group.layers.Count; i++)
            {
                var layer = group.layers[i];
                count += layer.particleCount;
                perLayer[i] = Math.Max(perLayer[i], layer.particleCount);
                foreach (var p in layer.particles)
                {
                    // Local particles move with their layer and need transforming; the others
                    // already hold world positions.
                    var at = layer.simulationSpace == SimulationSpace.Local ? layer.transform.TransformPoint(p.position) : p.position;
                    // Measured in the XY plane from the world origin, where the effect's object
                    // stands, out to the particle's edge. A particle of size 2 at (3, 4) reaches 5
                    // + 1 = 6.
                    reach = MathF.Max(reach, new Vector2(at.X, at.Y).Length() + p.size * 0.5f);
                }
            }

            peak = Math.Max(peak, count);
        }

        return new Run(group, peak, reach, group.isAlive, perLayer);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_stay_within_their_particle_budget_and_one_shots_play_out_within_their_lifetime(string id)
    {
        var recipe = EffectPresets.Recipe(id)!;
        // Built only to read whether the effect loops and how long it lasts; its scene is never
        // advanced.
        var probe = EffectPresets.Build(new EngineScene(new SeededRandom(1)).CreateObject(id), id)!;
        var looping = probe.looping;

        // The two extra frames let a one-shot's last particles expire before its aliveness is
        // read.
        var run = Play(id, looping ? 3f : probe.lifetime + 2 * Step);

        // The lower bound of 1 fails an effect that never shows a particle.
        Assert.InRange(run.peak, 1, recipe.budget);
        for (var i = 0; i < run.group.layers.Count; i++)
        {
            var layer = run.group.layers[i];
            if (looping)
                Assert.True(run.peakPerLayer[i] < layer.maxParticles, $"{id}'s {layer.name} fills its buffer and drops particles");
            else
                Assert.True(Planned(layer) <= layer.maxParticles, $"{id}'s {layer.name} throws {Planned(layer)} into a buffer of {layer.maxParticles}");
        }

        Assert.Equal(looping, run.aliveAtEnd);
    }

    [Theory]
    [InlineData("exp light", "exp small")]
    [InlineData("exp projectile", "exp small")]
    [InlineData("exp small", "exp mid")]
    [InlineData("exp mid", "exp big")]
    [InlineData("exp small blue", "exp mid blue")]
    [InlineData("exp mid blue", "exp big blue")]
    [InlineData("exp small aoe", "exp aoe")]
    [InlineData("exp mid", "exp aoe")]
    public void Bigger_blasts_reach_further(string smaller, string bigger)
    {
        var small = Play(smaller, 1f).reach;
        var big = Play(bigger, 1f).reach;

        // The margin rules out near ties: a smaller blast reaching 2 needs the bigger one to pass
        // 2.3. Both play with the same seed.
        Assert.True(big > small * 1.15f, $"{bigger} reaches {big}, hardly more than {smaller} at {small}");
    }

    [Fact]
    public void Every_explosion_kind_names_an_effect_that_exists()
    {
        foreach (var (kind, effectId) in CombatArtIds.DeathExplosions)
        {
            Assert.Equal(effectId, EffectPresets.Explosion(kind));
            // Every kind but 'None' has to name a preset that exists, so a misspelt id in the
            // table fails here.
            Assert.True(kind == "None" ? effectId == "" : EffectPresets.Has(effectId), $"{kind} shows '{effectId}'");
        }

        Assert.Equal("", EffectPresets.Explosion("Nuclear"));
    }

    [Fact]
    public void An_unknown_effect_leaves_its_object_bare_and_says_so()
    {
        // The capture has to start before Build, which is what writes the warning.
        using var log = Log.Capture();
        var go = new EngineScene(new SeededRandom(1)).CreateObject("fx");

        Assert.Null(EffectPresets.Build(go, "fireworks"));

        Assert.Empty(go.components);
        Assert.Equal(0, go.transform.childCount);
        Assert.Contains("Effect 'fireworks' does not exist; its object stays empty.", log.Lines(LogLevel.Warning));
    }

    /// <summary>How many particles a one-shot layer throws in all: its bursts and what it emits over its cycle.</summary>
    private static int Planned(ParticleEffect layer) =>
        layer.bursts.Sum(b => b.count) + (int)MathF.Ceiling(layer.emissionRate * layer.duration);
}
