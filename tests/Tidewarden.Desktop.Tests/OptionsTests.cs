/*
 * Pins down the command line of the desktop program. DesktopOptions.Parse turns an argument array
 * into one options object, or throws a UsageException that gives the reason. The tests look only
 * at that object or exception and start no game. Error messages are compared in full, so a changed
 * wording fails here.
 */
using Tidewarden.Desktop.Options;

namespace Tidewarden.Desktop.Tests;

public class OptionsTests
{
    [Fact]
    public void Options_are_read_in_both_spellings_and_paths_made_absolute()
    {
        var options = DesktopOptions.Parse(["--frames", "120", "--screenshot=out/last.png", "--data-dir", "save", "--script", "s.txt", "--render-check"]);
        Assert.Equal(120, options.Frames);
        Assert.Equal(Path.GetFullPath("out/last.png"), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("s.txt"), options.ScriptPath);
        Assert.True(options.RenderCheck);
        Assert.False(options.Help);
        // Arguments holds the line in one spelling: the joined form is split in two, and paths
        // stay as typed although the path properties are absolute.
        Assert.Equal(["--frames", "120", "--screenshot", "out/last.png", "--data-dir", "save", "--script", "s.txt", "--render-check"], options.Arguments);
    }

    [Fact]
    public void A_level_to_enter_at_start_is_taken_as_given()
    {
        // The value is a plain string: it is not made absolute as the paths are, and null means
        // the option was absent.
        Assert.Equal("cp1", DesktopOptions.Parse(["--enter-level", "cp1"]).EnterLevel);
        Assert.Null(DesktopOptions.Parse([]).EnterLevel);
    }

    [Fact]
    public void A_window_size_is_read_as_width_by_height()
    {
        Assert.Equal((800, 600), DesktopOptions.Parse(["--window-size", "800x600"]).WindowSize);
        Assert.Equal((1280, 720), DesktopOptions.Parse(["--window-size=1280X720"]).WindowSize);
        Assert.Null(DesktopOptions.Parse([]).WindowSize);
    }

    [Fact]
    public void The_frame_timer_writes_where_asked_and_the_cap_is_lifted_only_on_request()
    {
        var options = DesktopOptions.Parse(["--perf", "out/frames.csv", "--uncapped"]);
        Assert.Equal(Path.GetFullPath("out/frames.csv"), options.PerfPath);
        Assert.True(options.Uncapped);
        // The two options are independent: timing frames leaves the cap on, and lifting the cap
        // sets no timing path.
        Assert.False(DesktopOptions.Parse(["--perf=f.csv"]).Uncapped);
        Assert.Null(DesktopOptions.Parse(["--uncapped"]).PerfPath);
    }

    /// <summary>
    /// --autoplay-keys turns autoplay on by itself; there is no need to pass both.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "--autoplay" }, true, false)]
    [InlineData(new[] { "--autoplay-keys" }, true, true)]
    public void The_autoplay_fights_with_the_pointer_unless_asked_to_use_the_keys(string[] args, bool autoplay, bool onKeys)
    {
        var options = DesktopOptions.Parse(args);
        Assert.Equal((autoplay, onKeys), (options.Autoplay, options.AutoplayOnKeys));
    }

    [Fact]
    public void The_memory_log_writes_where_asked_apart_from_the_frame_timer()
    {
        var options = DesktopOptions.Parse(["--memory", "out/memory.csv"]);
        Assert.Equal(Path.GetFullPath("out/memory.csv"), options.MemoryPath);
        Assert.Null(options.PerfPath);
        // Each log has its own path, so asking for one leaves the other null.
        Assert.Null(DesktopOptions.Parse(["--perf", "f.csv"]).MemoryPath);
    }

    [Fact]
    public void No_options_run_the_game_until_the_window_closes()
    {
        var options = DesktopOptions.Parse([]);
        // Null stands for no frame limit; a given count must be above 0, so it cannot be mistaken
        // for one.
        Assert.Null(options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.ScriptPath);
        Assert.False(options.RenderCheck);
    }

    /// <summary>
    /// The first value is the expected message and the rest form the command line. A missing value
    /// and an empty or blank one give different messages, and a flag such as --uncapped takes no
    /// value, so --uncapped=yes is unknown as a whole. For the window size, 800 lacks a height and
    /// 100x600 is below the width limit of 320.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'.", "--fast")]
    [InlineData("--frames needs a value.", "--frames")]
    [InlineData("--enter-level needs a value.", "--enter-level")]
    [InlineData("--perf needs a value.", "--perf")]
    [InlineData("--memory needs a value.", "--memory")]
    [InlineData("Unknown option '--uncapped=yes'.", "--uncapped=yes")]
    [InlineData("--frames needs a whole number above 0, not '0'.", "--frames", "0")]
    [InlineData("--frames needs a whole number above 0, not '-3'.", "--frames", "-3")]
    [InlineData("--frames needs a whole number above 0, not 'ten'.", "--frames=ten")]
    [InlineData("--screenshot writes PNG files only; 'shot.jpg' does not end in .png.", "--screenshot", "shot.jpg")]
    [InlineData("Unknown option 'play'.", "play")]
    [InlineData("--data-dir needs a value, not an empty one.", "--data-dir", "")]
    [InlineData("--script needs a value, not an empty one.", "--script=")]
    [InlineData("--content-dir needs a value, not an empty one.", "--content-dir", " ")]
    [InlineData("--window-size needs a width and a height such as 800x600, at least 320x180, not '800'.", "--window-size", "800")]
    [InlineData("--window-size needs a width and a height such as 800x600, at least 320x180, not '100x600'.", "--window-size", "100x600")]
    public void A_wrong_command_line_is_refused_with_its_reason(string message, params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => DesktopOptions.Parse(args));
        Assert.Equal(message, e.Message);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for(string flag) => Assert.True(DesktopOptions.Parse([flag]).Help);
}
