/*
 * Reads the how-to-play text and checks that it names the controls of the last used device. A key
 * press, a pad press or a tap switches the wording while the text is up, and changed bindings
 * appear in it when it is opened. OpenHowToPlay reaches it through the pause popup, and Shown
 * reads it from the confirm box that displays it.
 */
using Tidewarden.Engine.Input;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Controls;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

/// <summary>How to play names the controls of the device touched last, by the player's bindings.</summary>
[Collection(SceneCollection.Name)]
public sealed class HowToPlayTests : WindowSceneTest
{
    /// <summary>
    /// Puts the flow into the gameplay state by hand and shows the pause popup directly, so the
    /// text can be reached without playing a level.
    /// </summary>
    private void OpenHowToPlay()
    {
        Flow.SetWindowState(WindowState.Gameplay);
        WindowService.instance.ShowPausedPopup();
        Game.StepSeconds(0.4f);
        Tap(Pause + "/BtnHtp");
        Game.StepSeconds(0.4f);
    }

    private static GameFlowService Flow => GameFlowService.instance;

    private string Shown => TextOf(ConfirmBox + "/Content");

    [Fact]
    public void The_text_follows_the_device_touched_last_while_it_is_up()
    {
        StartToLogin();
        OpenHowToPlay();
        Assert.StartsWith("Drag left or right", Shown);

        // The arrow key is pressed only to make the keyboard the last device. The text must change
        // at once, without being closed and opened again.
        Host.PressKey(Key.Up);
        Assert.StartsWith("A and D or the arrow keys steer your ship.\nSpace drops a bomb", Shown);
        Assert.Contains("Hold J to charge homing torpedoes, or hold K", Shown);
        Assert.Contains("P pauses the fight and Esc closes windows; F11 switches full screen.", Shown);

        Host.PressKey(Key.PadDown);
        Assert.StartsWith("The left stick or D-pad left and D-pad right steer your ship.\nA drops a bomb", Shown);
        Assert.Contains("Hold X to charge homing torpedoes", Shown);
        Assert.Contains("Hold Y to charge straight torpedoes, aim them with the left stick", Shown);
        Assert.Contains("Start pauses the fight; Back switches full screen.", Shown);

        // A tap in the middle of a 1920 by 1080 screen makes touch the last device again, so the
        // drag wording returns.
        Host.Tap(new System.Numerics.Vector2(960f, 540f));
        Assert.StartsWith("Drag left or right", Shown);
    }

    [Fact]
    public void A_rebinding_shows_in_the_next_how_to_play()
    {
        StartToLogin();
        // Both bindings are changed before the text is opened, one on each device: Bomb moves from
        // A to RB and Pause from P to Tab. Each press below then picks the device whose half is
        // read.
        ControlBindingService.instance.Bind(ControlAction.Bomb, ControlDevice.Gamepad, Key.PadRightBumper);
        ControlBindingService.instance.Bind(ControlAction.Pause, ControlDevice.Keyboard, Key.Tab);
        OpenHowToPlay();

        Host.PressKey(Key.PadDown);
        Assert.Contains("RB drops a bomb", Shown);
        Host.PressKey(Key.Down);
        Assert.Contains("Tab pauses the fight", Shown);
    }
}
