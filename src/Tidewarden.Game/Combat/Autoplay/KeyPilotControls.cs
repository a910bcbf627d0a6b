using Tidewarden.Engine.Input;
using Tidewarden.Game.Combat.Player;

namespace Tidewarden.Game.Combat.Autoplay;

/// <summary>
/// The pilot on the desktop keys: ←/→ held to steer, Space tapped for a bomb, J (tracing) or K (direct) held
/// until the charge indicator is full. Keys are independent, so steering, bombing and charging go on together.
/// </summary>
public sealed class KeyPilotControls : IPilotControls
{
    private Key _steering = Key.None;
    private Key _charging = Key.None;
    private bool _bombHeld;

    public void Apply(InputFrame input, PilotIntent intent)
    {
        ReleaseBomb(input);
        Steer(input, intent.Steer < 0 ? Key.Left : intent.Steer > 0 ? Key.Right : Key.None);
        if (intent.Bomb)
        {
            input.PushKey(KeyPhase.Down, Key.Space);
            _bombHeld = true;
        }

        Charge(input, intent.Salvo switch { PilotSalvo.Tracing => Key.J, PilotSalvo.Direct => Key.K, _ => Key.None });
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
        if (!_bombHeld) return;
        input.PushKey(KeyPhase.Up, Key.Space);
        _bombHeld = false;
    }
}
