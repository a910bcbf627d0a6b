/*
 * Checks the game-side state of an AudioSource: its position, its pause and loop behaviour, its
 * one-shots and its place in the scene's list of sources. No sound is rendered; scene.Frame moves
 * the clock, and the clips matter only for their length. Play, Pause and disabling act at once,
 * while positions and finished one-shots change with the frames.
 */
using Tidewarden.Engine.Audio;

namespace Tidewarden.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 0.1f;

    /// <summary>
    /// At 1000 samples per second in one channel, the sample count is the length in milliseconds.
    /// </summary>
    private static AudioClip Clip(float seconds, string name = "clip") => new(name, new float[(int)(seconds * 1000)], 1000, 1);

    private static (Engine.Scene scene, AudioSource source) Build(float clipSeconds = 1f)
    {
        var scene = new Engine.Scene(new SeededRandom(1));
        var source = scene.CreateObject("speaker").AddComponent<AudioSource>();
        source.clip = Clip(clipSeconds);
        return (scene, source);
    }

    [Fact]
    public void A_clip_plays_through_once_and_stops_at_its_end()
    {
        var (scene, source) = Build(1f);
        source.Play();
        scene.Frame(Frame);
        Assert.True(source.isPlaying);
        Assert.Equal(0.1f, source.time, 3);

        // With the frame above this makes 1.1 s, one step past the end of the 1 s clip, so float
        // rounding cannot leave it just short.
        for (var i = 0; i < 10; i++) scene.Frame(Frame);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_looping_clip_wraps_to_its_start()
    {
        var (scene, source) = Build(1f);
        source.loop = true;
        source.Play();
        // 13 frames make 1.3 s, which wraps to 0.3 s in a 1 s clip.
        for (var i = 0; i < 13; i++) scene.Frame(Frame);
        Assert.True(source.isPlaying);
        Assert.Equal(0.3f, source.time, 3);
    }

    [Fact]
    public void Sound_runs_on_real_time_while_the_game_is_paused()
    {
        var (scene, source) = Build(1f);
        scene.Time.timeScale = 0f;
        source.Play();
        scene.Frame(Frame);
        Assert.Equal(0.1f, source.time, 3);
    }

    [Fact]
    public void Pause_holds_the_position_and_play_restarts_from_the_beginning()
    {
        var (scene, source) = Build(1f);
        source.Play();
        // Each Play must change this serial, which lets a reader of the source tell a restart from
        // a clip that simply runs on.
        var firstSerial = source.playSerial;
        scene.Frame(Frame);
        source.Pause();
        scene.Frame(Frame);
        Assert.Equal(0.1f, source.time, 3);
        Assert.True(source.isPaused);

        source.UnPause();
        scene.Frame(Frame);
        Assert.Equal(0.2f, source.time, 3);

        source.Play();
        // Play rewinds immediately, before any frame runs, whereas UnPause above carried on from
        // 0.1 s.
        Assert.Equal(0f, source.time);
        Assert.NotEqual(firstSerial, source.playSerial);
    }

    [Fact]
    public void One_shots_overlap_and_each_ends_with_its_clip()
    {
        var (scene, source) = Build();
        var shortClip = Clip(0.15f, "short");
        var longClip = Clip(0.35f, "long");
        source.PlayOneShot(longClip, 0.5f);
        source.PlayOneShot(shortClip);
        Assert.Equal(2, source.oneShots.Count);
        Assert.NotEqual(source.oneShots[0].serial, source.oneShots[1].serial);

        // Two frames reach 0.2 s, past the 0.15 s clip but not the 0.35 s one; two more reach 0.4
        // s and end that too. The survivor must keep its own volume scale of 0.5.
        scene.Frame(Frame);
        scene.Frame(Frame);
        Assert.Equal(["long"], source.oneShots.Select(s => s.clip.name));
        Assert.Equal(0.5f, source.oneShots[0].volumeScale);

        scene.Frame(Frame);
        scene.Frame(Frame);
        Assert.Empty(source.oneShots);
    }

    [Fact]
    public void A_disabled_source_refuses_to_play_and_disabling_silences_it()
    {
        var (scene, source) = Build();
        source.Play();
        source.PlayOneShot(Clip(1f));
        // Disabling stops the clip, clears the one-shots and takes the source off the scene's
        // list, all without waiting for a frame.
        source.enabled = false;
        Assert.False(source.isPlaying);
        Assert.Empty(source.oneShots);
        Assert.DoesNotContain(source, scene.Audio.sources);

        // Capturing starts only now, so the log holds just the two refused calls, one warning for
        // each.
        using var log = Log.Capture();
        source.Play();
        source.PlayOneShot(Clip(1f));
        Assert.False(source.isPlaying);
        Assert.Empty(source.oneShots);
        Assert.Equal(["Play on the disabled audio source 'speaker'", "PlayOneShot on the disabled audio source 'speaker'"],
            log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void The_playback_lists_live_sources_only()
    {
        var (scene, source) = Build();
        var other = scene.CreateObject("other").AddComponent<AudioSource>();
        Assert.Equal([source, other], scene.Audio.sources);

        // Deactivating the object is enough to take its source off the list, and Destroy does so
        // without a frame in between.
        other.gameObject.SetActive(false);
        Assert.Equal([source], scene.Audio.sources);
        scene.Destroy(source.gameObject);
        Assert.Empty(scene.Audio.sources);
    }

    [Fact]
    public void A_source_without_a_clip_stays_silent()
    {
        var (scene, source) = Build();
        source.clip = null;
        // Playing without a clip must neither throw nor mark the source as playing.
        source.Play();
        scene.Frame(Frame);
        Assert.False(source.isPlaying);
    }
}
