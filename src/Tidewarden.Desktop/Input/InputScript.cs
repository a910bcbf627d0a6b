using System.Globalization;
using System.Numerics;
using Tidewarden.Engine.Input;

namespace Tidewarden.Desktop.Input;

public enum ScriptAction { PointerDown, PointerMove, PointerUp, KeyPress, KeyDown, KeyUp, Wheel }

/// <summary>One timed line of an input script.</summary>
public readonly record struct ScriptStep(float Time, ScriptAction Action, Vector2 Position = default, Key Key = Key.None, float Wheel = 0f);

/// <summary>
/// Timed input for smoke runs, one step a line: seconds since start, then what happens.
/// <code>
/// 0.5 down 640 360     pointer pressed at (640, 360), pixels from the top left
/// 0.6 move 700 360
/// 0.7 up 700 360
/// 1.0 key Space        pressed, and released on the next frame
/// 1.2 keydown J
/// 2.0 keyup J
/// 2.5 wheel -1         wheel notches, positive away from the player
/// </code>
/// Blank lines and lines starting with '#' are skipped. Key names are the game's: A–Z, Digit0–Digit9, Left,
/// Right, Up, Down, Space, Enter, Escape, Backspace, Tab, LeftShift, RightShift, LeftControl, RightControl, F1–F12,
/// and the gamepad's buttons PadA, PadB, PadX, PadY, PadUp … PadRightStick.
/// </summary>
public static class InputScript
{
    public static IReadOnlyList<ScriptStep> Load(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"The input script {path} cannot be read: {e.Message}");
        }

        return Parse(lines, Path.GetFileName(path));
    }

    public static IReadOnlyList<ScriptStep> Parse(IReadOnlyList<string> lines, string source)
    {
        var steps = new List<ScriptStep>();
        for (var i = 0; i < lines.Count; i++)
        {
            var text = lines[i].Trim();
            if (text.Length == 0 || text.StartsWith('#')) continue;
            steps.Add(ParseLine(text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries), $"{source} line {i + 1}"));
        }

        // Steps happen in time order; lines with the same time keep their written order.
        return [.. steps.OrderBy(s => s.Time)];
    }

    private static ScriptStep ParseLine(string[] words, string where)
    {
        if (words.Length < 2) throw new ScriptException($"{where}: expected a time and an action.");
        var time = Number(words[0], where, "time");
        if (time < 0) throw new ScriptException($"{where}: the time {words[0]} is before the start.");
        var action = words[1].ToLowerInvariant();
        return action switch
        {
            "down" => Pointer(ScriptAction.PointerDown),
            "move" => Pointer(ScriptAction.PointerMove),
            "up" => Pointer(ScriptAction.PointerUp),
            "key" => KeyStep(ScriptAction.KeyPress),
            "keydown" => KeyStep(ScriptAction.KeyDown),
            "keyup" => KeyStep(ScriptAction.KeyUp),
            "wheel" => Expect(3, () => new ScriptStep(time, ScriptAction.Wheel, Wheel: Number(words[2], where, "wheel notches"))),
            _ => throw new ScriptException($"{where}: unknown action '{words[1]}' (down, move, up, key, keydown, keyup, wheel)."),
        };

        ScriptStep Pointer(ScriptAction a) => Expect(4, () =>
            new ScriptStep(time, a, new Vector2(Number(words[2], where, "x"), Number(words[3], where, "y"))));

        ScriptStep KeyStep(ScriptAction a) => Expect(3, () =>
            Enum.TryParse<Key>(words[2], ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(words[2], out _)
                ? new ScriptStep(time, a, Key: key)
                : throw new ScriptException($"{where}: '{words[2]}' is not a key name."));

        ScriptStep Expect(int count, Func<ScriptStep> make) =>
            words.Length == count
                ? make()
                : throw new ScriptException($"{where}: '{words[1]}' takes {count - 2} value{(count == 3 ? "" : "s")}, found {words.Length - 2}.");
    }

    private static float Number(string text, string where, string what) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new ScriptException($"{where}: the {what} '{text}' is not a number.");
}

/// <summary>An input script that cannot be used.</summary>
public sealed class ScriptException(string message) : Exception(message);
