/*
 * Checks KeyMap.Pairs from both ends: each game key except None and the pad keys has a keyboard
 * key, and sampled keyboard keys lead to one game key.
 */
using Raylib_cs;
using Tidewarden.Desktop.Input;
using Tidewarden.Engine.Input;

namespace Tidewarden.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_key_the_game_knows_has_a_keyboard_key()
    {
        var unmapped = Enum.GetValues<Key>().Except(KeyMap.Pairs.Select(p => p.key)).Where(k => k != Key.None && !k.IsGamepad());
        Assert.Empty(unmapped);
    }

    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Kp9, Key.Digit9)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.RightControl, Key.RightControl)]
    public void Keyboard_keys_map_to_the_same_key(KeyboardKey raylib, Key key)
    {
        Assert.Contains((raylib, key), KeyMap.Pairs);
        // The Raylib key must stand in one pair only, or a single press could give two game keys.
        Assert.Single(KeyMap.Pairs, p => p.raylib == raylib);
    }
}
