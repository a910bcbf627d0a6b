/*
 * Covers scripted input from text to frame. InputScript.Parse turns lines into steps sorted by
 * time or throws a ScriptException naming the file and line, and ScriptedInput plays the steps
 * into a scene's input. In the playback tests each Poll, given the seconds passed, comes before
 * the Frame that uses its events, and the asserts sit between the two while those events are still
 * there.
 */
using System.Numerics;
using Tidewarden.Desktop.Input;
using Tidewarden.Engine.Input;

namespace Tidewarden.Desktop.Tests;

public class InputScriptTests
{
    [Fact]
    public void Every_action_is_read_and_steps_are_put_in_time_order()
    {
        // The comment and the blank line give no step, and action and key names are read whatever
        // their case (MOVE, padstart). The two 0.6 steps keep their order in the file, so the
        // pointer moves before it lifts.
        var steps = InputScript.Parse(
        [
            "# comment", "",
            "1.0 key Space", "0.5 down 640 360", "0.6 MOVE 700.5 360", "0.6 up 700 360",
            "1.2 keydown J", "2.0 keyup digit1", "2.5 wheel -1.5", "3.0 key padstart",
        ], "smoke.txt");

        Assert.Equal(
        [
            new ScriptStep(0.5f, ScriptAction.PointerDown, new Vector2(640, 360)),
            new ScriptStep(0.6f, ScriptAction.PointerMove, new Vector2(700.5f, 360)),
            new ScriptStep(0.6f, ScriptAction.PointerUp, new Vector2(700, 360)),
            new ScriptStep(1.0f, ScriptAction.KeyPress, Key: Key.Space),
            new ScriptStep(1.2f, ScriptAction.KeyDown, Key: Key.J),
            new ScriptStep(2.0f, ScriptAction.KeyUp, Key: Key.Digit1),
            new ScriptStep(2.5f, ScriptAction.Wheel, Wheel: -1.5f),
            new ScriptStep(3.0f, ScriptAction.KeyPress, Key: Key.PadStart),
        ], steps);
    }

    /// <summary>
    /// Enum.TryParse would accept both 7 and None as a Key, yet they must be refused here. NaN
    /// likewise parses as a float but is no valid wheel value.
    /// </summary>
    [Theory]
    [InlineData("0.5", "smoke.txt line 1: expected a time and an action.")]
    [InlineData("soon down 1 2", "smoke.txt line 1: the time 'soon' is not a number.")]
    [InlineData("-1 down 1 2", "smoke.txt line 1: the time -1 is before the start.")]
    [InlineData("1 jump", "smoke.txt line 1: unknown action 'jump' (down, move, up, key, keydown, keyup, wheel).")]
    [InlineData("1 down 5", "smoke.txt line 1: 'down' takes 2 values, found 1.")]
    [InlineData("1 down 5 x", "smoke.txt line 1: the y 'x' is not a number.")]
    [InlineData("1 key Spacebar", "smoke.txt line 1: 'Spacebar' is not a key name.")]
    [InlineData("1 key 7", "smoke.txt line 1: '7' is not a key name.")]
    [InlineData("1 key None", "smoke.txt line 1: 'None' is not a key name.")]
    [InlineData("1 keyup", "smoke.txt line 1: 'keyup' takes 1 value, found 0.")]
    [InlineData("1 wheel NaN", "smoke.txt line 1: the wheel notches 'NaN' is not a number.")]
    public void A_faulty_line_is_reported_with_its_place(string line, string message)
    {
        var e = Assert.Throws<ScriptException>(() => InputScript.Parse([line], "smoke.txt"));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_missing_script_is_a_script_fault()
    {
        // The read error surfaces as a ScriptException, the same type a faulty line gives, so a
        // caller can handle both alike.
        var e = Assert.Throws<ScriptException>(() => InputScript.Load("/nonexistent/smoke.txt"));
        Assert.StartsWith("The input script /nonexistent/smoke.txt cannot be read:", e.Message);
    }

    [Fact]
    public void Steps_reach_the_frame_they_fall_in_and_a_key_press_lifts_on_the_next_frame()
    {
        var scene = new Engine.Scene(new Engine.SeededRandom(1));
        // The polls bring the clock to 0.04, 0.08, 0.12 and 0.22 s, so the steps at 0.05 fall in
        // the second, 0.1 in the third and 0.2 in the fourth.
        var player = new ScriptedInput(InputScript.Parse(["0.05 down 10 20", "0.05 key Enter", "0.1 up 10 20", "0.2 wheel 2"], "s"));

        player.Poll(scene.Input, 0.04f);
        Assert.Empty(scene.Input.pointerEvents);
        scene.Frame(0.04f);

        player.Poll(scene.Input, 0.04f);
        Assert.Equal([new PointerEvent(PointerPhase.Down, new Vector2(10, 20))], scene.Input.pointerEvents);
        Assert.Equal([new KeyEvent(KeyPhase.Down, Key.Enter)], scene.Input.keyEvents);
        scene.Frame(0.04f);

        player.Poll(scene.Input, 0.04f);
        Assert.Equal([new PointerEvent(PointerPhase.Up, new Vector2(10, 20))], scene.Input.pointerEvents);
        // No step asks for this: the key press from the second poll releases itself one poll
        // later, after a frame has run with it down.
        Assert.Equal([new KeyEvent(KeyPhase.Up, Key.Enter)], scene.Input.keyEvents);
        Assert.False(scene.Input.IsHeld(Key.Enter));
        scene.Frame(0.04f);

        player.Poll(scene.Input, 0.1f);
        Assert.Equal(2f, scene.Input.wheelDelta);
    }

    [Fact]
    public void A_long_loading_frame_does_not_jump_over_the_early_steps()
    {
        var scene = new Engine.Scene(new Engine.SeededRandom(1));
        var player = new ScriptedInput(InputScript.Parse(["0.5 down 10 20"], "s"));

        // If the 2.5 s counted in full, the step at 0.5 would fire here. Counted as 0.1 s, it
        // leaves the clock at 0.4 after the loop, and the last poll reaches 0.5.
        player.Poll(scene.Input, 2.5f);
        Assert.Empty(scene.Input.pointerEvents);
        scene.Frame(0.1f);

        for (var i = 0; i < 3; i++)
        {
            player.Poll(scene.Input, 0.1f);
            scene.Frame(0.1f);
        }

        player.Poll(scene.Input, 0.1f);
        Assert.Single(scene.Input.pointerEvents);
    }
}
