/*
 * Starts the game several times on one data folder and uses its log to tell which path each start
 * took, and its screenshot to tell whether the result looks the same. Start runs the game to its
 * end and returns both. The order of starts within a test matters, because each one reads the
 * cache files that the previous start, or the test itself, left behind. One test follows the icon
 * atlas from painted to cached, damaged and mended; the other plants a window mode that the
 * settings contradict.
 */
using Tidewarden.Desktop.Rendering;
using Tidewarden.Desktop.Startup;
using Tidewarden.Desktop.Tests.Support;

namespace Tidewarden.Desktop.Tests;

/// <summary>The real program started again and again on one data folder, with its start-up cache as each start left it.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Slow")]
public sealed class StartupCacheTests(DisplayFixture display) : IDisposable
{
    /// <summary>Below the logo and its random glints, the login window draws the same on every start.</summary>
    private const int SteadyFromY = 240;

    private readonly TempFolder _temp = new();

    private string Data => _temp.File("data");
    private string CacheFile(string name) => Path.Combine(StartupCache.FolderIn(Data), name);

    private async Task<(PngImage shot, string log)> Start(string name)
    {
        var shot = _temp.File(name + ".png");
        var run = await GameProcess.RunAsync(display.Display ?? throw new InvalidOperationException(display.Problem),
            "--uncapped", "--frames", "90", "--screenshot", shot, "--data-dir", Data);
        Assert.True(run.ExitCode == 0, run.ToString());
        return (PngImage.Read(shot), File.ReadAllText(Path.Combine(Data, "tidewarden.log")));
    }

    private static void AssertSameLoginWindow(PngImage expected, PngImage actual, string what)
    {
        // Skips whole rows of four-byte pixels: at a width of 1280 that is 240 x 1280 x 4 =
        // 1,228,800 bytes. Both pictures must have the same size, as one index serves both.
        var from = SteadyFromY * expected.Width * 4;
        var differing = Enumerable.Range(from, expected.Rgba.Length - from).Count(i => expected.Rgba[i] != actual.Rgba[i]);
        Assert.True(differing == 0, $"{what}: {differing} channel values differ from the first start's login window");
    }

    [Fact]
    public async Task A_start_from_the_cache_draws_the_first_start_s_login_window_and_a_damaged_cache_is_made_again()
    {
        var (first, firstLog) = await Start("first");
        Assert.Contains(", painted in", firstLog);
        Assert.True(File.Exists(CacheFile(IconAtlasCache.FileName)) && File.Exists(CacheFile(StartupCache.JitProfileName)),
            "the first start keeps the icon atlas and the JIT profile");

        var (cached, cachedLog) = await Start("cached");
        Assert.Contains(", read from " + CacheFile(IconAtlasCache.FileName), cachedLog);
        AssertSameLoginWindow(first, cached, "from the cache");

        var atlas = File.ReadAllBytes(CacheFile(IconAtlasCache.FileName));
        // XOR with 0xFF inverts every bit, so the byte is certain to change while the file keeps
        // its length; it has to fall within the pixels for the checksum message expected below.
        atlas[^1000] ^= 0xFF;
        File.WriteAllBytes(CacheFile(IconAtlasCache.FileName), atlas);
        var (repainted, repaintedLog) = await Start("repainted");
        Assert.Contains("not from the cache: its pixels do not match their checksum", repaintedLog);
        AssertSameLoginWindow(first, repainted, "after a damaged cache");
        // Reading from the cache again proves that the repainting start also replaced the damaged
        // file.
        Assert.Contains(", read from " + CacheFile(IconAtlasCache.FileName), (await Start("mended")).log);
    }

    [Fact]
    public async Task A_window_opened_early_as_the_last_start_had_it_is_made_again_when_the_settings_ask_otherwise()
    {
        // No start has run yet, so the folder must be made before the mode is planted.
        Directory.CreateDirectory(StartupCache.FolderIn(Data));
        File.WriteAllText(CacheFile(StartupCache.WindowModeName), "anti-aliasing on");

        var (_, log) = await Start("again");

        Assert.Contains("so it is made again", log);
        // Searching only from the window's own log entry keeps an earlier mention of the mode from
        // satisfying the check.
        Assert.Contains("anti-aliasing off", log[log.IndexOf("Window open", StringComparison.Ordinal)..]);
        Assert.False(StartupCache.LastAntiAliasing(Data), "the next start opens as the settings asked");
        Assert.DoesNotContain("made again", (await Start("next")).log);
    }

    public void Dispose() => _temp.Dispose();
}
