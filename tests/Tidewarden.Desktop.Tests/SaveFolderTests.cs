/*
 * Launches the built game as separate processes against a temporary data folder and judges it from
 * outside, by exit code, output streams, log file and screenshot. One test keeps a first copy
 * running while a second tries the same folder, then kills the first and starts a third. The other
 * plays once on a small mounted disk, fills it and plays again. The display comes from the shared
 * window fixture, while each test gets its own temporary folder, deleted on dispose.
 */
using Tidewarden.Desktop.Tests.Support;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Desktop.Tests;

/// <summary>The real program on a data folder another copy holds, or on a disk that is full.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Slow")]
public sealed class SaveFolderTests(DisplayFixture display) : IDisposable
{
    private readonly TempFolder _temp = new();

    private string Display => display.Display ?? throw new InvalidOperationException(display.Problem);

    [Fact]
    public async Task A_second_copy_on_a_held_save_says_so_once_and_writes_nothing_and_a_killed_copy_blocks_no_one()
    {
        var data = _temp.File("data");
        var log = Path.Combine(data, "tidewarden.log");
        using var first = GameProcess.Start(Display, "--frames", "100000", "--data-dir", data);
        try
        {
            // The second copy may start only after the first has logged its start, otherwise the
            // two would race for the folder and either could be refused.
            await WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains("Tidewarden starting"), "the first copy to start");
            var shot = _temp.File("in-use.png");

            var second = await GameProcess.RunAsync(Display, "--frames", "30", "--screenshot", shot, "--data-dir", data);

            Assert.True(second.ExitCode == 2, second.ToString());
            Assert.Equal("", second.StandardOutput.Trim());
            var line = Assert.Single(second.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("in use by another running copy", line);
            Assert.True(PngImage.Read(shot).DistinctColours() > 20, "the refusal was not shown in a window");
            Assert.False(File.Exists(Path.Combine(data, "tidewarden.previous.log")), "the second copy rotated the first one's log");
            // Splitting on a marker gives one piece more than its occurrences, so one start line
            // gives two pieces and 2 - 1 = 1; a second copy writing to this log would make it 2.
            Assert.Equal(1, File.ReadAllText(log).Split("Tidewarden starting").Length - 1);
        }
        finally
        {
            // The kill gives the first copy no chance to clean up, and waiting for its exit
            // ensures that the next start meets a dead owner, not a dying one.
            first.Kill();
            await first.WaitForExitAsync();
        }

        var next = await GameProcess.RunAsync(Display, "--frames", "30", "--data-dir", data);
        Assert.True(next.ExitCode == 0, next.ToString());
    }

    [SkippableFact]
    public async Task On_a_full_disk_the_save_is_played_the_run_ends_cleanly_and_nothing_is_set_aside()
    {
        using var disk = UnluckyDisk.Mount(16 * 1024);
        var first = await GameProcess.RunAsync(Display, "--frames", "60", "--enter-level", "cp1", "--data-dir", disk.DataPath);
        Assert.True(first.ExitCode == 0, first.ToString());
        // Filled only after a complete run, so the second run finds an existing save and has no
        // room to write.
        disk.Fill();

        var full = await GameProcess.RunAsync(Display, "--frames", "120", "--data-dir", disk.DataPath);

        Assert.True(full.ExitCode == 0, full.ToString());
        Assert.Empty(Directory.GetFiles(disk.DataPath, "*.kept-*"));
        Assert.DoesNotContain("Unhandled", full.StandardError);
        disk.Free();
    }

    private static async Task WaitFor(Func<bool> condition, string what)
    {
        // Up to 600 polls 100 ms apart, so about 60 s; the condition is evaluated again
        // afterwards, so it must be repeatable.
        for (var i = 0; i < 600 && !condition(); i++) await Task.Delay(100);
        Assert.True(condition(), "timed out waiting for " + what);
    }

    public void Dispose() => _temp.Dispose();
}
