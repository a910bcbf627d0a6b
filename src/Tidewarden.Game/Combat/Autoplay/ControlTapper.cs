using System.Numerics;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Combat.Autoplay;

/// <summary>
/// Taps for a player run by code, the way a finger does: the press on one frame, the release on the next. It
/// taps only what a player could tap at that moment: a control that is shown and on top at its centre, or a
/// point with no control over it, and only once the spot has come to rest (no more than a pixel away from where
/// it was on the frame before), so nothing is tapped mid-animation. Between two taps it leaves a short pause, so
/// a control that answers with an animation or a wait is not tapped twice.
/// </summary>
public sealed class ControlTapper
{
    public const float RestTolerance = 1f;

    /// <summary>Real seconds from one press to the next.</summary>
    public float pauseSeconds = 0.3f;

    private Vector2? _releaseAt;
    private Rect? _lastSeen;
    private float _sincePress = float.MaxValue;

    /// <summary>Lets go of the press of the frame before; true when it did, which takes this frame's pointer.</summary>
    public bool Update(InputFrame input, float frameSeconds)
    {
        _sincePress += frameSeconds;
        if (_releaseAt is not { } at) return false;
        input.PushPointer(PointerPhase.Up, at);
        _releaseAt = null;
        return true;
    }

    /// <summary>Presses the centre of the control if a player could tap it now; true when it pressed.</summary>
    public bool TryTap(InputFrame input, RectTransform? control) =>
        control is not null && IsTappable(control) && TryPress(input, control.GetScreenRect());

    /// <summary>Presses a point of the screen that no control covers, once it has come to rest; true when it pressed.</summary>
    public bool TryTapOpenScreen(InputFrame input, Engine.Scene scene, Vector2 point) =>
        scene.Ui.HitTest(point) is null && TryPress(input, new Rect(point.X, point.Y, 0f, 0f));

    /// <summary>Shown, and the control (or a part of it) is what a tap at its centre would hit.</summary>
    public static bool IsTappable(RectTransform control)
    {
        var ui = control.scene.Ui;
        if (!ui.Tree.IsShown(control, out _) || ui.HitTest(control.GetScreenRect().center) is not { } hit) return false;
        for (var t = hit.transform; t is not null; t = t.parent)
            if (t == control.transform) return true;
        return false;
    }

    private bool TryPress(InputFrame input, Rect spot)
    {
        var atRest = _lastSeen is { } last && Vector2.Distance(last.center, spot.center) <= RestTolerance &&
            Vector2.Distance(last.size, spot.size) <= RestTolerance;
        _lastSeen = spot;
        if (!atRest || _sincePress < pauseSeconds || _releaseAt is not null) return false;
        input.PushPointer(PointerPhase.Down, spot.center);
        _releaseAt = spot.center;
        _sincePress = 0f;
        return true;
    }
}
