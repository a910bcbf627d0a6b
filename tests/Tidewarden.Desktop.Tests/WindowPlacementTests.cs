/*
 * Starts the real program as a separate process on virtual screens of chosen size and reads back
 * the "Window open" line it prints and the size of its screenshot. Each test starts a screen,
 * builds arguments and perhaps an input script in the temp folder, and goes through Run, which
 * insists on exit code 0 before anything else is checked. The printed line tells where the window
 * opened, while the screenshot tells its size at the end, so a test that presses F11 needs both.
 * Runs share remembered state only when they are given the same data folder.
 */
using Tidewarden.Desktop.Tests.Support;

namespace Tidewarden.Desktop.Tests;

/// <summary>
/// The real program's window on screens of chosen sizes: fitted on a first start, kept between runs in the
/// data folder (full screen included), clamped to a smaller monitor, and fitted again when nothing can be kept.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Slow")]
public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this folder, and the data folder
    /// inside it, starts fresh each time and goes in Dispose.
    /// </summary>
    private readonly TempFolder _temp = new();

    private string Script(string name, params string[] lines)
    {
        var path = _temp.File(name);
        File.WriteAllLines(path, lines);
        return path;
    }

    private static async Task<GameRun> Run(XvfbScreen screen, params string[] args)
    {
        var run = await GameProcess.RunAsync(screen.Display, args);
        // The whole run is the failure message, so a crash shows its output instead of a later,
        // misleading assertion about a missing line or picture.
        Assert.True(run.ExitCode == 0, run.ToString());
        return run;
    }

    private static (int width, int height) SizeOf(string png)
    {
        var image = PngImage.Read(png);
        return (image.Width, image.Height);
    }

    [Fact]
    public async Task On_an_800x600_screen_the_window_fits_and_the_port_shows_its_gear_counters_and_inventory_button()
    {
        using var screen = XvfbScreen.Start("800x600x24");
        var content = _temp.CopyOf(GameProcess.ContentPath, "content");
        var unlocks = Path.Combine(content, "config", "tutorialConfig.json");
        // Changes the copied content, not the shared folder, so that the Inventory button is there
        // on a fresh slot. The replacement matches the exact text and spacing, and leaves the file
        // as it was if that text is absent.
        File.WriteAllText(unlocks, File.ReadAllText(unlocks).Replace("\"inv\": 1", "\"inv\": 0"));
        var shot = _temp.File("port.png");

        // The new-game card sits in the middle of the login window, a little below the centre.
        var run = await Run(screen, "--frames", "400", "--screenshot", shot, "--data-dir", _temp.File("data"), "--content-dir", content,
            "--script", Script("slot.txt", "3.0 down 360 236", "3.1 up 360 236"));

        // The fit here is 90 % of the width, 800 x 0.9 = 720, at 16:9, which gives 405. Centring
        // leaves (800 - 720) / 2 = 40 and (600 - 405) / 2 = 97.5, cut to 97.
        Assert.Contains("Window open: 720x405 at (40, 97) on a 800x600 monitor", run.StandardOutput);
        var image = PngImage.Read(shot);
        Assert.Equal((720, 405), (image.Width, image.Height));
        // The top bar's level panel and counters, the gear and the Inventory button: panels, darker than the bright sea.
        foreach (var (x, y, what) in new[] { (20, 12, "level panel"), (460, 14, "gold counter"), (580, 14, "diamond counter"), (680, 14, "gear"), (612, 392, "Inventory button") })
        {
            var (r, g, b, _) = image.Pixel(x, y);
            Assert.True(r + g + b < 320, $"the {what} should be a panel at ({x}, {y}), is ({r}, {g}, {b})");
        }
    }

    [Fact]
    public async Task The_window_comes_back_as_the_last_run_left_it_and_a_kept_size_is_clamped_to_a_smaller_monitor()
    {
        var data = _temp.File("data");
        // One F11 flips the mode the run started in, so the same script leaves full screen after
        // the first run and a window after the second.
        var toggle = Script("f11.txt", "2.0 key F11");
        using (var wide = XvfbScreen.Start("1920x1080x24"))
        {
            var first = await Run(wide, "--frames", "240", "--screenshot", _temp.File("first.png"), "--data-dir", data, "--script", toggle);
            Assert.Contains("Window open: 1280x720 at (320, 180) on a 1920x1080 monitor, OpenGl", first.StandardOutput);
            Assert.Equal((1920, 1080), SizeOf(_temp.File("first.png")));

            var second = await Run(wide, "--frames", "240", "--screenshot", _temp.File("second.png"), "--data-dir", data, "--script", toggle);
            // The first run ended full screen, yet the windowed size and place are still reported:
            // both are kept beside the mode, and F11 returns to them.
            Assert.Contains("Window open: 1280x720 at (320, 180) on a 1920x1080 monitor, full screen", second.StandardOutput);
            Assert.Equal((1280, 720), SizeOf(_temp.File("second.png")));
        }

        using var small = XvfbScreen.Start("800x600x24");
        var third = await Run(small, "--frames", "60", "--screenshot", _temp.File("third.png"), "--data-dir", data);
        // The kept 1280x720 is cut to the monitor on each axis, giving 800x600 at the corner
        // rather than the 720x405 of a first start.
        Assert.Contains("Window open: 800x600 at (0, 0) on a 800x600 monitor, OpenGl", third.StandardOutput);
        Assert.Equal((800, 600), SizeOf(_temp.File("third.png")));
    }

    [Fact]
    public async Task With_a_data_folder_that_cannot_be_written_the_window_opens_at_the_fit_and_the_game_runs()
    {
        using var screen = XvfbScreen.Start("1280x720x24");
        var notAFolder = _temp.File("taken");
        File.WriteAllText(notAFolder, "a file where the data folder should be");

        // Two presses go to full screen and back, so the final picture must have the opening size
        // again, 90 % of 1280x720.
        var run = await Run(screen, "--frames", "120", "--screenshot", _temp.File("shot.png"), "--data-dir", notAFolder,
            "--script", Script("f11.txt", "1.0 key F11", "1.5 key F11"));

        Assert.Contains("cannot be written", run.StandardError);
        Assert.Contains("Window open: 1152x648 at (64, 36) on a 1280x720 monitor", run.StandardOutput);
        Assert.Equal((1152, 648), SizeOf(_temp.File("shot.png")));
    }

    public void Dispose() => _temp.Dispose();
}
