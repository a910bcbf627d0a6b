using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// An arrow drawn as a line of dots with a chevron of dots at its tip, pointing any way from its own centre.
/// Interface rectangles do not turn, so the arrow is laid out dot by dot instead of rotating a picture.
/// The dots are made once; showing the arrow only moves them.
/// </summary>
public sealed class DotArrow : Component
{
    public const int ShaftDots = 14;
    public const int HeadDotsPerSide = 3;

    private readonly List<RectTransform> _shaft = [];
    private readonly List<RectTransform> _head = [];

    public static DotArrow Create(Transform parent, string name, Color color)
    {
        var rect = parent.gameObject.scene.CreateUiObject(name, parent);
        rect.sizeDelta = Vector2.Zero;
        var arrow = rect.gameObject.AddComponent<DotArrow>();
        for (var i = 0; i < ShaftDots; i++) arrow._shaft.Add(Dot(rect.transform, color));
        for (var i = 0; i < 2 * HeadDotsPerSide; i++) arrow._head.Add(Dot(rect.transform, color));
        rect.gameObject.SetActive(false);
        return arrow;
    }

    /// <summary>
    /// Lays the arrow out from its centre along the angle (degrees, counter-clockwise from the right, as the
    /// player sees it), <paramref name="length"/> long and <paramref name="width"/> wide, in its parent's units.
    /// </summary>
    public void Show(float angleDegrees, float length, float width)
    {
        gameObject.SetActive(true);
        var a = angleDegrees * MathF.PI / 180f;
        // On screen y grows downwards, so an angle towards the top has a negative y.
        var along = new Vector2(MathF.Cos(a), -MathF.Sin(a));
        var dotSize = MathF.Max(4f, width * 0.45f);
        var shown = Math.Clamp((int)(length / (dotSize * 1.6f)), 2, ShaftDots);
        for (var i = 0; i < _shaft.Count; i++)
        {
            var dot = _shaft[i];
            dot.gameObject.SetActive(i < shown);
            if (i >= shown) continue;
            Place(dot, along * (length * (i + 1) / shown), dotSize * (0.7f + 0.3f * i / shown));
        }

        var tip = along * length;
        for (var side = 0; side < 2; side++)
        {
            var back = Rotate(-along, side == 0 ? 0.6f : -0.6f);
            for (var k = 0; k < HeadDotsPerSide; k++)
                Place(_head[side * HeadDotsPerSide + k], tip + back * (dotSize * 1.3f * (k + 1)), dotSize);
        }
    }

    public void Hide() => gameObject.SetActive(false);

    public bool isShown => gameObject.activeSelf;

    private static void Place(RectTransform dot, Vector2 at, float size)
    {
        dot.anchoredPosition = at;
        dot.sizeDelta = new Vector2(size);
        if (dot.gameObject.GetComponent<Image>() is { } image) image.cornerRadius = size * 0.5f;
    }

    private static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    private static RectTransform Dot(Transform parent, Color color)
    {
        var rect = parent.gameObject.scene.CreateUiObject("Dot", parent);
        rect.gameObject.AddComponent(new Image { color = color, raycastTarget = false });
        return rect;
    }
}
