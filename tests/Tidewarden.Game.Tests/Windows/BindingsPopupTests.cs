/*
 * Works the key bindings list through taps and injected key presses, then compares three views of
 * the result: the live bindings, the saved ones and the captions on the buttons. Each case is a
 * script of steps plus the bindings that should differ from the defaults afterwards. A choose step
 * makes a button wait for a key, and the press after it binds, swaps, cancels or is passed over.
 * The tests open the list through OpenBindings, which goes from the login through the port and the
 * settings.
 */
using Tidewarden.Engine.Input;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Shell.Controls;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Controls.ControlAction;
using static Tidewarden.Game.Shell.Controls.ControlDevice;

namespace Tidewarden.Game.Tests.Windows;

/// <summary>The bindings list of the settings, worked as a player does: a tap on a key, then the key to bind.</summary>
[Collection(SceneCollection.Name)]
public sealed class BindingsPopupTests : WindowSceneTest
{
    /// <summary>
    /// The key paired with a step is read only for Press; the other steps carry Key.None. A choose
    /// step has to come before the Press meant for it, since the press binds only while a button
    /// waits.
    /// </summary>
    public enum Step { ChooseBombKey, ChooseBombPad, ChoosePausePad, Press, Reset }

    private static ControlBindings Current => ControlBindingService.instance.bindings;

    /// <summary>
    /// Each popup gets 0.4 seconds of stepping after the tap that opens it, because the next tap
    /// aims at a control inside it.
    /// </summary>
    private void OpenBindings()
    {
        StartToLogin();
        EnterPortWith(1);
        Tap(WindowPaths.SettingsButton);
        Game.StepSeconds(0.4f);
        Tap(WindowPaths.Settings + "/BtnControls");
        Game.StepSeconds(0.4f);
    }

    /// <summary>
    /// The last element lists only what differs from the defaults, so an empty list demands that
    /// every binding is at its default. In "swap", J belongs to TracingSalvo and Space to Bomb;
    /// giving J to Bomb must hand Space to TracingSalvo, hence two entries. L in "bind" belongs to
    /// no action, so one entry is enough.
    /// </summary>
    public static TheoryData<string, (Step step, Key key)[], (ControlAction action, ControlDevice device, Key key)[]> Cases => new()
    {
        { "bind", [(Step.ChooseBombKey, Key.None), (Step.Press, Key.L)], [(Bomb, Keyboard, Key.L)] },
        { "swap", [(Step.ChooseBombKey, Key.None), (Step.Press, Key.J)], [(Bomb, Keyboard, Key.J), (TracingSalvo, Keyboard, Key.Space)] },
        { "swap on the pad", [(Step.ChoosePausePad, Key.None), (Step.Press, Key.PadA)], [(Pause, Gamepad, Key.PadA), (Bomb, Gamepad, Key.PadStart)] },
        { "cancel with Esc", [(Step.ChooseBombKey, Key.None), (Step.Press, Key.Escape)], [] },
        { "cancel with B", [(Step.ChooseBombPad, Key.None), (Step.Press, Key.PadB)], [] },
        // Keys of the other device and keys with a fixed meaning are not taken: the wait goes on.
        { "wrong device", [(Step.ChooseBombKey, Key.None), (Step.Press, Key.PadX), (Step.Press, Key.Left), (Step.Press, Key.Q)], [(Bomb, Keyboard, Key.Q)] },
        // F11 while waiting is the key to bind, not a switch to full screen.
        { "a captured key", [(Step.ChooseBombKey, Key.None), (Step.Press, Key.F11)], [(Bomb, Keyboard, Key.F11), (FullScreen, Keyboard, Key.Space)] },
        { "reset", [(Step.ChooseBombKey, Key.None), (Step.Press, Key.L), (Step.ChooseBombPad, Key.None), (Step.Press, Key.PadY), (Step.Reset, Key.None)], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rebinding_shows_in_the_list_is_saved_and_no_key_is_lost(string name, (Step step, Key key)[] steps,
        (ControlAction action, ControlDevice device, Key key)[] changed)
    {
        OpenBindings();
        foreach (var (step, key) in steps)
        {
            switch (step)
            {
                case Step.ChooseBombKey:
                    Tap(WindowPaths.Bindings + "/KeyBomb");
                    Assert.Equal("Press a key…", TextOf(WindowPaths.Bindings + "/KeyBomb/Label"));
                    break;
                case Step.ChooseBombPad:
                    Tap(WindowPaths.Bindings + "/PadBomb");
                    Assert.Equal("Press a button…", TextOf(WindowPaths.Bindings + "/PadBomb/Label"));
                    break;
                case Step.ChoosePausePad:
                    Tap(WindowPaths.Bindings + "/PadPause");
                    break;
                case Step.Press:
                    // The key goes through the host like a player's press, so it passes the same
                    // handling that could also treat it as a shortcut.
                    Host.PressKey(key);
                    break;
                case Step.Reset:
                    Tap(WindowPaths.Bindings + "/BtnReset");
                    break;
            }
        }

        Assert.True(IsShown(WindowPaths.Bindings + "/KeyBomb"), $"{name}: the list closed");
        // F11 is the default key for full screen, so the captured-key case would flip this flag if
        // the press were acted on as well as bound.
        Assert.False(Host.Scene.Window.Placement.FullScreen, $"{name}: a key reached the window while waiting");
        // Parses the stored controls separately from the live service, so a binding that changed
        // only in memory, or only in storage, fails the loop below.
        var saved = ControlBindings.Read(SaveLoadService.instance.LoadSettingsData(UxService.SettingsSlotId)!.controls, []);
        // Goes through every action on both devices, not only the changed ones, so an unwanted
        // side effect on another binding is found too.
        foreach (var action in ControlBindings.Actions)
        foreach (var device in new[] { Keyboard, Gamepad })
        {
            // With no entry for this action and device the default takes its place; with one entry
            // its key is used. Two entries for the same pair would make Single throw, so a case
            // may list each pair once at most.
            var expected = changed.Where(c => c.action == action && c.device == device).Select(c => c.key)
                .DefaultIfEmpty(ControlBindings.DefaultOf(action, device)).Single();
            Assert.Equal(expected, Current.Of(action, device));
            Assert.Equal(expected, saved.Of(action, device));
            // The button's path is made from the device prefix and the action's enum name, such as
            // KeyBomb or PadBomb. Renaming an enum member or a button breaks the lookup.
            var caption = TextOf($"{WindowPaths.Bindings}/{(device == Keyboard ? "Key" : "Pad")}{action}/Label");
            Assert.True(caption == Presentation.Settings.Bindings.KeyNames.Of(expected), $"{name}: {action} on the {device} shows '{caption}'");
        }
    }

    [Fact]
    public void Esc_closes_the_list_once_nothing_waits_and_the_settings_stay()
    {
        OpenBindings();
        Tap(WindowPaths.Bindings + "/KeyPause");
        // The waiting button takes this first Esc as a cancel, so the list must still be up. The
        // second Esc finds nothing waiting and closes the list alone, leaving the settings below
        // it open.
        Host.PressKey(Key.Escape);
        Assert.True(IsShown(WindowPaths.Bindings), "Esc while waiting only cancels");

        Host.PressKey(Key.Escape);
        Game.Step();

        Assert.False(IsShown(WindowPaths.Bindings));
        Assert.True(IsShown(WindowPaths.Settings));
    }
}
