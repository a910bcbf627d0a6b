using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI;

/// <summary>Shortcuts for building interface trees in code.</summary>
public static class UiObjects
{
    /// <summary>A new object with a rectangle, under the given parent.</summary>
    public static RectTransform CreateUiObject(this Scene scene, string name, Transform? parent = null)
    {
        var go = scene.CreateObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A new root canvas with a screen-size scaler at the given reference resolution.</summary>
    public static Canvas CreateCanvas(this Scene scene, string name, int sortingOrder = 0, float referenceWidth = 1920f,
        float referenceHeight = 1080f, float matchWidthOrHeight = 0.5f)
    {
        var rect = scene.CreateUiObject(name);
        var scaler = rect.gameObject.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new System.Numerics.Vector2(referenceWidth, referenceHeight);
        scaler.matchWidthOrHeight = matchWidthOrHeight;
        var canvas = rect.gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }
}
