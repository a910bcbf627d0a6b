/*
 * Checks the samples that SoftwareMixer produces from the sources of a scene. A test changes a
 * source, calls Sync so the mixer takes over the change, then pulls frames and compares their
 * values. The scene's clock is not advanced, so the sources go on reporting sounds that the mixer
 * has already finished. Clips are constants, whose values add up visibly, or ramps, whose value
 * tells the position in the clip.
 */
using Tidewarden.Engine.Audio;

namespace Tidewarden.Engine.Tests.Audio;

public class SoftwareMixerTests
{
    private const int Rate = 1000;

    private static AudioClip Constant(float value, int frames, string name = "c") =>
        new(name, Enumerable.Repeat(value, frames).ToArray(), Rate, 1);

    /// <summary>
    /// Frame i holds i / frames, so a sample of 0.1 from Ramp(100) comes from frame 10.
    /// </summary>
    private static AudioClip Ramp(int frames) => new("ramp", Enumerable.Range(0, frames).Select(i => i / (float)frames).ToArray(), Rate, 1);

    private static (Engine.Scene scene, AudioSource source, SoftwareMixer mixer) Build()
    {
        var scene = new Engine.Scene(new SeededRandom(1));
        var source = scene.CreateObject("speaker").AddComponent<AudioSource>();
        return (scene, source, new SoftwareMixer(Rate));
    }

    /// <summary>
    /// The output has one channel, so the buffer holds one float per frame.
    /// </summary>
    private static float[] Pull(SoftwareMixer mixer, int frames)
    {
        var buffer = new float[frames];
        mixer.Render(buffer);
        return buffer;
    }

