using Tidewarden.Engine.Input;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Shell.Controls;

namespace Tidewarden.Game.Combat.Autoplay;

/// <summary>
/// The pilot on the desktop keys: the arrow keys held to steer, the bomb key tapped, the tracing or direct salvo's
/// key held until the charge indicator is full, each key as the player bound it. Keys are independent, so
/// steering, bombing and charging go on together.
/// </summary>
public sealed class KeyPilotControls : IPilotControls
{
    private Key _steering = Key.None;
    private Key _charging = Key.None;
    private Key _bombHeld = Key.None;

    private static Key Bound(ControlAction action) => ControlBindingService.instance.bindings.Of(action, ControlDevice.Keyboard);

    public void Apply(InputFrame input, PilotIntent intent)
    {
        ReleaseBomb(input);
        Steer(input, intent.Steer < 0 ? Key.Left : intent.Steer > 0 ? Key.Right : Key.None);
        if (intent.Bomb)
        {
            _bombHeld = Bound(ControlAction.Bomb);
            input.PushKey(KeyPhase.Down, _bombHeld);
        }

        Charge(input, intent.Salvo switch
        {
            PilotSalvo.Tracing => Bound(ControlAction.TracingSalvo), PilotSalvo.Direct => Bound(ControlAction.DirectSalvo), _ => Key.None,
        });
    }

    public bool LetGo(InputFrame input)
    {
        ReleaseBomb(input);
        Steer(input, Key.None);
        Charge(input, Key.None);
        return false;
    }

    private void Steer(InputFrame input, Key key)
    {
        if (_steering == key) return;
        if (_steering != Key.None) input.PushKey(KeyPhase.Up, _steering);
        if (key != Key.None) input.PushKey(KeyPhase.Down, key);
        _steering = key;
    }

    /// <summary>Holds the key while its charge runs and lets go once it is full, or when another salvo (or none) is wanted.</summary>
    private void Charge(InputFrame input, Key key)
    {
        if (_charging == Key.None)
        {
            if (key == Key.None) return;
            input.PushKey(KeyPhase.Down, key);
            _charging = key;
            return;
        }

        var charge = InputPanel.instance.longPressController;
        if (_charging == key && charge.isCharging && !charge.chargedDone) return;
        input.PushKey(KeyPhase.Up, _charging);
        _charging = Key.None;
    }

    private void ReleaseBomb(InputFrame input)
    {
        if (_bombHeld == Key.None) return;
        input.PushKey(KeyPhase.Up, _bombHeld);
        _bombHeld = Key.None;
    }
}
