using System.Numerics;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.Tests.UI;

using Scene = Tidewarden.Engine.Scene;

/// <summary>A headless scene on a 1920×1080 screen with helpers that build interface trees in screen pixels.</summary>
internal sealed class UiFixture
{
    public UiFixture(float width = 1920f, float height = 1080f)
    {
        Scene = new Scene(new SeededRandom(7)) { ScreenSize = new Vector2(width, height) };
        Host = new HeadlessHost(Scene);
    }

    public Scene Scene { get; }
    public HeadlessHost Host { get; }

    /// <summary>A root canvas at one pixel per unit.</summary>
    public Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = Scene.CreateCanvas(name, sortingOrder);
        canvas.gameObject.GetComponent<CanvasScaler>()!.uiScaleMode = CanvasScaleMode.ConstantPixelSize;
        return canvas;
    }

    /// <summary>A rectangle placed by its top-left corner inside the parent's top-left corner.</summary>
    public RectTransform Rect(string name, Component parent, float x, float y, float width, float height)
    {
        var rect = Scene.CreateUiObject(name, parent.transform);
        rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect;
    }

    public Image Panel(string name, Component parent, float x, float y, float width, float height) =>
        Rect(name, parent, x, y, width, height).gameObject.AddComponent<Image>();

    public Button Button(string name, Component parent, float x, float y, float width = 100f, float height = 60f)
    {
        var image = Panel(name, parent, x, y, width, height);
        return image.gameObject.AddComponent<Button>();
    }

    public static void Count(Button button, List<string> log) => button.onClick.AddListener(() => log.Add(button.name));
}
