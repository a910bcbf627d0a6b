using Raylib_cs;
using Tidewarden.Engine.Input;

namespace Tidewarden.Desktop.Input;

/// <summary>Raylib's key codes for each key the game knows; the keypad's digits and Enter count as the main ones.</summary>
public static class KeyMap
{
    /// <summary>
    /// A list rather than a dictionary, since one game key may stand in several pairs.
    /// </summary>
    public static readonly IReadOnlyList<(KeyboardKey raylib, Key key)> Pairs = Build();

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Pairs.ToDictionary(p => p.raylib, p => p.key);

    /// <summary>The game's key for a Raylib key code, or null for a key the game does not know.</summary>
    public static Key? Of(KeyboardKey raylib) => ByRaylib.TryGetValue(raylib, out var key) ? key : null;

    private static (KeyboardKey, Key)[] Build()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        // Adding an offset relies on both enums numbering these keys consecutively, in the same
        // order.
        for (var i = 0; i < 26; i++) pairs.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
        {
            // With i = 5, both Five and Kp5 lead to Digit5.
            pairs.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
            pairs.Add((KeyboardKey.Kp0 + i, Key.Digit0 + i));
        }

        for (var i = 0; i < 12; i++) pairs.Add((KeyboardKey.F1 + i, Key.F1 + i));
        pairs.AddRange(
        [
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
        ]);
        return [.. pairs];
    }
}
