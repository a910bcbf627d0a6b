using Tidewarden.Engine.Input;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Shell.Controls;

/// <summary>
/// The key and the pad button of every action. A key bound to one action is taken from the other action that
/// had it, which gets the first one's old key in exchange, so no action is ever left without a key. Esc and
/// pad B go back everywhere and the arrow keys always steer, so they cannot be bound.
/// </summary>
public sealed class ControlBindings
{
    public static readonly IReadOnlyList<ControlAction> Actions = Enum.GetValues<ControlAction>();

    /// <summary>Keys that keep their fixed meaning.</summary>
    public static readonly IReadOnlySet<Key> Reserved = new HashSet<Key> { Key.Escape, Key.Left, Key.Right, Key.PadB };

    private readonly Key[] _keys = new Key[Actions.Count];
    private readonly Key[] _pads = new Key[Actions.Count];

    private ControlBindings() => Reset();

    public static ControlBindings Defaults() => new();

    public static Key DefaultOf(ControlAction action, ControlDevice device) => (action, device) switch
    {
        (ControlAction.SteerLeft, ControlDevice.Keyboard) => Key.A,
        (ControlAction.SteerRight, ControlDevice.Keyboard) => Key.D,
        (ControlAction.Bomb, ControlDevice.Keyboard) => Key.Space,
        (ControlAction.TracingSalvo, ControlDevice.Keyboard) => Key.J,
        (ControlAction.DirectSalvo, ControlDevice.Keyboard) => Key.K,
        (ControlAction.Pause, ControlDevice.Keyboard) => Key.P,
        (ControlAction.FullScreen, ControlDevice.Keyboard) => Key.F11,
        (ControlAction.SteerLeft, _) => Key.PadLeft,
        (ControlAction.SteerRight, _) => Key.PadRight,
        (ControlAction.Bomb, _) => Key.PadA,
        (ControlAction.TracingSalvo, _) => Key.PadX,
        (ControlAction.DirectSalvo, _) => Key.PadY,
        (ControlAction.Pause, _) => Key.PadStart,
        _ => Key.PadSelect,
    };

    public Key Of(ControlAction action, ControlDevice device) => Column(device)[(int)action];

    /// <summary>The action a key or pad button is bound to, if any.</summary>
    public ControlAction? ActionOf(Key key)
    {
        var column = Column(DeviceOf(key));
        var index = Array.IndexOf(column, key);
        return index < 0 ? null : (ControlAction)index;
    }

    public bool Is(ControlAction action, Key key) => key != Key.None && Of(action, DeviceOf(key)) == key;

    public static ControlDevice DeviceOf(Key key) => key.IsGamepad() ? ControlDevice.Gamepad : ControlDevice.Keyboard;

    /// <summary>A key of the column's own device that keeps no fixed meaning.</summary>
    public static bool CanBind(Key key, ControlDevice device) => key != Key.None && DeviceOf(key) == device && !Reserved.Contains(key);

    /// <summary>Binds the key to the action, swapping with the action that had it; false (and nothing changes) for a key that cannot be bound there.</summary>
    public bool Bind(ControlAction action, ControlDevice device, Key key)
    {
        if (!CanBind(key, device)) return false;
        var column = Column(device);
        var old = column[(int)action];
        var holder = Array.IndexOf(column, key);
        if (holder >= 0) column[holder] = old;
        column[(int)action] = key;
        return true;
    }

    public void Reset()
    {
        foreach (var action in Actions)
        {
            _keys[(int)action] = DefaultOf(action, ControlDevice.Keyboard);
            _pads[(int)action] = DefaultOf(action, ControlDevice.Gamepad);
        }
    }

    public List<ControlBindingData> ToRecord() =>
    [
        .. Actions.Select(action => new ControlBindingData
        {
            action = action.ToString(), key = Of(action, ControlDevice.Keyboard).ToString(), pad = Of(action, ControlDevice.Gamepad).ToString(),
        }),
    ];

    /// <summary>
    /// The bindings a record keeps, laid over the defaults one by one as the player made them, so even a record
    /// edited by hand ends with one key per action. What cannot be read keeps the default and is named in the faults.
    /// </summary>
    public static ControlBindings Read(IEnumerable<ControlBindingData?>? saved, List<string> faults)
    {
        var bindings = new ControlBindings();
        foreach (var entry in saved ?? [])
        {
            if (entry is null || !Enum.TryParse<ControlAction>(entry.action, out var action) || !Enum.IsDefined(action) || int.TryParse(entry.action, out _))
            {
                faults.Add($"unknown action '{entry?.action}'");
                continue;
            }

            BindSaved(bindings, action, ControlDevice.Keyboard, entry.key, faults);
            BindSaved(bindings, action, ControlDevice.Gamepad, entry.pad, faults);
        }

        return bindings;
    }

    private static void BindSaved(ControlBindings bindings, ControlAction action, ControlDevice device, string? name, List<string> faults)
    {
        var known = Enum.TryParse<Key>(name, out var key) && Enum.IsDefined(key) && !int.TryParse(name, out _);
        if (!known || !bindings.Bind(action, device, key)) faults.Add($"{action} cannot take the {device} key '{name}'");
    }

    private Key[] Column(ControlDevice device) => device == ControlDevice.Gamepad ? _pads : _keys;
}
