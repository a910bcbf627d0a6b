/*
 * Validates a SongRecipe, lays its patterns out as notes, and renders them as one loop. Compile is
 * the only way to a Song, as the constructor is private: it checks the timing values, then the
 * instruments and section patterns, and then walks the arrangement, collecting notes per
 * instrument. Render builds each instrument in its own buffer through LayerRenderer, adds that
 * instrument's echo, and sums the buffers.
 */
namespace Tidewarden.Engine.Audio.Synthesis;

/// <summary>
/// A song checked and laid out as notes on a sample timeline, ready to render. Compiling is cheap and
/// reports every fault; rendering is pure (no shared state), so it may run on a worker thread.
/// </summary>
public sealed class Song
{
    private readonly List<Part> _parts;

    private Song(string name, int sampleRate, int frames, float gain, List<Part> parts)
    {
        this.name = name;
        this.sampleRate = sampleRate;
        this.frames = frames;
        this.gain = gain;
        _parts = parts;
    }

    public string name { get; }
    public int sampleRate { get; }

    /// <summary>Length of one loop in sample frames.</summary>
    public int frames { get; }

    public float gain { get; }
    public float seconds => frames / (float)sampleRate;

    /// <summary>Lays the recipe out; null with the faults listed as (path inside the recipe, problem).</summary>
    public static Song? Compile(SongRecipe recipe, int sampleRate, List<(string path, string problem)> faults)
    {
        // The caller's list may already hold faults, so success is judged by whether it has grown
        // since this point.
        var before = faults.Count;
        if (recipe.bpm <= 0f) faults.Add(("$.bpm", "must be above 0"));
        if (recipe.beatsPerBar <= 0) faults.Add(("$.beatsPerBar", "must be above 0"));
        if (recipe.stepsPerBeat <= 0) faults.Add(("$.stepsPerBeat", "must be above 0"));
        if (recipe.barsPerSection <= 0) faults.Add(("$.barsPerSection", "must be above 0"));
        if (recipe.arrangement.Count == 0) faults.Add(("$.arrangement", "names no section"));
        // Stops early because the layout below divides by the tempo and step counts and needs a
        // section of at least one step.
        if (faults.Count > before) return null;

        var sectionSteps = recipe.barsPerSection * recipe.beatsPerBar * recipe.stepsPerBeat;
        // At 120 bpm with 4 steps per beat a step lasts 0.125 s, so a section of 4 bars of 4 beats
        // has 64 steps and lasts 8 s.
        var stepSeconds = 60f / recipe.bpm / recipe.stepsPerBeat;
        var totalSteps = sectionSteps * recipe.arrangement.Count;
        var frames = (int)Math.Round(totalSteps * (double)stepSeconds * sampleRate);

        var notesByInstrument = new Dictionary<string, List<Note>>();
        foreach (var (instrumentName, instrument) in recipe.instruments)
        {
            // An instrument gets a list even if no section plays it, so the lookup that builds the
            // parts cannot miss.
            notesByInstrument[instrumentName] = [];
            // A layer without its own freq sounds at the note's pitch times ratio, so a ratio of 0
            // would leave its oscillator standing still. Noise is exempt: at 0 Hz the renderer
            // draws a new random value every sample.
            for (var i = 0; i < instrument.layers.Count; i++)
                if (instrument.layers[i].wave != Waveform.Noise && instrument.layers[i].freq <= 0f && instrument.layers[i].ratio <= 0f)
                    faults.Add(($"$.instruments.{instrumentName}.layers[{i}].ratio", "must be above 0"));
        }

        var parsed = new Dictionary<string, (List<PatternNote> notes, int steps)>();
        // Sections the arrangement never names are checked too, so a fault in an unused one still
        // fails the compile.
        foreach (var (sectionName, lines) in recipe.sections)
        foreach (var (instrumentName, text) in lines)
        {
            var path = $"$.sections.{sectionName}.{instrumentName}";
            if (!recipe.instruments.TryGetValue(instrumentName, out var instrument))
            {
                faults.Add((path, $"there is no instrument '{instrumentName}'"));
                continue;
            }

            var notes = Pattern.Parse(text, out var steps, out var error);
            // A pattern is stored only once it passes every check. Its length must divide the
            // section so that repeats fill it exactly: 16 steps fit into 64 four times, 24 do not.
            // The test for 0 steps comes first because it guards the remainder.
            if (error is not null) faults.Add((path, error));
            else if (steps == 0 || sectionSteps % steps != 0)
                faults.Add((path, $"has {steps} steps; a section has {sectionSteps}, so a pattern needs a divisor of that"));
            else if (HasHitWithoutPitch(notes, instrument))
                faults.Add((path, "plays 'x' but a layer of its instrument has no freq of its own"));
            else parsed[path] = (notes, steps);
        }

        for (var s = 0; s < recipe.arrangement.Count; s++)
        {
            var sectionName = recipe.arrangement[s];
            if (!recipe.sections.TryGetValue(sectionName, out var lines))
            {
                faults.Add(($"$.arrangement[{s}]", $"there is no section '{sectionName}'"));
                continue;
            }

            foreach (var instrumentName in lines.Keys)
            {
                // This key must be built exactly like the path used when parsing. A missing entry
                // was already reported as a fault there, so it is skipped without a second report.
                if (!parsed.TryGetValue($"$.sections.{sectionName}.{instrumentName}", out var pattern)) continue;
                for (var repeat = 0; repeat < sectionSteps / pattern.steps; repeat++)
                foreach (var note in pattern.notes)
                {
                    var step = s * sectionSteps + repeat * pattern.steps + note.step;
                    // Each start is rounded from the step's absolute position instead of adding up
                    // rounded step lengths, so rounding errors do not build up along the song.
                    var startFrame = (int)Math.Round(step * (double)stepSeconds * sampleRate);
                    notesByInstrument[instrumentName].Add(new Note(startFrame, note.steps * stepSeconds, note.pitches, note.accent));
                }
            }
        }

        // Checked only now, so that one compile reports faults from instruments, sections and
        // arrangement together.
        if (faults.Count > before) return null;
        var parts = new List<Part>();
        foreach (var (instrumentName, instrument) in recipe.instruments)
            parts.Add(new Part(instrumentName, instrument, notesByInstrument[instrumentName]));
        return new Song(recipe.name, sampleRate, frames, recipe.gain, parts);
    }

