using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI.Controls;

/// <summary>
/// Something drawn in an interface rectangle. With raycastTarget on it catches the pointer (even when fully
/// transparent), which is how a full-screen blocker swallows taps behind a popup.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color color = Color.White;
    public bool raycastTarget = true;

    /// <summary>The control whose state tints this graphic (pressed, disabled), if any.</summary>
    internal Selectable? tintSource;

    public RectTransform rectTransform => _rect ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The colour as drawn before canvas-group alpha: own colour times the owning control's state tint.</summary>
    public Color tintedColor => tintSource is { } s ? color * s.currentTint : color;
}
