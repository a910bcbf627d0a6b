namespace Tidewarden.Engine.Audio.Synthesis;

public enum Waveform { Sine, Square, Saw, Triangle, Noise }

/// <summary>
/// One oscillator with its envelope and filters. In a note of a song, a frequency of 0 means the note's
/// pitch (times <see cref="ratio"/>) and a length of 0 means the note's length.
/// </summary>
public sealed class SynthLayer
{
    public Waveform wave = Waveform.Sine;

    /// <summary>Pulse width of a square wave, 0..1.</summary>
    public float duty = 0.5f;

    /// <summary>Hz; for noise, the rate at which a new random value is held (0: a new value every sample).</summary>
    public float freq;

    public float ratio = 1f;

    /// <summary>A second oscillator this many cents above the first, for a wider tone.</summary>
    public float detune;

    /// <summary>Pitch glide in semitones over <see cref="sweepTime"/> (0: over the whole gate).</summary>
    public float sweep;

    public float sweepTime;
    public float vibratoRate;
    public float vibratoDepth;

    /// <summary>Seconds after the sound (or note) begins.</summary>
    public float start;

    /// <summary>Gate: seconds from the start of the attack to the start of the release.</summary>
    public float length;

    public float attack = 0.005f;
    public float decay;
    public float sustain = 1f;
    public float release = 0.05f;
    public float volume = 1f;

    /// <summary>One-pole filter corners in Hz; 0 turns a filter off.</summary>
    public float lowpass;

    public float highpass;
}

/// <summary>A feedback delay: repeats of the sound every <see cref="time"/> seconds.</summary>
public sealed class SynthEcho
{
    public float time = 0.15f;
    public float feedback = 0.3f;
    public float mix = 0.3f;
}

/// <summary>A sound effect: layers mixed, an optional echo, one gain.</summary>
public sealed class SoundRecipe
{
    public string name = "";
    public float gain = 1f;
    public List<SynthLayer> layers = [];
    public SynthEcho? echo;
}

/// <summary>An instrument of a song: the layers every one of its notes plays.</summary>
public sealed class InstrumentRecipe
{
    public float volume = 1f;
    public List<SynthLayer> layers = [];
    public SynthEcho? echo;
}

/// <summary>
/// A looping piece: instruments, sections of step patterns per instrument, and the order of sections.
/// A pattern is a line of tokens, one per step: a note ("C4", "F#3", "Bb5"), a chord ("C4+E4+G4"),
/// "x" or "X" (a hit at the instrument's own pitch, X accented), "-" (hold the previous note) or "."
/// (rest); "|" marks bars and is ignored. A pattern shorter than its section repeats.
/// </summary>
public sealed class SongRecipe
{
    public string name = "";
    public float bpm = 100f;
    public int beatsPerBar = 4;
    public int stepsPerBeat = 4;
    public int barsPerSection = 4;
    public float gain = 1f;
    public Dictionary<string, InstrumentRecipe> instruments = [];
    public Dictionary<string, Dictionary<string, string>> sections = [];
    public List<string> arrangement = [];
}
