using Tidewarden.Engine.UI;

namespace Tidewarden.Engine.Hosting;

/// <summary>Drives the interface as a player does: find a control by its path of names and tap it on screen.</summary>
public static class HeadlessHostUiExtensions
{
    /// <summary>The rectangle at a path of object names from the canvas root ("LoginCanvas/Window/Slot1/Button").</summary>
    public static RectTransform FindControl(this HeadlessHost host, string path)
    {
        var go = host.Scene.Find(path) ?? throw new InvalidOperationException($"No interface object at '{path}'.");
        return go.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{path}' has no rectangle.");
    }

    /// <summary>Taps the centre of the control's on-screen rectangle through the injected pointer.</summary>
    public static void TapControl(this HeadlessHost host, string path) => host.Tap(host.FindControl(path).GetScreenRect().center);
}
