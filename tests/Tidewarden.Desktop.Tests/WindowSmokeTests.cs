/*
 * Runs the real program on the fixture's display and judges it from outside, by its exit code, its
 * output, its log file and the pixels of its last frame. Each test passes a frame count so that
 * the process ends by itself, and a data folder inside the test's own temp folder. The shared
 * collection keeps these tests from running in parallel with the other window tests. The last test
 * passes no display at all, to see the program refuse to start.
 */
using Tidewarden.Desktop.Tests.Support;

namespace Tidewarden.Desktop.Tests;

/// <summary>The real program in a real window (Xvfb when there is no display), as a player would start it.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Slow")]
public sealed class WindowSmokeTests(DisplayFixture display) : IDisposable
{
    private readonly TempFolder _temp = new();

    /// <summary>
    /// Without a display the test fails with the fixture's own explanation instead of passing null
    /// on, which would start the program in the no-display case tested further down.
    /// </summary>
    private string Display => display.Display ?? throw new InvalidOperationException(display.Problem);

    [Theory]
    [InlineData("game")]
    [InlineData("render check")]
    public async Task The_game_draws_frames_saves_the_last_one_and_exits_cleanly(string what)
    {
        var shot = _temp.File("shots/last.png");
        var data = _temp.File("data/nested");
        string[] args = ["--frames", "120", "--screenshot", shot, "--data-dir", data];
        // Both cases share the same arguments and checks; the label only decides whether the
        // render check flag is added.
        var run = await GameProcess.RunAsync(Display, what == "game" ? args : [.. args, "--render-check"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), $"no screenshot\n{run}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // A picture of the right size could still be a single clear colour, so a count of distinct
        // colours stands in for "something was drawn".
        Assert.True(image.DistinctColours() > 50, $"the screenshot looks blank: {image.DistinctColours()} colours");
        Assert.Contains("Tidewarden starting", File.ReadAllText(Path.Combine(data, "tidewarden.log")));
    }

    [Fact]
    public async Task The_render_check_shows_the_sky_on_top_and_shaded_models_under_the_surface()
    {
        var shot = _temp.File("check.png");
        var run = await GameProcess.RunAsync(Display, "--render-check", "--frames", "30", "--screenshot", shot, "--data-dir", _temp.Path);
        Assert.True(run.ExitCode == 0, run.ToString());

        var image = PngImage.Read(shot);
        var sky = image.Pixel(1200, 10);
        // Bounds on two channels instead of an exact colour: strong blue with limited red rules
        // out white or grey as well as black.
        Assert.True(sky.b > 200 && sky.r < 160, $"top right should be sky blue, is {sky}");
        var deepHull = image.Pixel(550, 680);
        Assert.True(deepHull.r + deepHull.g + deepHull.b < 200, $"the deep submarine should be dark with fog, is {deepHull}");
        var shallowHull = image.Pixel(270, 365);
        // Compares the two hulls with each other, with a margin of 60 over the summed channels, so
        // the test shows that light falls off with depth and not merely that one spot is dark.
        Assert.True(shallowHull.r + shallowHull.g + shallowHull.b > deepHull.r + deepHull.g + deepHull.b + 60,
            $"a shallower hull {shallowHull} should be lighter than a deep one {deepHull}");

        // The interface at 2/3 of the 1920x1080 reference: the level panel's 3-unit outline lies inside its
        // left edge at x 21-23, its fill is the panel colour at 92 %, and the health bar is filled to 70 %.
        AssertNear((0x2E, 0x6A, 0x8E), image.Pixel(22, 60), "panel outline");
        AssertNear((25, 51, 77), image.Pixel(300, 100), "panel fill over the sky");
        // This point and the next lie on the same row of the bar on either side of the 70 % mark,
        // so together they bracket where the fill ends.
        AssertNear((0x46, 0xC4, 0x6C), image.Pixel(600, 82), "filled part of the health bar");
        AssertNear((0x10, 0x26, 0x3F), image.Pixel(710, 82), "empty part of the health bar");
    }

    /// <summary>
    /// Each channel may differ by up to 12 of 255, checked separately so that an error in one
    /// cannot be offset by another. For an expected red of 25, anything from 13 to 37 passes.
    /// </summary>
    private static void AssertNear((int r, int g, int b) expected, (byte r, byte g, byte b, byte a) actual, string what) =>
        Assert.True(Math.Abs(expected.r - actual.r) <= 12 && Math.Abs(expected.g - actual.g) <= 12 && Math.Abs(expected.b - actual.b) <= 12,
            $"{what}: expected about {expected}, found {actual}");

    [Fact]
    public async Task A_scripted_run_plays_its_input_and_exits_cleanly()
    {
        var script = _temp.File("input.txt");
        // Each line is a time in seconds, an action and its arguments, in rising time order. The
        // set covers a press and release in one place, a drag with a move between, a key tapped, a
        // key held for 0.2 s and the wheel; the first line shows that a comment is accepted.
        File.WriteAllLines(script,
        [
            "# a tap, a drag, keys and the wheel",
            "0.1 down 640 360", "0.15 up 640 360",
            "0.2 down 100 100", "0.3 move 300 200", "0.4 up 300 200",
            "0.5 key Space", "0.6 keydown J", "0.8 keyup J", "0.9 wheel -1",
        ]);
        var run = await GameProcess.RunAsync(Display, "--frames", "90", "--script", script, "--data-dir", _temp.Path);
        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public async Task Broken_content_prints_exactly_its_faults_one_line_each_and_exits_2()
    {
        var content = _temp.CopyOf(GameProcess.ContentPath, "content");
        // Both files are broken before the one run, so the test also shows that checking goes on
        // after the first fault. The first match in each file has to be the entry named in the
        // expected message, the first pool and the first level.
        var poolsLine = Break(Path.Combine(content, "config", "pools.json"), "\"count\": 200", "\"count\": 20000");
        var levelLine = Break(Path.Combine(content, "config", "levelConfig.json"), "\"enemyLevel\": 1,", "\"enemyLevel\": -1,");

        var run = await GameProcess.RunAsync(Display, "--frames", "5", "--content-dir", content, "--data-dir", _temp.File("data"));

        Assert.Equal(2, run.ExitCode);
        // Nothing on standard output means the content is rejected before the usual start-up lines
        // are printed.
        Assert.Equal("", run.StandardOutput);
        // Compares the whole list, so an extra line, a missing one or another order fails. The
        // carriage return is trimmed for platforms that end lines with one.
        Assert.Equal(
        [
            $"config/pools.json: $.groups[0].pools[0].count: must be from 1 to 10000, found 20000 (line {poolsLine})",
            $"config/levelConfig.json: $.campaignLevels[0].enemyLevel: must be 0 or more, found -1 (line {levelLine})",
        ], run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
    }

    /// <summary>Replaces the first occurrence of a text in a file and gives the line (1-based) it was on.</summary>
    private static int Break(string file, string text, string broken)
    {
        var lines = File.ReadAllLines(file);
        var index = Array.FindIndex(lines, l => l.Contains(text));
        // Stops here if the content no longer holds the text; otherwise the program would run on
        // good content and the failure would point at the wrong place.
        Assert.True(index >= 0, $"'{text}' is not in {file}");
        lines[index] = lines[index].Replace(text, broken);
        File.WriteAllLines(file, lines);
        return index + 1;
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_and_exits_non_zero()
    {
        var run = await GameProcess.RunAsync(null, "--frames", "5", "--data-dir", _temp.Path);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("there is no display", run.StandardError);
        // Stack trace lines in .NET begin with this text, so its absence shows a plain message and
        // not an unhandled exception.
        Assert.DoesNotContain("   at ", run.StandardOutput + run.StandardError);
    }

    public void Dispose() => _temp.Dispose();
}
