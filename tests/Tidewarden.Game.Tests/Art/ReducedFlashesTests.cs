/*
 * Measures effects in a running scene, first with the setting off, then on, and compares the two.
 * Three helpers each start something, step the game frame by frame and return the extremes they
 * saw: Play for pooled blasts, Warnings for the screen overlays, Shakes for the view and the
 * combat camera. Each helper must leave the scene at rest, because it is called again in the same
 * test and a leftover would spoil the second reading.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Art;

/// <summary>The same blasts, warnings and shakes with flashes reduced and without, the switch flipped between two plays.</summary>
[Collection(SceneCollection.Name)]
public sealed class ReducedFlashesTests : SceneTestBase
{
    /// <summary>
    /// peak adds up the layers within one frame, while flashPeak is the fullest single flash layer,
    /// not their sum. brightest is an alpha scaled from 0–255 to 0–1.
    /// </summary>
    private sealed record Blast(int peak, int flashPeak, float brightest);

    /// <summary>
    /// The first frame runs the login flow, and the setter below relies on the settings cache being
    /// filled.
    /// </summary>
    public ReducedFlashesTests() => Game.Step();

    private static bool Reduced
    {
        // Writes straight into the cached settings, so the change counts for whatever reads the
        // flag from then on.
        set => UxService.instance.settingsDataCache.cache!.reduceFlashes = value;
    }

    /// <summary>Takes the effect from its pool and watches it play out: its most particles at once, those of its flash layers, its most opaque one.</summary>
    private Blast Play(string id)
    {
        var go = PoolingService.instance.GetInstance(id)!;
        var group = go.GetComponent<EffectGroup>()!;
        // The flash mark is read from the recipe, not from the live layers, so the two are matched
        // by layer name.
        var flashLayers = EffectPresets.Recipe(id)!.layers.Where(l => l.flash).Select(l => l.name).ToHashSet();
        int peak = 0, flashPeak = 0;
        var brightest = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            Game.Step();
            var count = 0;
            foreach (var layer in group.layers)
            {
                count += layer.particleCount;
                if (flashLayers.Contains(layer.name)) flashPeak = Math.Max(flashPeak, layer.particleCount);
                foreach (var p in layer.particles) brightest = MathF.Max(brightest, p.color.a / 255f);
            }

            peak = Math.Max(peak, count);
        }

        // Goes back to the pool so that the next Play of this id does not run beside a leftover
        // instance.
        PoolingService.instance.Recycle(go);
        return new Blast(peak, flashPeak, brightest);
    }

    [Theory]
    [InlineData("exp mid")]
    [InlineData("exp big blue")]
    [InlineData(CombatArtIds.Aoe)]
    [InlineData(CombatArtIds.Muzzle)]
    public void A_blast_throws_fewer_fainter_particles_and_no_white_flash(string id)
    {
        var full = Play(id);
        Reduced = true;
        var calm = Play(id);

        // Without this, an effect that has no flash at all would pass the zero check below and
        // prove nothing.
        Assert.True(full.flashPeak > 0, $"{id} has a flash to leave out");
        Assert.Equal(0, calm.flashPeak);
        // The lower bound of 1 keeps the calm blast visible. The cast drops the fraction: a full
        // peak of 24 allows 14 particles, from 14.4.
        Assert.InRange(calm.peak, 1, (int)(full.peak * 0.6f));
        Assert.True(calm.brightest <= full.brightest * 0.65f, $"{id}: brightest {calm.brightest:0.00} against {full.brightest:0.00}");

        // Playing once more with the switch off shows that the reduced play left no mark on the
        // recipe or the pooled instance.
        Reduced = false;
        Assert.Equal(full.peak, Play(id).peak);
    }

    [Fact]
    public void The_damage_vignette_and_the_sinking_pulse_are_dimmer_and_slower()
    {
        var (fullVignette, fullPulse, fullPeaks) = Warnings();
        Reduced = true;
        var (calmVignette, calmPulse, calmPeaks) = Warnings();

        Assert.Equal(0.9f, fullVignette, 2);
        // The calm vignette keeps 45 % of its height: 0.9 becomes 0.405.
        Assert.Equal(0.9f * 0.45f, calmVignette, 2);
        Assert.True(calmPulse <= fullPulse * 0.5f, $"pulse {calmPulse:0.00} against {fullPulse:0.00}");
        Assert.Equal(6, fullPeaks);
        Assert.True(calmPeaks <= 2, $"{calmPeaks} pulses in three seconds");
    }

    /// <summary>A heavy hit's vignette at its height, and three seconds of the sinking pulse: its strongest and how often it peaks.</summary>
    private (float vignette, float pulse, int peaks) Warnings()
    {
        var vignette = Game.Scene.Find("LevelHudCanvas/Vignette")!.GetComponent<ScreenVignetteBehaviour>()!;
        // Clears what an earlier call may have left, so the height measured comes from this hit.
        vignette.SetValue(0f);
        vignette.Blink(0.9f);
        var height = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            Game.Step();
            height = MathF.Max(height, vignette.value);
        }

        var blink = Game.Scene.Find("LevelHudCanvas/DeathBlink")!;
        var pulse = blink.GetComponent<ScreenBlinkBehaviour>()!;
        var group = blink.GetComponent<CanvasGroup>()!;
        pulse.StartBlink();
        float strongest = 0f, before = 0f;
        var rising = true;
        var peaks = 0;
        for (var frame = 0; frame < 180; frame++)
        {
            Game.Step();
            strongest = MathF.Max(strongest, group.alpha);
            // Counts a peak on the first falling frame after a rise. A level stretch still counts
            // as rising, so alphas of 0.2, 0.5, 0.5, 0.3, 0.1 give one peak, found at 0.3. A rise
            // still under way at the last frame is not counted.
            if (rising && group.alpha < before) peaks++;
            rising = group.alpha >= before;
            before = group.alpha;
        }

        // Stopped here so the pulse does not run on into the next call's measurement.
        pulse.StopBlink();
        return (height, strongest, peaks);
    }

    [Fact]
    public void Shakes_move_the_view_a_third_as_far()
    {
        var (fullView, fullCamera) = Shakes();
        Reduced = true;
        var (calmView, calmCamera) = Shakes();

        // The lower limit makes sure a reduced shake still moves; 0.4 leaves some room above the
        // third that is meant.
        Assert.InRange(calmView, 0.01f, fullView * 0.4f);
        Assert.InRange(calmCamera, 0.01f, fullCamera * 0.4f);
    }

    /// <summary>The farthest the view's offset and the combat camera move during a shake of each.</summary>
    private (float view, float camera) Shakes()
    {
        var view = ViewShake.instance;
        var camera = CameraControllerBehaviour.instance.combatCam.transform;
        // Read before either shake starts, as the distances below are measured from it.
        var rest = camera.position;
        view.Vibrate(400);
        CameraControllerBehaviour.instance.ShakeCombatCam(0.4f);
        float viewFarthest = 0f, cameraFarthest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            Game.Step();
            viewFarthest = MathF.Max(viewFarthest, view.offset.Length());
            cameraFarthest = MathF.Max(cameraFarthest, Vector3.Distance(camera.position, rest));
        }

        // Lets the shakes die down, because the next call takes the camera's position at that
        // moment as its rest.
        Game.Step(10);
        return (viewFarthest, cameraFarthest);
    }
}