    [Fact]
    public void One_shots_overlap_and_end_with_their_clips()
    {
        var (scene, source, mixer) = Build();
        source.PlayOneShot(Constant(0.25f, 300));
        source.PlayOneShot(Constant(0.5f, 100), 0.5f);
        mixer.Sync(scene);

        var x = Pull(mixer, 400);
        // Both sounds overlap for 100 frames: 0.25 + 0.5 * 0.5 = 0.5. Then the first plays alone
        // up to frame 300, and silence follows.
        Assert.All(x[..100], v => Assert.Equal(0.5f, v, 5));
        Assert.All(x[100..300], v => Assert.Equal(0.25f, v, 5));
        Assert.All(x[300..], v => Assert.Equal(0f, v));
        Assert.Equal(0, mixer.voiceCount);

        // The source still lists both one-shots, because no scene frame has run; the mixer must
        // remember that they are finished and not start them again.
        mixer.Sync(scene);
        Assert.All(Pull(mixer, 100), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void A_voice_follows_its_group_level_and_ramps_to_a_new_one()
    {
        var (scene, source, mixer) = Build();
        scene.Mixer.AddGroup("Sound", exposedParameter: "SoundVolume", decibels: -6.0206f);
        source.outputGroup = "Sound";
        source.volume = 0.5f;
        source.PlayOneShot(Constant(1f, 1000));
        mixer.Sync(scene);
        // 1 * 0.5 source volume * 0.5 group gain = 0.25, reached from the first sample without a
        // fade-in.
        Assert.All(Pull(mixer, 100), v => Assert.Equal(0.25f, v, 4));

        scene.Mixer.SetFloat("SoundVolume", -80f);
        // The new group level arrives without another Sync. It is spread over the pulled block,
        // from just under 0.25 to 0 at the last sample, because a sudden jump would click.
        var fade = Pull(mixer, 100);
        Assert.True(fade[0] < 0.25f && fade[0] > 0.2f);
        Assert.Equal(0f, fade[^1], 5);
        Assert.All(Pull(mixer, 100), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void A_loop_wraps_sample_exactly()
    {
        var (scene, source, mixer) = Build();
        source.clip = Ramp(200);
        source.loop = true;
        source.Play();
        mixer.Sync(scene);

        var x = Pull(mixer, 500);
        // 500 frames hold two and a half passes of the 200-frame clip, so each sample must equal
        // the one 200 later. Frame 199 is the last of the clip and 200 the first again, with none
        // skipped or doubled.
        for (var i = 0; i < 300; i++) Assert.Equal(x[i], x[i + 200], 5);
        Assert.Equal(199 / 200f, x[199], 5);
        Assert.Equal(0f, x[200], 5);
    }

    [Fact]
    public void A_played_again_voice_restarts_and_a_finished_one_is_not_replayed()
    {
        var (scene, source, mixer) = Build();
        source.clip = Ramp(100);
        source.Play();
        mixer.Sync(scene);
        // Pulls 50 frames more than the clip has, so the mixer finishes it while the source still
        // counts as playing.
        Pull(mixer, 150);

        // The game still thinks the clip plays (its clock lags the device); it must not start over.
        mixer.Sync(scene);
        Assert.All(Pull(mixer, 50), v => Assert.Equal(0f, v));

        source.Play();
        mixer.Sync(scene);
        // The second Play has a new serial, so the voice starts over and frame 10 of the ramp
        // gives 0.1. The count of 1 shows that the finished voice does not linger beside it.
        Assert.Equal(0.1f, Pull(mixer, 50)[10], 5);
        Assert.Equal(1, mixer.voiceCount);
    }

    [Fact]
    public void Stopping_pausing_or_disabling_a_source_silences_it()
    {
        var (scene, source, mixer) = Build();
        source.clip = Constant(0.5f, 1000);
        source.loop = true;
        source.Play();
        mixer.Sync(scene);
        Assert.Equal(0.5f, Pull(mixer, 10)[9], 5);

        source.Pause();
        mixer.Sync(scene);
        Assert.All(Pull(mixer, 10), v => Assert.Equal(0f, v));

        source.UnPause();
        source.PlayOneShot(Constant(0.25f, 1000));
        mixer.Sync(scene);
        // The resumed loop at 0.5 and the one-shot at 0.25 add up.
        Assert.Equal(0.75f, Pull(mixer, 10)[9], 5);

        source.enabled = false;
        mixer.Sync(scene);
        Assert.All(Pull(mixer, 10), v => Assert.Equal(0f, v));
        Assert.Equal(0, mixer.voiceCount);
    }

    [Fact]
    public void Pitch_and_the_clip_rate_set_the_playback_speed()
    {
        var (scene, source, mixer) = Build();
        source.pitch = 2f;
        // A clip at twice the output rate, played at pitch 2, uses 4 of its frames per output
        // frame, so 400 frames last 100: index 99 still sounds and index 100 is silent.
        source.PlayOneShot(new AudioClip("fast", Enumerable.Repeat(0.5f, 400).ToArray(), 2 * Rate, 1));
        mixer.Sync(scene);
        var x = Pull(mixer, 200);
        Assert.Equal(0.5f, x[99], 5);
        Assert.Equal(0f, x[100]);
    }

    [Fact]
    public void A_clip_still_rendering_waits_silently_and_then_starts_from_its_beginning()
    {
        var (scene, source, mixer) = Build();
        using var gate = new ManualResetEventSlim();
        source.clip = AudioClip.RenderInBackground("music", Rate, 1, 100, () =>
        {
            // Keeps the clip unrendered until the test has pulled its silent block.
            gate.Wait();
            return Ramp(100).samples!;
        });
        source.loop = true;
        source.Play();
        mixer.Sync(scene);
        Assert.All(Pull(mixer, 50), v => Assert.Equal(0f, v));

        gate.Set();
        source.clip.WaitForSamples();
        // The 50 silent frames must not count as played: the ramp starts at 0 and reaches 0.49 at
        // frame 49. No further Sync is needed once the samples are there.
        var x = Pull(mixer, 50);
        Assert.Equal(0f, x[0]);
        Assert.Equal(0.49f, x[49], 5);
    }

    [Fact]
    public void A_new_scene_drops_the_voices_of_the_old_one()
    {
        var (scene, source, mixer) = Build();
        source.PlayOneShot(Constant(0.5f, 1000));
        mixer.Sync(scene);

        // The mixer made by this second Build is discarded, since the first one has to move to the
        // new scene.
        var (next, nextSource, _) = Build();
        nextSource.PlayOneShot(Constant(0.25f, 1000));
        mixer.Sync(next);
        // A voice left over from the old scene would raise this to 0.75.
        Assert.Equal(0.25f, Pull(mixer, 10)[0], 5);
    }
}
