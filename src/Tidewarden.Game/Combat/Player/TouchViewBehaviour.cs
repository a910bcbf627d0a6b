using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Combat.Player;

/// <summary>An arrow from where the finger went down along the drag, shown while a charged finger aims.</summary>
public sealed class TouchViewBehaviour : Component
{
    public DotArrow View = null!;
    public float widthArrow = 15f;
    public float arrowSizeFactor = 0.5f;

    private Vector2 _anchor;

    /// <summary>Where the next arrow starts: the press point, in screen pixels.</summary>
    public void Anchor(Vector2 screenPoint) => _anchor = screenPoint;

    /// <summary>Points along the drag (screen pixels, +y up), half its length in interface units.</summary>
    public void Show(Vector2 delta)
    {
        var rect = View.GetComponent<RectTransform>()!;
        if (!View.isShown && rect.parentRect is { } parent) rect.anchoredPosition = parent.ScreenToLocalPoint(_anchor);
        var length = delta.Length() / PixelsPerUnit(rect) * arrowSizeFactor;
        View.Show(MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI, length, widthArrow);
    }

    public void Hide() => View.Hide();

    private static float PixelsPerUnit(RectTransform rect)
    {
        var scale = rect.parentRect?.GetPixelScale().Y ?? 1f;
        return scale > 0f ? scale : 1f;
    }
}
