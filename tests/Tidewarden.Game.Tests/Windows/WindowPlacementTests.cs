/*
 * Moves a headless window about and compares its placement with what WindowPlacementKeeper.Saved
 * returns. The constructor attaches the window before StartToLogin runs the first frame, after
 * which its opening placement is already stored. Later changes are stored once they have stood
 * still for a while, or when the scene is told that it is closing.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Settings;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Windows;

/// <summary>F11 and the window's placement kept in the device's settings record, through a stand-in window.</summary>
[Collection(SceneCollection.Name)]
public sealed class WindowPlacementTests : WindowSceneTest
{
    private static readonly WindowPlacement Opened = new(200, 120, 1280, 720, false);

    private readonly HeadlessWindow _window = new(Opened);

    public WindowPlacementTests() => Game.Scene.Window = _window;

    private static WindowPlacement Stored() => WindowPlacementKeeper.Saved();

    [Fact]
    public void F11_switches_full_screen_on_and_off_and_the_settled_state_is_kept_with_the_windowed_rectangle()
    {
        StartToLogin();
        Assert.Equal(Opened, Stored());

        Host.PressKey(Key.F11);
        Assert.True(_window.Placement.FullScreen);
        Game.StepSeconds(0.2f);
        Assert.False(Stored().FullScreen, "kept only once it has stood still");
        Game.StepSeconds(0.5f);
        // Only the flag differs from Opened: the stored rectangle stays the windowed one, so
        // leaving full screen has a size to return to.
        Assert.Equal(Opened with { FullScreen = true }, Stored());

        Host.PressKey(Key.F11);
        Game.StepSeconds(0.7f);
        Assert.Equal(Opened, Stored());
    }

    [Fact]
    public void A_window_dragged_across_the_desktop_is_kept_where_it_stops_and_the_last_move_is_written_at_closing()
    {
        StartToLogin();
        // Ten moves, x = 200 to 470, come 0.1 s apart. Each restarts the wait, so a full second of
        // dragging stores nothing.
        for (var x = 200; x < 500; x += 30)
        {
            _window.Placement = Opened with { X = x, Width = 1000 };
            Game.StepSeconds(0.1f);
            Assert.Equal(Opened, Stored());
        }

        Game.StepSeconds(0.6f);
        Assert.Equal(Opened with { X = 470, Width = 1000 }, Stored());

        _window.Placement = Opened with { X = 10, Y = 20 };
        // One frame is too short for the move to settle, so the write has to come from
        // NotifyClosing.
        Game.Step();
        Game.Scene.NotifyClosing();
        Assert.Equal(Opened with { X = 10, Y = 20 }, Stored());
        Assert.Equal(Opened with { X = 10, Y = 20 }, UxService.instance.settingsDataCache.cache!.windowPlacement);
    }

    [Fact]
    public void A_host_without_a_window_keeps_nothing()
    {
        // Replaces the constructor's window before the first frame, while nothing has been stored
        // yet.
        Game.Scene.Window = new HeadlessWindow();
        StartToLogin();
        Game.StepSeconds(1f);
        Game.Scene.NotifyClosing();
        Assert.False(Stored().IsKnown);
    }
}
