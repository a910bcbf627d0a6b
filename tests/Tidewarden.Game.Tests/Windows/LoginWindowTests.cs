/*
 * Drives the login window through its save slots: which ones show, what they say, and how a tap
 * selects or clears one. Records are written with SaveSlot before StartToLogin, since the window
 * has to find them when it comes up. Tests then tap controls by path and step the clock, because a
 * selection takes effect only after a wait. Results are read from the scene, from UxService, whose
 * accountId stays 0 until a slot is selected, and from the stored account data.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class LoginWindowTests : WindowSceneTest
{
    private static UxService Ux => UxService.instance;

    private Color ColourOf(string path) => Game.Scene.Find(path)!.GetComponent<Tidewarden.Engine.UI.Controls.Image>()!.color;

    /// <summary>
    /// Gives visibility in slot order, so one comparison covers all three slots, hidden ones
    /// included.
    /// </summary>
    private bool[] ShownSlots() => [IsShown(Slot(1)), IsShown(Slot(2)), IsShown(Slot(3))];

    [Fact]
    public void A_fresh_data_folder_offers_one_free_slot_as_a_new_game()
    {
        StartToLogin();

        Assert.Equal([true, false, false], ShownSlots());
        Assert.Equal("New Game", VisibleTextOf(Slot(1) + "/Played"));
        Assert.False(IsShown(SlotClear(1)));
        Assert.False(IsShown(Slot(1) + "/LevelView/Level"));
        Assert.Equal("Choose a save slot to set sail", TextOf(LoginTip));
    }

    [Fact]
    public void The_slots_come_up_with_the_logo_and_take_a_tap_while_they_still_grow()
    {
        // Stops as soon as the slots are on screen, while the tween still runs. The widths read
        // next are therefore partial, and the later comparisons with the grown controls show that
        // the tap fell within the animation.
        Host.RunUntil(() => LoginWindowBehaviour.SlotsOnScreen, 3, "the slots on screen within the first frames");
        var growing = Host.FindControl(Slot(1)).GetScreenRect().width;
        var logoGrowing = Host.FindControl(LoginTitle).GetScreenRect().width;

        Tap(Slot(1));
        Assert.True(IsShown(WaitingCircle + "/Spinner"), "the tap during the tween was taken");
        Game.StepSeconds(LoginWindowBehaviour.LogoSeconds);
        Assert.True(growing < Host.FindControl(Slot(1)).GetScreenRect().width, "the slot was still growing when tapped");
        Assert.True(logoGrowing < Host.FindControl(LoginTitle).GetScreenRect().width, "the logo grows in meanwhile");

        // Together with the LogoSeconds already stepped, this covers the full wait after the tap,
        // so the selection must be through.
        Game.StepSeconds(LoginWindowBehaviour.SelectWaitSeconds);
        Assert.Equal(1, Ux.accountId);
    }

    [Fact]
    public void Tapping_the_free_slot_waits_a_second_then_enters_the_port_with_a_new_record()
    {
        StartToLogin();

        Tap(Slot(1));
        // The two steps bracket the one-second wait: at 0.9 s nothing is selected and the spinner
        // turns, at 1.1 s the port is open.
        Game.StepSeconds(0.9f);
        Assert.Equal(0, Ux.accountId);
        Assert.True(IsShown(WaitingCircle + "/Spinner"));
        Assert.True(IsShown(Slot(1)));

        Game.StepSeconds(0.2f);
        Assert.Equal(1, Ux.accountId);
        // The cache array counts from 0, so slot 1 is entry 0. Its record did not exist before the
        // tap.
        Assert.NotNull(Ux.accountsDataCache[0].cache);
        Assert.Equal(GameFlowService.WindowState.Main, GameFlowService.instance.windowState);
        Assert.False(IsShown(Slot(1)));
        Assert.False(IsShown(WaitingCircle + "/Spinner"));
        Assert.True(IsShown(SettingsButton));
        Assert.True(IsShown(TopBar + "/Slot3"));
    }

    [Fact]
    public void Records_in_slots_one_and_three_show_both_filled_and_the_free_slot_between_them()
    {
        // The spans are ages: first launched two hours ago, last played one hour ago.
        SaveSlot(1, TimeSpan.FromHours(2), TimeSpan.FromHours(1), playerLevel: 4);
        SaveSlot(3, TimeSpan.FromHours(3), TimeSpan.FromHours(2), playerLevel: 9);
        StartToLogin();

        Assert.Equal([true, true, true], ShownSlots());
        Assert.Equal("Lv. 4", VisibleTextOf(Slot(1) + "/LevelView/Level"));
        Assert.Equal("New Game", VisibleTextOf(Slot(2) + "/Played"));
        Assert.Equal("Lv. 9", VisibleTextOf(Slot(3) + "/LevelView/Level"));
        // Only a slot with a record can be cleared, so the free slot 2 has no clear button
        // although it is shown.
        Assert.Equal([true, false, true], new[] { IsShown(SlotClear(1)), IsShown(SlotClear(2)), IsShown(SlotClear(3)) });
        // Compares screen centres, since names and visibility alone would not reveal slots laid
        // out in the wrong order.
        var x = new[] { 1, 2, 3 }.Select(n => Host.FindControl(Slot(n)).GetScreenRect().center.X).ToArray();
        Assert.True(x[0] < x[1] && x[1] < x[2], "the slots stand in slot order from the left");
    }

    /// <summary>
    /// All inputs are minutes, and ages are cut down to whole units: 47 * 60 minutes is 47 hours
    /// and reads as 1 d ago, not 2. The day part of the played time appears only once a day is
    /// reached, so 1439 minutes read 23h 59m 0s and 1800 read 1d 6h 0m 0s.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, 30 * 60, 30 * 60, "Played: 1d 6h 0m 0s", "Last played: 1 d ago")]
    [InlineData(5 * 60 + 7, 5 * 60 + 7, 5 * 60 + 7, "Played: 5h 7m 0s", "Last played: 5 h ago")]
    [InlineData(23 * 60 + 59, 47 * 60, 23 * 60 + 59, "Played: 23h 59m 0s", "Last played: 1 d ago")]
    [InlineData(27, 27, 2, "Played: 0h 2m 0s", "Last played: 27 min ago")] // closed time is not play
    [InlineData(3 * 24 * 60, 0, 0, "Played: 0h 0m 0s", "Last played: just now")]
    public void A_slot_in_use_shows_how_long_it_was_played_and_how_long_ago(int firstLaunchMinutes, int lastPlayedMinutes,
        int playedMinutes, string played, string lastPlayed)
    {
        SaveSlot(1, TimeSpan.FromMinutes(firstLaunchMinutes), TimeSpan.FromMinutes(lastPlayedMinutes),
            played: TimeSpan.FromMinutes(playedMinutes));
        StartToLogin();

        Assert.Equal(played, VisibleTextOf(Slot(1) + "/Played"));
        Assert.Equal(lastPlayed, VisibleTextOf(Slot(1) + "/LastPlayed"));
    }

    [Fact]
    public void A_slot_whose_launch_lies_ahead_of_the_clock_shows_no_time_rather_than_a_negative_one()
    {
        // Negative ages put both dates three hours ahead of the clock, as after the system clock
        // was set back.
        SaveSlot(1, TimeSpan.FromHours(-3), TimeSpan.FromHours(-3));
        StartToLogin();

        Assert.Equal("Played: 0h 0m 0s", VisibleTextOf(Slot(1) + "/Played"));
        Assert.Equal("Last played: just now", VisibleTextOf(Slot(1) + "/LastPlayed"));
    }

    [Fact]
    public void Played_time_grows_while_the_slot_is_played_is_saved_as_it_goes_and_stops_at_the_login_window()
    {
        SaveSlot(1, TimeSpan.FromDays(2), TimeSpan.FromDays(1), played: TimeSpan.FromMinutes(3));
        StartToLogin();
        // Twenty seconds at the login window must add nothing: the three saved minutes stay
        // exactly 180 seconds.
        Game.StepSeconds(20f);
        var account = Ux.accountsDataCache[0].cache!;
        Assert.Equal(180d, account.playedSeconds);
        // Loads the record anew on each call, so it shows what has been saved and not the cached
        // account.
        double Stored() => SaveLoadService.instance.LoadAccountData(UxService.GetSlotId(1))!.playedSeconds;

        EnterPortWith(1);
        Game.StepSeconds(25f);
        // At least the 25 stepped seconds must count. The further 1.2 s allow for time that runs
        // while the port is being entered.
        Assert.InRange(account.playedSeconds, 180d + 25d, 180d + 26.2d);
        // The saved value may trail the running one, but by no more than 5 of the 25 stepped
        // seconds, and it may not run ahead of it.
        Assert.InRange(Stored(), 180d + 20d, account.playedSeconds);

        Tap(SettingsButton);
        Game.StepSeconds(0.3f);
        Tap(WindowPaths.Settings + "/BtnExit");
        Game.Step();
        // Read after one frame in which the exit takes effect. From here the cached and the saved
        // time must agree exactly, and the 30 s that follow must not move them.
        var atExit = account.playedSeconds;
        Assert.Equal(atExit, Stored());
        Game.StepSeconds(30f);

        Assert.Equal(atExit, account.playedSeconds);
        Assert.Equal("Played: 0h 3m 25s", VisibleTextOf(Slot(1) + "/Played"));
        Assert.Equal(48, Ux.GetPlayedHours()); // the calendar's hours stay clock time since the first launch
    }

    /// <summary>
    /// With slot 1 in use the free slot is 2, and with slot 2 in use it is 1. Both cases show slots
    /// 1 and 2 beforehand and must end alike, with slot 1 alone.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Clearing_the_only_slot_in_use_leaves_a_single_free_slot_one(int used)
    {
        SaveSlot(used, TimeSpan.FromHours(2), TimeSpan.FromHours(1));
        StartToLogin();
        Assert.Equal([true, true, false], ShownSlots());

        Tap(SlotClear(used));
        Assert.Equal("DELETE SAVE", TextOf(ConfirmBox + "/Ribbon/Title"));
        Assert.Equal("Delete", TextOf(ConfirmBox + "/BtnLeft/Label"));
        Assert.Equal([UiPalette.Danger, UiPalette.Danger], new[] { ColourOf(ConfirmBox + "/Ribbon"), ColourOf(ConfirmBox + "/BtnLeft") });
        Tap(ConfirmBox + "/BtnLeft");
        // Lets the login window's animation run out before the slots are read again.
        Game.StepSeconds(LoginAnimationSeconds);

        Assert.Equal([true, false, false], ShownSlots());
        Assert.Equal("New Game", VisibleTextOf(Slot(1) + "/Played"));
        // The record has to go from both the cache and the storage, or the slot would return at
        // the next load.
        Assert.Null(Ux.accountsDataCache[used - 1].cache);
        Assert.Null(SaveLoadService.instance.LoadAccountData(UxService.GetSlotId(used)));
    }

    [Fact]
    public void Closing_the_clear_question_keeps_the_slot()
    {
        SaveSlot(1, TimeSpan.FromHours(2), TimeSpan.FromHours(1));
        StartToLogin();

        Tap(SlotClear(1));
        Tap(ConfirmBox + "/BtnClose");

        Assert.False(IsShown(ConfirmBox));
        Assert.NotNull(SaveLoadService.instance.LoadAccountData("s1"));
        Assert.True(IsShown(SlotClear(1)));
    }

    [Fact]
    public void Two_quick_taps_on_two_slots_select_only_the_slot_of_the_last_tap()
    {
        SaveSlot(1, TimeSpan.FromHours(2), TimeSpan.FromHours(1));
        SaveSlot(3, TimeSpan.FromHours(2), TimeSpan.FromHours(1));
        StartToLogin();
        // Noted before the taps, to prove at the end that the slot tapped first was not launched.
        var slotOneLastLaunch = SaveLoadService.instance.LoadAccountData("s1")!.lastLaunchDate;

        Tap(Slot(1));
        Game.StepSeconds(0.4f);
        Tap(Slot(3));
        // Now 1.1 s after the first tap but only 0.7 s after the second. An accountId of 0 shows
        // that the second tap dropped the first selection and began the wait anew.
        Game.StepSeconds(0.7f);
        Assert.Equal(0, Ux.accountId);
        // Brings the time since the second tap to 1.1 s, past the wait.
        Game.StepSeconds(0.4f);

        Assert.Equal(3, Ux.accountId);
        // The log tells how many selections ran. The accountId alone would not reveal slot 1 being
        // selected briefly before slot 3.
        var selections = Game.Log.Lines(LogLevel.Debug).Where(l => l.StartsWith("!SyncSelectedDataCache")).ToList();
        Assert.Equal(["!SyncSelectedDataCache 3"], selections);
        Assert.Equal(slotOneLastLaunch, SaveLoadService.instance.LoadAccountData("s1")!.lastLaunchDate);
    }

    [Fact]
    public void A_slot_pressed_and_released_within_one_frame_is_chosen()
    {
        StartToLogin();
        var centre = Host.FindControl(Slot(1)).GetScreenRect().center;

        // No frame is stepped between press and release, so the input has to keep both for the
        // next frame.
        Host.PointerDown(centre);
        Host.PointerUp(centre);
        Game.StepSeconds(1.1f);

        Assert.Equal(1, Ux.accountId);
    }
}
