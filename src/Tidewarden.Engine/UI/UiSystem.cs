using System.Numerics;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.Text;

namespace Tidewarden.Engine.UI;

/// <summary>
/// Routes the frame's pointer and key events to the interface and the full-screen input panels, and walks the
/// canvases for hit-testing and drawing.
/// </summary>
public sealed class UiSystem(Scene scene)
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<IFullScreenInputPanel> _panels = [];

    public Scene Scene { get; } = scene;

    /// <summary>Measures text for every label; the window replaces it with its real fonts.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new MonospaceTextMeasurer();

    /// <summary>Screen pixels a press must move before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    public IReadOnlyList<Canvas> canvases => _canvases;

    public void RegisterPanel(IFullScreenInputPanel panel)
    {
        if (!_panels.Contains(panel)) _panels.Add(panel);
    }

    public void UnregisterPanel(IFullScreenInputPanel panel) => _panels.Remove(panel);

    /// <summary>The topmost interface object under a screen point that takes the pointer, or null.</summary>
    public GameObject? HitTest(Vector2 screenPoint) => null;

    /// <summary>Fills the list with what to draw this frame, in drawing order.</summary>
    public void CollectDrawList(List<UiDrawItem> into) => into.Clear();

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void Route(InputFrame input)
    {
    }
}