    /// <summary>
    /// A hit passes 0 Hz to every layer, so a tonal layer without its own freq would have no pitch
    /// to play; noise layers need none.
    /// </summary>
    private static bool HasHitWithoutPitch(List<PatternNote> notes, InstrumentRecipe instrument)
    {
        if (!notes.Exists(n => n.pitches.Length == 0)) return false;
        return instrument.layers.Exists(l => l.freq <= 0f && l.wave != Waveform.Noise);
    }

    /// <summary>
    /// One loop of the song as mono samples. Notes and echoes that ring past the end continue at the start, so
    /// the loop point joins seamlessly.
    /// </summary>
    public float[] Render()
    {
        var mix = new float[frames];
        var part = new float[frames];
        foreach (var p in _parts)
        {
            Array.Clear(part);
            // The seed depends only on the song and instrument names, so renders repeat exactly,
            // and adding another instrument leaves this one's noise unchanged.
            var noise = SoundSynth.Seed(name + "/" + p.name);
            foreach (var note in p.notes)
            {
                var amplitude = gain * p.instrument.volume * note.accent;
                // A hit has no pitches and is rendered once here, since the loop below does
                // nothing for it. A chord renders once per pitch at full amplitude, so three
                // pitches add up louder than one.
                if (note.pitches.Length == 0) RenderNote(p.instrument, 0f, note, amplitude, part, ref noise);
                foreach (var pitch in note.pitches) RenderNote(p.instrument, pitch, note, amplitude, part, ref noise);
            }

            // Runs after all the notes are in, because the echo works on the finished loop and
            // carries repeats from its end round to its start.
            if (p.instrument.echo is not null) Echo.Apply(part, p.instrument.echo, sampleRate, loop: true);
            for (var i = 0; i < frames; i++) mix[i] += part[i];
        }

        return mix;
    }

    private void RenderNote(InstrumentRecipe instrument, float pitch, Note note, float amplitude, float[] target, ref uint noise)
    {
        // Layers add into the same buffer and advance the same noise state, so changing the order
        // of layers or notes changes the noise they get.
        foreach (var layer in instrument.layers)
            LayerRenderer.Render(layer, pitch, note.gate, amplitude, target, note.startFrame, sampleRate, wrap: true, ref noise);
    }

    /// <summary>A clip of one loop whose samples render on a worker thread.</summary>
    public AudioClip RenderInBackground() => AudioClip.RenderInBackground(name, sampleRate, 1, frames, Render);

    /// <summary>
    /// The start counts frames from the beginning of the loop; the gate is the held time in
    /// seconds, to which each layer adds its own release.
    /// </summary>
    private readonly record struct Note(int startFrame, float gate, float[] pitches, float accent);

    private sealed record Part(string name, InstrumentRecipe instrument, List<Note> notes);
}
