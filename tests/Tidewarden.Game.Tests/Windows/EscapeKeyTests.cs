/*
 * Presses Esc in the places a player can be and checks what it closes, pauses or leaves alone. In
 * a fight it toggles the pause, with popups on top it takes the uppermost one, and a question
 * without a close button or the card picker holds it off. In the port it closes the settings and
 * the inventory but does not open the pause popup. Escape and EnterTheFight carry the common
 * steps, while the outcome is read from the window service, the flow's paused state and the scene.
 */
using Tidewarden.Engine.Input;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.Abilities;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Transition;
using Tidewarden.Game.Tests.Combat;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

/// <summary>Esc through the injected keys, as a player presses it over the port, the windows and a running fight.</summary>
[Collection(SceneCollection.Name)]
public sealed class EscapeKeyTests() : WindowSceneTest(LevelContent.Use(
    [LevelContent.Level("cp1", LevelContent.Wave(), LevelContent.Wave(), LevelContent.Wave())]))
{
    private static GameFlowService Flow => GameFlowService.instance;

    /// <summary>
    /// Steps 0.4 seconds after the key, so a popup has time to open or close before the test looks
    /// or presses again.
    /// </summary>
    private void Escape()
    {
        Host.PressKey(Key.Escape);
        Game.StepSeconds(0.4f);
    }

    private void EnterTheFight()
    {
        SlotLogin.TapFirstSlot(Game);
        LevelService.instance.EnterCampaignLevel("");
        // Both conditions are needed: control may be enabled while the scene transition still
        // runs, and the tests want Esc to meet a fight with nothing over it.
        Game.RunUntil(() => Flow.IsGameplayControlEnabled() && !SceneTransitionBehaviour.instance.isRunning, 600, "the fight");
    }

    [Fact]
    public void In_a_fight_Esc_pauses_and_Esc_again_resumes()
    {
        EnterTheFight();

        Escape();
        Assert.True(IsShown(Pause + "/BtnResume"));
        Assert.Equal(PausedState.Paused, Flow.pausedState);
        // The clock is read while the fight is paused, so the later comparison shows that time
        // moves on after the resume.
        var paused = GameTime.time;

        Escape();
        Assert.False(IsShown(Pause));
        Assert.Equal(PausedState.Normal, Flow.pausedState);
        Game.StepSeconds(0.5f);
        Assert.True(GameTime.time > paused + 0.4f, "the game clock runs again");
    }

    [Fact]
    public void Esc_closes_only_the_topmost_popup_each_time()
    {
        EnterTheFight();
        Escape();
        Tap(Pause + "/BtnLeave");
        Game.StepSeconds(0.4f);
        Assert.True(IsShown(ConfirmBox + "/BtnLeft"));

        Escape();
        Assert.False(IsShown(ConfirmBox));
        Assert.True(IsShown(Pause + "/BtnResume"));
        // Closing the leave question with Esc must count as a no. Had it been taken as a yes, the
        // round would have ended and logged this line.
        Assert.DoesNotContain("Round end: lost cp1", Game.Log.Lines(Tidewarden.Engine.LogLevel.Info));

        // How to play is shown in the confirm box over the pause popup. The next Esc may therefore
        // close only that text and must leave the fight paused; one more resumes it.
        Tap(Pause + "/BtnHtp");
        Game.StepSeconds(0.4f);
        Escape();
        Assert.False(IsShown(ConfirmBox));
        Assert.Equal(PausedState.Paused, Flow.pausedState);

        Escape();
        Assert.Equal(PausedState.Normal, Flow.pausedState);
    }

    [Fact]
    public void A_question_that_waits_for_its_answer_and_the_card_picker_keep_Esc()
    {
        EnterTheFight();
        // The question has two answers and no close button, so Esc has nothing harmless to choose.
        // It must neither dismiss the box nor open the pause popup behind it.
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = "Question", content = "Which?", btnLeft = true, btnLeftTxt = "This", btnRight = true, btnRightTxt = "That",
        });
        Game.StepSeconds(0.4f);
        Escape();
        Assert.True(IsShown(ConfirmBox + "/BtnLeft"));
        Assert.False(WindowService.instance.pausedPopup.isShown);
        // The question is answered first, so that the fight can run on to the card picker without
        // a box in front.
        Tap(ConfirmBox + "/BtnLeft");

        Game.RunUntil(() => CombatAbilitySelectionBehaviour.instance.isShown, 1200, "the card picker at the second wave");
        Game.StepSeconds(1f);
        Escape();
        Assert.True(CombatAbilitySelectionBehaviour.instance.isShown);
        Assert.False(WindowService.instance.pausedPopup.isShown);
    }

    [Fact]
    public void In_the_port_Esc_closes_the_settings_and_the_inventory_and_leaves_the_login_window_and_the_port_alone()
    {
        StartToLogin();
        Escape();
        Assert.True(IsShown(Slot(1)));

        EnterPortWith(1);
        Escape();
        Assert.False(WindowService.instance.pausedPopup.isShown);
        Assert.True(IsShown(SettingsButton));

        Tap(SettingsButton);
        Game.StepSeconds(0.4f);
        Escape();
        Assert.False(IsShown(Settings));

        // The inventory is opened through the service, not by a tap. It hides the port's buttons,
        // which is why the settings button serves as the sign that closing it restored the port.
        WindowService.instance.ShowInventory();
        Game.StepSeconds(0.4f);
        Assert.False(IsShown(SettingsButton));
        Escape();
        Assert.False(WindowService.instance.inventory!.isOpen);
        Assert.True(IsShown(SettingsButton), "the port's buttons come back with the inventory closed");
    }
}
