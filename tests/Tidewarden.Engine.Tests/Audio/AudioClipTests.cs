/*
 * Checks how a clip derives its length and how one rendered in the background goes from not ready
 * to ready, or to silence when its renderer fails.
 */
using Tidewarden.Engine.Audio;

namespace Tidewarden.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void Length_counts_frames_per_channel()
    {
        // 8000 samples in 2 channels are 4000 frames, which last 2 s at 2000 frames per second.
        var clip = new AudioClip("stereo", new float[8000], 2000, 2);
        Assert.Equal(4000, clip.frames);
        Assert.Equal(2f, clip.length);
    }

    [Fact]
    public void A_clip_rendered_in_the_background_becomes_ready_with_its_samples()
    {
        // Holds the renderer back, so the clip is certain to be unready during the first checks.
        using var gate = new ManualResetEventSlim();
        var clip = AudioClip.RenderInBackground("bg", 100, 1, 3, () =>
        {
            gate.Wait();
            return [0.1f, 0.2f, 0.3f];
        });
        Assert.False(clip.isReady);
        Assert.Null(clip.samples);
        // The length comes from the promised 3 frames at 100 per second, so it is known before any
        // sample exists.
        Assert.Equal(0.03f, clip.length, 5);

        gate.Set();
        Assert.Equal([0.1f, 0.2f, 0.3f], clip.WaitForSamples());
        Assert.True(clip.isReady);
    }

    [Fact]
    public void A_renderer_that_fails_gives_silence_of_the_promised_length_and_logs_it()
    {
        using var log = Log.Capture();
        var failing = AudioClip.RenderInBackground("broken", 100, 1, 4, () => throw new InvalidOperationException("boom"));
        var wrongSize = AudioClip.RenderInBackground("short", 100, 1, 4, () => [1f]);

        // A result of the wrong size is replaced by silence as a whole, not padded. Waiting for
        // both clips comes before reading the log, as the renderers run in the background.
        Assert.Equal(new float[4], failing.WaitForSamples());
        Assert.Equal(new float[4], wrongSize.WaitForSamples());
        Assert.Contains("audio clip 'broken' failed to render: boom", log.Lines(LogLevel.Error));
        Assert.Contains("audio clip 'short' rendered 1 samples, expected 4", log.Lines(LogLevel.Error));
    }
}
