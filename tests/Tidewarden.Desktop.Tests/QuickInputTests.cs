/*
 * Runs the real game and, while it runs, sends it a click or a key through XTestDevice, then
 * checks the log file and the terminal output after it exits. The log also paces the test:
 * WaitForLine polls it for the line that shows the game is ready, and again for the effect of the
 * input. Each run has its own data folder and a frame limit.
 */
using System.Text.RegularExpressions;
using Tidewarden.Desktop.Tests.Support;

namespace Tidewarden.Desktop.Tests;

/// <summary>Input the X server gives the real program as a device does, and what of it reaches the terminal.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Slow")]
public sealed partial class QuickInputTests(DisplayFixture display) : IDisposable
{
    private readonly TempFolder _temp = new();

    private string Display => display.Display ?? throw new InvalidOperationException(display.Problem);

    [Fact]
    public async Task A_click_pressed_and_released_between_two_frames_chooses_the_slot_and_the_debug_lines_stay_in_the_log_file()
    {
        var data = _temp.File("data");
        var log = Path.Combine(data, "tidewarden.log");
        var run = await GameProcess.RunAsync(Display, async () =>
        {
            var opened = await WaitForLine(log, WindowOpen(), TimeSpan.FromSeconds(40));
            // A wait that runs out only ends the input; the asserts after the run then report the
            // missing log lines.
            if (!opened.Success || !(await WaitForLine(log, new Regex("StartLogin"), TimeSpan.FromSeconds(20))).Success) return;
            // The slots pop in for a moment; the new-game card then stands in the middle, a little below the centre.
            await Task.Delay(TimeSpan.FromSeconds(2.5));
            var (x, y, width, height) = (Number(opened, "x"), Number(opened, "y"), Number(opened, "width"), Number(opened, "height"));
            // The window's position is added because the click is in screen coordinates. With a
            // height of 720 it lands at 420, 60 below the centre.
            XTestDevice.QuickClick(Display, x + width / 2, y + height * 7 / 12);
            await WaitForLine(log, new Regex("SyncSelectedDataCache"), TimeSpan.FromSeconds(10));
        }, "--frames", "600", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = File.ReadAllLines(log);
        Assert.Contains(lines, l => l.EndsWith("debug   !SyncSelectedDataCache 1"));
        Assert.Contains("Window open", run.StandardOutput);
        // Debug lines belong in the log file, so neither stream may hold them, while the window
        // line above must reach the terminal.
        foreach (var chatty in new[] { "SyncSelectedDataCache", "StartLogin", "LoadSettingsAndStartMusic", "Vibrate" })
            Assert.DoesNotContain(chatty, run.StandardOutput + run.StandardError);
    }

    [Fact]
    public async Task A_key_pressed_and_released_between_two_frames_counts()
    {
        var data = _temp.File("data");
        var log = Path.Combine(data, "tidewarden.log");
        var run = await GameProcess.RunAsync(Display, async () =>
        {
            if (!(await WaitForLine(log, new Regex("StartLogin"), TimeSpan.FromSeconds(40))).Success) return;
            XTestDevice.QuickKey(Display, XTestDevice.F11);
            await WaitForLine(log, new Regex("Full screen on"), TimeSpan.FromSeconds(10));
        }, "--frames", "300", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(File.ReadAllLines(log), l => l.Contains("debug   Full screen on the"));
    }

    private static int Number(Match match, string group) => int.Parse(match.Groups[group].Value);

    /// <summary>The first match in the file once it appears; no match when it does not within the time.</summary>
    private static async Task<Match> WaitForLine(string file, Regex pattern, TimeSpan within)
    {
        var until = DateTime.UtcNow + within;
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(file))
            {
                // The game may still have the log open for writing, so the share mode must allow
                // that or the open could fail.
                using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
                // The whole file is searched each time, so a line written before the call counts
                // too.
                var match = pattern.Match(await reader.ReadToEndAsync());
                if (match.Success) return match;
            }

            await Task.Delay(100);
        }

        return Match.Empty;
    }

    /// <summary>
    /// Coordinates may be negative, and the closing bracket keeps a half-written line from matching
    /// with a cut number.
    /// </summary>
    [GeneratedRegex(@"Window open: (?<width>\d+)x(?<height>\d+) at \((?<x>-?\d+), (?<y>-?\d+)\)")]
    private static partial Regex WindowOpen();

    public void Dispose() => _temp.Dispose();
}
