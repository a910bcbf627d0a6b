/*
 * Turns a line of step notation into timed notes, which Song.Compile repeats and places on its
 * timeline. Parse walks the tokens from left to right, one step each, and resolves pitches through
 * TryFrequency; the first bad token ends the walk. Callers must test the error before using the
 * result, since a failed parse still returns the notes read so far.
 */
namespace Tidewarden.Engine.Audio.Synthesis;

/// <summary>One sounding event of a pattern: where it starts, how many steps it holds, its pitches.</summary>
public readonly record struct PatternNote(int step, int steps, float[] pitches, float accent);

/// <summary>Reads the step notation of song patterns (see <see cref="SongRecipe"/>).</summary>
public static class Pattern
{
    /// <summary>
    /// Loudness factor carried by an 'X' hit; Song.Render multiplies it into the note's amplitude.
    /// </summary>
    public const float Accent = 1.35f;

    /// <summary>The notes of a pattern and its length in steps; <paramref name="error"/> says what is wrong.</summary>
    public static List<PatternNote> Parse(string text, out int steps, out string? error)
    {
        var notes = new List<PatternNote>();
        steps = 0;
        error = null;
        // A '|' only separates tokens and takes no step, so "A4 - | . x" has 4 steps: a note at 0
        // held for 2, a rest, and a hit at 3.
        foreach (var token in text.Split((char[])[' ', '\t', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case ".":
                    break;
                case "-":
                    // The last note must end exactly at this step; after a rest it ended earlier,
                    // so it cannot be extended.
                    if (notes.Count == 0 || notes[^1].step + notes[^1].steps != steps)
                    {
                        error = $"step {steps}: '-' holds nothing (it must follow a note or another '-')";
                        return notes;
                    }

                    notes[^1] = notes[^1] with { steps = notes[^1].steps + 1 };
                    break;
                case "x":
                case "X":
                    // An empty pitch list marks a hit, which Song renders with a note frequency of
                    // 0.
                    notes.Add(new PatternNote(steps, 1, [], token == "X" ? Accent : 1f));
                    break;
                default:
                    var names = token.Split('+');
                    var pitches = new float[names.Length];
                    for (var i = 0; i < names.Length; i++)
                    {
                        if (TryFrequency(names[i], out pitches[i])) continue;
                        error = $"step {steps}: '{token}' is not a note, chord, 'x', 'X', '-' or '.'";
                        return notes;
                    }

                    notes.Add(new PatternNote(steps, 1, pitches, 1f));
                    break;
            }

            steps++;
        }

        return notes;
    }

    /// <summary>Equal-tempered pitch of a note name such as "A4" (440 Hz), "C#3" or "Bb5".</summary>
    public static bool TryFrequency(string name, out float hz)
    {
        hz = 0f;
        if (name.Length < 2) return false;
        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -1,
        };
        // Tested before the accidental, because a flat may take C down to -1: Cb4 becomes 59, the
        // same as B3.
        if (semitone < 0) return false;
        var at = 1;
        if (name[at] == '#') { semitone++; at++; }
        else if (name[at] == 'b') { semitone--; at++; }
        if (!int.TryParse(name.AsSpan(at), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var octave) || octave is < 0 or > 9) return false;
        // A4 gives 12 * 5 + 9 = 69, the reference note for 440 Hz.
        var midi = 12 * (octave + 1) + semitone;
        hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }
}
