/*
 * Covers the pause in a fight: when it may open, how it stops the game clock, and what its buttons
 * lead to. The short tests set the flow to Gameplay directly, while those that need a running
 * level go through PauseAFightOf. Boxes opened from the pause lie over it, so tests close them and
 * then check that the pause is still there. Only resuming or a confirmed leave ends it.
 */
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class PausePopupTests : WindowSceneTest
{
    private static GameFlowService Flow => GameFlowService.instance;

    [Fact]
    public void In_the_port_the_pause_does_nothing()
    {
        StartToLogin();
        EnterPortWith(1);

        // Asks the service directly, so the refusal has to come from the service and not from a
        // missing button.
        WindowService.instance.ShowPausedPopup();
        Game.Step();

        Assert.False(IsShown(Pause));
        Assert.Equal(PausedState.Normal, Flow.pausedState);
    }

    [Fact]
    public void On_the_way_back_to_the_port_the_pause_does_nothing()
    {
        StartToLogin();
        Flow.SetWindowState(WindowState.Gameplay);
        // The return to the port is only queued and no frame runs before the pause is requested.
        // The window state was last set to Gameplay, so the waiting event is what must block the
        // pause.
        Flow.EnqueueEvent(GameFlowEvent.GoToPort, false);

        WindowService.instance.ShowPausedPopup();

        Assert.False(WindowService.instance.pausedPopup.isShown);
        Assert.Equal(PausedState.Normal, Flow.pausedState);
    }

    [Fact]
    public void In_a_fight_the_pause_stops_the_game_clock_and_resume_starts_it_again()
    {
        StartToLogin();
        Flow.SetWindowState(WindowState.Gameplay);

        WindowService.instance.ShowPausedPopup();
        Game.StepSeconds(0.4f);
        // Read once the popup has opened. The second stepped next must leave this value as it is.
        var paused = GameTime.time;
        Game.StepSeconds(1f);

        Assert.True(IsShown(Pause + "/BtnResume"));
        Assert.Equal("PAUSED", TextOf(Pause + "/Ribbon/Title"));
        Assert.Equal(paused, GameTime.time);

        Tap(Pause + "/BtnResume");
        Game.StepSeconds(1f);

        Assert.False(IsShown(Pause));
        Assert.Equal(PausedState.Normal, Flow.pausedState);
        // One second was stepped since the tap on resume. The bound of 0.9 s leaves some room for
        // the frames around it.
        Assert.True(GameTime.time > paused + 0.9f);
    }

    /// <summary>
    /// Both ways of closing are tried on the same box, and each must leave the game paused.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void How_to_play_opens_the_box_with_a_close_button_and_a_tap_beside_it_closes_it_too(bool closeButton)
    {
        StartToLogin();
        Flow.SetWindowState(WindowState.Gameplay);
        WindowService.instance.ShowPausedPopup();
        Game.StepSeconds(0.4f);

        Tap(Pause + "/BtnHtp");

        Assert.Equal("HOW TO PLAY", TextOf(ConfirmBox + "/Ribbon/Title"));
        Assert.StartsWith("Drag left or right", TextOf(ConfirmBox + "/Content"));
        // The box is shared with questions that need an answer. Here it only informs, so both
        // answer buttons are hidden.
        Assert.False(IsShown(ConfirmBox + "/BtnLeft") || IsShown(ConfirmBox + "/BtnRight"));
        Assert.True(IsShown(ConfirmBox + "/BtnClose"));
        if (closeButton) Tap(ConfirmBox + "/BtnClose");
        else TapBeside();
        Assert.False(IsShown(ConfirmBox));
        Assert.True(IsShown(Pause + "/BtnResume"));
        Assert.Equal(PausedState.Paused, Flow.pausedState);
    }

    /// <summary>
    /// Puts a level with the given score and loot into a paused fight. The port is entered first so
    /// that a slot is selected, and the level is in place before the flow turns to Gameplay and the
    /// pause opens, because the pause's buttons read from it. The last step lets the popup come up.
    /// </summary>
    private void PauseAFightOf(int score, params (string id, int n)[] loot)
    {
        StartToLogin();
        EnterPortWith(1);
        var level = new RuntimeLevel("cp1") { score = score };
        foreach (var (id, n) in loot) level.AddLoot(id, n);
        LevelService.instance.runtimeLevel = level;
        Flow.SetWindowState(WindowState.Gameplay);
        WindowService.instance.ShowPausedPopup();
        Game.StepSeconds(0.4f);
    }

    [Fact]
    public void The_loot_so_far_lists_the_running_level_s_loot_under_its_score()
    {
        PauseAFightOf(1840, ("Diamond", 5), ("Gold", 860));

        Tap(Pause + "/BtnLoots");

        Assert.Equal("LOOT SO FAR", TextOf(WindowPaths.ItemsPopup + "/Ribbon/Title"));
        Assert.Equal("Score: 1840", TextOf(WindowPaths.ItemsPopup + "/Content"));
        // Sorted by id, because this test is about which loot is listed and not about its order.
        var shown = WindowService.instance.itemsPopup.shownItems.Select(i => (i.id, i.n)).OrderBy(i => i.id);
        Assert.Equal([("Diamond", 5), ("Gold", 860)], shown);
        Assert.False(IsShown(WindowPaths.ItemsPopup + "/Empty"));
        // The tap must close the loot popup alone and not reach the pause beneath it.
        TapBeside();
        Assert.False(IsShown(WindowPaths.ItemsPopup));
        Assert.True(IsShown(Pause + "/BtnResume"));
    }

    [Fact]
    public void The_loot_so_far_of_a_fight_without_loot_says_nothing_yet_and_how_loot_comes()
    {
        // A score of 0 and no loot arguments give a level with nothing collected.
        PauseAFightOf(0);

        Tap(Pause + "/BtnLoots");

        Assert.Empty(WindowService.instance.itemsPopup.shownItems);
        Assert.True(IsShown(WindowPaths.ItemsPopup + "/Empty"));
        Assert.Equal("Nothing yet.\nSink enemies: what they drop flies to your boat and is counted here.",
            TextOf(WindowPaths.ItemsPopup + "/Empty"));
    }

    [Fact]
    public void The_abilities_button_opens_the_pool_over_the_pause_and_turns_to_this_level_s_picks()
    {
        PauseAFightOf(0);
        var abilities = Tidewarden.Game.Progression.Abilities.CombatAbilityService.instance;
        // One picked ability makes the list of picks differ from the whole pool, so the switch
        // below can be seen to work.
        abilities.AddToSelectedPool("ca_MinHp");
        const string Abilities = "PopupCanvas/CombatAbilities/Body";

        Assert.Equal("Abilities", TextOf(Pause + "/BtnBuffs/Label"));
        Tap(Pause + "/BtnBuffs");
        Game.StepSeconds(0.4f);

        var popup = WindowService.instance.combatAbilitiesPopup!;
        Assert.Equal("ABILITY POOL", TextOf(Abilities + "/Ribbon/Title"));
        // Without this, two empty lists would count as equal in the next check.
        Assert.NotEmpty(abilities.totalPool);
        Assert.Equal(abilities.totalPool, popup.shown);
        Assert.True(IsShown(Abilities + "/BtnSelected"));
        // The same popup changes its list in place, from the whole pool to the picks of this
        // level.
        Tap(Abilities + "/BtnSelected");
        Assert.Equal(["ca_MinHp"], popup.shown);

        Tap(Abilities + "/BtnClose");
        Assert.False(IsShown(Abilities));
        Assert.True(IsShown(Pause + "/BtnResume"));
        Assert.Equal(PausedState.Paused, Flow.pausedState);
    }

    [Fact]
    public void Leaving_asks_first_and_then_ends_the_fight_as_lost()
    {
        PauseAFightOf(0);

        Tap(Pause + "/BtnLeave");
        Assert.Equal("LEAVE BATTLE", TextOf(ConfirmBox + "/Ribbon/Title"));
        Assert.Equal("Leave", TextOf(ConfirmBox + "/BtnLeft/Label"));
        Tap(ConfirmBox + "/BtnClose");
        Assert.True(IsShown(Pause + "/BtnResume"));
        // Closing the question must not end the fight. The log is checked here because the same
        // line is expected after the second try.
        Assert.DoesNotContain("Round end: lost cp1", Game.Log.Lines(Tidewarden.Engine.LogLevel.Info));

        Tap(Pause + "/BtnLeave");
        Tap(ConfirmBox + "/BtnLeft");

        Assert.False(IsShown(Pause));
        Assert.False(IsShown(ConfirmBox));
        // The level id in the line is the one PauseAFightOf gave to the level.
        Assert.Contains("Round end: lost cp1", Game.Log.Lines(Tidewarden.Engine.LogLevel.Info));
    }
}
