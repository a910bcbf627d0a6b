/*
 * Turns the command line into a record that is fixed once built. Parse walks the arguments once,
 * using Split to part a name from an inline value, and sorts them into a set of flags and a table
 * of values while rebuilding them as a uniform list. Values are converted and checked only after
 * that walk, so an unknown option is reported before a malformed number or size. Options without a
 * property here, such as the data folder, leave only through Arguments.
 */
using System.Globalization;
using Tidewarden.Desktop.Window;
using Tidewarden.Platform;

namespace Tidewarden.Desktop.Options;

/// <summary>What the command line asks of one run of the game.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Nothing ties this text to the two option arrays or to Parse, so a new option has to be added
    /// in each of them.
    /// </summary>
    public const string Usage = """
        Usage: Tidewarden [options]

          --frames N             draw N frames, then exit
          --screenshot FILE.png  save the last frame drawn before exit as a PNG
          --data-dir DIR         where saves and the log live (default %APPDATA%\Tidewarden on Windows,
                                 ~/Library/Application Support/Tidewarden on macOS, $XDG_DATA_HOME/tidewarden
                                 else ~/.local/share/tidewarden on Linux); created when missing
          --script FILE          play timed pointer and key input from FILE (see README)
          --content-dir DIR      read the game's content from DIR instead of the copy next to the program
          --enter-level ID       choose slot 1 (a new game when empty) and enter level ID at once (Pedia: the encyclopedia)
          --autoplay             let the autoplay play from the login window on (with --enter-level, fight that level)
          --autoplay-keys        as --autoplay, its fights on the keys instead of the pointer
          --render-check         show the renderer's check scene instead of the game
          --perf FILE            write each frame's phase times and allocated bytes to FILE as CSV
          --memory FILE          write the managed heap, the C heap and the live GPU resources to FILE as
                                 CSV every 5 s
          --uncapped             no vsync and no frame cap; the game steps 1/60 s a frame
          --window-size WxH      open a window of W by H pixels (e.g. 800x600) instead of the one kept
          --ad-outcome Completed|Skipped|Failed          end every ad so at once, instead of the break card
          --purchase-outcome Dialog|Purchased|Cancelled|Failed
                                 open the stand-in store: its purchase dialog, or every purchase
                                 answered so at once (without it there is no store)
          --help                 show this text
        """;

    /// <summary>
    /// Options that must be followed by a value, either as the next argument or after an equals
    /// sign. A name in neither array is refused.
    /// </summary>
    private static readonly string[] ValueOptions =
    [
        "--frames", "--screenshot", "--data-dir", "--script", "--content-dir", "--enter-level", "--perf", "--window-size", "--memory",
        DesktopPlatformOptions.AdOutcomeOption, DesktopPlatformOptions.PurchaseOutcomeOption,
    ];

    /// <summary>
    /// Options that stand alone. "-h" is matched whole, since Split only takes apart arguments that
    /// start with two dashes.
    /// </summary>
    private static readonly string[] FlagOptions = ["--help", "-h", "--render-check", "--autoplay", "--autoplay-keys", "--uncapped"];

    /// <summary>
    /// Null when the option is absent, otherwise above 0.
    /// </summary>
    public int? Frames { get; private init; }
    public string? ScreenshotPath { get; private init; }
    public string? ScriptPath { get; private init; }
    public string? ContentDir { get; private init; }
    /// <summary>
    /// Kept as typed: only a blank value is refused, and whether such a level exists is not checked
    /// here.
    /// </summary>
    public string? EnterLevel { get; private init; }
    public string? PerfPath { get; private init; }
    /// <summary>
    /// Null when no size was asked for; otherwise both sides are at least the smallest the
    /// placement rules allow.
    /// </summary>
    public (int width, int height)? WindowSize { get; private init; }
    public string? MemoryPath { get; private init; }
    public bool RenderCheck { get; private init; }
    public bool Uncapped { get; private init; }
    /// <summary>
    /// Also true when only the keys variant was given, so AutoplayOnKeys implies this.
    /// </summary>
    public bool Autoplay { get; private init; }
    public bool AutoplayOnKeys { get; private init; }
    /// <summary>
    /// Asking for help does not stop the parsing: a wrong option beside it still throws.
    /// </summary>
    public bool Help { get; private init; }

    /// <summary>The arguments with every value split off its option, for the platform's own options.</summary>
    public IReadOnlyList<string> Arguments { get; private init; } = [];

    /// <summary>Reads the arguments; a wrong one is reported as a <see cref="UsageException"/>.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        // A repeated option overwrites the earlier value: "--frames 5 --frames 9" gives 9, though
        // the normalised list keeps both pairs in order.
        var values = new Dictionary<string, string>();
        var flags = new HashSet<string>();
        var normalised = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // A flag given a value, such as "--autoplay=1", fails this test and is reported below
            // as unknown.
            if (FlagOptions.Contains(name) && inlineValue is null)
            {
                flags.Add(name);
                normalised.Add(name);
                continue;
            }

            if (!ValueOptions.Contains(name)) throw new UsageException($"Unknown option '{args[i]}'.");
            // "--frames=5" and "--frames 5" both yield "5"; the second form moves i on, so the
            // loop does not read the value again as an option.
            var value = inlineValue ?? (i + 1 < args.Count ? args[++i] : throw new UsageException($"{name} needs a value."));
            // Catches "--frames=", whose inline value is empty rather than null, as well as a
            // blank next argument.
            if (string.IsNullOrWhiteSpace(value)) throw new UsageException($"{name} needs a value, not an empty one.");
            values[name] = value;
            // Name and value go in as two entries whichever form was typed, so "--data-dir=saves"
            // becomes "--data-dir", "saves".
            normalised.Add(name);
            normalised.Add(value);
        }

        // Paths are made absolute here, against the folder the program was started in, so a later
        // change of working directory does not move them. Whether the files exist is not checked.
        return new DesktopOptions
        {
            Frames = values.TryGetValue("--frames", out var frames) ? ParseFrames(frames) : null,
            ScreenshotPath = values.TryGetValue("--screenshot", out var shot) ? ParseScreenshot(shot) : null,
            ScriptPath = values.TryGetValue("--script", out var script) ? Path.GetFullPath(script) : null,
            ContentDir = values.TryGetValue("--content-dir", out var content) ? Path.GetFullPath(content) : null,
            EnterLevel = values.GetValueOrDefault("--enter-level"),
            PerfPath = values.TryGetValue("--perf", out var perf) ? Path.GetFullPath(perf) : null,
            WindowSize = values.TryGetValue("--window-size", out var size) ? ParseWindowSize(size) : null,
            MemoryPath = values.TryGetValue("--memory", out var memory) ? Path.GetFullPath(memory) : null,
            RenderCheck = flags.Contains("--render-check"),
            Uncapped = flags.Contains("--uncapped"),
            Autoplay = flags.Contains("--autoplay") || flags.Contains("--autoplay-keys"),
            AutoplayOnKeys = flags.Contains("--autoplay-keys"),
            Help = flags.Contains("--help") || flags.Contains("-h"),
            Arguments = normalised,
        };
    }

    private static (string name, string? value) Split(string arg)
    {
        // Anything without the two dashes is returned whole as a name, so a stray word ends up as
        // an unknown option.
        if (!arg.StartsWith("--", StringComparison.Ordinal)) return (arg, null);
        var equals = arg.IndexOf('=');
        // Only the first equals sign splits, so "--script=a=b.txt" keeps "a=b.txt" as its value.
        return equals < 0 ? (arg, null) : (arg[..equals], arg[(equals + 1)..]);
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", "-5" and "1,000" are refused; a number too
    /// large for an int fails the same way, and 0 is stopped by the last test.
    /// </summary>
    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new UsageException($"--frames needs a whole number above 0, not '{text}'.");

    /// <summary>"800x600": both sides whole numbers no smaller than the smallest window.</summary>
    private static (int width, int height) ParseWindowSize(string text)
    {
        // "800x600" gives two parts, "800" one and "800x600x2" three; the length is tested first
        // so that both indexes exist.
        var sides = text.Split('x', 'X');
        if (sides.Length == 2 &&
            int.TryParse(sides[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width >= WindowPlacementRules.MinWidth &&
            int.TryParse(sides[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height >= WindowPlacementRules.MinHeight)
            return (width, height);
        // Reached for a wrong shape, a side that is no number and a side that is too small alike,
        // so the message states the whole rule.
        throw new UsageException(
            $"--window-size needs a width and a height such as 800x600, at least {WindowPlacementRules.MinWidth}x{WindowPlacementRules.MinHeight}, not '{text}'.");
    }

    /// <summary>
    /// The ending is compared without case, so "shot.PNG" passes; the message quotes the text as
    /// typed, not the full path.
    /// </summary>
    private static string ParseScreenshot(string text) =>
        text.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? Path.GetFullPath(text)
            : throw new UsageException($"--screenshot writes PNG files only; '{text}' does not end in .png.");
}

/// <summary>A command line the game cannot follow.</summary>
public sealed class UsageException(string message) : Exception(message);
