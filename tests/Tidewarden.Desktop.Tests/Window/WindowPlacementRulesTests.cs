using Tidewarden.Desktop.Window;
using Tidewarden.Engine.Hosting;

namespace Tidewarden.Desktop.Tests.Window;

/// <summary>Where the window opens and what it keeps, without a window.</summary>
public sealed class WindowPlacementRulesTests
{
    private static readonly MonitorArea Wide = new(0, 0, 1920, 1080);
    private static readonly MonitorArea Left = new(-1280, 200, 1280, 1024);

    [Theory]
    [InlineData(1920, 1080, 320, 180, 1280, 720)]
    [InlineData(2560, 1440, 640, 360, 1280, 720)]
    [InlineData(1280, 720, 64, 36, 1152, 648)]
    [InlineData(1366, 768, 69, 38, 1228, 691)]
    [InlineData(800, 600, 40, 97, 720, 405)]
    [InlineData(1024, 1280, 51, 381, 921, 518)]
    [InlineData(300, 160, -10, -10, 320, 180)]
    public void A_first_window_takes_the_design_size_or_the_largest_16_by_9_within_90_percent_of_the_monitor_centred(
        int monitorWidth, int monitorHeight, int x, int y, int width, int height) =>
        Assert.Equal(new WindowPlacement(x, y, width, height, false),
            WindowPlacementRules.Fit(new MonitorArea(0, 0, monitorWidth, monitorHeight)));

    public static TheoryData<WindowPlacement, WindowPlacement> KeptPlacements => new()
    {
        // Nothing kept: the fit of the first monitor.
        { default, new(320, 180, 1280, 720, false) },
        // Kept and still on the monitor: as it was, full screen included.
        { new(100, 50, 1600, 900, true), new(100, 50, 1600, 900, true) },
        // Larger than the monitor now (kept on a bigger one): clamped to it, moved onto it.
        { new(200, 100, 2560, 1400, false), new(0, 0, 1920, 1080, false) },
        // Hanging over the right edge: moved back just enough.
        { new(1500, 900, 800, 600, false), new(1120, 480, 800, 600, false) },
        // On the second monitor: stays there.
        { new(-1200, 300, 1000, 700, false), new(-1200, 300, 1000, 700, false) },
        // On a monitor that is gone: brought onto the first.
        { new(3000, 100, 1280, 720, false), new(640, 100, 1280, 720, false) },
        // Smaller than the window may be: the least size.
        { new(10, 10, 100, 50, false), new(10, 10, 320, 180, false) },
    };

    [Theory]
    [MemberData(nameof(KeptPlacements))]
    public void A_kept_placement_comes_back_as_it_was_unless_the_monitors_changed_under_it(WindowPlacement kept, WindowPlacement opened) =>
        Assert.Equal(opened, WindowPlacementRules.Restore(kept, [Wide, Left]));

    [Fact]
    public void Full_screen_keeps_the_windowed_rectangle_to_go_back_to_and_that_is_what_is_kept()
    {
        var windowed = WindowPlacementRules.Observe(default, false, 300, 200, 1280, 720);
        Assert.Equal(new WindowPlacement(300, 200, 1280, 720, false), windowed);

        var full = WindowPlacementRules.Observe(windowed, true, 0, 0, 1920, 1080);
        Assert.Equal(windowed with { FullScreen = true }, full);
        Assert.Equal(full, WindowPlacementRules.Observe(full, true, 0, 0, 1920, 1080));

        Assert.Equal(windowed, WindowPlacementRules.Observe(full, false, 300, 200, 1280, 720));
        Assert.Equal(full, WindowPlacementRules.Restore(full, [Wide]));
    }
}
