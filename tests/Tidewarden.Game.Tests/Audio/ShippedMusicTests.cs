/*
 * Checks the three shipped music tracks for length, loudness and a smooth loop point. The theories
 * pass track names, which are turned into clips from one statically loaded bank, and the tests
 * then work on the full sample arrays.
 */
using Tidewarden.Engine.Audio;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Audio.SampleLevels;

namespace Tidewarden.Game.Tests.Audio;

/// <summary>The shipped music: each track is waited for in full and every sample of it is looked at.</summary>
[Trait("Category", "Slow")]
public sealed class ShippedMusicTests
{
    private static readonly AudioBank Bank = AudioBank.Load(ContentFolder.Shipped);

    public static TheoryData<string> Tracks() => ["menu", "combat", "boss"];

    /// <summary>
    /// The last arm takes any other name as the boss track, so a new entry in Tracks needs its own
    /// arm or it would test the boss music again.
    /// </summary>
    private static AudioClip Track(string which) => which switch
    {
        "menu" => Bank.menuMusic,
        "combat" => Bank.combatMusic,
        _ => Bank.bossMusic,
    };

    /// <summary>
    /// The loop in this test looks at whole seconds only: a track of 30.5 s is checked in slices 0
    /// to 29, and its last half second counts only towards the overall levels.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_music_track_is_a_long_audible_unclipped_loop(string which)
    {
        var clip = Track(which);
        var x = clip.WaitForSamples();
        var (peak, rms) = Level(x);

        Assert.True(clip.length >= 30f, $"{which} lasts {clip.length} s");
        Assert.InRange(peak, 0.3f, 0.98f);
        Assert.True(rms > 0.05f, $"{which} is too quiet (rms {rms})");

        // Every second of the loop holds music: no dead stretch the player would hear as a gap.
        for (var second = 0; second + 1 <= clip.length; second++)
            Assert.True(Level(x[(second * clip.sampleRate)..((second + 1) * clip.sampleRate)]).rms > 0.02f, $"{which} is silent at {second} s");
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Every_music_track_joins_its_end_to_its_start_without_a_click(string which)
    {
        var x = Track(which).WaitForSamples();
        var steps = new float[x.Length - 1];
        for (var i = 1; i < x.Length; i++) steps[i - 1] = MathF.Abs(x[i] - x[i - 1]);
        Array.Sort(steps);
        // After sorting, 99 % of the way in is a step that few others exceed: with 1001 samples
        // there are 1000 steps and index 990 is taken. Measuring the join against it lets loud,
        // lively music have a larger jump than calm music.
        var usual = steps[(int)(steps.Length * 0.99)];

        var join = MathF.Abs(x[0] - x[^1]);
        Assert.True(join <= usual, $"{which}: the loop point jumps by {join}, the track's own 99th percentile step is {usual}");
    }
}
