using System.Numerics;
using Tidewarden.Engine.Input;

namespace Tidewarden.Engine.UI.Focus;

/// <summary>
/// The direction keys and the left stick as steps of the focus: a direction key steps when it goes down, the stick
/// when it leans past <see cref="StickPress"/> (and lets go only back under <see cref="StickRelease"/>, so a
/// wobble near the edge is not a second step); either held steps again after <see cref="RepeatDelay"/>, then every
/// <see cref="RepeatInterval"/>, on real time.
/// </summary>
public sealed class HeldDirection
{
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;
    public const float StickPress = 0.5f;
    public const float StickRelease = 0.3f;

    private Key _key = Key.None;
    private FocusDirection? _stick;
    private float _repeatIn;

    /// <summary>The way a direction key (arrow or d-pad) points, or none for any other key.</summary>
    public static FocusDirection? Of(Key key) => key switch
    {
        Key.Up or Key.PadUp => FocusDirection.Up,
        Key.Down or Key.PadDown => FocusDirection.Down,
        Key.Left or Key.PadLeft => FocusDirection.Left,
        Key.Right or Key.PadRight => FocusDirection.Right,
        _ => null,
    };

    /// <summary>A direction key went down: its step is taken now, its repeat starts.</summary>
    public void Pressed(Key key)
    {
        _key = key;
        _repeatIn = RepeatDelay;
    }

    public void Released(Key key)
    {
        if (key == _key) _key = Key.None;
    }

    public void Reset()
    {
        _key = Key.None;
        _stick = null;
    }

    /// <summary>The step this frame owes, if any: a held key's repeat, or the stick's lean or its repeat.</summary>
    public FocusDirection? Update(InputFrame input, float dt)
    {
        if (_key != Key.None && !input.IsHeld(_key)) _key = Key.None;
        if (_key != Key.None) return Due(dt) ? Of(_key) : null;

        var leaning = StickDirection(input.leftStick, _stick is null ? StickPress : StickRelease);
        if (leaning is null)
        {
            _stick = null;
            return null;
        }

        if (leaning == _stick) return Due(dt) ? leaning : null;
        _stick = leaning;
        _repeatIn = RepeatDelay;
        return leaning;
    }

    private bool Due(float dt)
    {
        _repeatIn -= dt;
        if (_repeatIn > 0f) return false;
        _repeatIn += RepeatInterval;
        return true;
    }

    private static FocusDirection? StickDirection(Vector2 stick, float threshold)
    {
        var x = MathF.Abs(stick.X);
        var y = MathF.Abs(stick.Y);
        if (MathF.Max(x, y) < threshold) return null;
        return x >= y ? stick.X > 0f ? FocusDirection.Right : FocusDirection.Left
            : stick.Y > 0f ? FocusDirection.Down : FocusDirection.Up;
    }
}
