using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// Keeps a canvas's content at its preferred shape on wide screens: up to the preferred aspect the content
/// fills the canvas; on a wider screen the canvas is matched to the screen's height and the content keeps its
/// preferred width in the middle. Adapts on its first frames and again whenever the window changes size.
/// </summary>
public sealed class CanvasAdapter : Component
{
    public CanvasScaler cs = null!;
    public RectTransform rect = null!;
    public Canvas rectCanvas = null!;
    public bool dirty;
    public int perferredWidth = (int)UiMetrics.ReferenceWidth;
    public int perferredHeight = (int)UiMetrics.ReferenceHeight;

    private Vector2 _adaptedFor;

    public float canvasScale => rectCanvas.scaleFactor;

    protected override void Start() => dirty = true;

    protected override void Update()
    {
        if (!dirty && scene.ScreenSize == _adaptedFor) return;
        dirty = false;
        Adapt();
    }

    public void Adapt()
    {
        var screen = scene.ScreenSize;
        _adaptedFor = screen;
        if (screen.Y <= 0f) return;
        if (screen.X / screen.Y <= perferredWidth / (float)perferredHeight)
        {
            cs.referenceResolution = new Vector2(perferredWidth, perferredHeight);
            rect.Stretch();
            return;
        }

        cs.referenceResolution = new Vector2(screen.X / screen.Y * perferredHeight, perferredHeight);
        rect.anchorMin = new Vector2(0.5f, 0f);
        rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f);
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = new Vector2(perferredWidth, 0f);
    }
}
