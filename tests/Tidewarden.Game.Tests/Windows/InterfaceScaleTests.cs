/*
 * Checks the interface size setting from the choice to the drawn panels. Each main piece carries
 * an InterfaceScaleFit whose factor follows the chosen percentage but stays lower where the screen
 * has no room. The tests set the size in three ways: in the live settings cache, in a record saved
 * before the start, or by tapping in the accessibility popup. UiFit measures whether pieces leave
 * the screen or touch, and a second class repeats the popup's choices across a restart.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Accessibility;
using Tidewarden.Game.Tests.Persistence;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class InterfaceScaleTests : WindowSceneTest
{
    public const string AccessibilityButton = WindowPaths.Settings + "/BtnAccessibility";
    public const string Accessibility = "PopupCanvas/Accessibility/Body";

    /// <summary>The pieces a player meets most: the port's bar, the login, the settings, the port's windows, the common popups and the fight's display.</summary>
    private static readonly string[] MainPieces =
    [
        "HudCanvas", Login, "WindowCanvas/Content/Town", "WindowCanvas/Content/Map", "WindowCanvas/Content/Inventory",
        "WindowCanvas/Content/Ships", "WindowCanvas/Content/RoundEnd", "PopupCanvas/Settings", "PopupCanvas/Accessibility",
        "PopupCanvas/Pause", "PopupCanvas/ConfirmBox", "PopupCanvas/Items", "PopupCanvas/Commodity", "LevelHudCanvas",
    ];

    /// <summary>
    /// This is the live cached record, so a test that writes to it changes the size of the running
    /// game without going through the popup. The cache is filled only once the settings are loaded,
    /// so use it after the start.
    /// </summary>
    private static SettingsData Settings => UxService.instance.settingsDataCache.cache!;

    /// <summary>
    /// Must run before StartToLogin. Reset fills the record from the config first and would
    /// overwrite the percentage if it came later; CommitWrites then finishes the save so that the
    /// start can read it.
    /// </summary>
    private void ChooseBeforeStart(int percent)
    {
        var record = new SettingsData();
        record.Reset(Tidewarden.Game.Config.ConfigService.instance.settingsConfig);
        record.interfaceScale = percent;
        SaveLoadService.instance.SaveSettingsData(UxService.SettingsSlotId, record);
        SaveLoadService.instance.CommitWrites();
    }

    /// <summary>
    /// Throws with the path in the message when a piece has no fit component, so a panel left out
    /// of the scaling is named instead of failing as a bare null.
    /// </summary>
    private InterfaceScaleFit FitOf(string path) => Game.Scene.Find(path)!.GetComponent<InterfaceScaleFit>() ??
                                                     throw new InvalidOperationException($"'{path}' is not fitted to the interface size.");

    private UiFit Measure(string path)
    {
        return new UiFit(FitOf(path).root);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void At_150_percent_every_main_piece_lies_on_the_screen_and_what_stood_apart_stays_apart(int width, int height)
    {
        // The layout at 1920 by 1080 and the usual size is the baseline. Only pairs that stand
        // apart there must stay apart later, so pieces that overlap by design are not reported.
        Game.Scene.ScreenSize = new Vector2(1920, 1080);
        StartToLogin();
        EnterPortWith(1);
        var apartAtDesign = MainPieces.ToDictionary(path => path, path => Measure(path).ApartPairs());

        // Size and screen change together, and one step lets the fits work out their factors
        // before anything is measured.
        Settings.interfaceScale = 150;
        Game.Scene.ScreenSize = new Vector2(width, height);
        Game.Step();

        foreach (var path in MainPieces)
        {
            var measured = Measure(path);
            var outside = measured.Offscreen(Game.Scene.ScreenSize);
            // The message gives the factor in use and at most three offenders, enough to find the
            // panel without printing a whole tree.
            Assert.True(outside.Count == 0, $"{path} at {FitOf(path).factor:0.00}: {string.Join(", ", outside.Take(3).Select(o => PathOf(o.piece) + " " + o.rect))}");
            var touching = measured.Touching(apartAtDesign[path]);
            Assert.True(touching.Count == 0, $"{path} at {FitOf(path).factor:0.00}: {string.Join(", ", touching.Take(3).Select(p => PathOf(p.a) + " over " + PathOf(p.b)))}");
        }
    }

    [Fact]
    public void A_larger_choice_draws_what_fits_larger_and_the_rest_as_large_as_the_screen_allows()
    {
        ChooseBeforeStart(150);
        StartToLogin();
        EnterPortWith(1);

        // The confirm box is small enough to get the full 1.5. The login is larger and must land
        // strictly between 1 and 1.5, which shows that the factor is cut per panel and not for the
        // whole interface.
        Assert.Equal(1.5f, FitOf("PopupCanvas/ConfirmBox").factor, 3);
        Assert.InRange(FitOf("PopupCanvas/Pause").factor, 1.25f, 1.5f);
        var login = FitOf(Login).factor;
        Assert.InRange(login, 1.01f, 1.49f);
        // Kept as a function because the width is needed twice, once at 150 percent and again
        // after the return to 100.
        var settingsBody = () => Game.Scene.Find(WindowPaths.Settings)!.GetComponent<RectTransform>()!.GetScreenRect().width;
        var large = settingsBody();

        Settings.interfaceScale = 100;
        Game.Step();

        Assert.Equal(1f, FitOf("PopupCanvas/ConfirmBox").factor, 3);
        Assert.True(settingsBody() < large, "the settings shrink back at once");
    }

    [Fact]
    public void The_choice_is_made_in_the_accessibility_popup_and_says_when_the_window_is_too_small()
    {
        StartToLogin();
        EnterPortWith(1);
        Tap(SettingsButton);
        Game.StepSeconds(0.4f);
        Tap(AccessibilityButton);
        Game.StepSeconds(0.4f);
        // At the size the game starts with everything fits, so the note must be hidden; otherwise
        // its appearance after the tap would prove nothing.
        Assert.False(IsShown(Accessibility + "/ScaleNote"));

        Tap(Accessibility + "/Scale150");
        Game.Step(2);

        Assert.Equal(150, SaveLoadService.instance.LoadSettingsData(UxService.SettingsSlotId)!.interfaceScale);
        Assert.True(IsShown(Accessibility + "/ScaleNote"));
        // The note quotes the smallest factor in use as a whole percentage, so a factor of 1.2
        // reads as 120%. The expected number is taken from the running scene and stays right when
        // a panel's size changes.
        var smallest = (int)MathF.Round(InterfaceScaleFit.SmallestFallback(Game.Scene)!.Value * 100f);
        Assert.Equal($"The window is too small for 150%: the largest panels are shown at {smallest}%.", VisibleTextOf(Accessibility + "/ScaleNote"));
        Assert.Equal("150%", VisibleTextOf(Accessibility + "/Scale150/Label"));
    }

    /// <summary>
    /// A saved 0 reads as 100 without a warning and 125 is kept. Values that are no choice, such as
    /// 137 or -150, fall back to 100 and log one warning; they are not moved to the nearest size.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false)]
    [InlineData(125, 125, false)]
    [InlineData(137, 100, true)]
    [InlineData(-150, 100, true)]
    public void A_saved_size_is_read_as_a_choice(int saved, int read, bool warned)
    {
        var record = new SettingsData { interfaceScale = saved };
        // The guard has to be in place before Clamp runs, or the warning would be logged without
        // being counted.
        using var log = new LogGuard();

        RecordLimits.Clamp(record, "u");

        Assert.Equal(read, InterfaceScaleRules.Chosen(record.interfaceScale));
        Assert.Equal(warned ? 1 : 0, log.Lines(LogLevel.Warning).Count());
    }

    /// <summary>
    /// Climbs to the root first and adds names on the way back, which gives a path from the root
    /// down like those the tests use.
    /// </summary>
    private static string PathOf(Transform t) => t.parent is null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;
}

/// <summary>The interface size and the reduce-flashes switch across a quit and a new start on the same data folder.</summary>
[Collection(SceneCollection.Name)]
public sealed class AccessibilityRestartTests : IDisposable
{
    private readonly RestartedGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Both_choices_are_kept_for_the_next_start()
    {
        // Makes both choices by tapping and then lets the run end, so the second start has only
        // the data folder to learn them from.
        _game.Start(host =>
        {
            RestartedGame.OpenSettings(host);
            host.TapControl(InterfaceScaleTests.AccessibilityButton);
            host.StepSeconds(0.4f);
            host.TapControl(InterfaceScaleTests.Accessibility + "/Scale125");
            host.TapControl(InterfaceScaleTests.Accessibility + "/OptionReduceFlashes");
        });

        _game.Start(host =>
        {
            Assert.Equal(125, AccessibilitySettings.interfaceScalePercent);
            Assert.True(AccessibilitySettings.reduceFlashes);
            // The settings could be loaded without being used. A factor of 1.25 on the confirm box
            // shows that the kept 125 percent also reaches the drawn panels.
            Assert.Equal(1.25f, host.Scene.Find("PopupCanvas/ConfirmBox")!.GetComponent<InterfaceScaleFit>()!.factor, 3);
        });
    }
}
