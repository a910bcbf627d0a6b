using System.Numerics;

namespace Tidewarden.Engine.UI.Layout;

/// <summary>
/// The root of an interface tree, drawn over the 3D world; a higher sortingOrder is drawn later (on top) and
/// hit-tested first. The canvas covers the whole screen in its own units: screen pixels divided by the
/// scale factor (from a CanvasScaler on the same object when there is one). A canvas nested under another
/// is laid out as an ordinary rectangle of its parent tree.
/// </summary>
public sealed class Canvas : Component
{
    private float _scaleFactor = 1f;

    public int sortingOrder;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            var scaler = gameObject.GetComponent<CanvasScaler>();
            return scaler is { isActiveAndEnabled: true } ? scaler.ComputeScaleFactor(scene.ScreenSize) : _scaleFactor;
        }
        set => _scaleFactor = value > 0f ? value : 1f;
    }

    public bool isRootCanvas => transform.parent?.gameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The canvas size in its own units.</summary>
    public Vector2 size => scene.ScreenSize / scaleFactor;

    public Vector2 ScreenToCanvasPoint(Vector2 screenPoint) => screenPoint / scaleFactor;

    internal UiFrame RootFrame() => UiFrame.Screen(scene.ScreenSize, scaleFactor);

    /// <summary>The outermost canvas above or on an object.</summary>
    internal static Canvas? RootOf(GameObject go)
    {
        Canvas? found = null;
        for (var t = go.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }

    protected internal override void OnEnable() => scene.Ui.AddCanvas(this);
    protected internal override void OnDisable() => scene.Ui.RemoveCanvas(this);
}
