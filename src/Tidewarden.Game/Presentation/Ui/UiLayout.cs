using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Presentation.Ui;

/// <summary>Anchor points of a parent rectangle, in screen orientation: (0, 0) top left, y growing downwards.</summary>
public static class UiAnchor
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
}

public static class UiLayout
{
    /// <summary>
    /// Pins a piece to an anchor point of its parent, its own matching point on the anchor (a top-right piece
    /// hangs inside the top-right corner), offset by <paramref name="offset"/>; the size is kept.
    /// </summary>
    public static T At<T>(this T piece, Vector2 anchor, Vector2 offset = default) where T : Component
    {
        var rect = piece.gameObject.GetComponent<RectTransform>() ??
            throw new InvalidOperationException($"'{piece.name}' is not an interface object.");
        rect.Place(anchor, offset, rect.sizeDelta);
        return piece;
    }
}
