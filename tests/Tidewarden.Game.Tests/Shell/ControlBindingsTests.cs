/*
 * Checks how keys are bound to actions in two separate columns, keyboard and gamepad, and how the
 * bindings survive being saved. Each test starts from the defaults or from a record, changes
 * bindings through Bind or Read, and hands the result to AssertBindings, which is told only the
 * differences from the defaults. A record written by the code must read back without faults, while
 * a hand-edited one goes through Repair before it is read.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shell.Controls;
using static Tidewarden.Game.Shell.Controls.ControlAction;
using static Tidewarden.Game.Shell.Controls.ControlDevice;

namespace Tidewarden.Game.Tests.Shell;

public class ControlBindingsTests
{
    /// <summary>
    /// The last array lists the bindings that must differ from their defaults afterwards, so a swap
    /// needs two entries. Bomb starts on Space and TracingSalvo on J: giving J to Bomb leaves Space
    /// to TracingSalvo. An empty array means the whole table still holds its defaults.
    /// </summary>
    public static TheoryData<ControlAction, ControlDevice, Key, bool, (ControlAction, ControlDevice, Key)[]> Binds => new()
    {
        // A free key: only the action changes.
        { Bomb, Keyboard, Key.L, true, [(Bomb, Keyboard, Key.L)] },
        // A key another action has: the two swap.
        { Bomb, Keyboard, Key.J, true, [(Bomb, Keyboard, Key.J), (TracingSalvo, Keyboard, Key.Space)] },
        { Pause, Gamepad, Key.PadA, true, [(Pause, Gamepad, Key.PadA), (Bomb, Gamepad, Key.PadStart)] },
        // The key it already has: nothing changes.
        { SteerLeft, Keyboard, Key.A, true, [] },
        // Refused: nothing changes.
        { Bomb, Keyboard, Key.PadX, false, [] },
        { Bomb, Gamepad, Key.L, false, [] },
        { Bomb, Keyboard, Key.Escape, false, [] },
        { SteerLeft, Keyboard, Key.Left, false, [] },
        { Bomb, Gamepad, Key.PadB, false, [] },
        { Bomb, Keyboard, Key.None, false, [] },
    };

    [Theory]
    [MemberData(nameof(Binds))]
    public void Binding_takes_a_free_key_swaps_a_taken_one_and_refuses_a_fixed_or_foreign_one(
        ControlAction action, ControlDevice device, Key key, bool accepted, (ControlAction, ControlDevice, Key)[] changed)
    {
        var bindings = ControlBindings.Defaults();

        // Binding an action to the key it already has counts as accepted, so true does not imply
        // that something changed.
        Assert.Equal(accepted, bindings.Bind(action, device, key));

        AssertBindings(bindings, changed);
    }

    [Fact]
    public void Every_action_keeps_a_key_of_its_own_through_any_run_of_binds_and_a_reset_restores_the_defaults()
    {
        var bindings = ControlBindings.Defaults();
        // The fixed seed gives the same sequence on every run, so a failure can be reproduced.
        var random = new Random(7);
        var keys = Enum.GetValues<Key>();
        for (var i = 0; i < 500; i++)
        {
            var device = random.Next(2) == 0 ? Keyboard : Gamepad;
            // The keys include None and those of the other device, so refused binds are mixed with
            // accepted ones. The result is ignored because the rules below must hold after either.
            bindings.Bind(ControlBindings.Actions[random.Next(ControlBindings.Actions.Count)], device, keys[random.Next(keys.Length)]);
            foreach (var column in new[] { Keyboard, Gamepad })
            {
                var bound = ControlBindings.Actions.Select(a => bindings.Of(a, column)).ToList();
                // A bind that overwrote a key instead of swapping would leave two actions on it
                // and lower the distinct count.
                Assert.Equal(bound.Count, bound.Distinct().Count());
                Assert.All(bound, k => Assert.True(ControlBindings.CanBind(k, column), $"{k} in the {column} column"));
            }
        }

        bindings.Reset();
        AssertBindings(bindings, []);
    }

    [Fact]
    public void A_record_reads_back_as_written()
    {
        var bindings = ControlBindings.Defaults();
        bindings.Bind(Bomb, Keyboard, Key.J);
        bindings.Bind(DirectSalvo, Gamepad, Key.PadRightTrigger);
        bindings.Bind(FullScreen, Keyboard, Key.F);
        var faults = new List<string>();

        var read = ControlBindings.Read(bindings.ToRecord(), faults);

        Assert.Empty(faults);
        AssertBindings(read, [(Bomb, Keyboard, Key.J), (TracingSalvo, Keyboard, Key.Space), (DirectSalvo, Gamepad, Key.PadRightTrigger), (FullScreen, Keyboard, Key.F)]);
    }

    [Fact]
    public void A_record_edited_by_hand_keeps_what_can_be_used_and_names_the_rest_in_one_warning()
    {
        // Only the Bomb and TracingSalvo entries bring usable changes. Enum parsing accepts
        // digits, so "3" checks that a number is not taken for an action, and the null entry must
        // not stop the others from being read.
        var settings = new SettingsData
        {
            controls =
            [
                new ControlBindingData { action = "Bomb", key = "Q", pad = "PadRightBumper" },
                new ControlBindingData { action = "Jump", key = "W", pad = "PadA" },
                new ControlBindingData { action = "Pause", key = "Escape", pad = "Trigger" },
                new ControlBindingData { action = "TracingSalvo", key = "Q", pad = "PadX" },
                new ControlBindingData { action = "3", key = "X", pad = "PadY" },
                null!,
            ],
        };
        using var log = Log.Capture();

        ControlBindingRecordCheck.Repair(settings);

        var warning = Assert.Single(log.Lines(LogLevel.Warning));
        foreach (var named in new[] { "Jump", "Escape", "Trigger", "'3'" }) Assert.Contains(named, warning);
        // The later entry takes Q from the bomb, which gets the tracing salvo's J in exchange: no key is lost.
        AssertBindings(ControlBindings.Read(settings.controls, []),
            [(Bomb, Keyboard, Key.J), (Bomb, Gamepad, Key.PadRightBumper), (TracingSalvo, Keyboard, Key.Q)]);
        // Repair rewrites the list in place, from the six entries above to one for each action.
        Assert.Equal(ControlBindings.Actions.Count, settings.controls.Count);
    }

    /// <summary>Every binding is its default except the ones listed.</summary>
    private static void AssertBindings(ControlBindings bindings, (ControlAction action, ControlDevice device, Key key)[] changed)
    {
        foreach (var action in ControlBindings.Actions)
        foreach (var device in new[] { Keyboard, Gamepad })
        {
            // DefaultIfEmpty supplies the default when the pair is not listed; Single throws if a
            // test lists the same pair twice.
            var expected = changed.Where(c => c.action == action && c.device == device).Select(c => c.key).DefaultIfEmpty(ControlBindings.DefaultOf(action, device)).Single();
            Assert.True(expected == bindings.Of(action, device), $"{action} on the {device}: {bindings.Of(action, device)}, expected {expected}");
        }
    }
}
