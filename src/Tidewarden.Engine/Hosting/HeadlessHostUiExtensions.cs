using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.Hosting;

/// <summary>
/// Drives the interface as a player does: controls are found by their path of object names from the canvas
/// root and tapped at the centre of their on-screen rectangle through the injected pointer, so blocking
/// groups, controls on top and disabled buttons all have their say. A control that is missing or that a
/// player could not see fails the step with the reason.
/// </summary>
public static class HeadlessHostUiExtensions
{
    /// <summary>The rectangle at a path of object names from the canvas root ("LoginCanvas/Window/Slot1/Button").</summary>
    public static RectTransform FindControl(this HeadlessHost host, string path)
    {
        var go = host.Scene.Find(path) ?? throw new InvalidOperationException($"No interface object at '{path}'.");
        return go.GetComponent<RectTransform>() ??
            throw new InvalidOperationException($"'{path}' is not an interface object (it has no RectTransform).");
    }

    /// <summary>True when the control exists and a player could see it.</summary>
    public static bool IsControlShown(this HeadlessHost host, string path) =>
        host.Scene.Find(path)?.GetComponent<RectTransform>() is { } rect && host.Scene.Ui.Tree.IsShown(rect, out _);

    /// <summary>Taps (press, a frame, release, a frame) the centre of the control's on-screen rectangle.</summary>
    public static void TapControl(this HeadlessHost host, string path) => host.Tap(VisibleCentre(host, path));

    /// <summary>Drags from the centre of the control by the given offset in screen pixels.</summary>
    public static void DragControl(this HeadlessHost host, string path, System.Numerics.Vector2 offset, int steps = 10)
    {
        var from = VisibleCentre(host, path);
        host.Drag(from, from + offset, steps);
    }

    private static System.Numerics.Vector2 VisibleCentre(HeadlessHost host, string path)
    {
        var rect = host.FindControl(path);
        if (!host.Scene.Ui.Tree.IsShown(rect, out var whyNot))
            throw new InvalidOperationException($"Cannot tap '{path}': it {whyNot}.");
        return rect.GetScreenRect().center;
    }
}
