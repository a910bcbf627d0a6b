using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI.Focus;

/// <summary>What the focus rests on: an interface control, or a target outside the interface. Empty for neither.</summary>
public readonly record struct Focusable(Selectable? control, IFocusTarget? target)
{
    public bool isEmpty => control is null && target is null;

    /// <summary>Where it is on screen now.</summary>
    public Rect rect => control is not null ? control.rectTransform.GetScreenRect() : target?.focusRect ?? default;

    public bool isStart => control is not null ? control.gameObject.GetComponent<FocusStart>() is { isActiveAndEnabled: true } : target?.isFocusStart == true;

    public bool IsUnder(Transform root)
    {
        for (var t = control?.transform; t is not null; t = t.parent)
            if (t == root) return true;
        return false;
    }
}
