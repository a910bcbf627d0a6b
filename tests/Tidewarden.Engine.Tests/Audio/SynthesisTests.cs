/*
 * Checks the sound synthesis from the smallest piece up: note names, pattern text, a single layer,
 * an echo, a sound recipe and a looping song. Sounds are rendered into float arrays and judged by
 * measures such as zero crossings for pitch and RMS for level. RenderLayer drives one layer
 * directly, while the song tests go through Song.Compile, which returns null and fills a fault
 * list when the recipe is wrong.
 */
using Tidewarden.Engine.Audio.Synthesis;

namespace Tidewarden.Engine.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = 8000;

    /// <summary>
    /// Each semitone multiplies the pitch by 2^(1/12), so A#4 is 440 * 1.05946 = 466.164, the same
    /// as Bb4. Lower case works too, and a0 lies four octaves under A4: 440 / 16 = 27.5.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("A#4", 466.164f)]
    [InlineData("Bb4", 466.164f)]
    [InlineData("C#3", 138.591f)]
    [InlineData("a0", 27.5f)]
    public void Note_names_give_equal_tempered_pitches(string name, float hz)
    {
        Assert.True(Pattern.TryFrequency(name, out var f));
        Assert.Equal(hz, f, 2);
    }

    [Fact]
    public void A_pattern_reads_notes_holds_rests_hits_and_chords()
    {
        // Seven tokens make six steps, because the bar line takes no time. The '-' stretches C4 to
        // two steps, the '.' yields no note, and the chord is one note with two pitches.
        var notes = Pattern.Parse("C4 - . x X | E4+G4", out var steps, out var error);

        Assert.Null(error);
        Assert.Equal(6, steps);
        Assert.Equal([(0, 2), (3, 1), (4, 1), (5, 1)], notes.Select(n => (n.step, n.steps)));
        Assert.Single(notes[0].pitches);
        Assert.Empty(notes[1].pitches);
        Assert.Equal([1f, Pattern.Accent], [notes[1].accent, notes[2].accent]);
        Assert.Equal(2, notes[3].pitches.Length);
    }

    /// <summary>
    /// Steps count from 0. A hold needs a note before it, so one at the start or after a rest is a
    /// fault, and a bad chord is quoted whole.
    /// </summary>
    [Theory]
    [InlineData("C4 H4", "step 1: 'H4' is not a note")]
    [InlineData("- C4", "step 0: '-' holds nothing")]
    [InlineData("C4 . -", "step 2: '-' holds nothing")]
    [InlineData("C10", "step 0: 'C10' is not a note")]
    [InlineData("C4+Q", "step 0: 'C4+Q' is not a note")]
    public void A_faulty_pattern_says_where_and_what(string text, string start)
    {
        Pattern.Parse(text, out _, out var error);
        Assert.NotNull(error);
        Assert.StartsWith(start, error);
    }

    /// <summary>
    /// The two zeros leave pitch and length to the layer, so the tests set freq and length there.
    /// The noise state restarts at 1 on each call, which keeps noise layers repeatable.
    /// </summary>
    private static float[] RenderLayer(SynthLayer layer, int frames)
    {
        var buffer = new float[frames];
        uint noise = 1;
        LayerRenderer.Render(layer, 0f, 0f, 1f, buffer, 0, Rate, wrap: false, ref noise);
        return buffer;
    }

    /// <summary>
    /// A sine crosses zero twice per cycle. Zero counts as not negative, so a stretch of exact
    /// silence adds no crossings.
    /// </summary>
    private static int ZeroCrossings(float[] x, int from, int to)
    {
        var n = 0;
        for (var i = from + 1; i < to; i++)
            if (x[i - 1] < 0f != x[i] < 0f) n++;
        return n;
    }

    private static float Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (var v in x) sum += v * v;
        return (float)Math.Sqrt(sum / Math.Max(1, x.Length));
    }

    [Fact]
    public void A_tone_has_its_pitch_its_level_and_falls_silent_after_its_release()
    {
        // The sound ends at 0.5 + 0.1 = 0.6 s, frame 4800, and the samples after that must be
        // exactly 0. In the first half second 100 Hz makes 50 cycles, hence about 100 crossings.
        var x = RenderLayer(new SynthLayer { freq = 100, length = 0.5f, release = 0.1f, volume = 0.6f, attack = 0.01f }, Rate);

        Assert.InRange(ZeroCrossings(x, 0, Rate / 2), 98, 102);
        Assert.Equal(0.6f, x.Take(Rate / 2).Max(), 2);
        Assert.All(x.Skip((int)(0.6f * Rate) + 1), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void A_sweep_glides_the_pitch_by_its_semitones()
    {
        // 12 semitones double 200 Hz to 400 Hz within 0.01 s, so the second half second holds 200
        // cycles and about 400 crossings.
        var x = RenderLayer(new SynthLayer { freq = 200, sweep = 12, sweepTime = 0.01f, length = 1f, release = 0f }, Rate);
        Assert.InRange(ZeroCrossings(x, Rate / 2, Rate), 396, 404);
    }

    [Fact]
    public void Filters_cut_what_they_should()
    {
        var bright = new SynthLayer { wave = Waveform.Square, freq = 2000, length = 0.5f };
        var dull = new SynthLayer { wave = Waveform.Square, freq = 2000, length = 0.5f, lowpass = 100 };
        var low = new SynthLayer { wave = Waveform.Sine, freq = 50, length = 0.5f };
        var thinned = new SynthLayer { wave = Waveform.Sine, freq = 50, length = 0.5f, highpass = 2000 };

        Assert.True(Rms(RenderLayer(dull, Rate)) < 0.1f * Rms(RenderLayer(bright, Rate)));
        Assert.True(Rms(RenderLayer(thinned, Rate)) < 0.1f * Rms(RenderLayer(low, Rate)));
    }

    [Theory]
    [InlineData(Waveform.Square, 0.1f, 110f)]
    [InlineData(Waveform.Square, 0.25f, 110f)]
    [InlineData(Waveform.Square, 0.5f, 110f)]
    [InlineData(Waveform.Saw, 0.5f, 110f)]
    [InlineData(Waveform.Triangle, 0.5f, 110f)]
    [InlineData(Waveform.Noise, 0.5f, 0f)]
    public void Waves_are_centred_and_peak_near_full_scale(Waveform wave, float duty, float freq)
    {
        // A pulse between -1 and 1 with duty 0.1 would average 0.1 - 0.9 = -0.8, and merely
        // shifting it to the centre would make it peak at 1.8. Passing both checks takes a shift
        // and a rescale.
        var x = RenderLayer(new SynthLayer { wave = wave, duty = duty, freq = freq, length = 1f, attack = 0f, release = 0f }, Rate);
        Assert.InRange(x.Average(), -0.03, 0.03);
        Assert.InRange(x.Max(MathF.Abs), 0.9f, 1.1f);
    }

    [Fact]
    public void An_echo_repeats_the_sound_and_lengthens_it()
    {
        var recipe = new SoundRecipe
        {
            name = "blip",
            layers = [new SynthLayer { freq = 1000, length = 0.01f, release = 0f }],
            echo = new SynthEcho { time = 0.1f, feedback = 0.5f, mix = 0.5f },
        };
        // The blip fills 80 frames and returns every 800. The first repeat has mix = 0.5 of the
        // dry level, and feedback halves the next to 0.25; the windows below cover one sounding
        // each.
        var x = SoundSynth.RenderSamples(recipe, Rate);

        Assert.Equal((int)Math.Ceiling(SoundSynth.Duration(recipe) * Rate), x.Length);
        Assert.True(SoundSynth.Duration(recipe) > 0.5f);
        var firstRepeat = Rms(x.AsSpan((int)(0.1f * Rate), 80));
        var secondRepeat = Rms(x.AsSpan((int)(0.2f * Rate), 80));
        Assert.Equal(0.5f * Rms(x.AsSpan(0, 80)), firstRepeat, 2);
        Assert.Equal(0.5f * firstRepeat, secondRepeat, 2);
    }

    [Fact]
    public void A_recipe_renders_the_same_every_time()
    {
        var recipe = new SoundRecipe { name = "hiss", layers = [new SynthLayer { wave = Waveform.Noise, length = 0.1f }] };
        Assert.Equal(SoundSynth.RenderSamples(recipe, Rate), SoundSynth.RenderSamples(recipe, Rate));
    }

    /// <summary>
    /// One bar is 16 steps of 0.125 s, 1000 frames each, and playing A twice makes 4 s. The layer
    /// sets no freq, so patterns must name their notes, and its 0.4 s release lets a note on the
    /// last step ring past the loop's end.
    /// </summary>
    private static SongRecipe OneBarSong(string pattern, SynthEcho? echo = null) => new()
    {
        name = "test",
        bpm = 120,
        beatsPerBar = 4,
        stepsPerBeat = 4,
        barsPerSection = 1,
        instruments = new()
        {
            ["tone"] = new InstrumentRecipe
            {
                echo = echo,
                layers = [new SynthLayer { attack = 0.005f, release = 0.4f }],
            },
        },
        sections = new() { ["A"] = new() { ["tone"] = pattern } },
        arrangement = ["A", "A"],
    };

    [Fact]
    public void A_song_lasts_its_steps_and_repeats_short_patterns()
    {
        var faults = new List<(string, string)>();
        var song = Song.Compile(OneBarSong("A4 . . . . . . ."), Rate, faults);

        Assert.Empty(faults);
        Assert.Equal(4f, song!.seconds, 4);
        var x = song.Render();
        Assert.True(Rms(x.AsSpan(0, 400)) > 0.1f);
        Assert.True(Rms(x.AsSpan(Rate, 400)) > 0.1f);
        // The eight steps repeat, so A4 sounds once a second. Frame 6000 lies after the note's end
        // at 0.525 s (frame 4200) and before the next start at 8000.
        Assert.True(Rms(x.AsSpan(Rate / 2 + 2000, 400)) < 0.01f);
    }

    [Fact]
    public void What_rings_past_the_end_of_the_loop_is_heard_at_its_start()
    {
        var recipe = OneBarSong(". . . . . . . . . . . . . . . A4");
        var song = Song.Compile(recipe, Rate, [])!;
        var looped = song.Render();

        // The same note rendered on an open timeline twice the loop's length.
        var open = new float[2 * song.frames];
        uint noise = 1;
        var lastStart = (int)Math.Round(31 * 0.125 * Rate);
        LayerRenderer.Render(recipe.instruments["tone"].layers[0], 440f, 0.125f, 1f, open, lastStart, Rate, wrap: false, ref noise);
        var firstStart = (int)Math.Round(15 * 0.125 * Rate);
        LayerRenderer.Render(recipe.instruments["tone"].layers[0], 440f, 0.125f, 1f, open, firstStart, Rate, wrap: false, ref noise);

        // The last note runs from frame 31000 to 35200, so the 3200 frames past the loop's 32000
        // must be added onto its start. No note begins at frame 0, so sound there comes from this
        // tail.
        for (var i = 0; i < song.frames; i++) Assert.Equal(open[i] + open[i + song.frames], looped[i], 4);
        Assert.True(MathF.Abs(looped[0]) > 0f);
    }

    [Fact]
    public void A_looping_echo_carries_the_end_into_the_start()
    {
        var buffer = new float[1000];
        buffer[990] = 1f;
        // The delay is 0.02 * 1000 = 20 frames: the impulse at 990 returns at 1010, which wraps to
        // 10, and again at 1030, which wraps to 30 and is halved by feedback.
        Echo.Apply(buffer, new SynthEcho { time = 0.02f, feedback = 0.5f, mix = 1f }, 1000, loop: true);
        Assert.Equal(1f, buffer[10], 4);
        Assert.Equal(0.5f, buffer[30], 4);
    }

    /// <summary>
    /// Three steps do not divide the bar's 16. Two do, so in the second case the bad note is the
    /// only fault.
    /// </summary>
    [Theory]
    [InlineData("C4 . .", "$.sections.A.tone", "has 3 steps")]
    [InlineData("C4 Z4", "$.sections.A.tone", "step 1: 'Z4'")]
    public void A_faulty_pattern_is_reported_with_its_path(string pattern, string path, string problem)
    {
        var faults = new List<(string path, string problem)>();
        Assert.Null(Song.Compile(OneBarSong(pattern), Rate, faults));
        Assert.Contains(faults, f => f.path == path && f.problem.StartsWith(problem));
    }

    [Fact]
    public void Unknown_instruments_and_sections_are_reported_with_their_paths()
    {
        var recipe = OneBarSong("C4");
        recipe.sections["A"]["drum"] = "x";
        recipe.arrangement.Add("B");
        // The bad tempo is reported alone, although the recipe also names an unknown instrument
        // and section; those faults appear once bpm is valid.
        recipe.bpm = 0;
        var faults = new List<(string path, string problem)>();
        Assert.Null(Song.Compile(recipe, Rate, faults));
        Assert.Equal([("$.bpm", "must be above 0")], faults);

        recipe.bpm = 120;
        faults.Clear();
        Assert.Null(Song.Compile(recipe, Rate, faults));
        Assert.Contains(("$.sections.A.drum", "there is no instrument 'drum'"), faults);
        Assert.Contains(("$.arrangement[2]", "there is no section 'B'"), faults);
    }

    [Fact]
    public void A_hit_needs_an_instrument_with_its_own_pitch()
    {
        var faults = new List<(string path, string problem)>();
        Assert.Null(Song.Compile(OneBarSong("x"), Rate, faults));
        Assert.Contains(faults, f => f.path == "$.sections.A.tone" && f.problem.Contains("no freq of its own"));
    }
}
