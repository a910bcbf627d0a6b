/*
 * Pins down how GamepadMap turns pad input into game keys and stick positions: its button and
 * trigger tables, the trigger threshold and the stick's dead zone. The tests use static members
 * with plain values, so no pad or window is needed.
 */
using System.Numerics;
using Raylib_cs;
using Tidewarden.Desktop.Input;
using Tidewarden.Engine.Input;

namespace Tidewarden.Desktop.Tests;

public class GamepadMapTests
{
    [Fact]
    public void Every_pad_key_comes_from_exactly_one_button_or_trigger()
    {
        var sources = GamepadMap.Buttons.Select(b => b.key).Concat(GamepadMap.Triggers.Select(t => t.key)).ToList();
        var padKeys = Enum.GetValues<Key>().Where(k => k.IsGamepad()).ToList();
        // Comparing sorted lists, not sets, catches a key with two sources as well as one with
        // none.
        Assert.Equal(padKeys.Order(), sources.Order());
        // Triggers have a table of their own, so their button forms must stay out of this one.
        Assert.DoesNotContain(GamepadMap.Buttons, b => b.raylib is GamepadButton.LeftTrigger2 or GamepadButton.RightTrigger2);
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, Key.PadA)]
    [InlineData(GamepadButton.RightFaceRight, Key.PadB)]
    [InlineData(GamepadButton.RightFaceLeft, Key.PadX)]
    [InlineData(GamepadButton.RightFaceUp, Key.PadY)]
    [InlineData(GamepadButton.LeftFaceLeft, Key.PadLeft)]
    [InlineData(GamepadButton.LeftFaceRight, Key.PadRight)]
    [InlineData(GamepadButton.LeftTrigger1, Key.PadLeftBumper)]
    [InlineData(GamepadButton.MiddleRight, Key.PadStart)]
    [InlineData(GamepadButton.MiddleLeft, Key.PadSelect)]
    public void Buttons_map_to_the_pad_key_at_their_place(GamepadButton raylib, Key key) =>
        Assert.Equal(key, Assert.Single(GamepadMap.Buttons, b => b.raylib == raylib).key);

    /// <summary>
    /// The threshold itself does not count: 0.5 is released, 0.51 is held.
    /// </summary>
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    [InlineData(1f, true)]
    public void A_trigger_counts_once_pulled_past_the_threshold(float axis, bool held) =>
        Assert.Equal(held, GamepadMap.TriggerHeld(axis));

    /// <summary>
    /// Lengths up to 0.25 give zero and the rest is rescaled: (0.625 - 0.25) / 0.75 = 0.5. For
    /// (-0.3, 0.4) the length is 0.5, so the result is a third long, along (-0.6, 0.8). A corner
    /// tilt of (1, 1) is held to length 1, and NaN gives zero.
    /// </summary>
    public static TheoryData<Vector2, Vector2> Sticks => new()
    {
        { Vector2.Zero, Vector2.Zero },
        { new Vector2(0.2f, 0.1f), Vector2.Zero },
        { new Vector2(0.25f, 0f), Vector2.Zero },
        { new Vector2(0.625f, 0f), new Vector2(0.5f, 0f) },
        { new Vector2(0f, -1f), new Vector2(0f, -1f) },
        { new Vector2(1f, 1f), Vector2.Normalize(new Vector2(1f, 1f)) },
        { new Vector2(-0.3f, 0.4f), new Vector2(-0.6f, 0.8f) * (0.25f / 0.75f) },
        { new Vector2(float.NaN, 0f), Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Sticks))]
    public void The_stick_clears_a_round_dead_zone_and_reaches_full_length_at_full_tilt(Vector2 raw, Vector2 expected)
    {
        var stick = GamepadMap.Stick(raw);
        Assert.Equal(expected.X, stick.X, 4);
        Assert.Equal(expected.Y, stick.Y, 4);
    }
}
