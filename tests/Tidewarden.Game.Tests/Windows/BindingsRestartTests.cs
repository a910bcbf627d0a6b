/*
 * Starts the game three times on one data folder to show that bindings outlive a quit. The first
 * run binds two keys through the settings, the second finds them in the service and in the
 * captions and then resets, and the third finds the defaults again. The runs depend on each
 * other's saved data, so their order matters. RestartedGame owns the folder's lifetime and is
 * disposed with the test class.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Shell.Controls;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

/// <summary>Keys bound in the settings, across a quit and a new start on the same data folder, and a reset across another.</summary>
[Collection(SceneCollection.Name)]
public sealed class BindingsRestartTests : IDisposable
{
    private readonly RestartedGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Bindings_chosen_in_the_settings_are_those_of_the_next_start_until_reset()
    {
        Run(host =>
        {
            // Each tap makes one button wait and the next key press answers it, so the pairs must
            // stay in this order. J is taken from TracingSalvo here, which gets Bomb's Space in
            // exchange.
            OpenBindings(host);
            host.TapControl(Bindings + "/KeyBomb");
            host.PressKey(Key.J);
            host.TapControl(Bindings + "/PadDirectSalvo");
            host.PressKey(Key.PadRightTrigger);
        });

        Run(host =>
        {
            // Read before any window opens, so these values come from the start itself and not
            // from the bindings list. The middle one, Space, shows that the swapped half was saved
            // too.
            var bindings = ControlBindingService.instance.bindings;
            Assert.Equal((Key.J, Key.Space, Key.PadRightTrigger), (bindings.Of(ControlAction.Bomb, ControlDevice.Keyboard),
                bindings.Of(ControlAction.TracingSalvo, ControlDevice.Keyboard), bindings.Of(ControlAction.DirectSalvo, ControlDevice.Gamepad)));
            OpenBindings(host);
            Assert.Equal("J", Caption(host, "KeyBomb"));
            Assert.Equal("RT", Caption(host, "PadDirectSalvo"));
            host.TapControl(Bindings + "/BtnReset");
        });

        Run(host =>
        {
            var bindings = ControlBindingService.instance.bindings;
            // The keyboard is checked for every action because the swap touched two of them. On
            // the gamepad the first run rebound DirectSalvo, so its return to PadY is checked
            // below.
            Assert.All(ControlBindings.Actions, action =>
                Assert.Equal(ControlBindings.DefaultOf(action, ControlDevice.Keyboard), bindings.Of(action, ControlDevice.Keyboard)));
            Assert.Equal(Key.PadY, bindings.Of(ControlAction.DirectSalvo, ControlDevice.Gamepad));
        });
    }

    private void Run(Action<HeadlessHost> play) => _game.Start(play);

    private static void OpenBindings(HeadlessHost host)
    {
        RestartedGame.OpenSettings(host);
        host.TapControl(WindowPaths.Settings + "/BtnControls");
        host.StepSeconds(0.4f);
    }

    /// <summary>
    /// Reads the label straight from the scene of the given host, since every run has its own. A
    /// missing button or label ends the test with a null reference.
    /// </summary>
    private static string Caption(HeadlessHost host, string button) =>
        host.Scene.Find($"{Bindings}/{button}/Label")!.GetComponent<Label>()!.text;
}
